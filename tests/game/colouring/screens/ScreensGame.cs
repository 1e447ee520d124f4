/*
 * Wraps a headless game so that screen tests can read like a player's steps. AtHome and AtGame run
 * frames until a screen is ready; after that, cards and cells can be looked up by index and
 * tapped. Lookups search the active scene anew on each call, so they follow a scene change, but
 * they fail while the wanted carousel is absent. The action methods return the same object so that
 * calls can be chained.
 */
using HomeS.LoadGameS;
using Zunelo.Tests.Shell;

namespace Zunelo.Tests.Colouring.Screens;

/// <summary>The whole game, headless, with the home and game screens' pieces at hand and taps on them.</summary>
public sealed class ScreensGame : IDisposable
{
    public ScreensGame(string? folder = null, HeadlessOptions? options = null) => Shell = new ShellGame(folder, options: options);

    public ShellGame Shell { get; }

    public HeadlessHost Host => Shell.Host;

    public Engine Engine => Shell.Engine;

    public double Now => Engine.Time.Now;

    /// <summary>
    /// Makes this game's engine current first, then searches the active scene's roots in order and
    /// returns the first match, or null if none has one.
    /// </summary>
    public T? Find<T>() where T : class
    {
        Engine.MakeCurrent();
        foreach (var root in Engine.Scenes.Active.RootObjects)
        {
            if (root.GetComponentInChildren<T>() is { } found)
                return found;
        }
        return null;
    }

    public TopicAdapter Topics => Find<TopicAdapter>() ?? throw new InvalidOperationException("No topic carousel.");

    public ColorAdapter Pictures => Find<ColorAdapter>() ?? throw new InvalidOperationException("No picture carousel.");

    /// <summary>Waits for the home page with its cards filled and their topics loaded.</summary>
    public ScreensGame AtHome()
    {
        Shell.WaitForScene(GameSetup.HomeScene);
        // Eight is the number of topics in the game's content. A card can be shown before its
        // topic has arrived, so both are waited for.
        Host.StepUntil(() => Topics.DataList.Count == 8 && ShownCards.All(c => c.data?.topic.v is not null), what: "the topic cards");
        return this;
    }

    /// <summary>Waits for the game screen with its pictures shown in the shown cells.</summary>
    public ScreensGame AtGame()
    {
        Shell.WaitForScene(GameSetup.GameScene);
        // The count is checked first because All is also true of an empty sequence, which would
        // end the wait too early.
        Host.StepUntil(() => Find<ColorAdapter>() is { DataList.Count: > 0 } && ShownCells.All(c => c.contentContainer!.ActiveSelf),
            what: "the picture cells");
        return this;
    }

    /// <summary>
    /// Holders may include cells that are not on show at the moment, so those inactive in the scene
    /// are filtered out.
    /// </summary>
    public IEnumerable<TopicHolder> ShownCards => Topics.data!.holders.vs
        .Select(h => h.findCallBack<TopicHolder>()!).Where(v => v.SceneObject.ActiveInHierarchy);

    public IEnumerable<ColorHolder> ShownCells => Pictures.data!.holders.vs
        .Select(h => h.findCallBack<ColorHolder>()!).Where(v => v.SceneObject.ActiveInHierarchy);

    /// <summary>
    /// Single throws if no shown card has this index, so a card far off to the side must be
    /// scrolled into view first.
    /// </summary>
    public TopicHolder Card(int index) => ShownCards.Single(c => c.data!.itemIndex.v == index);

    public ColorHolder Cell(int index) => ShownCells.Single(c => c.data!.itemIndex.v == index);

    public int MiddleTopic => Topics.Snapper!.CellNearestMiddle()!.ItemIndex;

    public int MiddlePicture => Pictures.Snapper!.CellNearestMiddle()!.ItemIndex;

    public LoadUI? Overlay => Find<LoadUI>();

    /// <summary>Taps the middle of a card or cell, as a finger does.</summary>
    public ScreensGame Tap(Component target)
    {
        // A card is tapped on its play button, a cell on its content. Any other component fails at
        // the cast.
        Host.Tap(target is TopicHolder card ? card.btnPlay!.SceneObject : ((ColorHolder)target).contentContainer!);
        return this;
    }

    public ScreensGame Wait(double seconds)
    {
        Host.Wait(seconds);
        return this;
    }

    public ScreensGame Escape()
    {
        Host.Key(Key.Escape);
        return this;
    }

    public void Dispose() => Shell.Dispose();
}
