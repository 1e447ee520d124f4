/// <summary>Creates the logic component of a node, at most one of a type per node, each on a child object of its own.</summary>
public static class UpdateUtils
{
    /// <summary>The node's logic of type <typeparamref name="TU"/>, or a new one on a new child object named after the type.</summary>
    public static TU? makeUpdate<TU, TD>(TD? data, Transform? parent) where TU : UpdateBehavior<TD>, new() where TD : Data =>
        makeOn<TU, TD>(data, parent, EmptySceneObject.emptySceneObject);

    /// <summary>As <see cref="makeUpdate{TU,TD}"/>, but the child object is a copy of the "EmptyTree" resource (a blank one without it).</summary>
    public static TU? makeTreeUpdate<TU, TD>(TD? data, Transform? parent) where TU : UpdateBehavior<TD>, new() where TD : Data =>
        makeOn<TU, TD>(data, parent, EmptySceneObject.emptyTree ?? EmptySceneObject.emptySceneObject);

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

    /// <summary>The node's logic of the template's type, or one copied from the template (through the pool) and bound.</summary>
    public static UpdateBehavior<T>? Instantiate<T>(T? data, Template? template, Transform? parent) where T : Data
    {
        if (data is null || parent is null || template?.MainComponent is not { } type)
            return null;
        if (data.findCallBack<UpdateBehavior<T>>(type) is { } existing)
            return existing;
        var logic = Sporrin.normalSpawn(template, parent.Owner) as UpdateBehavior<T>;
        logic?.setData(data);
        return logic;
    }

    private static TU? makeOn<TU, TD>(TD? data, Transform? parent, Template holder) where TU : UpdateBehavior<TD>, new() where TD : Data
    {
        if (data is null)
            return null;
        if (data.findCallBack<TU>() is { } existing)
            return existing;
        var copy = holder.Instantiate(parent?.Owner);
        copy.Name = typeof(TU).FullName ?? typeof(TU).Name;
        var logic = copy.AddComponent<TU>();
        logic.setData(data);
        return logic;
    }
}
