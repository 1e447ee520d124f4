/// <summary>Where the game's shipped content lies: the folder that holds the topic list, with the font every text is set in.</summary>
public static class GameContent
{
    public const string FontFile = "fonts/Baloo2-Bold.ttf";

    /// <summary>The content folder beside the program, or in the source tree when run from it.</summary>
    public static ContentStore Locate() => ContentStore.Locate(TopicList.FileName, FontFile);

    /// <summary>
    /// What a damaged install lacks, in one line naming the file, or null when the game can start: the topic list
    /// gives the home page its topics, and the font sets every text, the grown-ups' gate sum among them. Without
    /// either the game would only look broken, so the program stops before its window opens, as it does without content.
    /// </summary>
    public static string? Problem(ContentStore content) => TopicList.Problem(content) ?? FontProblem(content);

    private static string? FontProblem(ContentStore content)
    {
        var path = content.PathOf(content.FontFile);
        try
        {
            Font.Load(path).Dispose();
            return null;
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            return $"the game's font {path} is missing.";
        }
        catch (InvalidDataException)
        {
            return $"the game's font {path} is not a font.";
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return $"the game's font {path} could not be read ({error.Message}).";
        }
    }
}
