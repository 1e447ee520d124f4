/*
 * Damages content files on disk and checks that the game drops just what it cannot read and keeps
 * the rest playable. The first test runs a whole headless game over a copied content folder: one
 * picture fails when the topic is read, another when its drawing is loaded, so the count falls in
 * two stages. The other two tests call TopicList.Read directly on tiny hand-made folders, one with
 * JSON that cannot be parsed and one with JSON that parses but has the wrong shape. The damage
 * must be written before the game or the read starts.
 */
using ColorDataS;

namespace Zunelo.Tests.Colouring.Screens;

public class BrokenPictureTests
{
    [Fact]
    public void Pictures_whose_files_are_damaged_are_left_out_and_their_topic_plays_with_the_others_coloured_ones_too()
    {
        var content = Directory.CreateTempSubdirectory("zunelo-content-").FullName;
        var data = Directory.CreateTempSubdirectory("zunelo-broken-").FullName;
        try
        {
            // The damage below is done to this copy, so the content shared with other tests stays
            // whole.
            TestFolders.Copy(GameContent.Locate().Root, content);
            // The farm's card picture, cut off inside its description.
            var cow = Path.Combine(content, "pictures/farm/cow/picture.json");
            // The range keeps the first 100 characters and would throw if the description were
            // shorter.
            File.WriteAllText(cow, File.ReadAllText(cow)[..100]);
            // The farm's first picture, whose drawing is cut off: only loading the picture finds that out.
            var sheep = Path.Combine(content, "pictures/farm/sheep/picture.svg");
            File.WriteAllText(sheep, File.ReadAllText(sheep)[..3000]);
            Directory.CreateDirectory(Path.Combine(data, "files"));
            // Progress for the goat, one region in red, must be in the folder before the game
            // starts. Reading it back at the end shows that broken neighbours do not disturb a
            // sound picture's saved colours.
            File.WriteAllBytes(Path.Combine(data, "files/61014412.dat"), ProgressFile.write([("body", Color.Red)]));

            // Loads are read on a thread of their own, as in the window, where no engine is current.
            static void elsewhere(Action work)
            {
                // Join holds the caller until the work is done, so loads keep a fixed order while
                // still running on a thread without a current engine.
                var thread = new Thread(() => work());
                thread.Start();
                thread.Join();
            }
            using var game = new ScreensGame(data, new HeadlessOptions { Content = new ContentStore(content, GameContent.FontFile), Background = elsewhere });
            game.AtHome();
            var farm = game.Card(0);
            var topic = farm.data!.topic.v!;
            // Eight farm pictures less the cow make seven. The sheep still counts here, because
            // its description is whole and its drawing has not been loaded yet.
            Assert.Equal(7, topic.colors.Count);
            Assert.DoesNotContain(topic.colors, c => c.Folder == "farm/cow");
            // The card shows the first picture that plays in place of the broken ones.
            game.Host.StepUntil(() => farm.bg!.FindChild("picture") is not null, what: "the farm card's picture");
            // The card's own picture, the cow, and the topic's first, the sheep, are both broken,
            // so the choice falls on the goat.
            Assert.Equal("farm/goat", CardPicture.ReferenceOf(topic)!.Folder);
            Assert.Single(game.Host.LogLines, l => l.Line.Contains("farm/cow"));
            // One line for the sheep as well, the loader's, which says why.
            var sheepLine = Assert.Single(game.Host.LogLines, l => l.Line.Contains("farm/sheep"));
            Assert.Contains("picture.svg", sheepLine.Line);

            game.Tap(farm).AtGame();
            // Loading the sheep's drawing fails now, which takes the list from seven to six after
            // the game screen is already up.
            game.Host.StepUntil(() => game.Pictures.DataList.Count == 6, what: "the carousel without the sheep");
            Assert.DoesNotContain(game.Pictures.DataList.Backing, d => d.assetReference.v!.Folder == "farm/sheep");
            Assert.All(game.ShownCells, c => Assert.True(c.contentContainer!.ActiveSelf));
            var goat = game.Pictures.DataList.Backing.Single(d => d.assetReference.v!.Folder == "farm/goat");
            // The goat's place is looked up in the shortened list, because cells are found by
            // their current index and leaving out pictures shifts it.
            game.Tap(game.Cell(game.Pictures.DataList.Backing.IndexOf(goat)));
            game.Host.StepUntil(() => goat.state.v is AlreadyLoad, what: "the goat's progress");
            Assert.Equal(Color.Red, ((AlreadyLoad)goat.state.v!).slotDatas.vs.Single(s => s.slotName.v == "body").slotColor.v);

            // Back home the topic is read again, and the log is not told twice.
            game.Escape().Wait(0.5).Escape();
            game.AtHome();
            Assert.Single(game.Host.LogLines, l => l.Line.Contains("farm/cow"));
            Assert.Single(game.Host.LogLines, l => l.Line.Contains("farm/sheep"));
        }
        finally
        {
            // The game is declared inside the try block, so it is disposed before its folders are
            // deleted.
            Directory.Delete(content, recursive: true);
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void A_damaged_topic_file_leaves_out_that_topic_and_the_home_page_keeps_the_others()
    {
        // The fixture must stand before the read, since the log line checked below is taken from
        // its host.
        using var fx = new Zunelo.Tests.Platform.EngineFixture();
        var content = Directory.CreateTempSubdirectory("zunelo-topics-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(content, "pictures/farm"));
            Directory.CreateDirectory(Path.Combine(content, "pictures/jungle"));
            File.WriteAllText(Path.Combine(content, TopicList.FileName), """["jungle", "farm"]""");
            // The text stops inside a string, so it cannot be parsed at all. That costs the whole
            // topic, unlike the cases of the next test, which keep theirs.
            File.WriteAllText(Path.Combine(content, "pictures/jungle/topic.json"), """{ "guid": "0123""");
            File.WriteAllText(Path.Combine(content, "pictures/farm/topic.json"), """{ "guid": "0a2e18ca24e24a0cb6d735c45514c63f" }""");

            var topics = TopicList.Read(new ContentStore(content, GameContent.FontFile));
            Assert.Equal(["farm"], topics.Select(t => t.Folder));
            Assert.Single(fx.Host.LogLines, l => l.Line.Contains("jungle"));
        }
        finally
        {
            Directory.Delete(content, recursive: true);
        }
    }

    [Theory]
    [InlineData("""["0123"]""", "")]
    [InlineData("""{ "guid": "0123\ud800" }""", "")]
    [InlineData("""{ "guid": "0a2e18ca24e24a0cb6d735c45514c63f", "\udc00": 0 }""", "0a2e18ca24e24a0cb6d735c45514c63f")]
    public void A_topic_file_that_is_no_object_or_holds_half_a_character_reads_like_one_without_the_key(string damaged, string guid)
    {
        using var fx = new Zunelo.Tests.Platform.EngineFixture();
        var content = Directory.CreateTempSubdirectory("zunelo-topics-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(content, "pictures/farm"));
            Directory.CreateDirectory(Path.Combine(content, "pictures/jungle"));
            // The third folder name is itself half a surrogate pair and must drop out of the list
            // without taking the two good names with it.
            File.WriteAllText(Path.Combine(content, TopicList.FileName), """["jungle", "farm", "\ud800"]""");
            File.WriteAllText(Path.Combine(content, "pictures/jungle/topic.json"), damaged);
            File.WriteAllText(Path.Combine(content, "pictures/farm/topic.json"), """{ "guid": "1b2e18ca24e24a0cb6d735c45514c63f" }""");

            var topics = TopicList.Read(new ContentStore(content, GameContent.FontFile));
            // Comparing pairs in sequence also checks that topics keep the order of the list file,
            // jungle before farm.
            Assert.Equal([("jungle", guid), ("farm", "1b2e18ca24e24a0cb6d735c45514c63f")], topics.Select(t => (t.Folder, t.AssetGUID)));
        }
        finally
        {
            Directory.Delete(content, recursive: true);
        }
    }
}
