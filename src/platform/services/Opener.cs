namespace Zunelo.Platform;

/// <summary>Checks an address before the platform opens it: only absolute http, https, mailto and tel addresses pass.</summary>
public static class Opener
{
    private static readonly string[] Schemes = ["http", "https", "mailto", "tel"];

    public static bool IsOpenable(string? address)
    {
        if (string.IsNullOrWhiteSpace(address) || address.Length > 4096)
            return false;
        foreach (var c in address)
            if (char.IsControl(c))
                return false;
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri))
            return false;
        if (Array.IndexOf(Schemes, uri.Scheme) < 0)
            return false;
        return uri.Scheme is "mailto" or "tel" || !string.IsNullOrEmpty(uri.Host);
    }

    internal static bool Open(HostServices services, Log log, string? address)
    {
        if (!IsOpenable(address))
        {
            log.Warning("An address that is not a web, mail or phone address was not opened.");
            return false;
        }
        try
        {
            services.LaunchAddress(address!);
            return true;
        }
        catch (Exception error)
        {
            log.Warning($"The address could not be opened: {error.Message}");
            return false;
        }
    }
}
