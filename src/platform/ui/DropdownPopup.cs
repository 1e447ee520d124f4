namespace Zunelo.Platform;

/// <summary>The open list of a dropdown: a layer over its whole canvas with a blocker behind the panel of options.</summary>
internal sealed class DropdownPopup : Component
{
    /// <summary>Canvas units between the dropdown and its list.</summary>
    private const float Gap = 12;

    /// <summary>Canvas units between rows, so that each reads as its own thing to press.</summary>
    private const float RowSpacing = 10;

    private readonly List<SceneObject> items = [];
    private Dropdown? owner;

    public IReadOnlyList<SceneObject> Items => items;

    public static DropdownPopup Open(Dropdown dropdown)
    {
        if (dropdown.ListTemplate is not { } list || dropdown.ItemTemplate is not { } row)
            throw new InvalidOperationException($"The dropdown {dropdown.SceneObject.Name} has no list and row templates to open.");
        // The layer goes last under the canvas root, so it draws in front of everything on that canvas and is hit first.
        var root = dropdown.SceneObject;
        while (root.Parent != null)
            root = root.Parent;
        var layer = new SceneObject("Dropdown List", root);
        Stretch(layer.Transform);
        var popup = layer.AddComponent<DropdownPopup>();
        popup.owner = dropdown;

        var blocker = new SceneObject("Blocker", layer);
        Stretch(blocker.Transform);
        blocker.AddComponent<RaycastArea>();
        blocker.AddComponent<DropdownBlocker>().Owner = dropdown;

        var panel = list.Instantiate(layer);
        var content = panel.FindChild("Content") ?? panel;
        var rowsHeight = 0f;
        for (var i = 0; i < dropdown.Options.Count; i++)
        {
            var item = row.Instantiate(content);
            // Rows hang from the top of the content, one under the other.
            var pitch = item.Transform.Size.Y + RowSpacing;
            item.Transform.AnchoredPosition = new Vector2(item.Transform.AnchoredPosition.X, -i * pitch);
            rowsHeight = (i + 1) * pitch - RowSpacing;
            dropdown.WriteLabel(item.FindChild("Label") ?? item, dropdown.Options[i]);
            item.AddComponent<DropdownItem>().Set(dropdown, i);
            popup.items.Add(item);
        }
        popup.ShowChosen(dropdown.Value);
        Place(dropdown, layer, panel, content, rowsHeight);
        return popup;
    }

    public void ShowChosen(int index)
    {
        for (var i = 0; i < items.Count; i++)
            items[i].FindChild("Check")?.SetActive(i == index);
    }

    protected override void Update()
    {
        var input = Engine.Current.Input;
        if (!input.GetKeyDown(Key.Escape))
            return;
        // The list answers this Escape; the screen behind it must not close as well.
        input.UseKey(Key.Escape);
        owner?.Hide();
    }

    /// <summary>Puts the panel under the dropdown, as wide as it, or above it when the canvas has no room below.</summary>
    private static void Place(Dropdown dropdown, SceneObject layer, SceneObject panel, SceneObject content, float rowsHeight)
    {
        var rect = dropdown.Transform.Rect;
        var low = layer.Transform.InverseTransformPoint(dropdown.Transform.TransformPoint(rect.Min));
        var high = layer.Transform.InverseTransformPoint(dropdown.Transform.TransformPoint(rect.Max));
        var t = panel.Transform;
        var chrome = content == panel ? 0 : t.Size.Y - content.Transform.Size.Y;
        var height = rowsHeight + chrome;
        t.AnchorMin = t.AnchorMax = new Vector2(0.5f);
        t.Pivot = new Vector2(0, 1);
        t.SizeDelta = new Vector2(high.X - low.X, height);
        var top = low.Y - Gap;
        if (top - height < layer.Transform.Rect.YMin)
            top = high.Y + Gap + height;
        t.AnchoredPosition = new Vector2(low.X, top);
    }

    private static void Stretch(Transform t)
    {
        t.AnchorMin = Vector2.Zero;
        t.AnchorMax = Vector2.One;
        t.SizeDelta = Vector2.Zero;
    }
}

/// <summary>Closes the open list when a press behind it is released, and keeps that press from reaching what lies below.</summary>
internal sealed class DropdownBlocker : Component, IPointerDownHandler, IPointerUpHandler
{
    public Dropdown? Owner { get; set; }

    public void OnPointerDown(PointerEvent e) { }

    public void OnPointerUp(PointerEvent e) => Owner?.Hide();
}

/// <summary>One row of an open list: tapping it chooses its option.</summary>
internal sealed class DropdownItem : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private readonly PressTint tint = new();
    private Dropdown? owner;
    private int index;

    public void Set(Dropdown dropdown, int option) => (owner, index) = (dropdown, option);

    public void OnPointerDown(PointerEvent e) => tint.Press(e.PointerId, SceneObject.GetComponent<Graphic>(), Button.PressedShade);

    public void OnPointerUp(PointerEvent e) => tint.Release(e.PointerId);

    public void OnPointerClick(PointerEvent e) => owner?.Choose(index);
}

/// <summary>An invisible graphic that only catches the pointer.</summary>
internal sealed class RaycastArea : Graphic
{
    public override void Draw(DrawContext context) { }
}
