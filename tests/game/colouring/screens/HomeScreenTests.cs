/*
 * Checks the home page's topic carousel and the way from it into the game. Cards are filled from
 * the asset catalogue, a tap on a side card centres it, and a tap on the middle one starts the
 * game behind a loading overlay. The centred topic and picture are remembered, both between
 * screens and between two games that share a data folder. Waits after taps and drags let the
 * scrolling settle before the middle card is read.
 */
using HomeS.LoadGameS;

namespace Zunelo.Tests.Colouring.Screens;

public class HomeScreenTests
{
    [Fact]
    public void The_carousel_fills_with_all_eight_topics_once_a_late_catalogue_answers_and_each_card_shows_its_coloured_picture()
    {
        using var game = new ScreensGame();
        game.Host.Step();
        var catalogue = GameAssetManager.instance.findCallBack<GameAssetManagerUpdate>()!;
        var topics = catalogue.topics;
        // Taking the topics away makes the catalogue look as if it had not answered yet. They are
        // kept aside and handed back later as the late answer.
        catalogue.topics = null;
        game.Shell.WaitForScene(GameSetup.HomeScene);
        game.Host.Wait(0.5);
        // Half a second on the home page without topics must leave the carousel empty and still
        // able to fill afterwards.
        Assert.Empty(game.Topics.DataList);

        catalogue.topics = topics;
        game.AtHome();
        Assert.Equal(topics, game.Topics.DataList);
        var farm = game.Card(0);
        Assert.Equal("Farm", farm.tvName!.Value);
        Assert.Equal(1, farm.data!.scale.v, 3);
        Assert.Equal(0.7f, game.Card(1).data!.scale.v, 3);

        game.Host.StepUntil(() => farm.bg!.GetComponentInChildren<SkeletonAnimation>() is not null, what: "the card's picture");
        var picture = farm.bg!.GetComponentInChildren<SkeletonAnimation>()!;
        Assert.Equal("farm/cow", picture.Data!.Name);
        var regions = new List<RegionRenderer>();
        picture.SceneObject.GetComponentsInChildren(regions);
        var block = new PropertyBlock();
        Assert.All(regions, region =>
        {
            region.GetPropertyBlock(block);
            // The colour painted on each region must equal its own fill from the drawing. Clear is
            // the fallback, so a region that was given no colour fails unless its fill is clear as
            // well.
            Assert.Equal(region.Region.Style.Fill, block.GetColor(SkeletonPainter.NewColor, Color.Clear));
        });
    }

    [Fact]
    public void The_rate_button_opens_the_store_page_at_once_without_a_gate_or_a_sound()
    {
        using var game = new ScreensGame();
        game.AtHome();
        var home = game.Find<HomeUI>()!;
        // The count is taken before the tap, so sounds played while starting up do not matter.
        var played = game.Host.Sounds.Played.Count;
        game.Host.Tap(home.btnRate!.SceneObject);
        Assert.Equal("https://play.google.com/store/apps/details?id=" + PopUpRateUI.PackageId, Assert.Single(game.Host.OpenedAddresses));
        Assert.Equal(played, game.Host.Sounds.Played.Count);
        Assert.Null(game.Find<ParentGateUI>());
    }

    [Fact]
    public void A_card_name_follows_the_language_at_once()
    {
        using var game = new ScreensGame();
        game.AtHome();
        // Set while the card is already shown. One frame has to be enough, with no reload of the
        // page.
        Settings.instance.language.v = CommonLibrary.Language.Type.vi;
        game.Host.Step();
        Assert.Equal("Nông trại", game.Card(0).tvName!.Value);
    }

    [Fact]
    public void The_topic_centred_by_a_drag_comes_back_after_a_restart()
    {
        var folder = Directory.CreateTempSubdirectory("zunelo-screens-").FullName;
        try
        {
            // The block disposes the first game before the second opens the same folder, as
            // closing and restarting the program would.
            using (var first = new ScreensGame(folder))
            {
                first.AtHome();
                var from = first.Host.PixelOf(first.Card(1).btnPlay!.SceneObject);
                // Two cards' width to the left, released slowly, so the snap decides.
                first.Host.Drag(from, from - new Vector2(500, 0), 30).Wait(1);
                Assert.Equal(2, first.MiddleTopic);
            }
            using var second = new ScreensGame(folder);
            second.AtHome();
            Assert.Equal(2, second.MiddleTopic);
            Assert.Equal(1, second.Card(2).data!.scale.v, 3);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void On_a_first_run_the_topic_and_the_picture_centred_by_a_tap_are_the_ones_come_back_to()
    {
        using var game = new ScreensGame();
        game.AtHome();
        // This tap centres the side card, and the same card tapped again, now in the middle,
        // enters the game.
        game.Tap(game.Card(1)).Wait(0.4);
        Assert.Equal(1, game.MiddleTopic);
        game.Tap(game.Card(1)).AtGame();
        game.Tap(game.Cell(1)).Wait(0.4);
        Assert.Equal(1, game.MiddlePicture);

        // One Escape is enough here, because the picture was centred but not opened.
        game.Escape().AtHome();
        Assert.Equal(1, game.MiddleTopic);
        game.Tap(game.Card(1)).AtGame();
        Assert.Equal(1, game.MiddlePicture);
    }

    [Fact]
    public void A_side_card_scrolls_to_the_middle_and_the_middle_card_reaches_the_game_no_sooner_than_a_second_after_the_load()
    {
        using var game = new ScreensGame();
        game.AtHome();
        game.Tap(game.Card(1)).Wait(0.4);
        Assert.Equal(1, game.MiddleTopic);
        Assert.Null(game.Overlay);

        game.Tap(game.Card(1));
        var overlay = game.Overlay!;
        // The overlay exists before its load begins, so the clock is started once the operation is
        // there.
        game.Host.StepUntil(() => overlay.asyncOperation is not null);
        var started = game.Now;
        // A second tap while the overlay stands changes nothing.
        game.Tap(game.Card(1));
        game.Shell.WaitForScene(GameSetup.GameScene);
        // The scene may not change before the minimum time has passed. The extra tenth leaves room
        // for the frames around it.
        Assert.InRange(game.Now - started, LoadUI.MinSeconds, LoadUI.MinSeconds + 0.1);
        game.AtGame();
        var topic = (GameUI.UIData)AppDataS.AppLoginUI.UIData.instance.mainUISub.v!;
        Assert.Equal("jungle", topic.getTopicReference()!.Folder);
        // The chosen topic has been handed to the game screen's model, so the manager must not
        // hold on to it.
        Assert.Null(GameAssetManager.instance.choosenTopic);
    }
}
