/// <summary>Easing functions of the form f(start, end, t); each first clamps t to [0, 1].</summary>
public static class Interpolator
{
    public static float LinearPolator(float start, float end, float t) => start + (end - start) * Clamp(t);

    /// <summary>The ease-in-out curve with flat ends: smoothstep.</summary>
    public static float AnimationCurvePolator(float start, float end, float t)
    {
        t = Clamp(t);
        return start + (end - start) * (3 * t * t - 2 * t * t * t);
    }

    /// <summary>There and back: <paramref name="end"/> at t = 0.5, <paramref name="start"/> again at 1.</summary>
    public static float BounceLinearPolator(float start, float end, float t)
    {
        t = Clamp(t);
        var d = end - start;
        return t <= 0.5f ? start + d * 2 * t : end - d * 2 * (t - 0.5f);
    }

    public static float AccelerateInterpolator(float start, float end, float t, float factor) =>
        start + (end - start) * MathF.Pow(Clamp(t), 2 * factor);

    public static float DecelerateInterpolator(float start, float end, float t, float factor) =>
        start + (end - start) * (1 - MathF.Pow(1 - Clamp(t), 2 * factor));

    public static float AccelerateDecelerateInterpolator(float start, float end, float t) =>
        start + (end - start) * (MathF.Cos((Clamp(t) + 1) * MathF.PI) / 2 + 0.5f);

    /// <summary>Backs away from <paramref name="end"/> first, by more the higher the tension.</summary>
    public static float AnticipateInterpolator(float start, float end, float t, float tension)
    {
        t = Clamp(t);
        return start + (end - start) * ((tension + 1) * t * t * t - tension * t * t);
    }

    /// <summary>Goes past <paramref name="end"/> and settles back on it.</summary>
    public static float OvershootInterpolator(float start, float end, float t, float tension)
    {
        var u = Clamp(t) - 1;
        return start + (end - start) * ((tension + 1) * u * u * u + tension * u * u + 1);
    }

    /// <summary>Backs away in the first half and overshoots in the second.</summary>
    public static float AnticipateOvershootInterpolator(float start, float end, float t, float tension, float extraTension)
    {
        t = Clamp(t);
        var d = end - start;
        if (t < 0.5f)
        {
            var b = 2 * t;
            return start + d * 0.5f * ((tension + 1) * b * b * b - tension * b * b);
        }
        var c = 2 * t - 2;
        return start + d * (0.5f * ((extraTension + 1) * c * c * c + extraTension * c * c) + 1);
    }

    /// <summary>Falls onto <paramref name="end"/> and bounces three times; at t = 1 it lies a hair (d × 0.0000545) beyond it.</summary>
    public static float BounceInterpolator(float start, float end, float t)
    {
        t = Clamp(t);
        var b = 1.1226f * t;
        float v;
        if (t < 0.31489f)
            v = Arc(b);
        else if (t < 0.6599f)
            v = Arc(b - 0.54719f) + 0.7f;
        else if (t < 0.85908f)
            v = Arc(b - 0.8526f) + 0.9f;
        else
            v = Arc(b - 1.0435f) + 0.95f;
        return start + (end - start) * v;
    }

    /// <summary>A sine wave of <paramref name="cycle"/> periods around <paramref name="start"/>, of amplitude end - start.</summary>
    public static float CycleInterpolator(float start, float end, float t, int cycle) =>
        start + (end - start) * (float)Math.Sin(2 * Math.PI * cycle * Clamp(t));

    public static float HesitateInterpolator(float start, float end, float t)
    {
        var c = 2 * Clamp(t) - 1;
        return start + (end - start) * 0.5f * (c * c * c + 1);
    }

    /// <summary>Maps t to a time that runs up to 1 at the midpoint and back down to 0.</summary>
    public static float GetBoundTime(float t)
    {
        t = Clamp(t);
        return t <= 0.5f ? 2 * t : 2 - 2 * t;
    }

    // NaN counts as 0, so that a bad time gives the start rather than spreading.
    private static float Clamp(float t) => t > 0 ? MathF.Min(t, 1) : 0;

    /// <summary>One arc of the bounce: a parabola of the fall's steepness.</summary>
    private static float Arc(float x) => 8 * x * x;
}
