using System.Text.Json;
using AppDataS;
using CommonLibrary;
using LoginS.StateS.PhoneS;

namespace LoginS.StateS;

/// <summary>
/// Sends the sign-in request that fits the account once the attempt is connected, sends it again every 120 s
/// while nothing answers, and applies the reply.
/// </summary>
public sealed partial class StepLoginUpdate : UpdateBehavior<StepLogin>
{
    public const float ResendSeconds = 120;

    private const string UserDetailPath = "/user/detail";
    private const string LoginByPhonePath = "/auth/login-by-phone";
    private const string LoginByPhoneSmsPath = "/auth/login-by-phone-v2";

    public static string USER_DETAIL_URL => AccountServer.Url(UserDetailPath);
    public static string LOGIN_BY_PHONE_URL => AccountServer.Url(LoginByPhonePath);
    public static string LOGIN_BY_PHONE_URL_ZIV => AccountServer.Url(LoginByPhoneSmsPath);

    public Routine? request;
    public Routine? wait;

    public readonly Ancestor<Login> login = new();
    public readonly Ancestor<Log> log = new();

    public override bool isShouldDisableUpdate() => false;

    public override List<Routine?>? getRoutineList() => [request, wait];

    protected override void Listen(Listening on) => on
        .Redraw(m => m.state)
        .Ancestor(login, l => l.account)
        .Ancestor(log, l => l.connectState);

    protected override void evaluate(StepLogin model)
    {
        var connected = model.findDataInParent<Log>()?.connectState.v is HaveConnect;
        if (!connected)
            model.state.v = StepLogin.State.Not;
        else if (model.state.v == StepLogin.State.Not)
            model.state.v = StepLogin.State.GetFirebaseToken;
        switch (model.state.v)
        {
            case StepLogin.State.Not:
                // A request in flight is abandoned: its reply is never handled.
                destroyRoutine(request);
                destroyRoutine(wait);
                break;
            case StepLogin.State.GetFirebaseToken:
                if (model.subData.v is StepLogin.SubData.Firebase)
                    fetchToken(model);
                else
                    model.state.v = StepLogin.State.Log;
                break;
            case StepLogin.State.Log:
                destroyRoutine(wait);
                startRoutine(ref request, TaskRequest(model));
                model.state.v = StepLogin.State.Wait;
                break;
            case StepLogin.State.Wait:
                startRoutine(ref wait, TaskWait(model));
                break;
        }
    }

    private void fetchToken(StepLogin model)
    {
        if (model.state.v == StepLogin.State.GetFirebaseToken)
            model.state.v = StepLogin.State.WaitFirebaseToken;
        if (model.subData.v is StepLogin.SubData.Firebase { firebaseUser.v: { } user } firebase
            && SignInServices.Current?.Phone is { } phone)
        {
            phone.FetchIdToken(user, token =>
            {
                if (token is null || !ReferenceEquals(data, model))
                    return;
                firebase.firebaseToken.v = token;
                if (model.findDataInParent<AppData>()?.user.v is { } record)
                    record.oldIdToken.v = token;
                if (model.state.v == StepLogin.State.WaitFirebaseToken)
                    model.state.v = StepLogin.State.Log;
            });
            return;
        }
        if (model.state.v == StepLogin.State.WaitFirebaseToken)
            model.state.v = StepLogin.State.Log;
    }

    private IEnumerator<object?> TaskWait(StepLogin model)
    {
        yield return Wait.ForSeconds(ResendSeconds);
        if (ReferenceEquals(data, model))
            model.state.v = StepLogin.State.Not;
    }

    private enum Kind { Profile, Facebook, Phone }

    private IEnumerator<object?> TaskRequest(StepLogin model)
    {
        var account = model.findDataInParent<Login>()?.account.v;
        var app = model.findDataInParent<AppData>();
        var user = app?.user.v;
        var firebase = model.subData.v as StepLogin.SubData.Firebase;
        WebRequest sent;
        Kind kind;
        if (model.findDataInParent<AppData.State.Disconnect>() is not null && account?.getType() is Account.Type.Facebook or Account.Type.Phone or Account.Type.Google)
        {
            kind = Kind.Profile;
            sent = AccountServer.Post(UserDetailPath, [], user?.data.v?.secret_key.v ?? "");
        }
        else if (account is AccountFacebook facebook)
        {
            kind = Kind.Facebook;
            List<KeyValuePair<string, string>> form =
            [
                new("type", "2"),
                new("signal", "facebook_" + facebook.userId.v),
                new("acessToken", SignInServices.Current?.Facebook.CurrentAccessToken ?? ""),
                new("app_id", AppIdentity.AppID),
                new("appKey", AccountServer.AppKey),
                new("fcm_token", firebase?.firebaseUser.v?.UserId ?? ""),
                new("device_info", AccountServer.DeviceModel),
            ];
            if (AppIdentity.GetDeviceID() is { Length: > 0 } device)
                form.Add(new("device_id", device));
            sent = AccountServer.Post("/user/loginbysignalv3", form);
        }
        else if (account is AccountPhone phone)
        {
            kind = Kind.Phone;
            var token = firebase?.firebaseToken.v is { Length: > 0 } fresh ? fresh : user?.oldIdToken.v ?? "";
            List<KeyValuePair<string, string>> form =
            [
                new("appKey", AccountServer.AppKey),
                new("phone", firebase is not null ? AccountPhone.FormatPhoneNumber(phone.phoneNumber.v) : AccountPhone.FormatPhoneNumberForZIV(phone.phoneNumber.v)),
                new("id_token", token),
                new("fcm_token", firebase?.firebaseUser.v?.UserId ?? ""),
                new("device_id", AppIdentity.GetDeviceID()),
                new("device_info", AccountServer.DeviceModel),
                new("app_id", AppIdentity.AppID),
                new("hdh", "2"),
            ];
            if (firebase is null)
                form.Add(new("otp", (model.subData.v as StepLogin.SubData.SMS)?.otp.v ?? ""));
            sent = AccountServer.Post(firebase is not null ? LoginByPhonePath : LoginByPhoneSmsPath, form);
        }
        else
        {
            yield break;
        }
        sent.Send();
        while (!sent.IsDone)
            yield return null;
        if (!ReferenceEquals(data, model))
            yield break;
        var outcome = AccountServer.Read(sent.Response!, out var reply);
        switch (kind)
        {
            case Kind.Profile:
                applyProfile(model, outcome, reply);
                break;
            case Kind.Facebook:
                applySignIn(model, outcome, reply, phone: false);
                break;
            default:
                applySignIn(model, outcome, reply, phone: true);
                break;
        }
    }
}
