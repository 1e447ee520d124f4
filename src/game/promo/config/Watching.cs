namespace CrossAdsS;

/// <summary>How a component follows its configuration watcher: started while bound, and heard as a redraw.</summary>
public static class Watching
{
    public static GameBehavior<T>.Listening Watch<T>(this GameBehavior<T>.Listening on, ServerAppVersionCheckChange watcher) where T : Data =>
        on.Bound(watcher.setData, watcher.removeData).Singleton(() => watcher, w => w.change);
}
