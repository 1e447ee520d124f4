/*
 * Pins down how texts are looked up by language and what the language tables answer. The lookup
 * tests share the small text built by text(), whose entries cover a replaced, a normal and an
 * empty translation. Tests that depend on the app language need an EngineFixture first, because
 * they set Settings.instance.language, and they put the old value back in a finally block. The
 * catalogue and language-code tests only read tables and need no engine.
 */
using CommonLibrary;

namespace Zunelo.Tests.Localisation;

public class LocalisationTests
{
    /// <summary>
    /// Vietnamese is added twice and French is left empty on purpose: the second Vietnamese entry
    /// must replace the first, and the French one must be stored yet read as missing. "Hello" is
    /// the default, used when no entry fits.
    /// </summary>
    private static TxtLanguage text()
    {
        var txt = new TxtLanguage("Hello");
        txt.add(Language.Type.vi, "A");
        txt.add(Language.Type.vi, "Xin chào");
        txt.add(Language.Type.de, "Hallo");
        txt.add(Language.Type.fr, "");
        return txt;
    }

    [Fact]
    public void One_entry_per_language_and_an_empty_entry_reads_as_missing()
    {
        var txt = text();

        Assert.Equal(3, txt.locales.vs.Count);
        Assert.Equal("Xin chào", txt.get(Language.Type.vi, "fallback"));
        Assert.Equal("fallback", txt.get(Language.Type.fr, "fallback"));
        Assert.Equal("fallback", txt.get(Language.Type.en, "fallback"));
        // Four adds leave uids 1 to 3, so replacing the Vietnamese entry neither adds a row nor
        // uses up a number.
        Assert.Equal([1u, 2u, 3u], txt.locales.vs.Select(locale => locale.uid));
    }

    [Fact]
    public void A_text_reads_in_the_app_language_unless_one_is_forced()
    {
        using var fx = new Zunelo.Tests.Platform.EngineFixture();
        var txt = text();
        var language = Settings.instance.language;
        var saved = language.v;
        try
        {
            language.v = Language.Type.en;
            Assert.Equal("Hello", txt.get());
            Assert.Equal("Hello", txt.get(new Language.Force.None()));
            // The forced language wins although the app is still set to English.
            Assert.Equal("Hallo", txt.get(new Language.Force.Have { language = { v = Language.Type.de } }));
            language.v = Language.Type.vi;
            Assert.Equal("Xin chào", txt.get());
            Assert.Equal("Ngay lập tức", Data.txtImmediately.get());
        }
        finally
        {
            language.v = saved;
        }
    }

    [Fact]
    public void The_catalogue_names_every_value_and_offers_English_and_Vietnamese()
    {
        Assert.Equal(627, Language.dict.Count);
        // The numeric values are checked as well as the names, so inserting or reordering enum
        // members fails here.
        Assert.Equal(602, (int)Language.Type.vi);
        Assert.Equal("Vietnamese", Language.dict[Language.Type.vi]);
        Assert.Equal("English (United States)", Language.dict[(Language.Type)199]);
        Assert.Equal("Chinese (Traditional Han,Taiwan)", Language.dict[(Language.Type)624]);
        Assert.Equal("Azerbaijani (Cyrillic)", Language.dict[Language.Type.az_r__Cyrl]);
        Assert.Equal("Spanish (Latin America)", Language.dict[Language.Type.es_r419]);
        foreach (var (type, name) in new[]
        {
            (Language.Type.af, "Afrikaans"), (Language.Type.af_rZA, "Afrikaans (South Africa)"),
            (Language.Type.az_rAZ__Cyrl, "Azerbaijani (Cyrillic,Azerbaijan)"), (Language.Type.ar_r001, "Arabic (World)"),
            (Language.Type.en_r150, "English (Europe)"), (Language.Type.en, "English"), (Language.Type.vi_rVN, "Vietnamese (Vietnam)"),
            (Language.Type.zh_r__Hans, "Chinese (Simplified Han)"), (Language.Type.zu_rZA, "Zulu (South Africa)"),
        })
            Assert.Equal(name, Language.dict[type]);
        // Vietnamese has index 1. German is not on offer and gets index 0, and an index outside
        // the list, 2 or -1, gives English.
        Assert.Equal((1, 0), (Language.GetSupportIndex(Language.Type.vi), Language.GetSupportIndex(Language.Type.de)));
        Assert.Equal((Language.Type.en, Language.Type.en), (Language.GetSupportType(2), Language.GetSupportType(-1)));
    }

    [Theory]
    [InlineData(SystemLanguage.Vietnamese, "vi")]
    [InlineData(SystemLanguage.Unknown, "en")]
    [InlineData(SystemLanguage.ChineseTraditional, "zh")]
    [InlineData(SystemLanguage.German, "ge")]
    [InlineData(SystemLanguage.Estonian, "es")]
    [InlineData((SystemLanguage)43, "en")]
    public void Device_languages_map_to_the_codes_the_servers_expect(SystemLanguage language, string code)
    {
        Assert.Equal(code, language.ToLangCode());
    }

    [Fact]
    public void An_enumeration_row_offers_the_edit_types_in_the_app_language()
    {
        using var fx = new Zunelo.Tests.Platform.EngineFixture();
        var row = new RequestChangeEnumUI.UIData();
        // Three old options against two edit types: the refresh must replace the list, not just
        // overwrite its first entries.
        row.options.copyList(["one", "two", "three"]);
        var saved = Settings.instance.language.v;
        try
        {
            Settings.instance.language.v = Language.Type.en;
            Data.RefreshStrEditType(row);
            // A missing row must be accepted without an exception.
            Data.RefreshStrEditType((RequestChangeEnumUI.UIData?)null);
        }
        finally
        {
            Settings.instance.language.v = saved;
        }

        // The language is already restored here, so this reads the strings the row was given
        // during the refresh.
        Assert.Equal(["Immediately", "Later"], row.options.vs);
    }
}
