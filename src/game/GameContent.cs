/// <summary>Where the game's shipped content lies: the folder that holds the topic list, with the font every text is set in.</summary>
public static class GameContent
{
    public const string FontFile = "fonts/Baloo2-Bold.ttf";

    /// <summary>The content folder beside the program, or in the source tree when run from it.</summary>
    public static ContentStore Locate() => ContentStore.Locate(TopicList.FileName, FontFile);
}
