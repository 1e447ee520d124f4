/// <summary>Creates the view of a node from a template, at most one view of a template's type per node.</summary>
public static class UIUtils
{
    public static readonly Vector3 Vector1 = Vector3.One;

    /// <summary>The node's view of the template's type; made from the template (through the pool) when it has none.</summary>
    public static Component? Instantiate<T>(T? data, Template? template, Transform? parent) where T : Data
    {
        if (data is null || template?.MainComponent is not { } type || parent is null)
            return null;
        if (data.findCallBack<Component>(type) is { } existing)
            return existing;
        var view = Sporrin.normalSpawn(template, parent.Owner);
        if (view is not GameBehavior<T> behavior)
            return view;
        behavior.setData(data);
        data.uiSceneObject = view.SceneObject;
        if (view is HaveTransformData withTransform)
            data.haveTransformData = withTransform;
        if (view is UIBehavior<T> ui)
        {
            ui.dirty = true;
            ui.refresh();
        }
        return view;
    }

    /// <inheritdoc cref="Instantiate{T}(T, Template, Transform)"/>
    public static Component? Instantiate<T>(T? data, Template? template, Transform? parent, int siblingIndex) where T : Data
    {
        var view = Instantiate(data, template, parent);
        view?.SceneObject.SetSiblingIndex(siblingIndex);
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

/// <summary>Creates the logic component of a node, at most one of a type per node, each on a child object of its own.</summary>
public static class UpdateUtils
{
    /// <summary>The node's logic of type <typeparamref name="TU"/>, or a new one on a new child object named after the type.</summary>
    public static TU? makeUpdate<TU, TD>(TD? data, Transform? parent) where TU : UpdateBehavior<TD>, new() where TD : Data
    {
        if (data is null)
            return null;
        if (data.findCallBack<TU>() is { } existing)
            return existing;
        var holder = new SceneObject(typeof(TU).FullName ?? typeof(TU).Name, parent?.Owner);
        var logic = holder.AddComponent<TU>();
        logic.setData(data);
        return logic;
    }

    /// <summary>As <see cref="makeUpdate{TU,TD}"/>, but the component goes on the parent's own object.</summary>
    public static TU? makeComponentUpdate<TU, TD>(TD? data, Transform parent) where TU : UpdateBehavior<TD>, new() where TD : Data
    {
        if (data is null)
            return null;
        if (data.findCallBack<TU>() is { } existing)
            return existing;
        var logic = parent.Owner.AddComponent<TU>();
        logic.setData(data);
        return logic;
    }
}
