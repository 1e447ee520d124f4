/*
 * Checks that GameContent.Problem returns null for whole content and a one-line message for a
 * damaged topic list or font. The constructor builds a small valid content folder, a test breaks
 * one file in it, and AssertProblem runs the check and compares the message. xUnit makes a new
 * instance for each test case, so the damage done in one case does not reach the next.
 */
namespace Zunelo.Tests.Colouring.Catalogue;

/// <summary>A damaged install is told in one line that names the broken file and says what is wrong with it.</summary>
public sealed class ContentCheckTests : IDisposable
{
    private readonly string content = Directory.CreateTempSubdirectory("zunelo-check-").FullName;

    public ContentCheckTests()
    {
        foreach (var topic in new[] { "farm", "jungle" })
        {
            Directory.CreateDirectory(Path.Combine(content, "pictures", topic));
            File.WriteAllText(Path.Combine(content, "pictures", topic, "topic.json"), """{ "guid": "0a2e18ca24e24a0cb6d735c45514c63f" }""");
        }
        File.WriteAllText(Path.Combine(content, TopicList.FileName), """["farm", "jungle"]""");
        Directory.CreateDirectory(Path.Combine(content, "fonts"));
        // The shipped font is copied because the check looks at the font's content, and a
        // placeholder would fail it. Starting from a valid folder makes the damaged file the
        // single cause of a problem.
        File.Copy(GameContent.Locate().PathOf(GameContent.FontFile), Path.Combine(content, GameContent.FontFile));
    }

    [Fact]
    public void The_shipped_content_and_a_whole_one_pass()
    {
        Assert.Null(GameContent.Problem(GameContent.Locate()));
        Assert.Null(GameContent.Problem(new ContentStore(content, GameContent.FontFile)));
    }

    [Theory]
    [InlineData("[\"farm\",\n\"jungle\"", "is not JSON (at line 2,")]
    [InlineData("""{ "topics": ["farm"] }""", "must be a list of topic folder names")]
    [InlineData("[]", "must be a list of topic folder names")]
    [InlineData("""["farm", 3]""", "item 2 is not a name")]
    [InlineData("""["farm", "\ud800"]""", "item 2 is not a name")]
    [InlineData("""["farm", "zoo"]""", "names the topic \"zoo\", which has no")]
    [InlineData("""["../../elsewhere"]""", "lies outside the content folder")]
    public void A_damaged_topic_list_is_named_with_what_is_wrong(string list, string wrong)
    {
        File.WriteAllText(Path.Combine(content, TopicList.FileName), list);
        AssertProblem(TopicList.FileName, wrong);
    }

    [Theory]
    [InlineData(null, "is missing")]
    [InlineData("not a font at all", "is not a font")]
    public void A_missing_or_damaged_font_is_named(string? bytes, string wrong)
    {
        var font = Path.Combine(content, GameContent.FontFile);
        // Deleting comes first, so a null argument leaves the font missing and other text replaces
        // it.
        File.Delete(font);
        if (bytes != null)
            File.WriteAllText(font, bytes);
        AssertProblem(GameContent.FontFile, wrong);
    }

    private void AssertProblem(string file, string wrong)
    {
        var problem = GameContent.Problem(new ContentStore(content, GameContent.FontFile));
        Assert.NotNull(problem);
        Assert.Contains(Path.Combine(content, file), problem);
        Assert.Contains(wrong, problem);
        // The first topic list case has a line break inside its JSON, which must not carry over
        // into the message.
        Assert.DoesNotContain('\n', problem);
    }

    public void Dispose() => Directory.Delete(content, recursive: true);
}
