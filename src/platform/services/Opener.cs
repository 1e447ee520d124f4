using System.Text.RegularExpressions;

namespace Zunelo.Platform;

/// <summary>
/// Checks an address before the platform opens it: only absolute http, https and mailto addresses, and tel
/// addresses that hold a phone number, pass.
/// </summary>
public static partial class Opener
{
    private static readonly string[] Schemes = ["http", "https", "mailto"];

    public static bool IsOpenable(string? address)
    {
        if (string.IsNullOrWhiteSpace(address) || address.Length > 4096)
            return false;
        foreach (var c in address)
            if (char.IsControl(c))
                return false;
        // A number that starts with "+" is no host name, so "tel://+84..." is not a URI; it is checked as a number.
        if (address.StartsWith("tel:", StringComparison.OrdinalIgnoreCase))
            return PhoneAddress().IsMatch(address);
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri))
            return false;
        if (Array.IndexOf(Schemes, uri.Scheme) < 0)
            return false;
        return uri.Scheme is "mailto" || !string.IsNullOrEmpty(uri.Host);
    }

    // "tel:" or "tel://", an optional plus, then digits with the dashes, dots and brackets people write between them.
    [GeneratedRegex(@"^tel:(//)?\+?[0-9][0-9().\-]{0,30}$", RegexOptions.IgnoreCase)]
    private static partial Regex PhoneAddress();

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
