/// <summary>What a node knows of its view: the scene object of the newest view made for it.</summary>
public abstract partial class Data
{
    /// <summary>The scene object of the newest view that <see cref="UIUtils.Instantiate{T}(T, Template, Transform)"/> made for this node.</summary>
    public SceneObject? uiSceneObject;

    /// <summary>The transform of a node's view, or null when it has none (or it is gone).</summary>
    public static Transform? FindTransform(Data? data) => data?.uiSceneObject is { IsGone: false } view ? view.Transform : null;
}
