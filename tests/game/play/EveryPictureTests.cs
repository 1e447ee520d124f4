/*
 * Plays through the pictures listed in each topic's topic.json with the real game running headless
 * on a temporary data folder. For each picture it taps every area, checks that a marker appears,
 * then taps a swatch to colour it, until the finish screen comes up. Escape then leaves the
 * picture so that the next one can be opened.
 */
namespace Zunelo.Tests.Play;

/// <summary>Every shipped picture can be coloured to its end by real taps, and each tap marks the area it hit.</summary>
public class EveryPictureTests
{
    public static TheoryData<string> Topics() => ["farm", "jungle", "ocean", "bugs", "dinosaurs", "fruit-and-vegetables", "jobs", "kitchen"];

    [Theory]
    [MemberData(nameof(Topics))]
    public void Every_picture_of_a_topic_is_finished_by_taps(string topic)
    {
        var folder = Directory.CreateTempSubdirectory("zunelo-topic-").FullName;
        try
        {
            using var game = Game.Start(folder);
            foreach (var picture in PictureFolders(topic))
            {
                game.OpenPicture(topic, picture);
                var areas = game.Areas.Select(a => a.Name).ToList();
                for (var i = 0; i < areas.Count; i++)
                {
                    game.TapRegion(areas[i]);
                    Assert.True(game.MarkersShown() > 0, $"{topic}/{picture}: a tap on {areas[i]} marked nothing");
                    // The first four swatches are used in turn. The marker check above has to come
                    // before this tap, while the area is still only selected.
                    game.TapSwatch(i % 4).Wait(0.7);
                }
                game.Host.StepUntil(() => game.Open!.data!.chooseUIData.v?.sub.v is ColorHolderS.ChooseS.FinishUI.UIData, 120,
                    $"{topic}/{picture} to be finished");
                game.Escape().Wait(0.6);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static IEnumerable<string> PictureFolders(string topic)
    {
        using var json = System.Text.Json.JsonDocument.Parse(GameContent.Locate().ReadText($"pictures/{topic}/topic.json"));
        // The list is filled before the method returns. A lazy query would read the JSON document
        // after it had been disposed.
        return [.. json.RootElement.GetProperty("pictures").EnumerateArray().Select(p => p.GetString()!)];
    }
}
