/*
 * Checks how an animation state turns elapsed time into bone poses and completion events. Each
 * test sets an animation name, moves the track on with Update, and then reads the skeleton's
 * matrices, the track's times or the names heard through Complete. All share one parsed drawing,
 * but each builds its own skeleton and state, so no pose or time carries over. No engine or clock
 * is involved, which makes the times exact.
 */
using SkiaSharp;

namespace Zunelo.Tests.SkeletonRuntime;

public class AnimationStateTests
{
    // "arm" turns about (50, 50) and eases; "hand", under it, slides at an even speed.
    private static readonly SkeletonData Arm = PictureFiles.Parse(
        PictureFiles.Svg("0 0 100 100",
            """<g data-bone="arm" data-pivot="50 50"><rect id="a" width="1" height="1"/>""",
            """<g data-bone="hand" data-pivot="60 50"><rect id="h" width="1" height="1"/></g></g>"""),
        PictureFiles.Json("""
            {
              "turn": { "duration": 2, "bones": {
                "arm": { "rotate": [[0, 0], [1, 90], [2, 0]] },
                "hand": { "ease": "linear", "move": [[0, 0, 0], [1, 20, 0], [2, 0, 0]] } } },
              "other": { "duration": 1, "bones": {} }
            }
            """));

    /// <summary>
    /// The easing is 3t² - 2t³: at t = 0.25 that is 0.1875 - 0.03125 = 0.15625, so the arm has
    /// turned about 14 degrees of its 90.
    /// </summary>
    [Fact]
    public void BonesEaseBetweenKeysUnlessLinearAndChildrenFollowTheirParent()
    {
        var skeleton = new Skeleton(Arm);
        var state = new AnimationState(skeleton) { AnimationName = "turn" };
        state.Update(0.25f);

        var arm = Arm.FindBone("arm")!;
        var hand = Arm.FindBone("hand")!;
        // Eased: a quarter of the way in time is 0.15625 of the way in angle; clockwise on a y-down screen.
        var angle = 90 * 0.15625f * MathF.PI / 180;
        AssertNear(new SKPoint(50 + 10 * MathF.Cos(angle), 50 + 10 * MathF.Sin(angle)), skeleton.WorldMatrix(arm).MapPoint(60, 50));
        // Linear: 5 units along, then carried round by the arm.
        AssertNear(skeleton.WorldMatrix(arm).MapPoint(65, 50), skeleton.WorldMatrix(hand).MapPoint(60, 50));

        // This brings the track to 1 second, the middle key, where the arm stands at 90 degrees
        // and a point 10 to the right of the pivot lies 10 below it.
        state.Update(0.75f);
        AssertNear(new SKPoint(50, 60), skeleton.WorldMatrix(arm).MapPoint(60, 50));
    }

    [Fact]
    public void ALoopWrapsAndCompletesOncePerCycle()
    {
        var state = new AnimationState(new Skeleton(Arm)) { AnimationName = "turn" };
        var completed = new List<string>();
        state.Complete += entry => completed.Add(entry.Name);

        // The cycle lasts 2 seconds: 1.9 ends none, 2.5 ends one and leaves 0.5 in the next.
        // TrackTime keeps counting across cycles, while AnimationTime wraps.
        state.Update(1.9f);
        Assert.Empty(completed);
        state.Update(0.6f);
        Assert.Equal(["turn"], completed);
        Assert.Equal(2.5f, state.TrackTime, 4);
        Assert.Equal(0.5f, state.Current!.AnimationTime, 4);
        // From 2.5 to 6.5 the track passes the ends at 4 and 6, so a single update must report
        // both.
        state.Update(4f);
        Assert.Equal(3, completed.Count);
    }

    [Fact]
    public void AOneShotCompletesOnceAndHoldsItsLastPose()
    {
        var skeleton = new Skeleton(Arm);
        var state = new AnimationState(skeleton) { Loop = false, AnimationName = "turn" };
        var completed = 0;
        state.Complete += _ => completed++;

        // The track runs to 1.5, 3 and 4.5 seconds. The second update passes the end at 2, and the
        // third must neither report it again nor move the pose, which is the last key's 0 degrees.
        state.Update(1.5f);
        state.Update(1.5f);
        state.Update(1.5f);

        Assert.Equal(1, completed);
        Assert.Equal(2f, state.Current!.AnimationTime);
        AssertNear(new SKPoint(60, 50), skeleton.WorldMatrix(Arm.FindBone("arm")!).MapPoint(60, 50));
    }

    [Fact]
    public void SettingTheSameNameKeepsTheTrackAndAnotherStartsWithTheLoopFlagOfThatMoment()
    {
        var state = new AnimationState(new Skeleton(Arm)) { AnimationName = "turn" };
        state.Update(0.5f);
        // Changing Loop does not touch the running entry, and setting the same name does not
        // restart it; the flag is taken up when another animation starts.
        state.Loop = false;
        state.AnimationName = "turn";
        Assert.Equal((0.5f, true), (state.TrackTime, state.Current!.Loop));

        state.AnimationName = "other";
        Assert.Equal((0f, false), (state.TrackTime, state.Current!.Loop));

        // An unknown name is kept but gives no entry, and updating without one must not throw.
        state.AnimationName = "missing";
        Assert.Equal("missing", state.AnimationName);
        Assert.Null(state.Current);
        state.Update(1);
    }

    [Fact]
    public void AHandlerThatStartsAnotherAnimationHearsNoMoreOfTheOldOne()
    {
        var state = new AnimationState(new Skeleton(Arm)) { AnimationName = "turn" };
        var completed = new List<string>();
        state.Complete += entry =>
        {
            completed.Add(entry.Name);
            state.AnimationName = "other";
        };

        // One update passes the ends at 2, 4 and 6, but the handler switches at the first. The
        // time left over must not run into "other" either, as its 1-second loop would then add its
        // own name to the list.
        state.Update(6.5f);

        Assert.Equal(["turn"], completed);
        Assert.Equal("other", state.Current!.Name);
    }

    /// <summary>
    /// Compares by distance, as the matrices are worked out in floats and do not land exactly on
    /// the expected point.
    /// </summary>
    private static void AssertNear(SKPoint expected, SKPoint actual)
    {
        Assert.True(SKPoint.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
    }
}
