using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

/// <summary>The common headers of every request to the maker's account and configuration servers.</summary>
public static class WebRequestExtends
{
    /// <summary>
    /// Where the running game reads its signed-in user's server id (null when nobody is signed in); the account
    /// session sets it. Each engine keeps its own, so a request never carries the user of another game.
    /// </summary>
    public static Func<string?> signedInUserId
    {
        get => Engine.Current.Single(static () => new SignedInUser()).read;
        set => Engine.Current.Single(static () => new SignedInUser()).read = value;
    }

    private sealed class SignedInUser
    {
        public Func<string?> read = static () => null;
    }

    /// <summary>Stamps the eight common headers, read at this moment, on a request not yet sent.</summary>
    public static void UpdateHeader(WebRequest request)
    {
        var settings = Engine.Current.Services.Settings;
        var version = settings.GetValueOrDefault("APP_VERSION", "");
        request.SetHeader("app_info", HeaderValue(version));
        request.SetHeader("app_version", HeaderValue(version));
        request.SetHeader("country_code", HeaderValue(Settings.instance.countryCode.v));
        request.SetHeader("lang_code", HeaderValue(LanguageOfRequests().ToLangCode()));
        // Only an Android build answers "2"; every desktop is "1".
        request.SetHeader("platform", "1");
        request.SetHeader("device_info", HeaderValue(RuntimeInformation.OSDescription));
        request.SetHeader("user_id", HeaderValue(signedInUserId() ?? "0"));
        request.SetHeader("bundleid", HeaderValue(settings.GetValueOrDefault("BUNDLE_ID", "")));
    }

    /// <summary>
    /// A header value that any server can read: control characters are dropped (a line break would start a
    /// header of the sender's choosing) and anything beyond ASCII is percent-encoded as UTF-8.
    /// </summary>
    public static string HeaderValue(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return "";
        var clean = new StringBuilder(text.Length);
        Span<byte> bytes = stackalloc byte[4];
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c is >= ' ' and <= '~')
            {
                clean.Append(c);
                continue;
            }
            if (char.IsControl(c))
                continue;
            // A pair of surrogates is one character; a lone half is not text and is dropped.
            var length = char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]) ? 2 : 1;
            if (char.IsSurrogate(c) && length == 1)
                continue;
            var count = Encoding.UTF8.GetBytes(text.AsSpan(i, length), bytes);
            foreach (var b in bytes[..count])
                clean.Append('%').Append(b.ToString("X2", CultureInfo.InvariantCulture));
            i += length - 1;
        }
        return clean.ToString();
    }

    private static SystemLanguage LanguageOfRequests() => Settings.instance.language.v switch
    {
        CommonLibrary.Language.Type.en => SystemLanguage.English,
        CommonLibrary.Language.Type.vi => SystemLanguage.Vietnamese,
        _ => CultureInfo.CurrentUICulture.TwoLetterISOLanguageName == "vi" ? SystemLanguage.Vietnamese : SystemLanguage.English,
    };
}
