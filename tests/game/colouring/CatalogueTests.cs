/*
 * Loads the real shipped content through the catalogue and checks which topic it preloads for the
 * home screen. The first test goes down in two stages, since the topics have to be loaded before
 * their lists of pictures are known. The second sets a stored choice and looks at the preload that
 * follows. Both need the GameAssetManagerUpdate component, which holds the topic list and drives
 * the loads.
 */
using CommonLibrary.AssetBunbleS;
using Zunelo.Tests.Platform;

namespace Zunelo.Tests.Colouring;

public class CatalogueTests
{
    [Fact]
    public void Every_shipped_topic_and_every_drawn_picture_loads_through_the_catalogue()
    {
        using var fx = new EngineFixture();
        var catalogue = GameAssetManager.instance;
        var update = new SceneObject("catalogue").AddComponent<GameAssetManagerUpdate>();
        var content = fx.Engine.Services.Content;
        var topics = update.topics!;
        // A fixed count, so adding or removing a shipped topic means changing this number too.
        Assert.Equal(8, topics.Length);
        Assert.All(topics, t => Assert.Matches("^[0-9a-f]{32}$", t!.AssetGUID));

        catalogue.getAndSetHomePreloadTopic();
        Assert.Same(topics[0], catalogue.homePreloadTopic);
        var topicRegistry = catalogue.topicReferenceManager.v!;
        // The test registers itself as the user, which keeps the topics loaded while they are read
        // below.
        foreach (var topic in topics)
            topicRegistry.add(topic, this);
        // Waits only until no entry is loading. A failed load ends the wait too and is caught by
        // the null check in the loop.
        fx.Host.StepUntil(() => topicRegistry.assetReferenceDatas.dict.Values.All(e => e.state.v is not Load<TopicScriptable>), 20);
        var pictures = new List<AssetReference>();
        foreach (var reference in topics)
        {
            var topic = topicRegistry.getAsset(reference);
            Assert.NotNull(topic);
            // The asset carries its own GUID, which has to match the reference it was loaded by; a
            // mix-up of files would show here.
            Assert.Equal(reference!.AssetGUID, topic.guid);
            Assert.NotEmpty(topic.nameVI);
            Assert.NotEmpty(topic.colors);
            pictures.AddRange(topic.colors);
        }

        var pictureRegistry = catalogue.colorsReferenceManager.v!;
        foreach (var picture in pictures)
            pictureRegistry.add(picture, this);
        fx.Host.StepUntil(() => pictureRegistry.assetReferenceDatas.dict.Values.All(e => e.state.v is not Load<Colors>), 200);
        var ids = new HashSet<int>();
        foreach (var picture in pictures)
        {
            // Whether the drawing file exists decides what to expect, so a drawn picture that
            // fails to load is an error, and so is a missing one that seems to load.
            var drawn = content.Exists($"pictures/{picture.Folder}/{SkeletonLoader.DrawingFile}");
            var colors = pictureRegistry.getAsset(picture);
            // A picture still being drawn fails on its own; the others play.
            Assert.Equal(drawn, colors is not null);
            if (colors is null)
                continue;
            Assert.Equal(picture.AssetGUID, colors.guid);
            // HashSet.Add returns false for a value it already holds, which makes a repeated id
            // fail with the picture's folder in the message.
            Assert.True(ids.Add(colors.id), $"{picture.Folder} shares its id");
            Assert.NotEmpty(colors.oldName);
            Assert.NotEmpty(colors.colorUI!.Areas);
            // The sound is optional: it has to be there exactly when its file is.
            var sound = content.Exists($"pictures/{picture.Folder}/{Colors.ActionFile}");
            Assert.Equal(sound, colors.soundAnim is not null);
        }
        // Without this the loop would also pass if no picture had been drawn at all; one known
        // picture must really have loaded.
        Assert.Contains(pictures, p => p.Folder == "farm/cow" && pictureRegistry.getAsset(p) is not null);
    }

    /// <summary>
    /// The number is an index into the topics, with -1 for no preload. A stored GUID that matches
    /// no topic falls back to index 0.
    /// </summary>
    [Theory]
    [InlineData("third", 2)]
    [InlineData("nobody's", 0)]
    [InlineData("", 0)]
    [InlineData("no list", -1)]
    public void The_home_preload_is_the_topic_last_centred_else_the_first_and_none_without_a_topic_list(string stored, int expected)
    {
        using var fx = new EngineFixture();
        var catalogue = GameAssetManager.instance;
        var update = new SceneObject("catalogue").AddComponent<GameAssetManagerUpdate>();
        var topics = update.topics!;
        // Starts from a preload that no row expects, so an old choice left in place would show,
        // and the catalogue has a use to give up.
        catalogue.setHomePreloadTopic(topics[5]);
        fx.Engine.Preferences.SetString(GameAssetManager.HomeTopicKey, stored switch
        {
            "third" => topics[2]!.AssetGUID,
            "nobody's" => "0123456789abcdef0123456789abcdef",
            _ => "",
        });
        // Only the component's list is emptied. The local array still holds the topics, which the
        // checks below need.
        if (stored == "no list")
            update.topics = [];

        catalogue.getAndSetHomePreloadTopic();
        Assert.Same(expected < 0 ? null : topics[expected], catalogue.homePreloadTopic);
        // The catalogue is a user only of what it holds now.
        var registry = catalogue.topicReferenceManager.v!;
        // No frame has run since the change, so the entry of the old topic can still be looked up
        // although the catalogue is no longer among its users.
        Assert.DoesNotContain(catalogue, registry.assetReferenceDatas.dict[topics[5]!].use);
    }
}
