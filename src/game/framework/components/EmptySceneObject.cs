/// <summary>The blank templates that logic objects are copied from.</summary>
public static class EmptySceneObject
{
    /// <summary>A bare object; every logic component made for a node sits on a copy of it.</summary>
    public static readonly Template emptySceneObject = new("EmptySceneObject", parent => new SceneObject("EmptySceneObject", parent));

    /// <summary>The "EmptyTree" resource template, looked up each time since content may register it late; null without it.</summary>
    public static Template? emptyTree => Template.Find("EmptyTree");
}

/// <summary>Marks the root of the persistent start-up template; it has no state and no behaviour.</summary>
/// <remarks>It gives no frame hooks on purpose: an empty per-frame hook would keep the engine stepping while idle.</remarks>
public sealed class GlobalGameObject : Component
{
}
