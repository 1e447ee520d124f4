/*
 * Checks the easing functions of Interpolator by number. The curves that finish on the end value
 * are picked by name and run from 2 to 10, so a mixed-up start, end or span changes the result.
 * They go through one switch that supplies their extra arguments. The bounce and the
 * there-and-back curves are called directly, because they finish a little past the end or back at
 * the start.
 */
namespace Zunelo.Tests.Framework;

public class InterpolatorTests
{
    private const float Start = 2, End = 10;

    /// <summary>
    /// Only curves that land on End within four decimals belong here. BounceInterpolator would give
    /// 2 + 8 * 1.0000545 = 10.000436, which rounds to 10.0004 and fails.
    /// </summary>
    public static TheoryData<string> Reaching => new()
    {
        "Linear", "Curve", "Accelerate", "Decelerate", "AccelerateDecelerate", "Anticipate", "Overshoot", "AnticipateOvershoot", "Hesitate",
    };

    [Theory]
    [MemberData(nameof(Reaching))]
    public void Every_curve_starts_at_start_and_ends_at_end_with_time_clamped(string name)
    {
        // NaN is treated like a time before the start, so a broken time yields the start value and
        // not another NaN.
        foreach (var t in new[] { -3f, -0.01f, 0f, float.NaN })
            Assert.Equal(Start, Curve(name, t), 4);
        foreach (var t in new[] { 1f, 1.01f, 7f })
            Assert.Equal(End, Curve(name, t), 4);
    }

    /// <summary>
    /// Each expected value is 2 + 8 * f(t). For Curve at 0.25, f = 3 * 0.0625 - 2 * 0.015625 =
    /// 0.15625, giving 3.25. Anticipate at 0.5 has f = -0.125 and dips below the start to 1;
    /// Overshoot at 0.5 has f = 1.125 and passes the end at 11.
    /// </summary>
    [Theory]
    [InlineData("Linear", 0.25f, 4)]
    [InlineData("Curve", 0.5f, 6)]
    [InlineData("Curve", 0.25f, 3.25f)]
    [InlineData("Accelerate", 0.5f, 4)]
    [InlineData("Decelerate", 0.5f, 8)]
    [InlineData("AccelerateDecelerate", 0.5f, 6)]
    [InlineData("AccelerateDecelerate", 0.25f, 3.171573f)]
    [InlineData("Hesitate", 0.25f, 5.5f)]
    [InlineData("Anticipate", 0.5f, 1)]
    [InlineData("Overshoot", 0.5f, 11)]
    [InlineData("AnticipateOvershoot", 0.25f, 1.5f)]
    [InlineData("AnticipateOvershoot", 0.75f, 11)]
    public void Curves_take_their_shape_between_the_ends(string name, float t, float expected) =>
        Assert.Equal(expected, Curve(name, t), 4);

    [Fact]
    public void The_bounce_lands_a_hair_beyond_the_end_and_never_leaves_the_range_between()
    {
        Assert.Equal(Start + (End - Start) * 1.0000545f, Interpolator.BounceInterpolator(Start, End, 1), 4);
        Assert.Equal(Start, Interpolator.BounceInterpolator(Start, End, -1));
        Assert.Equal(1.0000545f, Interpolator.BounceInterpolator(0, 1, 5), 6);
        // Each arc ends near the top, so a wrong constant shows as a value out of range or a jump between arcs.
        var last = 0f;
        // Time moves by 0.001 a turn, so the 0.02 limit allows a slope of 20 and still catches a
        // break. As last begins at 0, the first turn also checks that the curve begins near 0.
        for (var i = 0; i <= 1000; i++)
        {
            var v = Interpolator.BounceInterpolator(0, 1, i / 1000f);
            Assert.InRange(v, 0, 1.0003f);
            Assert.True(MathF.Abs(v - last) < 0.02f, $"jump at {i / 1000f}");
            last = v;
        }
    }

    [Fact]
    public void There_and_back_curves_return_to_start()
    {
        Assert.Equal(Start, Interpolator.BounceLinearPolator(Start, End, 0));
        Assert.Equal(End, Interpolator.BounceLinearPolator(Start, End, 0.5f));
        Assert.Equal(6, Interpolator.BounceLinearPolator(Start, End, 0.75f));
        Assert.Equal(Start, Interpolator.BounceLinearPolator(Start, End, 1));
        Assert.Equal(Start, Interpolator.BounceLinearPolator(Start, End, 9));

        foreach (var cycles in new[] { 1, 3 })
        {
            Assert.Equal(Start, Interpolator.CycleInterpolator(Start, End, 0, cycles), 5);
            Assert.Equal(Start, Interpolator.CycleInterpolator(Start, End, 1, cycles), 5);
            Assert.Equal(Start, Interpolator.CycleInterpolator(Start, End, 2, cycles), 5);
        }
        Assert.Equal(End, Interpolator.CycleInterpolator(Start, End, 0.25f, 1), 5);
        // Three cycles have run three quarters of a wave by 0.25 and stand in a trough, one span
        // below the start: 2 - 8 = -6.
        Assert.Equal(Start - (End - Start), Interpolator.CycleInterpolator(Start, End, 0.25f, 3), 4);

        Assert.Equal([0f, 0.5f, 1f, 0.5f, 0f, 0f, 0f], new[] { 0f, 0.25f, 0.5f, 0.75f, 1f, -1f, 2f }.Select(Interpolator.GetBoundTime));
    }

    /// <summary>
    /// The fixed factors here are part of the expected numbers above, so changing one means working
    /// those out again. A name without an arm throws, which fails the test that used it.
    /// </summary>
    private static float Curve(string name, float t) => name switch
    {
        "Linear" => Interpolator.LinearPolator(Start, End, t),
        "Curve" => Interpolator.AnimationCurvePolator(Start, End, t),
        "Accelerate" => Interpolator.AccelerateInterpolator(Start, End, t, 1),
        "Decelerate" => Interpolator.DecelerateInterpolator(Start, End, t, 1),
        "AccelerateDecelerate" => Interpolator.AccelerateDecelerateInterpolator(Start, End, t),
        "Anticipate" => Interpolator.AnticipateInterpolator(Start, End, t, 2),
        "Overshoot" => Interpolator.OvershootInterpolator(Start, End, t, 2),
        "AnticipateOvershoot" => Interpolator.AnticipateOvershootInterpolator(Start, End, t, 2, 3),
        "Hesitate" => Interpolator.HesitateInterpolator(Start, End, t),
        _ => throw new ArgumentException(name),
    };
}
