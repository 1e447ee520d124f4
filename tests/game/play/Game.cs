using SkiaSharp;
using Zunelo.Tests.Colouring.Screens;

namespace Zunelo.Tests.Play;

/// <summary>The whole game, headless, driven as a child plays it: by taps on what is on screen.</summary>
public sealed class Game : IDisposable
{
    private readonly ScreensGame screens;
    private readonly HeadlessOptions? options;

    private Game(string folder, HeadlessOptions? options)
    {
        this.options = options;
        screens = new ScreensGame(folder, options);
        screens.AtHome();
    }

    /// <summary>Starts the game on a data folder and waits for the home page; the options may bring their own file store.</summary>
    public static Game Start(string folder, HeadlessOptions? options = null) => new(folder, options);

    public HeadlessHost Host => screens.Host;

    public string Folder => screens.Shell.Folder;

    /// <summary>Quits as the window's close button does, and starts again on the same data folder.</summary>
    public Game Restart()
    {
        Host.Engine.MakeCurrent();
        Host.Engine.Quit();
        screens.Dispose();
        return new Game(Folder, options);
    }

    /// <summary>Taps the topic's card and then the picture; side cards and cells are first tapped to the middle.</summary>
    public Game OpenPicture(string topic, string picture)
    {
        if (screens.Find<ColorAdapter>() is null)
        {
            var card = screens.Topics.DataList.Backing.FindIndex(r => r?.Folder == topic);
            Assert.True(card >= 0, $"no topic {topic}");
            BringToMiddle(card, () => screens.MiddleTopic, () => screens.ShownCards.Select(c => c.data!.itemIndex.v),
                i => screens.Tap(screens.Card(i)));
            screens.Tap(screens.Card(card));
            screens.AtGame();
        }
        var cell = screens.Pictures.DataList.Backing.FindIndex(d => d.assetReference.v?.Folder == $"{topic}/{picture}");
        Assert.True(cell >= 0, $"no picture {topic}/{picture}");
        BringToMiddle(cell, () => screens.MiddlePicture, () => screens.ShownCells.Select(c => c.data!.itemIndex.v),
            i => screens.Tap(screens.Cell(i)));
        screens.Tap(screens.Cell(cell));
        Host.StepUntil(() => Open?.data?.state.v is ColorHolderS.StateS.Choose && View is { skeletonAnimation: not null }, what: "the open picture");
        Host.Wait(0.3);
        return this;
    }

    /// <summary>The picture cell in the middle of the carousel.</summary>
    public ColorHolder MiddleCell => screens.Cell(screens.MiddlePicture);

    /// <summary>The cell of the open picture.</summary>
    public ColorHolder? Open => screens.ShownCells.FirstOrDefault(c => c.data?.state.v is not ColorHolderS.StateS.None);

    public ColorUI? View => Open?.data?.colorUI.v?.findCallBack<ColorUI>();

    public IReadOnlyList<AreaData> Areas => View!.skeletonAnimation!.Data!.Areas;

    /// <summary>Taps the roomiest visible spot of a region, or of the first region of an area of that name.</summary>
    public Game TapRegion(string name)
    {
        Host.Tap(PixelOf(name));
        Host.Step(2);
        return this;
    }

    /// <summary>Taps the swatch at an index of the palette strip (counting the visible ones from the left).</summary>
    public Game TapSwatch(int index)
    {
        var palette = Find<ColorHolderS.ChooseS.NormalUIS.SelectColorAdapter>();
        Host.StepUntil(() => palette is { myListAdapter.VisibleCells.Count: > 0 } && palette.Transform.Position.Y > -2000, what: "the palette");
        var cells = palette!.myListAdapter.VisibleCells.OrderBy(c => c.ItemIndex).ToList();
        Host.Tap(Host.PixelOf(cells[index].Object.Children[0]));
        return this;
    }

    public Game Wait(double seconds)
    {
        Host.Wait(seconds);
        return this;
    }

    /// <summary>Taps the shown object of that name, on the screen or on an overlay, front-most first.</summary>
    public Game Tap(string name)
    {
        Host.Engine.MakeCurrent();
        var scenes = Host.Engine.Scenes;
        var found = scenes.Persistent.RootObjects.Concat(scenes.Active.RootObjects).Reverse()
            .Select(root => Named(root, name)).FirstOrDefault(o => o is not null)
            ?? throw new InvalidOperationException($"No object \"{name}\" is shown.");
        Host.Tap(found).Wait(0.5);
        return this;
    }

    private static SceneObject? Named(SceneObject root, string name)
    {
        if (!root.ActiveInHierarchy)
            return null;
        if (root.Name == name)
            return root;
        for (var i = root.Children.Count - 1; i >= 0; i--)
        {
            if (Named(root.Children[i], name) is { } found)
                return found;
        }
        return null;
    }

    public Game Escape()
    {
        Host.Key(Key.Escape);
        return this;
    }

    /// <summary>The colour on screen at the region's spot.</summary>
    public Color ColourAt(string name) => Host.PixelAt(PixelOf(name));

    /// <summary>Whether the colour shows near the region's spot; the picture may be moving a little as it idles.</summary>
    public bool Shows(string name, Color colour)
    {
        var at = PixelOf(name);
        for (var dy = -6; dy <= 6; dy += 2)
        {
            for (var dx = -6; dx <= 6; dx += 2)
            {
                var seen = Host.PixelAt(at + new Vector2(dx, dy));
                if (MathF.Abs(seen.R - colour.R) < 0.03f && MathF.Abs(seen.G - colour.G) < 0.03f && MathF.Abs(seen.B - colour.B) < 0.03f)
                    return true;
            }
        }
        return false;
    }

    /// <summary>The colour the progress holds for a region; white when it has none.</summary>
    public Color StoredColourOf(string region)
    {
        var record = Open!.data!.colorData.v.data!;
        var loaded = (ColorDataS.AlreadyLoad)record.state.v!;
        return loaded.slotDatas.vs.FirstOrDefault(s => s.slotName.v == region)?.slotColor.v ?? Color.White;
    }

    public T? Find<T>() where T : class => screens.Find<T>();

    /// <summary>How many selection markers are on screen.</summary>
    public int MarkersShown()
    {
        var markers = new List<BlackCircle>();
        Open?.SceneObject.GetComponentsInChildren(markers);
        return markers.Count(m => m.SceneObject.ActiveInHierarchy);
    }

    public void Dispose() => screens.Dispose();

    private Vector2 PixelOf(string name)
    {
        var skeleton = View!.skeletonAnimation!;
        var data = skeleton.Data!;
        var slot = data.FindSlot(name) ?? data.FindArea(name)?.Regions[0] ?? throw new ArgumentException($"no region or area {name}");
        var local = new Vector2(slot.Spot.X - data.ViewBox.MidX, data.ViewBox.MidY - slot.Spot.Y);
        var toPixels = skeleton.Transform.World * FrameRenderer.RootToPixels(skeleton.SceneObject, Host.Engine.Screen);
        return Vector2.Transform(local, toPixels);
    }

    /// <summary>Taps the shown item nearest the target until the target itself sits in the middle.</summary>
    private void BringToMiddle(int target, Func<int> middle, Func<IEnumerable<int>> shown, Action<int> tap)
    {
        for (var i = 0; i < 12 && middle() != target; i++)
        {
            // The next item towards the target is the one a finger would tap: it lies on screen beside the middle.
            var next = target > middle() ? middle() + 1 : middle() - 1;
            tap(shown().Contains(target) && Math.Abs(target - middle()) == 1 ? target : next);
            Host.Wait(0.8);
        }
        Assert.True(middle() == target, $"item {target} did not come to the middle");
    }
}
