namespace CommonLibrary;

/// <summary>A text the user reads: an English default plus entries for other languages, read in the app language.</summary>
public sealed class TxtLanguage : Data
{
    public enum Property : byte
    {
        defaultTxt = 0,
        locales = 1,
    }

    public readonly VO<string> defaultTxt;
    public readonly LD<Locale> locales;

    /// <summary>An empty text; this is how a stored or cloned text is made before its properties are read in.</summary>
    public TxtLanguage() : this("")
    {
    }

    public TxtLanguage(string defaultTxt)
    {
        this.defaultTxt = new VO<string>(this, (byte)Property.defaultTxt, defaultTxt);
        locales = new LD<Locale>(this, (byte)Property.locales);
    }

    /// <summary>Sets the text of a language, replacing its entry or appending a new one; an empty text is stored too.</summary>
    public void add(Language.Type type, string txt)
    {
        if (findLocale(type) is { } locale)
        {
            locale.txt.v = txt;
            return;
        }
        locale = new Locale { uid = locales.makeId() };
        locale.type.v = type;
        locale.txt.v = txt;
        locales.add(locale, false);
    }

    public Locale? findLocale(Language.Type type) => locales.vs.Find(locale => locale.type.v == type);

    /// <summary>The text in the forced language, or in the app language when none is forced.</summary>
    /// <remarks>Without a forced language, call it as <c>get()</c>: a bare null would also fit the fallback overload.</remarks>
    public string get(Language.Force? force = null)
    {
        var language = force is Language.Force.Have have ? have.language.v : Settings.instance.language.v;
        return get(language, defaultTxt.v);
    }

    /// <summary>The entry of the language when it has a text, else the fallback.</summary>
    public string get(Language.Type type, string fallback) =>
        findLocale(type)?.txt.v is { Length: > 0 } txt ? txt : fallback;

    public string get(string fallback) => get(Settings.instance.language.v, fallback);
}
