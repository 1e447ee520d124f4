using System.Text.Json;
using AppDataS;
using CommonLibrary;
using LoginS.StateS.PhoneS;

namespace LoginS.StateS;

/// <summary>
/// Sends the sign-in request that fits the account once the attempt is connected, sends it again every 120 s
/// while nothing answers, and applies the reply.
/// </summary>
public sealed class StepLoginUpdate : UpdateBehavior<StepLogin>
{
    public const float ResendSeconds = 120;

    public static readonly TxtLanguage txtLoginFailed = Texts.Of("Login failed", "Đăng nhập thất bại",
        (Language.Type.de, "Login fehlgeschlagen"), (Language.Type.fr, "Échec de la connexion"), (Language.Type.pt, "Falha na autenticação"),
        (Language.Type.es, "error de inicio de sesion"), (Language.Type.it, "Accesso fallito"));

    public static readonly TxtLanguage txtLoginWithPhoneFailed = Texts.Of("Login with phone failed", "Đăng nhập bằng số điện thoại thất bại",
        (Language.Type.de, "Anmeldung mit Telefon fehlgeschlagen"), (Language.Type.fr, "La connexion avec le téléphone a échoué"),
        (Language.Type.pt, "Falha no login com telefone"), (Language.Type.es, "Error al iniciar sesión con el teléfono"),
        (Language.Type.it, "Accesso con telefono fallito"));

    public static string USER_DETAIL_URL => AccountServer.Url("/user/detail");
    public static string LOGIN_BY_PHONE_URL => AccountServer.Url("/auth/login-by-phone");
    public static string LOGIN_BY_PHONE_URL_ZIV => AccountServer.Url("/auth/login-by-phone-v2");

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
            && Engine.Current.Services.SignIn?.Phone is { } phone)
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
            sent = AccountServer.Post("/user/detail", [], user?.data.v?.secret_key.v ?? "");
        }
        else if (account is AccountFacebook facebook)
        {
            kind = Kind.Facebook;
            List<KeyValuePair<string, string>> form =
            [
                new("type", "2"),
                new("signal", "facebook_" + facebook.userId.v),
                new("acessToken", Engine.Current.Services.SignIn?.Facebook.CurrentAccessToken ?? ""),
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
            sent = AccountServer.Post(firebase is not null ? "/auth/login-by-phone" : "/auth/login-by-phone-v2", form);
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

    private void applyProfile(StepLogin model, AccountServer.Outcome outcome, JsonElement reply)
    {
        if (outcome != AccountServer.Outcome.Json || !JsonRead.TryInt(reply, "status", out var status))
        {
            Login.fail(model, StateFail.Reason.RequestLoginFail);
            return;
        }
        if (model.findDataInParent<AppData>() is not { } app)
            return;
        switch (status)
        {
            case 1 when JsonRead.TryMember(reply, "data", out var profile) && profile.ValueKind == JsonValueKind.Object:
                app.user.v?.data.v?.userData.v?.parseJson(profile);
                succeed(model, app);
                break;
            case 1:
                Login.fail(model, StateFail.Reason.RequestLoginFail);
                break;
            case -2:
                // The server no longer knows the session: sign out without a word.
                app.logout();
                break;
            default:
                Toast.showMessage(txtLoginFailed.get());
                Login.fail(model, StateFail.Reason.ServerReturnFail);
                break;
        }
    }

    private void applySignIn(StepLogin model, AccountServer.Outcome outcome, JsonElement reply, bool phone)
    {
        var bySms = phone && model.subData.v is not StepLogin.SubData.Firebase;
        if (outcome == AccountServer.Outcome.Failed && bySms)
        {
            returnToSendOTPSMS(0);
            return;
        }
        if (outcome != AccountServer.Outcome.Json)
        {
            Login.fail(model, StateFail.Reason.RequestLoginFail);
            return;
        }
        if (model.findDataInParent<AppData>() is not { } app || app.user.v is not { } user)
            return;
        user.parseJson(reply, false);
        // A reply without a session key cannot sign anyone in, whatever its status says.
        if (user.status.v == 1 && user.data.v?.secret_key.v is { Length: > 0 })
        {
            succeed(model, app);
            return;
        }
        if (!phone)
        {
            Toast.showMessage(txtLoginFailed.get());
            Login.fail(model, StateFail.Reason.ServerReturnFail);
            return;
        }
        var message = "";
        var code = 0;
        if (JsonRead.TryMember(reply, "error", out var error))
        {
            message = JsonRead.Text(error, "message");
            if (JsonRead.TryText(error, "code", out var text))
                _ = int.TryParse(text, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out code);
        }
        AccountServer.ShowMessage(message.Length > 0 ? message : txtLoginWithPhoneFailed.get());
        if (bySms)
            returnToSendOTPSMS(code);
        else
            Login.fail(model, StateFail.Reason.ServerReturnFail);
    }

    private static void succeed(StepLogin model, AppData app)
    {
        if (app.user.v is { } user && model.findDataInParent<Login>()?.account.v is { } account
            && DataUtils.cloneData(account, null) is Account copy)
        {
            copy.uid = user.account.makeId();
            user.account.v = copy;
        }
        app.state.v = new AppData.State.Connect { uid = app.state.makeId() };
    }

    /// <summary>After a refused server-code sign-in: back to asking for a new code (121, 125) or to typing the code.</summary>
    public void returnToSendOTPSMS(int code)
    {
        if (data is not { } model || model.findDataInParent<Log>() is not { } running)
            return;
        var getData = running.step.newOrOld<StepGetData>();
        var phone = getData.sub.v as StepGetDataPhoneNumber ?? new StepGetDataPhoneNumber { uid = getData.sub.makeId() };
        if (code is 121 or 125)
        {
            var request = phone.sub.newOrOld<RequestOTP>();
            request.serverSendOTP.v = RequestOTP.ServerSendOTP.SMS;
            request.state.v = RequestOTP.State.Fail;
            phone.sub.v = request;
        }
        else
        {
            var entry = phone.sub.newOrOld<SendOTP>();
            entry.serverData.v = entry.serverData.newOrOld<SendOTP.ServerData.SMS>();
            phone.sub.v = entry;
        }
        getData.sub.v = phone;
        running.step.v = getData;
    }
}
