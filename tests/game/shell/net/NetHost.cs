/*
 * Builds a headless engine and makes it current, so that the shared settings a test reads
 * afterwards are this engine's.
 */
namespace Zunelo.Tests.Shell.Net;

/// <summary>A headless engine with real HTTP and the given build settings, on a throw-away data folder.</summary>
public sealed class NetHost : IDisposable
{
    private readonly HttpClientSender sender = new();

    private readonly bool ownsFolder;

    public NetHost(Dictionary<string, string>? settings = null, string? folder = null)
    {
        ownsFolder = folder is null;
        Folder = folder ?? Directory.CreateTempSubdirectory("zunelo-net-").FullName;
        Host = new HeadlessHost(Folder, new HeadlessOptions { Content = GameContent.Locate(), Http = sender, Settings = settings ?? [] });
        Host.Engine.MakeCurrent();
    }

    public string Folder { get; }

    public HeadlessHost Host { get; }

    public void Dispose()
    {
        // The host goes first because it was given the sender and the folder. A folder passed in
        // stays, so a later host can read what this one stored.
        Host.Dispose();
        sender.Dispose();
        if (ownsFolder)
            Directory.Delete(Folder, recursive: true);
    }
}
