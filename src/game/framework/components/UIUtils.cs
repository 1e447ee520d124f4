/// <summary>Creates the view of a node from a template, at most one view of a template's type per node.</summary>
public static partial class UIUtils
{
    public static readonly Vector3 Vector1 = Vector3.One;

    /// <summary>The node's view of the template's type; made at the scene's root when it has none.</summary>
    public static Component? Instantiate<T>(T? data, Template? template) where T : Data => make(data, template, null, null, null);

    /// <summary>The node's view of the template's type; made from the template (through the pool) when it has none.</summary>
    public static Component? Instantiate<T>(T? data, Template? template, Transform? parent) where T : Data =>
        parent is null ? null : make(data, template, parent.Owner, null, null);

    /// <summary>As the form with a parent; a view made now is put at <paramref name="siblingIndex"/> among its siblings.</summary>
    public static Component? Instantiate<T>(T? data, Template? template, Transform? parent, int siblingIndex) where T : Data =>
        parent is null ? null : make(data, template, parent.Owner, null, view => view.SceneObject.SetSiblingIndex(siblingIndex));

    /// <summary>As the form with a parent; a view made now gets the whole rect layout <paramref name="rect"/>.</summary>
    public static Component? Instantiate<T>(T? data, Template? template, Transform? parent, UIRectTransform? rect) where T : Data =>
        parent is null ? null : make(data, template, parent.Owner, null, view => rect?.set(view.Transform));

    /// <summary>As the form with a parent; a view made now gets the world scale <paramref name="globalScale"/>.</summary>
    public static Component? Instantiate<T>(T? data, Template? template, Transform? parent, Vector3 globalScale) where T : Data =>
        parent is null ? null : make(data, template, parent.Owner, globalScale, null);

    private static Component? make<T>(T? data, Template? template, SceneObject? parent, Vector3? globalScale, Action<Component>? place)
        where T : Data
    {
        if (data is null || template?.MainComponent is not { } type)
            return null;
        // A node's existing view is returned as it stands: not moved, not placed, not redrawn.
        if (data.findCallBack<Component>(type) is { } existing)
            return existing;
        var view = globalScale is { } scale ? Sporrin.normalSpawn(template, parent, scale) : Sporrin.normalSpawn(template, parent);
        if (view is not GameBehavior<T> behavior)
            return view;
        behavior.setData(data);
        place?.Invoke(view);
        data.uiSceneObject = view.SceneObject;
        if (view is HaveTransformData withTransform)
            data.haveTransformData = withTransform;
        // Drawn at once, so that a new view shows its node in the frame it was made.
        if (view is UIBehavior<T> ui)
        {
            ui.dirty = true;
            ui.refresh();
        }
        return view;
    }

    /// <summary>Gives the transform a world scale: the parent's inverse applied to it, or the scale itself without a parent.</summary>
    public static void SetGlobalScale(Transform transform, Vector3 globalScale)
    {
        if (transform.Parent is not { } parent)
        {
            transform.LocalScale = globalScale;
            return;
        }
        var world = parent.World;
        var sx = new Vector2(world.M11, world.M12).Length();
        var sy = new Vector2(world.M21, world.M22).Length();
        transform.LocalScale = new Vector3(sx == 0 ? 0 : globalScale.X / sx, sy == 0 ? 0 : globalScale.Y / sy, globalScale.Z);
    }

    public static void SetGlobalScale(Transform transform) => SetGlobalScale(transform, Vector1);
}
