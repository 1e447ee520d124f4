using LoginS.StateS.PhoneS;

namespace LoginS.StateS;

/// <summary>Gathers what the account kind needs before the server sign-in, through one sub-step per kind.</summary>
public sealed class StepGetData : Log.Step
{
    public enum Property : byte { sub = 0 }

    public readonly VD<Sub> sub;

    public StepGetData()
    {
        sub = new VD<Sub>(this, (byte)Property.sub, null);
    }

    public override Type getType() => Type.GetData;

    /// <summary>A sub-step, named by the account kind it serves.</summary>
    public abstract class Sub : Data
    {
        public abstract Account.Type getType();
    }
}

/// <summary>The social sign-in's sub-step.</summary>
public sealed class StepGetDataFacebook : StepGetData.Sub
{
    public enum Property : byte { state = 0 }

    public enum State
    {
        Start = 0,
        Get = 1,
        Wait = 2,
    }

    public readonly VO<State> state;

    public StepGetDataFacebook()
    {
        state = new VO<State>(this, (byte)Property.state, State.Start);
    }

    public override Account.Type getType() => Account.Type.Facebook;
}

/// <summary>The Google sub-step: no Google sign-in is available, so it only waits for its time limit.</summary>
public sealed class StepGetDataGoogle : StepGetData.Sub
{
    public enum Property : byte { state = 0 }

    public enum State
    {
        Start = 0,
        Get = 1,
        Wait = 2,
    }

    public readonly VO<State> state;

    public StepGetDataGoogle()
    {
        state = new VO<State>(this, (byte)Property.state, State.Start);
    }

    public override Account.Type getType() => Account.Type.Google;
}

/// <summary>Keeps the sub-step in line with the attempt's account kind.</summary>
public sealed class StepGetDataUpdate : UpdateBehavior<StepGetData>
{
    public readonly Ancestor<Login> login = new();

    public override bool isShouldDisableUpdate() => true;

    protected override void Listen(Listening on) => on
        .Ancestor(login, l => l.account)
        .Child(m => m.sub)
        .Logic<StepGetDataFacebook, StepGetDataFacebookUpdate>()
        .Logic<StepGetDataPhoneNumber, StepGetDataPhoneNumberUpdate>()
        .Logic<StepGetDataGoogle, StepGetDataGoogleUpdate>();

    protected override void evaluate(StepGetData model)
    {
        if (model.findDataInParent<Login>()?.account.v is not { } account)
            return;
        switch (account.getType())
        {
            case Account.Type.Facebook when model.sub.v is not StepGetDataFacebook:
                model.sub.v = new StepGetDataFacebook { uid = model.sub.makeId() };
                break;
            case Account.Type.Phone when model.sub.v?.getType() != Account.Type.Phone:
                model.sub.v = new StepGetDataPhoneNumber { uid = model.sub.makeId() };
                break;
            case Account.Type.Google when model.sub.v is not StepGetDataGoogle:
                model.sub.v = new StepGetDataGoogle { uid = model.sub.makeId() };
                break;
        }
    }
}

/// <summary>Signs in with the social account, asks for the user's names and hands over to the next step.</summary>
public sealed class StepGetDataFacebookUpdate : UpdateBehavior<StepGetDataFacebook>
{
    public const float WaitSeconds = 300;

    public static readonly IReadOnlyList<string> Permissions = ["public_profile", "email"];

    public const string NamesQuery = "/me?fields=first_name,last_name";

    public Routine? wait;
    public Routine? signIn;

    public override bool isShouldDisableUpdate() => false;

    public override List<Routine?>? getRoutineList() => [wait, signIn];

    protected override void Listen(Listening on) => on.Redraw(m => m.state);

    protected override void evaluate(StepGetDataFacebook model)
    {
        if (model.findDataInParent<AppDataS.AppData>()?.state.v is AppDataS.AppData.State.Disconnect)
        {
            // A stored sign-in already holds the identity; the server only has to confirm it.
            if (model.findDataInParent<Log>() is { } log)
                log.step.v = new StepLogin { uid = log.step.makeId() };
            return;
        }
        switch (model.state.v)
        {
            case StepGetDataFacebook.State.Start:
                destroyRoutine(wait);
                destroyRoutine(signIn);
                model.state.v = StepGetDataFacebook.State.Get;
                break;
            case StepGetDataFacebook.State.Get:
                destroyRoutine(wait);
                destroyRoutine(signIn);
                signIn = StartRoutine(TaskGetData(model));
                model.state.v = StepGetDataFacebook.State.Wait;
                break;
            case StepGetDataFacebook.State.Wait:
                startRoutine(ref wait, TaskWait(model));
                break;
        }
    }

    private IEnumerator<object?> TaskGetData(StepGetDataFacebook model)
    {
        if (Engine.Current.Services.SignIn?.Facebook is not { } facebook)
        {
            Login.fail(model, StateFail.Reason.GetFacebookDataFail);
            yield break;
        }
        FacebookLoginResult? answer = null;
        facebook.LogIn(Permissions, result => answer = result);
        while (answer is null)
            yield return null;
        if (!ReferenceEquals(data, model))
            yield break;
        if (!facebook.IsLoggedIn)
        {
            Login.fail(model, StateFail.Reason.GetFacebookDataFail);
            yield break;
        }
        var answered = false;
        IReadOnlyDictionary<string, string>? names = null;
        facebook.Graph(NamesQuery, fields => { names = fields; answered = true; });
        while (!answered)
            yield return null;
        if (!ReferenceEquals(data, model))
            yield break;
        if (names is null || !names.TryGetValue("first_name", out var first) || !names.TryGetValue("last_name", out var last))
            yield break;
        if (model.findDataInParent<Login>()?.account.v is AccountFacebook account)
        {
            account.userId.v = answer.UserId ?? "";
            account.firstName.v = first;
            account.lastName.v = last;
            account.accessToken.v = facebook.CurrentAccessToken;
        }
        if (model.findDataInParent<Log>() is { } log)
            log.step.v = log.step.newOrOld<StepFirebaseAuth>();
    }

    private IEnumerator<object?> TaskWait(StepGetDataFacebook model)
    {
        yield return Wait.ForSeconds(WaitSeconds);
        if (ReferenceEquals(data, model))
            Login.fail(model, StateFail.Reason.GetFacebookDataFail);
    }
}

/// <summary>Passes through its states and fails the attempt after its wait: there is no Google sign-in.</summary>
public sealed class StepGetDataGoogleUpdate : UpdateBehavior<StepGetDataGoogle>
{
    public Routine? getData;
    public Routine? wait;

    public override bool isShouldDisableUpdate() => false;

    public override List<Routine?>? getRoutineList() => [getData, wait];

    protected override void Listen(Listening on) => on.Redraw(m => m.state);

    protected override void evaluate(StepGetDataGoogle model)
    {
        switch (model.state.v)
        {
            case StepGetDataGoogle.State.Start:
                destroyRoutine(wait);
                destroyRoutine(getData);
                model.state.v = StepGetDataGoogle.State.Get;
                break;
            case StepGetDataGoogle.State.Get:
                destroyRoutine(wait);
                startRoutine(ref getData, GetData());
                model.state.v = StepGetDataGoogle.State.Wait;
                break;
            case StepGetDataGoogle.State.Wait:
                startRoutine(ref wait, TaskWait(model));
                break;
        }
    }

    private static IEnumerator<object?> GetData()
    {
        yield return Wait.ForSeconds(1);
    }

    private IEnumerator<object?> TaskWait(StepGetDataGoogle model)
    {
        yield return Wait.ForSeconds(300);
        if (ReferenceEquals(data, model))
            Login.fail(model, StateFail.Reason.GetGoogleDataFail);
    }
}
