using System.Net.NetworkInformation;

namespace Zunelo.Platform;

/// <summary>
/// The machine's answer to "can the internet be reached": some network interface other than loopback is up. Servers
/// configured on loopback (a stub server on this machine) are always within reach, so then the answer is yes.
/// </summary>
public static class MachineNetwork
{
    /// <summary>Where Linux lists its network interfaces, one folder each with its operational state.</summary>
    public const string LinuxInterfaces = "/sys/class/net";

    /// <summary>The probe a desktop host hands the engine, for the given build settings.</summary>
    public static Func<bool> Probe(IReadOnlyDictionary<string, string> settings)
    {
        if (ServesOnLoopback(settings.Values))
            return static () => true;
        if (OperatingSystem.IsLinux() && Directory.Exists(LinuxInterfaces))
            return static () => AnyInterfaceUp(LinuxInterfaces);
        return NetworkInterface.GetIsNetworkAvailable;
    }

    /// <summary>Whether any of the texts is an http or https address on this machine's loopback.</summary>
    public static bool ServesOnLoopback(IEnumerable<string> addresses)
    {
        foreach (var address in addresses)
        {
            if (!Uri.TryCreate(address.Trim(), UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
                continue;
            if (uri.IsLoopback)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Whether an interface under a folder laid out as Linux lists them is up. "unknown" counts as up, as some
    /// working links (tunnels among them) never report more; loopback does not count.
    /// </summary>
    public static bool AnyInterfaceUp(string folder)
    {
        foreach (var device in Directory.EnumerateDirectories(folder))
        {
            if (Path.GetFileName(device) == "lo")
                continue;
            var state = Path.Combine(device, "operstate");
            if (File.Exists(state) && File.ReadAllText(state).Trim() is "up" or "unknown")
                return true;
        }
        return false;
    }
}
