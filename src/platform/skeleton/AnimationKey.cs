namespace Zunelo.Platform;

/// <summary>One key of a bone channel: its time in seconds and its value (Y unused for rotation).</summary>
public readonly record struct AnimationKey(float Time, float X, float Y = 0);

/// <summary>A bone's local motion at one instant, relative to the still pose.</summary>
/// <param name="Rotation">Degrees clockwise on screen (y down).</param>
/// <param name="Move">Offset in view-box units, y down.</param>
public readonly record struct BonePose(float Rotation, Vector2 Move, Vector2 Scale)
{
    public static BonePose Still => new(0, Vector2.Zero, Vector2.One);

    /// <remarks>Whole turns count as still: a fan that spins twice ends where it began.</remarks>
    public bool IsStill(float tolerance = 1e-3f) =>
        MathF.Abs(Wrapped(Rotation)) <= tolerance && Move.Length() <= tolerance && (Scale - Vector2.One).Length() <= tolerance;

    private static float Wrapped(float degrees) => degrees - 360 * MathF.Round(degrees / 360);
}
