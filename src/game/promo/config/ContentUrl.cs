namespace CrossAdsS.AskS.SuccessS;

/// <summary>Icon addresses as the cache knows them: a path without a scheme is resolved once against the content server.</summary>
public static class ContentUrl
{
    public static string Resolve(string? value)
    {
        if (string.IsNullOrEmpty(value))
            return "";
        if (WebRequest.IsHttpAddress(value))
            return value;
        var server = Engine.Current.Services.Settings.GetValueOrDefault("CONTENT_SERVER_URL", "") ?? "";
        return server.Length == 0 ? value : server.TrimEnd('/') + "/" + value.TrimStart('/');
    }
}
