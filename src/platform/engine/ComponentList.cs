namespace Zunelo.Platform;

/// <summary>
/// Components that take one hook each frame. Components may come and go during a pass: one added
/// waits for the next pass, one removed is skipped at once; the order is that of enabling.
/// </summary>
internal sealed class ComponentList
{
    private readonly List<Component?> items = [];
    private readonly Dictionary<Component, int> index = [];
    private int holes;

    public int Count => index.Count;

    public void Add(Component component)
    {
        if (index.ContainsKey(component))
            return;
        index[component] = items.Count;
        items.Add(component);
    }

    public void Remove(Component component)
    {
        if (!index.Remove(component, out var at))
            return;
        items[at] = null;
        holes++;
    }

    public void Clear()
    {
        items.Clear();
        index.Clear();
        holes = 0;
    }

    public void Run(Action<Component> hook)
    {
        var count = items.Count;
        for (var i = 0; i < count; i++)
        {
            if (items[i] is not { } component)
                continue;
            try
            {
                hook(component);
            }
            catch (Exception error)
            {
                Engine.Current.ReportHookFailure(component, error);
            }
        }
        if (holes > items.Count / 2 + 8)
            Compact();
    }

    private void Compact()
    {
        items.RemoveAll(static c => c == null);
        index.Clear();
        for (var i = 0; i < items.Count; i++)
            index[items[i]!] = i;
        holes = 0;
    }
}
