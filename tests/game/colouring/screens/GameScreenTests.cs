/*
 * Drives the picture carousel of the game screen through real taps, keys and window changes, then
 * reads the cells' state and geometry. A picture goes from None through Opening to Choose when
 * tapped in the middle, and back through Closing to None on Escape. These changes take time, so a
 * test checks the passing state right after the input and the settled one after a wait. Most tests
 * begin in StartGame, with the farm topic's first picture in the middle.
 */
using ColorHolderS.StateS;

namespace Zunelo.Tests.Colouring.Screens;

public class GameScreenTests
{
    /// <summary>
    /// Goes through the home page as a player would, by tapping the first card. The caller owns the
    /// returned game and must dispose it.
    /// </summary>
    private static ScreensGame StartGame()
    {
        var game = new ScreensGame();
        game.AtHome().Tap(game.Card(0));
        return game.AtGame();
    }

    [Fact]
    public void The_middle_picture_is_full_size_and_its_neighbours_seventy_percent_from_the_first_frame()
    {
        using var game = new ScreensGame();
        game.AtHome().Tap(game.Card(0));
        game.Shell.WaitForScene(GameSetup.GameScene);
        // AtGame would also wait for the pictures to appear. Stopping as soon as the list holds
        // its eight entries catches the sizes before later frames could correct them.
        game.Host.StepUntil(() => game.Find<ColorAdapter>() is { DataList.Count: 8 });
        Assert.Equal(1, game.Cell(0).data!.scale.v, 3);
        Assert.Equal(0.7f, game.Cell(1).data!.scale.v, 3);
        Assert.Equal(0.7f, game.Cell(1).contentContainer!.Transform.LocalScale.X, 3);
        // Neighbours stay one full item apart although the side picture is drawn at 0.7, because
        // the scale is applied to the content and not to the cell's width.
        Assert.Equal(ColorAdapterItemSizeUpdate.DefaultItemSize,
            game.Cell(1).Transform.Position.X - game.Cell(0).Transform.Position.X, 1);
    }

    [Fact]
    public void A_tap_on_a_side_picture_scrolls_it_to_the_middle_and_a_tap_on_the_middle_one_opens_it_and_locks_dragging()
    {
        using var game = StartGame();
        var cow = game.Cell(1);
        game.Tap(cow);
        // The first tap merely starts the scroll; the cell's state must not move, or the picture
        // would open from the side.
        Assert.IsType<None>(cow.data!.state.v);
        game.Wait(0.4);
        Assert.Equal(1, game.MiddlePicture);
        Assert.Equal(1, cow.data.scale.v, 3);

        game.Tap(cow);
        Assert.IsType<Opening>(cow.data.state.v);
        // Dragging is locked from the moment of opening, before the picture has reached its full
        // size.
        Assert.False(game.Pictures.myListAdapter.DragEnabled);
        // Another tap while it opens changes nothing.
        game.Tap(cow).Wait(0.5);
        Assert.IsType<Choose>(cow.data.state.v);
        Assert.NotNull(cow.data.chooseUIData.v);
        Assert.Equal(ColorHolderScaleUpdate.OpenScale, cow.contentContainer!.Transform.LocalScale.X, 4);
        Assert.Equal(0, cow.bg!.Alpha);
        var canvas = game.Find<Canvas>()!.Transform.Size.X;
        // The cell itself grows to the canvas width and sits at zero, the middle, so no neighbour
        // remains beside the open picture.
        Assert.Equal(canvas, cow.Transform.Size.X, 1);
        Assert.Equal(0, cow.Transform.Position.X, 1);
    }

    [Theory]
    [InlineData(960, 720)]
    [InlineData(1680, 720)]
    public void An_open_picture_stays_full_width_and_in_the_middle_when_the_window_changes_shape(int width, int height)
    {
        using var game = StartGame();
        var sheep = game.Cell(0);
        game.Tap(sheep).Wait(0.5);
        Assert.IsType<Choose>(sheep.data!.state.v);

        game.Host.Resize(width, height);
        game.Host.Step(2);
        // The canvas is measured after the resize, since its width may change with the window's
        // shape.
        var canvas = game.Find<Canvas>()!.Transform.Size.X;
        Assert.Equal(canvas, sheep.Transform.Size.X, 1);
        Assert.Equal(0, sheep.Transform.Position.X, 1);
        Assert.Equal(width / 2f, game.Host.PixelOf(sheep.SceneObject).X, 1);
        // The end margins follow the width too, so the first and last pictures can still stand in the middle.
        Assert.Equal((int)((canvas - ColorAdapterItemSizeUpdate.DefaultItemSize) / 2), game.Pictures.myListAdapter.PaddingStart);
    }

    [Fact]
    public void Escape_closes_the_open_picture_and_a_second_escape_goes_home()
    {
        using var game = StartGame();
        var sheep = game.Cell(0);
        game.Tap(sheep).Wait(0.5);
        Assert.IsType<Choose>(sheep.data!.state.v);

        game.Escape();
        Assert.IsType<Closing>(sheep.data.state.v);
        // The second Escape is pressed after closing has finished, when no open picture is left to
        // take the key.
        game.Wait(0.4);
        Assert.IsType<None>(sheep.data.state.v);
        Assert.Null(sheep.data.chooseUIData.v);
        Assert.True(game.Pictures.myListAdapter.DragEnabled);
        Assert.Equal(ColorAdapterItemSizeUpdate.DefaultItemSize, sheep.Transform.Size.X, 1);
        Assert.Equal(GameSetup.GameScene, game.Shell.ActiveScene);

        game.Escape();
        Assert.NotNull(game.Overlay);
        game.AtHome();
        Assert.IsType<HomeUI.UIData>(AppDataS.AppLoginUI.UIData.instance.mainUISub.v);
    }

    [Fact]
    public void A_cell_taken_back_for_another_picture_never_shows_the_old_one()
    {
        using var game = StartGame();
        var list = game.Pictures.myListAdapter;
        list.SmoothScrollTo(7, 1.5f);
        var shownAgain = 0;
        // Each frame of the scroll is checked and not just its end, because a stale picture in a
        // reused cell might be visible for a single frame.
        for (var frame = 0; frame < 120; frame++)
        {
            game.Host.Step();
            foreach (var cell in game.ShownCells)
            {
                var record = cell.data!.colorData.v.data!;
                Assert.Same(game.Pictures.DataList[cell.data.itemIndex.v], record);
                var picture = cell.contentContainer!.GetComponentInChildren<SkeletonAnimation>();
                // A cell may be hidden or empty while its picture loads. What it may not do is
                // show a picture that belongs to another record.
                if (!cell.contentContainer.ActiveSelf || picture is null)
                    continue;
                Assert.Same(record.colors.v!.colorUI, picture.Data);
                // Counts pictures seen from the fifth on, so the test cannot pass merely because
                // the cells stayed empty through the scroll.
                if (cell.data.itemIndex.v >= 4)
                    shownAgain++;
            }
        }
        Assert.True(shownAgain > 0);
        Assert.True(game.Pictures.data!.holders.vs.Count < 8, "the far pictures are shown in cells taken back");
        Assert.Equal(7, game.MiddlePicture);
    }

    [Fact]
    public void A_topic_that_loads_after_the_carousel_first_looked_still_fills_it()
    {
        using var game = new ScreensGame();
        // Straight to the game: its default topic is not loaded when the carousel first draws.
        game.Engine.Scenes.Load(GameSetup.GameScene);
        game.Host.Step();
        // Confirms the situation the test needs: the carousel has drawn once with nothing in it.
        Assert.Empty(game.Pictures.DataList);
        game.AtGame();
        Assert.Equal(8, game.Pictures.DataList.Count);
        Assert.Equal("farm/sheep", game.Pictures.DataList[0].assetReference.v!.Folder);
    }

    [Fact]
    public void The_next_button_of_a_finished_picture_closes_it_glides_to_the_following_one_and_opens_that()
    {
        using var game = StartGame();
        var view = game.Find<GameUI>()!;
        var sheep = game.Cell(0);
        game.Tap(sheep).Wait(0.5);
        Assert.False(view.btnNext!.SceneObject.ActiveSelf);
        // Every region coloured and the finished view's model, as the fill leaves them after the last colour.
        var progress = (ColorDataS.AlreadyLoad)sheep.data!.colorData.v.data!.state.v!;
        // Colours the regions directly in the progress record, which spares the test a tap on each
        // one. The finish model set afterwards is what a real last colour would leave.
        foreach (var region in sheep.data.colorUI.v!.findCallBack<ColorUI>()!.regionNames.ToList())
        {
            var slot = new ColorDataS.SlotData { uid = progress.slotDatas.makeId() };
            slot.slotName.v = region;
            slot.slotColor.v = Theme.Coral;
            progress.slotDatas.add(slot, false);
        }
        sheep.data.chooseUIData.v!.sub.v = new ColorHolderS.ChooseS.FinishUI.UIData();
        // The buttons are checked after a frame, which gives the view time to react to the changed
        // model.
        game.Host.Step();
        Assert.True(view.btnNext.SceneObject.ActiveSelf);
        Assert.True(view.btnReset!.SceneObject.ActiveSelf);
        Assert.False(view.btnSetting!.SceneObject.ActiveSelf);

        game.Host.Tap(view.btnNext.SceneObject);
        Assert.IsType<Closing>(sheep.data.state.v);
        var next = game.Pictures.data!.next.v!;
        // Closing the sheep and moving on begin together, so both states are checked before any
        // further frame is run.
        Assert.IsType<ColorAdapterS.Next.State.Move>(next.state.v);
        game.Host.StepUntil(() => game.ShownCells.Any(c => c.data!.itemIndex.v == 1 && c.data.state.v is Choose), 120, "the cow to open");
        Assert.Equal(1, game.MiddlePicture);
        Assert.IsType<None>(sheep.data.state.v);
        // One more frame lets the move return to None after the cow has opened. The cow is
        // unfinished, so the next button is hidden again.
        game.Host.Step();
        Assert.IsType<ColorAdapterS.Next.State.None>(next.state.v);
        Assert.False(view.btnNext.SceneObject.ActiveSelf);
    }
}
