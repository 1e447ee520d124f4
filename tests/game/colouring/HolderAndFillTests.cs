/*
 * Steps a headless engine frame by frame to check how a picture cell opens and closes, and how
 * fills take a picture from rest to finished. The first test binds a bare ColorHolder.UIData to
 * HolderDriver; the others build an OpenPicture, whose SelectDriver runs the fill and finish
 * logic. A test sets model values, advances fx.Host and then reads the state objects. The
 * EngineFixture is made before the scene objects and disposed when the test ends.
 */
using ColorHolderS.ChooseS;
using ColorHolderS.StateS;
using Zunelo.Tests.Platform;
using static ColorHolderS.ChooseS.NormalUIS.SelectUI.UIData.FillState;
using Waiting = ColorHolderS.ChooseS.FinishS.AnimationStateS.None;

namespace Zunelo.Tests.Colouring;

public class HolderAndFillTests
{
    [Fact]
    public void Opening_waits_for_the_scale_and_opens_one_frame_after_its_last_increment_then_closing_closes()
    {
        using var fx = new EngineFixture();
        var holder = new ColorHolder.UIData { uid = 1 };
        // At scale 0.85 five frames leave the clock at 0, while at 0.95 below it runs, so the
        // threshold lies between those two values.
        holder.scale.v = 0.85f;
        new SceneObject("cell").AddComponent<HolderDriver>().setData(holder);
        var opening = holder.state.newOrOld<Opening>();
        holder.state.v = opening;
        fx.Host.Step(5);
        Assert.Equal(0, opening.time.v);

        holder.scale.v = 0.95f;
        // StepUntil stops on the frame that brings the clock to its duration, and the state is
        // still Opening there. The switch to Choose needs the extra Step.
        fx.Host.StepUntil(() => opening.time.v >= opening.duration.v, 40);
        Assert.Same(opening, holder.state.v);
        fx.Host.Step();
        Assert.IsType<Choose>(holder.state.v);

        // Closing from part way through runs only for what is left.
        var closing = new Closing { uid = holder.state.makeId() };
        closing.time.v = 0.2f;
        holder.state.v = closing;
        holder.scale.v = 0.7f;
        fx.Host.Step(6);
        // Starting from 0.2, six frames must not finish the closing and at most three more must,
        // with the clock ending no more than 1/60 above 0.3.
        Assert.Same(closing, holder.state.v);
        fx.Host.StepUntil(() => holder.state.v is ColorHolderS.StateS.None, 3);
        Assert.InRange(closing.time.v, 0.3f, 0.3f + 1 / 60f);
    }

    [Fact]
    public void A_fill_writes_a_record_per_region_of_the_area_and_rests_or_finishes_after_half_a_second()
    {
        using var fx = new EngineFixture();
        var picture = new OpenPicture();
        picture.Fill(picture.Body, Color.Red);
        fx.Host.Step();
        Assert.Equal("body-left=1,0,0,1 body-right=1,0,0,1", ProgressDriver.Dump(picture.Progress));
        Assert.All(picture.Progress.slotDatas.vs, s => Assert.True(s.isAnimationFill.v));
        // One frame and 0.45 s leave the fill running and 0.1 s more ends it, which brackets the
        // half second. The spots are still uncoloured, so it ends in Normal and not in Finish.
        fx.Host.Wait(0.45);
        Assert.IsType<Fill>(picture.Select.fillState.v);
        fx.Host.Wait(0.1);
        Assert.IsType<Normal>(picture.Select.fillState.v);

        // Another colour changes the same records in place.
        var first = picture.Progress.slotDatas.vs[0];
        picture.Fill(picture.Body, Color.Black);
        fx.Host.Wait(0.6);
        Assert.Same(first, picture.Progress.slotDatas.vs[0]);
        Assert.Equal("body-left=0,0,0,1 body-right=0,0,0,1", ProgressDriver.Dump(picture.Progress));

        // The last area finishes the picture, and half a second later the finished view takes over.
        picture.Fill(picture.Spots, Color.Red);
        fx.Host.Wait(0.55);
        var finish = Assert.IsType<Finish>(picture.Select.fillState.v);
        fx.Host.StepUntil(() => finish.time.v >= finish.duration.v, 40);
        fx.Host.Step();
        var finished = Assert.IsType<FinishUI.UIData>(picture.Holder.chooseUIData.v!.sub.v);
        // The flag is true because a fill finished the picture just now; a picture opened already
        // finished gets false, as the last test checks.
        Assert.True(Assert.IsType<Waiting>(finished.animationState.v).isClickAfterFinish.v);
    }

    [Fact]
    public void A_fill_without_loaded_progress_writes_nothing_and_returns_to_rest()
    {
        using var fx = new EngineFixture();
        // OpenPicture binds no logic to the record, so it stays in Load and the fill has no slot
        // list to write to.
        var picture = new OpenPicture(progressLoaded: false);
        picture.Fill(picture.Body, Color.Red);
        fx.Host.Wait(0.6);
        Assert.IsType<ColorDataS.Load>(picture.Record.state.v);
        Assert.IsType<Normal>(picture.Select.fillState.v);
    }

    [Fact]
    public void The_opened_picture_chooses_its_view_once_by_whether_the_picture_is_finished()
    {
        using var fx = new EngineFixture();
        var picture = new OpenPicture();
        foreach (var region in new[] { "body-left", "body-right", "spot" })
            ProgressDriver.Add(picture.Progress, region, Color.Red);
        Assert.True(ColorHolder.UIData.isFinish(picture.Select));
        // A pending reset makes the picture count as unfinished even though its three records
        // remain. The test sets it back by hand, as no progress logic runs here to clear it.
        picture.Progress.reset.v = ColorDataS.AlreadyLoad.Reset.Do;
        Assert.False(ColorHolder.UIData.isFinish(picture.Select));
        picture.Progress.reset.v = ColorDataS.AlreadyLoad.Reset.None;

        var opened = new ColorHolderS.ChooseUI.UIData();
        picture.Holder.chooseUIData.v = opened;
        new SceneObject("choose").AddComponent<ColorHolderS.ChooseUI>().setData(opened);
        fx.Host.Step();
        var finished = Assert.IsType<FinishUI.UIData>(opened.sub.v);
        Assert.False(Assert.IsType<Waiting>(finished.animationState.v).isClickAfterFinish.v);

        // Without this record the picture is no longer finished, yet the view must stay the same
        // object.
        picture.Progress.slotDatas.remove(0, 1);
        fx.Host.Step(2);
        Assert.Same(finished, opened.sub.v);
    }
}
