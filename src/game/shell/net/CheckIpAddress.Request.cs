namespace CheckIpAddressS.NotS;

/// <summary>Asks the IP-geolocation service for the country; a reply that is not a usable answer leads to a retry.</summary>
public sealed class RequestUpdate : UpdateBehavior<Request>
{
    /// <summary>The preference that keeps the last reply that parsed, for runs without network.</summary>
    public const string LocalizationIPAddress = "LocalizationIPAddress";

    public Routine? requestRoutine;

    public override bool isShouldDisableUpdate() => false;

    public override List<Routine?>? getRoutineList() => [requestRoutine];

    protected override void evaluate(Request model) => startRoutine(ref requestRoutine, Ask(model));

    private IEnumerator<object?> Ask(Request model)
    {
        var address = Engine.Current.Services.Settings.GetValueOrDefault("GEOIP_URL", "");
        var request = WebRequest.Get(address.Length == 0 ? "" : address.TrimEnd('/') + "/json").Send();
        while (!request.IsDone)
            yield return null;
        if (!ReferenceEquals(data, model))
            yield break;
        var response = request.Response!;
        var preferences = Engine.Current.Preferences;
        var live = !response.IsNetworkError;
        var text = live ? response.Text : preferences.GetString(LocalizationIPAddress);
        var settings = Settings.instance;
        if (TryRead(text, out var country, out var code))
        {
            // Only a reply that answered is kept: an error page must not replace the last good answer.
            if (live)
            {
                preferences.SetString(LocalizationIPAddress, text);
                preferences.Save();
            }
            settings.countryCode.v = code;
            settings.ipAddressCountry.v = country == "Vietnam" ? SystemLanguage.Vietnamese : SystemLanguage.Unknown;
            if (model.findDataInParent<Settings>() is { } holder)
                holder.checkIpAddressCountry.v = holder.checkIpAddressCountry.newOrOld<Already>();
            yield break;
        }
        settings.ipAddressCountry.v = SystemLanguage.Unknown;
        if (model.findDataInParent<Not>() is { } not)
            not.sub.v = not.sub.newOrOld<Retry>();
    }

    /// <summary>Reads the two members the game uses; false for anything but an object holding both as strings.</summary>
    public static bool TryRead(string text, out string country, out string code)
    {
        country = code = "";
        return JsonRead.TryParse(text, out var json)
            && JsonRead.TryText(json, "country", out country)
            && JsonRead.TryText(json, "countryCode", out code);
    }
}
