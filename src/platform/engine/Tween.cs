namespace Zunelo.Platform;

/// <summary>A float tweened from one value to another over a time on behalf of a scene object.</summary>
public sealed class Tween
{
    private readonly Action<float> step;
    private float elapsed;

    internal Tween(SceneObject? owner, float from, float to, float duration, Action<float> step)
    {
        Owner = owner;
        From = from;
        To = to;
        Duration = duration;
        this.step = step;
    }

    public SceneObject? Owner { get; }

    public float From { get; }

    public float To { get; }

    public float Duration { get; }

    public Ease Ease { get; private set; } = Ease.Linear;

    public bool IsDone { get; private set; }

    /// <summary>True for a tween that ignores the time scale.</summary>
    public bool Unscaled { get; private set; }

    private Action? onComplete;

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        onComplete = action;
        return this;
    }

    public Tween SetUnscaled()
    {
        Unscaled = true;
        return this;
    }

    /// <summary>Stops the tween where it is; its completion action does not run.</summary>
    public void Kill() => IsDone = true;

    internal void Advance(Time time)
    {
        if (IsDone)
            return;
        if (Owner is { IsGone: true })
        {
            IsDone = true;
            return;
        }
        elapsed += Unscaled ? time.UnscaledDeltaTime : time.DeltaTime;
        var t = Duration <= 0 ? 1 : Math.Clamp(elapsed / Duration, 0, 1);
        step(From + (To - From) * Easing.Apply(Ease, t));
        if (t < 1)
            return;
        IsDone = true;
        onComplete?.Invoke();
    }
}

/// <summary>Starts tweens and steps them once per frame.</summary>
public sealed class Tweens
{
    private readonly List<Tween> running = [];
    private readonly Engine engine;

    internal Tweens(Engine engine) => this.engine = engine;

    public int Count => running.Count;

    /// <summary>A tween of length 0 completes at the next step.</summary>
    public Tween Float(SceneObject? owner, float from, float to, float duration, Action<float> step)
    {
        var tween = new Tween(owner, from, to, duration, step);
        running.Add(tween);
        return tween;
    }

    /// <summary>Tweens an object's scale, as pop-ups do when they appear.</summary>
    public Tween Scale(SceneObject target, Vector3 from, Vector3 to, float duration)
    {
        target.Transform.LocalScale = from;
        return Float(target, 0, 1, duration, t => target.Transform.LocalScale = Vector3.Lerp(from, to, t));
    }

    public void KillAll(SceneObject owner)
    {
        foreach (var tween in running)
            if (tween.Owner == owner)
                tween.Kill();
    }

    internal void StepAll()
    {
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = running[i];
            try
            {
                tween.Advance(engine.Time);
            }
            catch (Exception error)
            {
                tween.Kill();
                engine.ReportFailure($"tween on {tween.Owner?.Name}", error);
            }
        }
        running.RemoveAll(t => t.IsDone);
    }
}

public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InOutSine,
    OutBack,
    InBack,
    OutCubic,
    InCubic,
}

/// <summary>The easing curves of tweens, each mapping 0..1 to 0..1 (the back curves overshoot).</summary>
public static class Easing
{
    private const float Back = 1.70158f;

    public static float Apply(Ease ease, float t) => ease switch
    {
        Ease.InQuad => t * t,
        Ease.OutQuad => 1 - (1 - t) * (1 - t),
        Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - MathF.Pow(-2 * t + 2, 2) / 2,
        Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1) / 2,
        Ease.OutBack => 1 + (Back + 1) * MathF.Pow(t - 1, 3) + Back * MathF.Pow(t - 1, 2),
        Ease.InBack => (Back + 1) * t * t * t - Back * t * t,
        Ease.OutCubic => 1 - MathF.Pow(1 - t, 3),
        Ease.InCubic => t * t * t,
        _ => t,
    };
}
