/*
 * Drives the headless game through taps, swatches, back keys and waits, and checks what the screen
 * shows, what is stored and which sounds played. Most tests open a picture, colour its areas one
 * after another and step until the choose panel holds the finished view; they differ in what is
 * prepared beforehand and examined after it. Every test works in the instance's own temporary
 * folder, which is what carries progress across a restart.
 */
using ColorHolderS.ChooseS.FinishS.AnimationStateS.NormalS;

namespace Zunelo.Tests.Play;

/// <summary>Plays the game from the home page to a finished picture, and finds the colouring again after a restart.</summary>
public class WholeGameTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("zunelo-play-").FullName;

    [Fact]
    public void The_game_screen_makes_markers_ahead_so_a_large_area_takes_them_from_the_pool()
    {
        var game = Game.Start(folder).OpenPicture("farm", "sheep");
        var pool = game.Find<GameUI>()!.blackCirclePool!;
        game.Wait(3);
        // The wait comes first because the pool is filled over time; the counts below are only
        // meaningful from a full pool.
        Assert.Equal(MarkerPoolFiller.Target, pool.Children.Count);

        // The area with the largest spot radius is picked as the one that needs many markers.
        var wool = game.Areas.OrderByDescending(a => a.SpotRadius).First();
        game.TapRegion(wool.Name);
        var shown = game.Find<ColorHolderS.ChooseS.NormalUIS.SelectUI>()!.oldBlackCircles.Count;
        Assert.InRange(shown, 200, MarkerPoolFiller.Target);
        // Markers shown must have left the pool rather than been newly made: with 200 shown,
        // exactly Target minus 200 remain.
        Assert.Equal(MarkerPoolFiller.Target - shown, pool.Children.Count);
        game.Wait(3);
        // Three more seconds show that the filler does not top the pool up while markers are out
        // on loan.
        Assert.Equal(MarkerPoolFiller.Target - shown, pool.Children.Count);
    }

    [Fact]
    public void A_child_colours_the_cow_to_its_end_and_finds_it_again_after_a_restart()
    {
        var game = Game.Start(folder).OpenPicture("farm", "cow");
        var areas = game.Areas.Select(a => a.Name).ToList();
        Assert.Equal(Color.White, game.ColourAt("muzzle"));

        // The swatch index wraps after five, so the sixth area (i = 5) takes swatch 0 again and
        // neighbours in the list get different swatches.
        for (var i = 0; i < areas.Count; i++)
            game.TapRegion(areas[i]).TapSwatch(i % 5).Wait(0.7);

        game.Host.StepUntil(() => game.Open!.data!.chooseUIData.v?.sub.v is ColorHolderS.ChooseS.FinishUI.UIData, 120, "the finished view");
        game.Wait(0.5);
        var heard = game.Host.Sounds.Played.Select(p => Path.GetFileNameWithoutExtension(p.Clip)).ToList();
        // One fill sound for each area proves that every tap and swatch pair took effect once,
        // neither missed nor doubled.
        Assert.Equal(areas.Count, heard.Count(n => n == "fill"));
        Assert.Contains("done", heard);
        Assert.Contains(heard, n => n is "en" or "vi");
        Assert.Equal("action", game.View!.skeletonAnimation!.AnimationName);

        // The first region's stored colour stands for its whole area. It is read before the
        // restart, to be compared with the picture drawn both now and afterwards.
        var chosen = game.Areas.ToDictionary(a => a.Name, a => game.StoredColourOf(a.Regions[0].Name));
        foreach (var (area, colour) in chosen)
        {
            Assert.NotEqual(Color.White, colour);
            Assert.True(game.Shows(area, colour), $"{area} shows {game.ColourAt(area)}, not {colour}");
        }
        // Length throws when the file is missing, so this also proves that the progress reached
        // the disk before the restart.
        Assert.True(new FileInfo(Path.Combine(folder, "files", "35717418.dat")).Length > 8);

        game = game.Escape().Wait(0.5).Escape().Wait(2).Restart();
        game.OpenPicture("farm", "cow");
        foreach (var (area, colour) in chosen)
            Assert.True(game.Shows(area, colour), $"after the restart {area} shows {game.ColourAt(area)}, not {colour}");

        // The reset button makes the picture white again, and the emptied progress is what a restart finds.
        game.Host.Tap(game.Find<GameUI>()!.btnReset!.SceneObject);
        // The picture is judged by its drawn pixels, so the reset gets time to show before they
        // are read.
        game.Wait(1.5);
        foreach (var area in chosen.Keys)
            Assert.True(game.Shows(area, Color.White), $"after the reset {area} shows {game.ColourAt(area)}");
        game = game.Escape().Wait(0.5).Escape().Wait(2).Restart().OpenPicture("farm", "cow");
        // Here the stored colours are read, not the pixels, so old progress that came back from
        // disk would be caught.
        foreach (var area in chosen.Keys)
            Assert.Equal(Color.White, game.StoredColourOf(game.Areas.First(a => a.Name == area).Regions[0].Name));
        game.Dispose();
    }

    [Fact]
    public void A_progress_file_naming_a_region_the_redrawn_picture_no_longer_has_keeps_the_rest_and_the_picture_still_finishes()
    {
        // The crab was redrawn without its shell spots; a file saved before still names them.
        var orange = new Color(1, 0.6f, 0.2f, 1);
        // The file must be in place before the game starts and opens the crab, as it plays the
        // part of an earlier run's save.
        Directory.CreateDirectory(Path.Combine(folder, "files"));
        // The unknown region is written first, so a reader that gave up at it would also lose the
        // body's orange.
        File.WriteAllBytes(Path.Combine(folder, "files", "59375993.dat"),
            ColorDataS.ProgressFile.write([("left-spot", new Color(1, 0, 0, 1)), ("body", orange)]));
        var game = Game.Start(folder).OpenPicture("ocean", "crab");
        Assert.True(game.Shows("body", orange));

        var areas = game.Areas.Select(a => a.Name).ToList();
        // Guards the premise: if the picture had this region, the test would no longer cover an
        // unknown name.
        Assert.DoesNotContain(game.Areas, a => a.Regions.Any(r => r.Name == "left-spot"));
        for (var i = 0; i < areas.Count; i++)
            game.TapRegion(areas[i]).TapSwatch(i % 5).Wait(0.7);
        game.Host.StepUntil(() => game.Open!.data!.chooseUIData.v?.sub.v is ColorHolderS.ChooseS.FinishUI.UIData, 120, "the finished view");
        game.Dispose();
    }

    [Fact]
    public void A_picture_without_its_spoken_names_says_the_game_screens_cheer_when_finished()
    {
        using var game = Game.Start(folder).OpenPicture("farm", "cow");
        // The names are removed from the record of the picture already open, before it is
        // finished, so the finish finds no spoken name in either language.
        var record = game.Open!.data!.colorData.v.data!;
        (record.colors.v!.readEN, record.colors.v.readVN) = (null, null);
        var progress = (ColorDataS.AlreadyLoad)record.state.v!;
        // All areas but the muzzle get red straight into the progress, which leaves a single tap
        // and swatch to complete the picture.
        foreach (var region in game.Areas.Where(a => a.Name != "muzzle").SelectMany(a => a.Regions))
            progress.slotDatas.add(new ColorDataS.SlotData { uid = progress.slotDatas.makeId(), slotName = { v = region.Name }, slotColor = { v = Color.Red } }, false);

        game.TapRegion("muzzle").TapSwatch(2);
        game.Host.StepUntil(() => game.Open!.data!.chooseUIData.v?.sub.v is ColorHolderS.ChooseS.FinishUI.UIData, 120, "the finished view");
        game.Wait(0.5);
        Assert.True(game.Host.Sounds.Contains("cheer"), string.Join(", ", game.Host.Sounds.Played.Select(p => p.Clip)));
    }

    [Theory]
    [InlineData(CommonLibrary.Language.Type.en, "tutorial-en")]
    [InlineData(CommonLibrary.Language.Type.vi, "tutorial-vi")]
    public void The_hand_shows_once_a_run_over_a_finished_picture_kept_open_four_seconds_and_a_tap_takes_it_away(
        CommonLibrary.Language.Type language, string voice)
    {
        using var game = Game.Start(folder);
        game.Host.Engine.MakeCurrent();
        // Set before the picture opens, so that the hand's voice is chosen in this language.
        Settings.instance.language.v = language;
        game.OpenPicture("farm", "cow");
        var areas = game.Areas.Select(a => a.Name).ToList();
        for (var i = 0; i < areas.Count; i++)
            game.TapRegion(areas[i]).TapSwatch(i % 5).Wait(0.7);
        game.Host.StepUntil(() => game.Open!.data!.chooseUIData.v?.sub.v is ColorHolderS.ChooseS.FinishUI.UIData, 120, "the finished view");
        var preferences = game.Host.Engine.Preferences;
        var tutorials = game.Find<GameUI>()!.tutorialContainer!;
        // Searches afresh at each call, because the hand comes and goes; null means none is shown.
        TutorialUI? Hand() => tutorials.GetComponentInChildren<TutorialUI>();

        // Closed before its four seconds, the finished picture shows no hand and stores nothing.
        game.Wait(2).Escape().Wait(5);
        // The picture was open for 2 seconds, then closed for 5, so a timer that outlived the
        // closing would have fired by now.
        Assert.Equal(0, preferences.GetInt(StringDefine.SHOW_HAND_TUTORIAL, 0));
        Assert.Null(Hand());

        game.OpenPicture("farm", "cow").Wait(3.2);
        // At 3.2 seconds it is still too early; one second more makes 4.2, just past the limit.
        Assert.Null(Hand());
        // Emptied here so that the voice found below must have played within the last second,
        // together with the hand.
        game.Host.Sounds.Clear();
        game.Wait(1);
        Assert.NotNull(Hand());
        Assert.Contains(game.Host.Sounds.Played, p => Path.GetFileNameWithoutExtension(p.Clip) == voice);
        Assert.Equal(1, preferences.GetInt(StringDefine.SHOW_HAND_TUTORIAL, 0));

        // The tap lands on the picture, not on the hand, and must still remove it.
        game.TapRegion("body");
        Assert.Null(Hand());

        // Later in the same run a finished picture shows none.
        game.Escape().Wait(1).OpenPicture("farm", "cow").Wait(5);
        // Five seconds is past the limit that brought the hand before, so only its having been
        // shown already keeps it away.
        Assert.Null(Hand());
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
