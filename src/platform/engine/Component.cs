using System.Diagnostics.CodeAnalysis;

namespace Zunelo.Platform;

/// <summary>Behaviour attached to a scene object; the engine calls its hooks in the frame's fixed order.</summary>
/// <remarks>Which hooks a class overrides is read from its methods, so they are kept in a trimmed native build.</remarks>
[DynamicallyAccessedMembers(HookKinds.Members)]
public abstract class Component
{
    private SceneObject? sceneObject;
    private bool enabled = true;

    public SceneObject SceneObject => sceneObject ?? throw new InvalidOperationException($"{GetType().Name} is not on an object.");

    public Transform Transform => SceneObject.Transform;

    /// <summary>True once the component or its object is destroyed.</summary>
    public bool IsGone { get; private set; }

    internal bool Awoken { get; private set; }

    /// <summary>True between the enable hook and the disable hook.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    internal bool Started { get; set; }

    internal HookKinds Kinds { get; private set; }

    /// <summary>Enable and disable hooks fire only on real transitions of the object being active with this set.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value || IsGone)
                return;
            enabled = value;
            if (sceneObject is { ActiveInHierarchy: true } && !Hooks.Suspended)
            {
                if (value)
                    Activate();
                else
                    Deactivate();
            }
        }
    }

    internal void Attach(SceneObject owner)
    {
        if (sceneObject != null)
            throw new InvalidOperationException($"{GetType().Name} is already on {sceneObject.Name}.");
        sceneObject = owner;
        Kinds = HookKinds.Of(GetType());
    }

    internal void Activate()
    {
        if (IsGone)
            return;
        if (!Awoken)
        {
            Awoken = true;
            Hooks.Run(this, static c => c.Awake());
            if (IsGone || sceneObject is not { ActiveInHierarchy: true })
                return;
        }
        if (enabled && !IsActiveAndEnabled)
        {
            IsActiveAndEnabled = true;
            Engine.Current.Register(this);
            Hooks.Run(this, static c => c.OnEnable());
        }
    }

    internal void Deactivate()
    {
        if (!IsActiveAndEnabled)
            return;
        IsActiveAndEnabled = false;
        Engine.Current.Unregister(this);
        Hooks.Run(this, static c => c.OnDisable());
    }

    internal void Destroyed()
    {
        if (IsGone)
            return;
        Deactivate();
        if (Awoken)
        {
            Hooks.Run(this, static c => c.OnDestroy());
            Hooks.Run(this, static c => c.AfterDestroy());
        }
        IsGone = true;
        Engine.Current.Routines.StopAll(this);
        sceneObject?.RemoveComponent(this);
    }

    /// <summary>Removes just this component at the end of the frame.</summary>
    public static void Destroy(Component? component)
    {
        if (component is { IsGone: false })
            Engine.Current.QueueDestroy(component);
    }

    /// <summary>Starts a resumable routine owned by this component; its first step runs now.</summary>
    public Routine StartRoutine(IEnumerator<object?> body) => Engine.Current.Routines.Start(this, body);

    /// <summary>Runs once, when the component first finds its object active.</summary>
    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    protected virtual void OnDisable() { }

    /// <summary>Runs before the component's first per-frame step.</summary>
    protected virtual void Start() { }

    protected virtual void FixedUpdate() { }

    protected virtual void Update() { }

    protected virtual void LateUpdate() { }

    protected virtual void OnDestroy() { }

    /// <summary>
    /// Runs right after the destroy hook, once every override of it has returned: a base class lets go here of what
    /// its subclasses' destroy steps still read, wherever they call the base step.
    /// </summary>
    protected virtual void AfterDestroy() { }

    /// <summary>Called when the size of this object's rect changes.</summary>
    protected virtual void OnRectSizeChanged() { }

    /// <summary>Called after this object moved under another parent.</summary>
    protected virtual void OnParentChanged() { }

    // The engine calls the protected hooks through these, so that subclasses anywhere override them alike.
    internal void RunStart() => Start();

    internal void RunFixedUpdate() => FixedUpdate();

    internal void RunUpdate() => Update();

    internal void RunLateUpdate() => LateUpdate();

    internal void RunRectSizeChanged() => OnRectSizeChanged();

    internal void RunParentChanged() => OnParentChanged();

    public override string ToString() => $"{GetType().Name} on {sceneObject?.Name}";
}
