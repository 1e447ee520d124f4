/*
 * Plays the colouring of one picture from tap to pixels: a tap on a region selects its area, a tap
 * on a palette swatch records a colour for the area's regions in slotDatas, and the region
 * renderers then show it with a growing circle. The tests check both ends of that path, the
 * records in rig.Progress and the drawn state in the property block, the skeleton or the pixels.
 * Waits have to outlast the palette's slide and the half-second reveal before a result is read.
 */
using ColorHolderS.ChooseS;
using ColorHolderS.ChooseS.NormalUIS;
using TapState = ColorHolderS.ChooseS.FinishS.AnimationStateS.NormalUI.UIData.State;

namespace Zunelo.Tests.Colouring.Picture;

public class FillTests
{
    [Theory]
    [InlineData(1f, 0f, 0f, 0, 1f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0, 0f)]
    public void A_base_colour_gives_18_swatches_of_its_saturation_and_value_20_degrees_apart(float r, float g, float b, int h0, float saturation)
    {
        var hues = new int[18];
        var swatches = ColorPartOfSkeleton.Swatches(new Color(r, g, b), hues);
        Assert.Equal(18, swatches.Count);
        // With 18 swatches 20 degrees apart, every sixth one lies 120 degrees further on: from hue
        // 0 the entries 0, 6 and 12 are 0, 120 and 240.
        Assert.Equal([h0, (h0 + 120) % 360, (h0 + 240) % 360], new[] { hues[0], hues[6], hues[12] });
        Assert.All(swatches, s => Assert.Equal(saturation, s.ToHsv().Saturation, 0.001f));
        // Pure red, green and blue can be expected only from the saturated base; a grey has no hue
        // to turn.
        if (saturation > 0)
            Assert.Equal([Color.Red, new Color(0, 1, 0), new Color(0, 0, 1)], new[] { swatches[0], swatches[6], swatches[12] });
        // A hue just under a full turn is truncated, not rounded up.
        ColorPartOfSkeleton.Swatches(Color.FromHsv(359.9f / 360, 1, 1), hues);
        // 359.9 degrees becomes 359, and the next hue wraps: (359 + 20) % 360 = 19.
        Assert.Equal((359, 19), (hues[0], hues[1]));
    }

    [Fact]
    public void A_swatch_fills_every_region_of_the_area_with_a_half_second_reveal_and_a_reset_during_it_ends_white()
    {
        using var rig = new PictureRig();
        rig.Tap("back-spot").Host.Wait(0.6);
        var palette = rig.Palette!;
        var spots = rig.AreaOf("back-spot");
        var baseColour = spots.Owner.GetComponent<ColorPartOfSkeleton>()!.colorPart;
        Assert.Equal(ColorPartOfSkeleton.Swatches(baseColour), palette.DataList.Backing);
        rig.Look("palette-open");

        var swatch = palette.myListAdapter.VisibleCells.First(c => c.ItemIndex == 3);
        rig.Host.Tap(rig.Host.PixelOf(swatch.Object.Children[0]));
        var colour = palette.DataList[3];
        var regions = spots.Owner.Children.Select(c => c.Name).ToList();
        // One tap must record the regions of the whole area, in child order, not only the tapped
        // back-spot.
        Assert.Equal(regions, rig.Progress.slotDatas.vs.Select(s => s.slotName.v));
        Assert.All(rig.Progress.slotDatas.vs, s => Assert.Equal(colour, s.slotColor.v));

        var muzzle = rig.View.renDict["back-spot"];
        var percents = new List<float>();
        // Samples the percentage before each step until it reaches 100; the limit of 40 ends the
        // loop if the reveal does not complete, and the count check then fails.
        for (var i = 0; i < 40 && Percent(muzzle) < 100; i++)
        {
            percents.Add(Percent(muzzle));
            if (i == 12)
                rig.Look("mid-reveal");
            rig.Host.Step();
        }
        // Half a second at about 60 steps a second is 30 samples; the range leaves a few steps of
        // slack.
        Assert.InRange(percents.Count, 27, 32);
        Assert.Equal(percents.Order(), percents);
        // Once the reveal is complete, the fill is also the old colour. Color.Clear is only the
        // fallback for a missing property, so an unset one fails the check.
        Assert.Equal(colour, Block(muzzle).GetColor(SkeletonPainter.OldColor, Color.Clear));
        Assert.All(rig.Progress.slotDatas.vs, s => Assert.False(s.isAnimationFill.v));

        // Fill again and reset while the reveal runs: the reset is drawn last, so it is what stays.
        rig.Host.Wait(0.1);
        rig.Host.Tap(rig.Host.PixelOf(palette.myListAdapter.VisibleCells.First(c => c.ItemIndex == 8).Object.Children[0]));
        rig.Host.Step(5);
        // Writes white straight into the records, five steps into a reveal of about thirty, so two
        // changes compete for the same renderer.
        foreach (var slot in rig.Progress.slotDatas.vs)
            slot.slotColor.v = Color.White;
        rig.Host.Wait(0.6);
        Assert.Equal(Color.White, Block(muzzle).GetColor(SkeletonPainter.NewColor, Color.Clear));
        Assert.Equal(Color.White, Block(muzzle).GetColor(SkeletonPainter.OldColor, Color.Clear));
    }

    [Fact]
    public void A_recolour_grows_the_new_colour_over_white_and_the_old_colour_is_gone_outside_the_circle()
    {
        using var rig = new PictureRig();
        rig.Tap("back-spot").Host.Wait(0.6);
        var palette = rig.Palette!;
        SceneObject swatch(int index) => palette.myListAdapter.VisibleCells.First(c => c.ItemIndex == index).Object.Children[0];
        var (first, second) = (palette.DataList[3], palette.DataList[8]);
        rig.Host.Tap(rig.Host.PixelOf(swatch(3)));
        rig.Host.Wait(0.7);

        var spot = rig.View.renDict["back-spot"];
        var region = spot.Region;
        // The visible point of the region farthest from where the circle starts: the last the new colour reaches.
        var bounds = region.Path.Bounds;
        var far = region.Spot;
        for (var x = bounds.Left; x <= bounds.Right; x += 2)
        {
            for (var y = bounds.Top; y <= bounds.Bottom; y += 2)
            {
                var point = new SkiaSharp.SKPoint(x, y);
                // Clear of the outline: the whole neighbourhood lies in the region.
                var clear = new[] { (-8, 0), (8, 0), (0, -8), (0, 8), (0, 0) }.All(d => region.VisibleContains(new SkiaSharp.SKPoint(x + d.Item1, y + d.Item2)));
                if (clear && SkiaSharp.SKPoint.Distance(point, region.Spot) > SkiaSharp.SKPoint.Distance(far, region.Spot))
                    far = point;
            }
        }
        var box = rig.Colors.colorUI!.ViewBox;
        // View-box y grows downward and local y upward, with the origin at the box's centre: a
        // point 10 right of and 20 below the centre becomes (10, -20).
        var farPixel = rig.ToPixel(spot.SceneObject, new Vector2(far.X - box.MidX, box.MidY - far.Y));
        // The marked area is dotted with markers, so a colour counts as shown when it shows between them.
        bool shows(Vector2 at, Color colour)
        {
            // Tries 49 points, 7 by 7 and 2 pixels apart, and needs one match; a false result
            // therefore means that none of them has the colour.
            for (var dy = -6; dy <= 6; dy += 2)
            {
                for (var dx = -6; dx <= 6; dx += 2)
                {
                    if (Near(colour, rig.Host.PixelAt(at + new Vector2(dx, dy))))
                        return true;
                }
            }
            return false;
        }
        Assert.True(shows(farPixel, first));

        rig.Host.Tap(rig.Host.PixelOf(swatch(8)));
        rig.Host.Step(4);
        // Four steps in, the circle has begun but is far from done; the lower bound 1 also rules
        // out the -1 that Percent gives for a missing property.
        Assert.InRange(Percent(spot), 1, 50);
        Assert.Equal((second, Color.White), (Block(spot).GetColor(SkeletonPainter.NewColor, Color.Clear), Block(spot).GetColor(SkeletonPainter.OldColor, Color.Clear)));
        Assert.True(shows(rig.PixelOf("back-spot"), second), "the circle's middle shows the new colour");
        // White at one sample could lie beside leftover colour, so the check also demands that
        // neither fill colour appears at any of the samples.
        Assert.True(shows(farPixel, Color.White) && !shows(farPixel, first) && !shows(farPixel, second),
            "outside the circle the region shows white, not its old colour, until the circle reaches it");
        rig.Host.Wait(0.6);
        Assert.True(shows(farPixel, second));
    }

    /// <summary>
    /// Compares red, green and blue within 0.03, about 7 steps of 255, and ignores alpha, so that
    /// small rendering differences do not matter.
    /// </summary>
    private static bool Near(Color expected, Color seen) =>
        MathF.Abs(expected.R - seen.R) < 0.03f && MathF.Abs(expected.G - seen.G) < 0.03f && MathF.Abs(expected.B - seen.B) < 0.03f;

    [Fact]
    public void Filling_an_area_again_with_its_own_colour_plays_the_reveal_again_and_leaves_no_reveal_waiting()
    {
        using var rig = new PictureRig();
        rig.Tap("back-spot").Host.Wait(0.6);
        var swatch = rig.Palette!.myListAdapter.VisibleCells.First(c => c.ItemIndex == 3).Object.Children[0];
        var spot = rig.View.renDict["back-spot"];
        rig.Host.Tap(rig.Host.PixelOf(swatch));
        rig.Host.Wait(0.7);
        Assert.Equal(100, Percent(spot));

        rig.Host.Tap(rig.Host.PixelOf(swatch));
        rig.Host.Step(3);
        Assert.InRange(Percent(spot), 0, 50);
        // The circle grows over white, as a first fill does: over its own colour it could not be seen.
        Assert.Equal(Color.White, Block(spot).GetColor(SkeletonPainter.OldColor, Color.Clear));
        // The flag is already cleared while the circle is still growing: it asks for a reveal and
        // does not tell that one is running.
        Assert.All(rig.Progress.slotDatas.vs, s => Assert.False(s.isAnimationFill.v));
        rig.Host.Wait(0.6);
        Assert.Equal(100, Percent(spot));
        Assert.Equal(rig.Palette.DataList[3], Block(spot).GetColor(SkeletonPainter.OldColor, Color.Clear));
    }

    [Fact]
    public void The_picture_is_drawn_whole_once_then_only_what_changes_and_whole_again_for_a_newly_linked_picture()
    {
        using var rig = new PictureRig();
        var view = rig.View.data!;
        var skeleton = rig.View.skeletonAnimation!;
        // The opening has already drawn everything, so the model now stands at Some, which
        // collects single slots to redraw.
        Assert.IsType<ColorUI.UIData.NeedUpdate.Some>(view.needUpdate.v);

        var spot = Record("back-spot", Red);
        rig.Progress.slotDatas.add(spot, false);
        rig.Host.Step();
        Assert.Equal(Red, skeleton.FindSlot("back-spot")!.Color);
        Assert.Empty(((ColorUI.UIData.NeedUpdate.Some)view.needUpdate.v!).slotDatas);

        // A recolouring collected for the old picture is dropped when another picture is linked in the same frame.
        spot.slotColor.v = Blue;
        var other = new ColorData();
        other.colors.v = rig.Colors;
        var progress = new ColorDataS.AlreadyLoad();
        progress.slotDatas.add(Record("muzzle", Blue), false);
        other.state.v = progress;
        // No step has run since the blue change was made, so it is only collected at this point;
        // linking the new record must discard it.
        rig.Holder.colorData.v = new ReferenceData<ColorData>(other);
        rig.Host.Step(2);
        Assert.Equal(Blue, skeleton.FindSlot("muzzle")!.Color);
        // The new record has no back-spot, and the skeleton keeps its red: blue would mean that
        // the old picture's change got through.
        Assert.Equal(Red, skeleton.FindSlot("back-spot")!.Color);
        Assert.IsType<ColorUI.UIData.NeedUpdate.Some>(view.needUpdate.v);
    }

    private static readonly Color Red = new(1, 0, 0, 1);
    private static readonly Color Blue = new(0, 0, 1, 1);

    private static ColorDataS.SlotData Record(string name, Color colour)
    {
        var slot = new ColorDataS.SlotData();
        slot.slotName.v = name;
        slot.slotColor.v = colour;
        return slot;
    }

    [Fact]
    public void The_last_fill_leads_to_the_finished_view_which_reads_the_name_plays_the_action_then_idles()
    {
        using var rig = new PictureRig();
        // Fills the regions outside the muzzle area, choosing by area because an area may hold
        // several regions. One palette tap then completes the picture.
        foreach (var region in rig.View.regionNames.Where(n => rig.AreaOf(n).Owner.Name != "muzzle"))
            rig.Progress.slotDatas.add(new ColorDataS.SlotData { uid = rig.Progress.slotDatas.makeId(), slotName = { v = region }, slotColor = { v = Color.Red } }, false);
        Settings.instance.language.v = CommonLibrary.Language.Type.en;
        rig.Tap("muzzle").Host.Wait(0.6);
        rig.Host.Sounds.Clear();
        rig.Host.Tap(rig.Host.PixelOf(rig.Palette!.myListAdapter.VisibleCells[0].Object.Children[0]));
        rig.Host.StepUntil(() => rig.Holder.chooseUIData.v!.sub.v is FinishUI.UIData, 80);
        var finished = (FinishUI.UIData)rig.Holder.chooseUIData.v!.sub.v!;
        rig.Host.Step(3);
        var heard = rig.Host.Sounds.Played.Select(p => Path.GetFileNameWithoutExtension(p.Clip)).ToList();
        // Other sounds may play in between, but these three must come once each and in this order.
        Assert.Equal(["fill", "done", "en"], heard.Where(n => n is "fill" or "done" or "en"));

        Assert.True(rig.Host.Sounds.Contains("farm/cow/en.ogg"));
        var skeleton = rig.View.skeletonAnimation!;
        Assert.Equal("action", skeleton.AnimationName);
        rig.Look("finished-action");
        rig.Host.StepUntil(() => skeleton.AnimationName == "idle", 400);
        Assert.Equal(TapState.Normal, finished.normalUI.v!.state.v);

        // A tap on the finished picture plays the action again, with its sound.
        rig.Host.Sounds.Clear();
        rig.Tap("body");
        rig.Host.Step();
        Assert.Equal("action", skeleton.AnimationName);
        Assert.True(rig.Host.Sounds.Contains("farm/cow/action.ogg"));
    }

    [Fact]
    public void A_reset_of_a_finished_open_picture_hands_it_back_to_colouring_and_leaves_it_white()
    {
        using var rig = new PictureRig();
        foreach (var region in rig.View.regionNames)
            rig.Progress.slotDatas.add(Record(region, Red), false);
        // The view is picked on opening, so closing and reopening with all regions recorded leads
        // straight to the finished view.
        rig.Close();
        rig.Open();
        var finished = Assert.IsType<FinishUI.UIData>(rig.Holder.chooseUIData.v!.sub.v);
        rig.Host.Wait(0.2);
        Assert.Equal(FinishUI.UIData.AnimationState.Type.Normal, finished.animationState.v!.getType());

        new SceneObject("progress logic").AddComponent<ColorDataS.AlreadyLoadUpdate>().setData(rig.Progress);
        rig.Progress.reset.v = ColorDataS.AlreadyLoad.Reset.Do;
        rig.Host.Step(4);
        Assert.IsType<ColorHolderS.ChooseS.NormalUI.UIData>(rig.Holder.chooseUIData.v!.sub.v);
        Assert.Empty(rig.Progress.slotDatas.vs);
        Assert.Equal(ColorDataS.AlreadyLoad.Reset.None, rig.Progress.reset.v);
        // The records are gone by now, so the white must have been painted on the skeleton itself.
        Assert.All(rig.View.regionNames, name => Assert.Equal(Color.White, rig.View.skeletonAnimation!.FindSlot(name)!.Color));
        Assert.Equal("1", rig.View.skeletonAnimation!.AnimationName);
    }

    /// <summary>
    /// Takes a fresh block on each call, so a result shows the renderer at that moment and must be
    /// fetched again after a step.
    /// </summary>
    private static PropertyBlock Block(RegionRenderer renderer)
    {
        var block = new PropertyBlock();
        renderer.GetPropertyBlock(block);
        return block;
    }

    /// <summary>
    /// The fallback -1 lies outside the range of 0 to 100 and marks a renderer on which no
    /// percentage has been set.
    /// </summary>
    private static float Percent(RegionRenderer renderer) => Block(renderer).GetFloat(SkeletonPainter.RevealPercent, -1);

    [Theory]
    [InlineData("GiaSuc_Pic_Cow", 1)]
    [InlineData("Cow", 0)]
    public void Finishing_a_picture_of_the_older_livestock_set_remembers_it(string oldName, int flag)
    {
        using var rig = new PictureRig();
        rig.Colors.oldName = oldName;
        foreach (var region in rig.View.regionNames.Where(n => rig.AreaOf(n).Owner.Name != "muzzle"))
            rig.Progress.slotDatas.add(new ColorDataS.SlotData { uid = rig.Progress.slotDatas.makeId(), slotName = { v = region }, slotColor = { v = Color.Red } }, false);
        rig.Tap("muzzle").Host.Wait(0.6);
        rig.Host.Tap(rig.Host.PixelOf(rig.Palette!.myListAdapter.VisibleCells[0].Object.Children[0]));
        rig.Host.StepUntil(() => rig.Holder.chooseUIData.v!.sub.v is FinishUI.UIData, 80);
        // DrawDoneGiaSuc_Pic_Cow must hold 1 while DrawDoneCow reads 0, although both pictures
        // were finished in the same way.
        Assert.Equal(flag, rig.Host.Engine.Preferences.GetInt("DrawDone" + oldName));
    }
}
