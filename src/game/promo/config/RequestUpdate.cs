using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace CrossAdsS.AskS;

/// <summary>
/// Sends the one configuration GET of the run and keeps the last good reply for runs without network. Only a
/// reply that is a JSON object, and only once it has been read, replaces the stored one, so a captive portal's page
/// never destroys it.
/// </summary>
public sealed partial class RequestUpdate : UpdateBehavior<Request>
{
    public const string JSON_CROSS_ADS_KEY = "JSON_CROSS_ADS_KEY";

    public Routine? requestRoutine;

    public override bool isShouldDisableUpdate() => false;

    public override List<Routine?>? getRoutineList() => [requestRoutine];

    protected override void evaluate(Request model) => startRoutine(ref requestRoutine, TaskRequest());

    /// <summary>The run of digits and points that ends the system's version text, else "9".</summary>
    public static string ParsePlatformVersion() => ParsePlatformVersion(Environment.OSVersion.VersionString);

    public static string ParsePlatformVersion(string description) =>
        TrailingVersion().Match(description) is { Success: true } match ? match.Groups[1].Value : "9";

    [GeneratedRegex(@"([\d\.]+)$")]
    private static partial Regex TrailingVersion();

    /// <summary>The request's address; every value is percent-encoded, so a space or an ampersand in one stays inside it.</summary>
    public static string MakeUrl()
    {
        var settings = Engine.Current.Services.Settings;
        var server = settings.GetValueOrDefault("CONFIG_SERVER_URL", "") ?? "";
        if (server.Length == 0)
            return "";
        var query = new StringBuilder(server.TrimEnd('/')).Append("/api/list_configs_and_campaigns");
        var first = true;
        void add(string key, string? value)
        {
            query.Append(first ? '?' : '&').Append(key).Append('=').Append(Uri.EscapeDataString(value ?? ""));
            first = false;
        }
        add("appid", PopUpRateUI.PackageId);
        add("app_version", settings.GetValueOrDefault("APP_VERSION", ""));
        add("country_code", Settings.instance.countryCode.v);
        add("lang_code", DeviceLanguage().ToLangCode());
        add("platform", "2");
        add("platform_version", ParsePlatformVersion());
        add("device_info", RuntimeInformation.OSDescription);
        if (SignedInUserId() is { Length: > 0 } user)
            add("user_id", user);
        return query.ToString();
    }

    /// <summary>The system's own language; the language chosen in the game plays no part here.</summary>
    public static SystemLanguage DeviceLanguage() => DeviceLanguage(System.Globalization.CultureInfo.CurrentUICulture);

    /// <summary>The system language of a culture, by its ISO code; a language the list does not name is Unknown.</summary>
    public static SystemLanguage DeviceLanguage(System.Globalization.CultureInfo culture)
    {
        var iso = culture.TwoLetterISOLanguageName;
        if (iso == "zh")
            return culture.Name.Contains("Hant", StringComparison.Ordinal) || culture.Name is "zh-TW" or "zh-HK" or "zh-MO"
                ? SystemLanguage.ChineseTraditional
                : SystemLanguage.ChineseSimplified;
        return SystemLanguages.GetValueOrDefault(iso, SystemLanguage.Unknown);
    }

    private static readonly Dictionary<string, SystemLanguage> SystemLanguages = new(StringComparer.Ordinal)
    {
        ["af"] = SystemLanguage.Afrikaans,
        ["ar"] = SystemLanguage.Arabic,
        ["eu"] = SystemLanguage.Basque,
        ["be"] = SystemLanguage.Belarusian,
        ["bg"] = SystemLanguage.Bulgarian,
        ["ca"] = SystemLanguage.Catalan,
        ["cs"] = SystemLanguage.Czech,
        ["da"] = SystemLanguage.Danish,
        ["nl"] = SystemLanguage.Dutch,
        ["en"] = SystemLanguage.English,
        ["et"] = SystemLanguage.Estonian,
        ["fo"] = SystemLanguage.Faroese,
        ["fi"] = SystemLanguage.Finnish,
        ["fr"] = SystemLanguage.French,
        ["de"] = SystemLanguage.German,
        ["el"] = SystemLanguage.Greek,
        ["he"] = SystemLanguage.Hebrew,
        ["hu"] = SystemLanguage.Hungarian,
        ["is"] = SystemLanguage.Icelandic,
        ["id"] = SystemLanguage.Indonesian,
        ["it"] = SystemLanguage.Italian,
        ["ja"] = SystemLanguage.Japanese,
        ["ko"] = SystemLanguage.Korean,
        ["lv"] = SystemLanguage.Latvian,
        ["lt"] = SystemLanguage.Lithuanian,
        ["nb"] = SystemLanguage.Norwegian,
        ["nn"] = SystemLanguage.Norwegian,
        ["no"] = SystemLanguage.Norwegian,
        ["pl"] = SystemLanguage.Polish,
        ["pt"] = SystemLanguage.Portuguese,
        ["ro"] = SystemLanguage.Romanian,
        ["ru"] = SystemLanguage.Russian,
        ["sr"] = SystemLanguage.SerboCroatian,
        ["hr"] = SystemLanguage.SerboCroatian,
        ["bs"] = SystemLanguage.SerboCroatian,
        ["sk"] = SystemLanguage.Slovak,
        ["sl"] = SystemLanguage.Slovenian,
        ["es"] = SystemLanguage.Spanish,
        ["sv"] = SystemLanguage.Swedish,
        ["th"] = SystemLanguage.Thai,
        ["tr"] = SystemLanguage.Turkish,
        ["uk"] = SystemLanguage.Ukrainian,
        ["vi"] = SystemLanguage.Vietnamese,
    };

    /// <summary>The server's id of the user while the session is signed in or being confirmed; else null.</summary>
    public static string? SignedInUserId()
    {
        var session = AppDataS.AppData.instance;
        var kind = session.state.v?.getType();
        if (kind is not (AppDataS.AppData.State.Type.Connect or AppDataS.AppData.State.Type.Disconnect))
            return null;
        return session.user.v?.data.v?.user_id.v;
    }

    public IEnumerator<object?> TaskRequest()
    {
        var model = data;
        var request = WebRequest.Get(MakeUrl());
        WebRequestExtends.UpdateHeader(request);
        request.Send();
        while (!request.IsDone)
            yield return null;
        if (model is null || !ReferenceEquals(data, model))
            yield break;
        var response = request.Response!;
        var preferences = Engine.Current.Preferences;
        var live = response.IsSuccess;
        var text = live ? response.Text : preferences.GetString(JSON_CROSS_ADS_KEY);
        if (model.findDataInParent<Ask>() is not { } ask)
            yield break;
        if (!JsonRead.TryParse(text, out var json) || json.ValueKind != JsonValueKind.Object)
        {
            ask.state.v = ask.state.newOrOld<Fail>();
            yield break;
        }
        var success = new Success { uid = ask.state.makeId() };
        success.parseJson(json);
        // The reply replaces the stored one only once it has been read whole.
        if (live)
        {
            preferences.SetString(JSON_CROSS_ADS_KEY, text);
            preferences.Save();
        }
        ask.state.v = success;
    }
}
