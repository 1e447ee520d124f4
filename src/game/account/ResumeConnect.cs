using LoginS;

namespace AppDataS;

/// <summary>
/// Starts the unconfirmed sign-in's login again when it is idle: at once at first, then at most once a minute,
/// unless the network changed or the state has lasted a minute.
/// </summary>
public sealed class ClientResumeConnectServerUpdate : UpdateBehavior<Login>
{
    public const long ResumeSpacingMs = 60_000;

    /// <summary>When a resume check last passed, in wall-clock milliseconds; one per run of the game.</summary>
    public static long LastResumeTime
    {
        get => Singleton<ResumeClock>.instance.last;
        set => Singleton<ResumeClock>.instance.last = value;
    }

    public bool internetConnectChange;

    public readonly Ancestor<AppData> appData = new();

    public override bool isShouldDisableUpdate() => true;

    protected override void Listen(Listening on) => on
        .Redraw(m => m.state)
        .Singleton(() => Global.instance)
        .Node<Global>(kind => kind.Changed(g => g.networkReachability, _ => internetConnectChange = true))
        .Ancestor(appData)
        .Node<AppData>(kind => kind.Child(a => a.state))
        .Node<AppData.State.Disconnect>(kind => kind.Redraw(d => d.time));

    protected override void evaluate(Login model)
    {
        var now = Global.getRealTimeInMiliSeconds();
        var app = appData.v;
        var disconnect = app?.state.v as AppData.State.Disconnect;
        if (!(now - ResumeSpacingMs >= LastResumeTime || internetConnectChange || disconnect is { time.v: >= 60 }))
            return;
        LastResumeTime = now;
        internetConnectChange = false;
        if (disconnect is not null)
            disconnect.time.v = 0;
        if (model.state.v is not LoginS.StateS.None)
            return;
        if (app?.user.v?.account.v is not { } stored)
            return;
        if (model.account.v is { } present && present.getType() == stored.getType())
            DataUtils.copyData(present, stored, null);
        else if (DataUtils.cloneData(stored, null) is Account copy)
        {
            copy.uid = model.account.makeId();
            model.account.v = copy;
        }
        model.state.v = new LoginS.StateS.Log { uid = model.state.makeId() };
    }

    /// <summary>The run's last resume time; a new run starts without one.</summary>
    public sealed class ResumeClock
    {
        public long last = long.MinValue;
    }
}
