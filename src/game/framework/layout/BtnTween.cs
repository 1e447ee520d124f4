/// <summary>Press feedback: the target shrinks while a finger holds the control and grows back when it lets go.</summary>
public sealed class BtnTween : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>The routine steps by a fixed time, so the press looks the same at any frame rate.</summary>
    public const float StepSeconds = 0.013f;

    public SceneObject? ctx;

    /// <summary>The released scale; taken from this object's scale when the component is created.</summary>
    public Vector3 onUpScale = Vector3.One;

    public Vector3 onDownScale = new(0.9f, 0.9f, 0.9f);
    public float tweenDuration = 0.1f;
    public bool canButtonBeHeldDown = true;

    public Vector3 tweenStartingScale = Vector3.One, tweenTargetScale = Vector3.One;
    public float tweenTimeElapsed;
    public bool internalTweenInProgress;

    private Routine? routine;

    public void OnPointerDown(PointerEvent e) => Press();

    public void OnPointerUp(PointerEvent e) => Release();

    public void Press()
    {
        if (ctx is null)
            return;
        if (tweenDuration <= 0)
        {
            ctx.Transform.LocalScale = onDownScale;
            return;
        }
        ctx.Transform.LocalScale = onUpScale;
        TweenTo(onDownScale);
    }

    public void Release()
    {
        if (ctx is null)
            return;
        if (tweenDuration <= 0)
        {
            ctx.Transform.LocalScale = onUpScale;
            return;
        }
        TweenTo(onUpScale);
    }

    protected override void Awake() => onUpScale = Transform.LocalScale;

    protected override void OnEnable()
    {
        internalTweenInProgress = false;
        tweenTimeElapsed = 0;
        if (ctx is not null)
            ctx.Transform.LocalScale = onUpScale;
    }

    /// <summary>A hidden control must not come back half pressed, so its tween ends with it.</summary>
    protected override void OnDisable()
    {
        routine?.Stop();
        routine = null;
    }

    /// <summary>A tween under way keeps its elapsed time and simply heads for the new target.</summary>
    private void TweenTo(Vector3 target)
    {
        tweenTargetScale = target;
        tweenStartingScale = ctx!.Transform.LocalScale;
        if (!internalTweenInProgress)
            routine = StartRoutine(Run());
    }

    private IEnumerator<object?> Run()
    {
        internalTweenInProgress = true;
        tweenTimeElapsed = 0;
        while (tweenTimeElapsed < tweenDuration)
        {
            var t = Math.Clamp(tweenTimeElapsed / tweenDuration, 0, 1);
            if (ctx is { IsGone: false })
                ctx.Transform.LocalScale = Vector3.Lerp(tweenStartingScale, tweenTargetScale, t);
            yield return null;
            tweenTimeElapsed += StepSeconds;
        }
        if (ctx is { IsGone: false })
            ctx.Transform.LocalScale = tweenTargetScale;
        internalTweenInProgress = false;
        if (!canButtonBeHeldDown)
            Release();
    }
}
