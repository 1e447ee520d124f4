namespace Zunelo.Tests.Framework;

/// <summary>A screen model with a title, a counter and one child slot, as the framework's examples use.</summary>
public sealed class ScreenModel : Data
{
    public enum Property : byte { title = 0, count = 1, sub = 2, ignored = 3 }

    public readonly VO<string> title;
    public readonly VO<int> count;
    public readonly VD<Data> sub;
    public readonly VO<int> ignored;

    public ScreenModel()
    {
        title = new VO<string>(this, (byte)Property.title, "");
        count = new VO<int>(this, (byte)Property.count, 0);
        sub = new VD<Data>(this, (byte)Property.sub, null);
        ignored = new VO<int>(this, (byte)Property.ignored, 0);
    }
}

/// <summary>The first kind of child a screen shows.</summary>
public sealed class PanelModel : Data
{
    public enum Property : byte { text = 0 }

    public readonly VO<string> text;

    public PanelModel() => text = new VO<string>(this, (byte)Property.text, "");
}

/// <summary>The second kind of child, driven by a logic component rather than shown.</summary>
public sealed class TimerModel : Data
{
    public enum Property : byte { ticks = 0 }

    public readonly VO<int> ticks;

    public TimerModel() => ticks = new VO<int>(this, (byte)Property.ticks, 0);
}

/// <summary>A long-lived node that views read, as the settings are.</summary>
public sealed class SharedModel : Data
{
    public enum Property : byte { language = 0 }

    public readonly VO<string> language;

    public SharedModel() => language = new VO<string>(this, (byte)Property.language, "en");
}

/// <summary>The screen's view: draws its title and count, shows a panel child, runs a timer child, reads the shared node.</summary>
public sealed class ScreenView : UIBehavior<ScreenModel>
{
    /// <summary>One per run of the engine, so tests running side by side do not share it.</summary>
    public static SharedModel Shared => Singleton<SharedModel>.instance;

    public Template? PanelTemplate { get; set; }

    public List<string> Drawn { get; } = [];

    public override bool isShouldDisableUpdate() => true;

    protected override void Listen(Listening on) => on
        .Redraw(m => m.title, m => m.count)
        .Child(m => m.sub)
        .View<PanelModel>(() => PanelTemplate)
        .Logic<TimerModel, TimerLogic>()
        .Singleton(() => Shared, s => s.language);

    protected override void redraw(ScreenModel model) => Drawn.Add($"{model.title.v} {model.count.v} {Shared.language.v}");
}

/// <summary>A panel's view, pooled.</summary>
public sealed class PanelView : UIBehavior<PanelModel>
{
    public static readonly Template Template = new("panel", parent =>
    {
        var root = new SceneObject("panel", parent);
        root.AddComponent<PanelView>();
        return root;
    }, typeof(PanelView))
    { Pool = new PoolSettings() };

    public List<string> Drawn { get; } = [];

    public int Despawns { get; private set; }

    public override bool isShouldDisableUpdate() => true;

    protected override void Listen(Listening on) => on.Redraw(m => m.text);

    protected override void redraw(PanelModel model) => Drawn.Add(model.text.v);

    public override void onDespawn() => Despawns++;
}

/// <summary>Counts the timer's ticks each time it is evaluated.</summary>
public sealed class TimerLogic : UpdateBehavior<TimerModel>
{
    public int Evaluations { get; private set; }

    public override bool isShouldDisableUpdate() => true;

    protected override void Listen(Listening on) => on.Redraw(m => m.ticks);

    protected override void evaluate(TimerModel model) => Evaluations++;
}
