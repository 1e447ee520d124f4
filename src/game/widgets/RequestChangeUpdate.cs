/// <summary>
/// Commits one edit-and-commit record: hands the edited value to the owner's handler and counts the edit as committed
/// only when the owner has brought <c>origin</c> to it, handing it over again every <c>waitTime</c> seconds until then.
/// </summary>
public class RequestChangeUpdate<T> : UpdateBehavior<RequestChangeUpdate<T>.UpdateData>
{
    /// <summary>The value the owner holds, the value being edited, and the state of handing the edit over.</summary>
    public sealed class UpdateData : Data
    {
        public enum Property : byte
        {
            origin = 0,
            current = 1,
            canRequestChange = 2,
            changeState = 3,
            serverState = 4,
            request = 5,
            waitTime = 6,
        }

        /// <summary>The owner's handler: it is given the record and the edited value, and applies the value as it can.</summary>
        public delegate void Request(UpdateData data, T newValue);

        public readonly VO<T> origin;
        public readonly VO<T> current;
        public readonly VO<bool> canRequestChange;
        public readonly VO<ChangeState> changeState;
        public readonly VO<DataUtils.ServerState> serverState;
        public readonly VO<Request?> request;
        public readonly VO<float> waitTime;

        public UpdateData()
        {
            origin = new VO<T>(this, (byte)Property.origin, default!);
            current = new VO<T>(this, (byte)Property.current, default!);
            canRequestChange = new VO<bool>(this, (byte)Property.canRequestChange, false);
            changeState = new VO<ChangeState>(this, (byte)Property.changeState, ChangeState.None);
            serverState = new VO<DataUtils.ServerState>(this, (byte)Property.serverState, DataUtils.ServerState.Connect);
            request = new VO<Request?>(this, (byte)Property.request, null);
            waitTime = new VO<float>(this, (byte)Property.waitTime, 0.5f);
        }
    }

    private Routine? waitToResend;

    /// <summary>Stays enabled while idle, so that its resend wait keeps running.</summary>
    public override bool isShouldDisableUpdate() => false;

    public override List<Routine?>? getRoutineList() => [waitToResend];

    // While nothing is pending the edited value follows the held one at once, before the next step.
    // A new wait time is read by the next wait; the running one keeps its own.
    protected override void Listen(Listening on) => on
        .Changed(m => m.origin, followOrigin)
        .Redraw(m => m.current, m => m.canRequestChange, m => m.changeState, m => m.serverState, m => m.request);

    private static void followOrigin(UpdateData record)
    {
        if (record.changeState.v == Data.ChangeState.None)
            record.current.v = record.origin.v;
    }

    protected override void evaluate(UpdateData record)
    {
        if (!record.canRequestChange.v)
        {
            record.changeState.v = Data.ChangeState.None;
            destroyRoutine(waitToResend);
            record.current.v = record.origin.v;
            return;
        }
        // The type's own equality: two NaN floats are equal, and an absent text equals only an absent text.
        if (EqualityComparer<T>.Default.Equals(record.origin.v, record.current.v))
        {
            record.changeState.v = Data.ChangeState.None;
            destroyRoutine(waitToResend);
            return;
        }
        switch (record.changeState.v)
        {
            case Data.ChangeState.None:
                destroyRoutine(waitToResend);
                record.changeState.v = Data.ChangeState.Request;
                break;
            case Data.ChangeState.Request:
                destroyRoutine(waitToResend);
                if (record.request.v is not { } handler || record.serverState.v != DataUtils.ServerState.Connect)
                    break;
                handler(record, record.current.v);
                record.changeState.v = Data.ChangeState.Requesting;
                break;
            case Data.ChangeState.Requesting:
                if (record.serverState.v == DataUtils.ServerState.Connect)
                    startRoutine(ref waitToResend, TaskWaitToResend());
                else
                    record.changeState.v = Data.ChangeState.Request;
                break;
        }
    }

    /// <summary>A new resend wait: after <c>waitTime</c> seconds the edit is asked for again.</summary>
    public IEnumerator<object?> TaskWaitToResend()
    {
        if (data is not { } record)
            yield break;
        yield return Wait.ForSeconds(record.waitTime.v);
        if (data is { } still)
            still.changeState.v = Data.ChangeState.Request;
    }
}

/// <summary>The hold-and-commit logic, one closed type per row kind so that each row names its own.</summary>
public sealed class RequestChangeBoolUpdate : RequestChangeUpdate<bool>;

public sealed class RequestChangeIntUpdate : RequestChangeUpdate<int>;

public sealed class RequestChangeLongUpdate : RequestChangeUpdate<long>;

public sealed class RequestChangeFloatUpdate : RequestChangeUpdate<float>;

public sealed class RequestChangeStringUpdate : RequestChangeUpdate<string?>;
