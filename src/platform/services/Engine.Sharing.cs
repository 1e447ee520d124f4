namespace Zunelo.Platform;

public sealed partial class Engine
{
    /// <summary>Where app events go.</summary>
    public AppEvents AppEvents => Single(() => new AppEvents(Log));

    /// <summary>Where shared pictures go.</summary>
    public ShareSheet Share => Single(() => new ShareSheet(this));
}
