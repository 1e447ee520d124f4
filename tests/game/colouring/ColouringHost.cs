namespace Zunelo.Tests.Colouring;

/// <summary>A headless game on a throw-away data folder whose writes a test can make fail.</summary>
public sealed class ColouringHost : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("zunelo-colouring-").FullName;

    public ColouringHost()
    {
        Files = new FlakyFileStore(folder);
        Host = new HeadlessHost(folder, new HeadlessOptions { Content = GameContent.Locate(), Files = Files });
    }

    public HeadlessHost Host { get; }

    public FlakyFileStore Files { get; }

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
