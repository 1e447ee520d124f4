using Zunelo.Platform;

namespace Zunelo.Desktop;

/// <summary>What the window runs: the game, from its splash.</summary>
internal static class GameEntry
{
    public static void Start(Engine engine) => GameSetup.Start(engine);
}
