namespace Zunelo.Platform;

/// <summary>What a layout depends on; equal keys give equal layouts.</summary>
internal readonly record struct LayoutKey(string Text, TextStyle Style, float Width, float Height);

/// <summary>The most recently used layouts, so that a label drawn every frame is laid out once.</summary>
internal sealed class LayoutCache(int capacity)
{
    private readonly Dictionary<LayoutKey, LinkedListNode<(LayoutKey Key, TextLayout Layout)>> entries = [];
    private readonly LinkedList<(LayoutKey Key, TextLayout Layout)> order = new();

    public bool TryGet(LayoutKey key, out TextLayout layout)
    {
        if (entries.TryGetValue(key, out var node))
        {
            order.Remove(node);
            order.AddFirst(node);
            layout = node.Value.Layout;
            return true;
        }
        layout = null!;
        return false;
    }

    public void Add(LayoutKey key, TextLayout layout)
    {
        entries[key] = order.AddFirst((key, layout));
        // An evicted layout is not disposed: a caller may still hold it, and its blobs are freed when it is collected.
        while (entries.Count > capacity)
        {
            entries.Remove(order.Last!.Value.Key);
            order.RemoveLast();
        }
    }

    public void Clear()
    {
        entries.Clear();
        order.Clear();
    }
}
