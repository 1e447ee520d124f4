namespace Zunelo.Platform;

/// <summary>A node of the scene: a name, a rect transform, children and components.</summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> children = [];
    private readonly List<Component> components = [];
    private bool activeSelf = true;

    /// <summary>Makes an object under <paramref name="parent"/>, or among the current scene's roots.</summary>
    public SceneObject(string name, SceneObject? parent = null)
    {
        Name = name;
        Transform = new Transform(this);
        if (parent != null)
            AttachTo(parent, parent.children.Count);
        else
            Engine.Current.Scenes.AddRoot(this);
        RefreshActive();
    }

    public string Name { get; set; }

    public Transform Transform { get; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>The scene that holds this object's root; null for an object under no scene.</summary>
    public Scene? Scene { get; internal set; }

    public bool ActiveSelf => activeSelf;

    /// <summary>True when this object and every ancestor are active and the root lies in a live scene.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>True once the object has been destroyed; nothing may use it after that.</summary>
    public bool IsGone { get; private set; }

    internal bool DestroyPending { get; set; }

    public int SiblingIndex => Parent?.children.IndexOf(this) ?? Scene?.Roots.IndexOf(this) ?? 0;

    public void SetActive(bool active)
    {
        if (activeSelf == active || IsGone)
            return;
        activeSelf = active;
        RenderState.Changed();
        RefreshActive();
    }

    /// <summary>Moves this object under another parent (or to the scene's roots), keeping its local layout.</summary>
    public void SetParent(SceneObject? parent, int index = -1)
    {
        if (IsGone)
            return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this)
                throw new InvalidOperationException($"{Name} cannot become its own descendant.");
        Detach();
        if (parent != null)
            AttachTo(parent, index < 0 || index > parent.children.Count ? parent.children.Count : index);
        else
            Engine.Current.Scenes.AddRoot(this);
        Transform.ParentChanged();
        RefreshActive();
    }

    public void SetSiblingIndex(int index)
    {
        var list = Parent?.children ?? Scene?.Roots;
        if (list == null)
            return;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        RenderState.Changed();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Adds a component made elsewhere; its creation and enable hooks run now when the object is active.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (IsGone)
            throw new InvalidOperationException($"{Name} is gone.");
        component.Attach(this);
        components.Add(component);
        RenderState.Changed();
        if (ActiveInHierarchy && !Hooks.Suspended)
            component.Activate();
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
            if (component is T match && !component.IsGone)
                return match;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && Scene != null)
            return null;
        if (GetComponent<T>() is { } own)
            return own;
        foreach (var child in children)
            if ((includeInactive || child.activeSelf) && child.GetComponentInChildren<T>(includeInactive) is { } found)
                return found;
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeSelf)
            return;
        foreach (var component in components)
            if (component is T match && !component.IsGone)
                into.Add(match);
        foreach (var child in children)
            child.GetComponentsInChildren(into, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o != null; o = o.Parent)
            if (o.GetComponent<T>() is { } found)
                return found;
        return null;
    }

    public SceneObject? FindChild(string name)
    {
        foreach (var child in children)
            if (child.Name == name)
                return child;
        return null;
    }

    /// <summary>Destroys the object and its subtree at the end of the frame; calling it again does nothing.</summary>
    public static void Destroy(SceneObject? target)
    {
        if (target == null || target.IsGone || target.DestroyPending)
            return;
        target.DestroyPending = true;
        Engine.Current.QueueDestroy(target);
    }

    /// <summary>Destroys at once: hooks run now. For hosts and scene unloading, not for game code inside a frame pass.</summary>
    internal void DestroyNow()
    {
        if (IsGone)
            return;
        if (ActiveInHierarchy)
        {
            ActiveInHierarchy = false;
            foreach (var component in components.ToArray())
                component.Deactivate();
        }
        foreach (var child in children.ToArray())
            child.DestroyNow();
        foreach (var component in components.ToArray())
            component.Destroyed();
        Detach();
        IsGone = true;
        RenderState.Changed();
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    internal void RefreshActive()
    {
        var active = activeSelf && !IsGone && (Parent?.ActiveInHierarchy ?? Scene?.IsLive ?? false);
        if (active == ActiveInHierarchy)
            return;
        ActiveInHierarchy = active;
        if (!Hooks.Suspended)
        {
            // Own components wake before the children, as a copy is wired top-down.
            for (var i = 0; i < components.Count; i++)
            {
                if (active)
                    components[i].Activate();
                else
                    components[i].Deactivate();
            }
        }
        for (var i = 0; i < children.Count; i++)
            children[i].RefreshActive();
    }

    /// <summary>Runs the deferred hooks of a subtree built while hooks were suspended.</summary>
    internal void RunDeferredHooks()
    {
        if (!ActiveInHierarchy || IsGone)
            return;
        for (var i = 0; i < components.Count; i++)
            components[i].Activate();
        for (var i = 0; i < children.Count; i++)
            children[i].RunDeferredHooks();
    }

    private void AttachTo(SceneObject parent, int index)
    {
        Parent = parent;
        Scene = parent.Scene;
        parent.children.Insert(index, this);
        SetSceneOfChildren();
        RenderState.Changed();
    }

    private void SetSceneOfChildren()
    {
        foreach (var child in children)
        {
            child.Scene = Scene;
            child.SetSceneOfChildren();
        }
    }

    internal void SetRootScene(Scene? scene)
    {
        Parent = null;
        Scene = scene;
        SetSceneOfChildren();
    }

    private void Detach()
    {
        if (Parent != null)
            Parent.children.Remove(this);
        else
            Scene?.Roots.Remove(this);
        Parent = null;
        RenderState.Changed();
    }

    public override string ToString() => Name;
}
