using Zunelo.Platform;

namespace Zunelo.Desktop;

/// <summary>What the window runs. For now a trial scene that shows the platform's pieces working together.</summary>
internal static class GameEntry
{
    public static void Start(Engine engine)
    {
        engine.Scenes.Register("Trial", TrialScene.Build);
        engine.Scenes.Load("Trial");
    }
}
