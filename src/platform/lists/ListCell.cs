namespace Zunelo.Platform;

/// <summary>One recycled cell of a list or grid: the object copied from the item template and the item it shows now.</summary>
public sealed class ListCell
{
    internal ListCell(SceneObject root) => Object = root;

    public SceneObject Object { get; }

    public Transform Transform => Object.Transform;

    /// <summary>The item the cell shows; -1 while it waits in the pool, inactive.</summary>
    public int ItemIndex { get; internal set; } = -1;

    /// <summary>Whatever the owner keeps with the cell, such as the view made for it.</summary>
    public object? Holder { get; set; }

    /// <summary>Set when the cell's item or index changed and it waits to be bound again.</summary>
    internal bool Stale { get; set; }

    public T? Get<T>() where T : class => Object.GetComponent<T>();

    public override string ToString() => $"cell {Object.Name} at {ItemIndex}";
}
