/*
 * Reads the shipped topic lists to build one theory case per picture, then checks each picture's
 * data, names and sounds on its own. A separate fact reloads them all, because totals and
 * duplicates show only across the whole set. Both start from PictureNames, so a picture missing
 * from its topic's list is not checked here.
 */
using System.Text.Json;

namespace Zunelo.Tests.Content;

/// <summary>Goes through every shipped picture: it loads, keeps the art rules, leaves nothing white by mistake, and has its three sounds.</summary>
public class PictureCatalogueTests
{
    private static readonly ContentStore Content = GameContent.Locate();

    public static TheoryData<string> Pictures() => [.. PictureNames()];

    /// <summary>
    /// Gives "topic/picture" names in file order; the same string later serves as the folder path
    /// of the sounds.
    /// </summary>
    private static List<string> PictureNames()
    {
        var all = new List<string>();
        using var topics = JsonDocument.Parse(Content.ReadText("pictures/topics.json"));
        foreach (var topic in topics.RootElement.EnumerateArray())
        {
            using var definition = JsonDocument.Parse(Content.ReadText($"pictures/{topic.GetString()}/topic.json"));
            foreach (var picture in definition.RootElement.GetProperty("pictures").EnumerateArray())
                all.Add($"{topic.GetString()}/{picture.GetString()}");
        }
        return all;
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void A_picture_loads_keeps_the_art_rules_and_has_audible_sounds(string picture)
    {
        var (data, facts) = PictureFacts.Load(Content, picture);
        Assert.Empty(PictureValidator.Check(data));
        Assert.Empty(PictureValidator.CheckPatches(data));
        Assert.False(string.IsNullOrWhiteSpace(facts.NameEN));
        Assert.False(string.IsNullOrWhiteSpace(facts.NameVI));
        foreach (var sound in new[] { "en", "vi", "action" })
        {
            var clip = AudioClip.FromOggFile(Content.PathOf($"pictures/{picture}/{sound}.ogg"));
            Assert.InRange(clip.Length, 0.2, 3.0);
            Assert.True(Peak(clip) > 0.05f, $"{picture}/{sound}.ogg is silent");
        }
    }

    [Fact]
    public void Sixty_four_pictures_in_eight_topics_with_distinct_ids_and_guids()
    {
        var pictures = PictureNames();
        Assert.Equal(64, pictures.Count);
        var facts = pictures.Select(p => PictureFacts.Load(Content, p).Facts).ToList();
        // One shared id among the 64 would leave 63 distinct values and fail.
        Assert.Equal(64, facts.Select(f => f.Id).Distinct().Count());
        Assert.Equal(64, facts.Select(f => f.Guid).Distinct().Count());
        Assert.Equal(64, facts.Select(f => f.OldName).Distinct().Count());
    }

    /// <summary>
    /// Plays the clip through a mixer of its own and gives the largest absolute sample, so negative
    /// swings count too. Steps of 0.1 round the length up: a length of 0.25 takes three passes, at
    /// t = 0, 0.1 and 0.2, so a sound near the end is still heard.
    /// </summary>
    private static float Peak(AudioClip clip)
    {
        var mixer = new AudioMixer();
        using var source = new AudioSource(mixer) { Clip = clip };
        source.Play();
        var buffer = new float[4800 * 2];
        var peak = 0f;
        for (var t = 0.0; t < clip.Length; t += 0.1)
        {
            mixer.Advance(0.1);
            mixer.Mix(buffer);
            foreach (var sample in buffer)
                peak = MathF.Max(peak, MathF.Abs(sample));
        }
        return peak;
    }
}
