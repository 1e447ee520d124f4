namespace LoginS.StateS;

/// <summary>The social sign-in's sub-step.</summary>
public sealed class StepGetDataFacebook : StepGetData.TimedSub
{
    public override Account.Type getType() => Account.Type.Facebook;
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
        if (SignInServices.Current?.Facebook is not { } facebook)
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
