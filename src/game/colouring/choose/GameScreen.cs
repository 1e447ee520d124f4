/// <summary>
/// What the opened picture's views take from the game screen view: where spare markers wait, where the palette and
/// the hand tutorial go, and the fill and default read-aloud clips. The game screen view implements it.
/// </summary>
public interface GameScreen
{
    /// <summary>The container of spare selection markers, kept out of sight; null when there is none.</summary>
    Transform? blackCirclePoolTransform { get; }

    /// <summary>The parent of the palette strip: the game screen's own transform.</summary>
    Transform screenTransform { get; }

    Transform? tutorialContainerTransform { get; }

    AudioClip? gamePlayFillColorClip { get; }

    AudioClip? defaultReadClip { get; }
}

/// <summary>Finds the game screen view that listens to a node at or above a given one.</summary>
public static class GameScreens
{
    public static GameScreen? find(Data? node)
    {
        for (var at = node; at is not null; at = at.getDataParent())
        {
            if (at.findCallBack<GameScreen>() is { } screen && !(screen is Component { IsGone: true }))
                return screen;
        }
        return null;
    }
}
