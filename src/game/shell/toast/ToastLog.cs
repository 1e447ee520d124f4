/// <summary>The toast pieces report a node or a change they were never meant to hear, as a listener leak would cause.</summary>
internal static class ToastLog
{
    public static void dontProcess(Data? node, Component component) =>
        Engine.Current.Log.Error($"Don't process: {node}; {component}");

    public static void dontProcess<TS>(WrapProperty property, IReadOnlyList<Sync<TS>> syncs, Component component) =>
        Engine.Current.Log.Error($"Don't process: {property}; {string.Join(", ", syncs)}; {component}");
}
