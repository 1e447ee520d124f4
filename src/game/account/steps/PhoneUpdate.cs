using System.Text.Json;
using AppDataS;
using CommonLibrary;

namespace LoginS.StateS.PhoneS;

/// <summary>Gives the phone step's current sub-step its logic.</summary>
public sealed class StepGetDataPhoneNumberUpdate : UpdateBehavior<StepGetDataPhoneNumber>
{
    public override bool isShouldDisableUpdate() => true;

    protected override void Listen(Listening on) => on
        .Child(m => m.sub)
        .Logic<RequestOTP, RequestOTPUpdate>()
        .Logic<SendOTP, SendOTPUpdate>();

    protected override void evaluate(StepGetDataPhoneNumber model)
    {
    }
}

/// <summary>Asks which service sends the code, then asks that service for it.</summary>
public sealed class RequestOTPUpdate : UpdateBehavior<RequestOTP>
{
    public static readonly TxtLanguage txtErrorCode125 = Texts.Of("OTP code has been expire. Please get a new OTP.", "Mã OTP đã hết hạn.Vui lòng lấy lại OTP và thử lại");
    public static readonly TxtLanguage txtErrorCode121 = Texts.Of("You have entered wrong OTP too many times. Please wait for 10 minutes and try again.", "Bạn đã nhập sai OTP quá số lần cho phép.Vui lòng đợi 10 phút và thử lại.");
    public static readonly TxtLanguage txtErrorCode126 = Texts.Of("You have entered wrong OTP. Please try again", "Bạn đã nhập sai OTP.Vui lòng nhập đúng OTP.");
    public static readonly TxtLanguage txtErrorCode122 = Texts.Of("Please wait for 5 minutes to get a new OTP", "Vui lòng đợi 5 phút lấy lại OTP");
    public static readonly TxtLanguage txtErrorCode120 = Texts.Of("You have exceeded the number of times getting new OTP per day. Please try again in 24 hours.", "Bạn đã lấy OTP quá số lần cho phép trong 1 ngày.Vui lòng thử lại sau 24h.");
    public static readonly TxtLanguage txtNoInternetConnection = Texts.Of("No internet connection. Please check and try again", "Không có kết nối mạng. Vui lòng thử lại");
    public static readonly TxtLanguage txtGetOTPFail = Texts.Of("Get OTP failed", "Yêu cầu gửi OTP thất bại",
        (Language.Type.de, "OTP abrufen fehlgeschlagen"), (Language.Type.fr, "Obtenir OTP a échoué"), (Language.Type.pt, "Falha na obtenção do OTP"),
        (Language.Type.es, "Obtener OTP falló"), (Language.Type.it, "Ottieni OTP non riuscito"));
    public static readonly TxtLanguage txtGetOTPTimeOut = Texts.Of("Get OTP timeout", "Yêu cầu gửi OTP hết thời gian đợi",
        (Language.Type.de, "Holen Sie sich das OTP-Timeout"), (Language.Type.fr, "Obtenir le délai d'expiration OTP"), (Language.Type.pt, "Obter tempo limite do OTP"),
        (Language.Type.es, "Obtener tiempo de espera de OTP"), (Language.Type.it, "Ottieni timeout OTP"));

    public static string CheckDefaultLink => AccountServer.Url("/auth/check-default-login");
    public static string RequestOTPLink => AccountServer.Url("/auth/get-otp-ziv");

    public Routine? checkDefaultTask;
    public Routine? sendTask;

    public override bool isShouldDisableUpdate() => false;

    public override List<Routine?>? getRoutineList() => [checkDefaultTask, sendTask];

    protected override void Listen(Listening on) => on.Redraw(m => m.state);

    protected override void evaluate(RequestOTP model)
    {
        switch (model.state.v)
        {
            case RequestOTP.State.CheckDefault:
                destroyRoutine(sendTask);
                startRoutine(ref checkDefaultTask, TaskCheckDefault(model));
                model.state.v = RequestOTP.State.WaitCheckDefault;
                break;
            case RequestOTP.State.WaitCheckDefault:
                destroyRoutine(sendTask);
                break;
            case RequestOTP.State.Start:
                destroyRoutine(sendTask);
                destroyRoutine(checkDefaultTask);
                model.state.v = RequestOTP.State.Send;
                break;
            case RequestOTP.State.Send:
                destroyRoutine(checkDefaultTask);
                send(model);
                break;
            case RequestOTP.State.Wait:
                destroyRoutine(checkDefaultTask);
                break;
            default:
                destroyRoutine(checkDefaultTask);
                destroyRoutine(sendTask);
                break;
        }
    }

    private void send(RequestOTP model)
    {
        if (model.findDataInParent<AppData>()?.state.v is AppData.State.Disconnect)
        {
            StepLogin.handOver(model);
            return;
        }
        if (model.serverSendOTP.v == RequestOTP.ServerSendOTP.SMS)
        {
            startRoutine(ref sendTask, TaskGetCode(model));
            model.state.v = RequestOTP.State.Wait;
            return;
        }
        var number = (model.findDataInParent<Login>()?.account.v as AccountPhone)?.phoneNumber.v ?? "";
        if (number.Length == 0)
        {
            model.state.v = RequestOTP.State.Fail;
            return;
        }
        if (Engine.Current.Services.SignIn?.Phone is not { } phone)
        {
            Toast.showMessage(txtGetOTPFail.get());
            model.state.v = RequestOTP.State.Fail;
            return;
        }
        phone.VerifyPhoneNumber(AccountPhone.FormatPhoneNumber(number), StepGetDataPhoneNumber.PhoneAuthTimeoutMs, null,
            credential => toCodeEntry(model, firebase => firebase.credential.v = credential),
            _ =>
            {
                if (!ReferenceEquals(data, model))
                    return;
                Toast.showMessage(txtGetOTPFail.get());
                model.state.v = RequestOTP.State.Fail;
            },
            (verificationId, token) => toCodeEntry(model, firebase =>
            {
                firebase.forceResendingToken.v = token;
                firebase.verificationId.v = verificationId;
            }),
            _ =>
            {
                if (!ReferenceEquals(data, model))
                    return;
                Toast.showMessage(txtGetOTPTimeOut.get());
                model.state.v = RequestOTP.State.Fail;
            });
        model.state.v = RequestOTP.State.Wait;
    }

    /// <summary>The code was sent, or the number verified itself: on to code entry with what the provider gave.</summary>
    private void toCodeEntry(RequestOTP model, Action<SendOTP.ServerData.Firebase> fill)
    {
        if (!ReferenceEquals(data, model) || model.findDataInParent<StepGetDataPhoneNumber>() is not { } phone)
            return;
        var entry = phone.sub.newOrOld<SendOTP>();
        var firebase = entry.serverData.newOrOld<SendOTP.ServerData.Firebase>();
        fill(firebase);
        entry.serverData.v = firebase;
        phone.sub.v = entry;
    }

    /// <summary>The form both code requests send: the national number, the app key and the app.</summary>
    public static List<KeyValuePair<string, string>> CodeForm(string number) =>
        [new("phone", number), new("appKey", AccountServer.AppKey), new("app_id", AppIdentity.AppID)];

    private IEnumerator<object?> TaskCheckDefault(RequestOTP model)
    {
        if (!ReferenceEquals(data, model))
            yield break;
        var number = (model.findDataInParent<Login>()?.account.v as AccountPhone)?.phoneNumber.v;
        var request = AccountServer.Post("/auth/check-default-login", CodeForm(number is null ? "" : AccountPhone.FormatPhoneNumberForZIV(number))).Send();
        while (!request.IsDone)
            yield return null;
        if (!ReferenceEquals(data, model))
            yield break;
        switch (AccountServer.Read(request.Response!, out var reply))
        {
            case AccountServer.Outcome.Failed:
                model.state.v = RequestOTP.State.Fail;
                AccountServer.ShowMessage(txtNoInternetConnection.get());
                yield break;
            case AccountServer.Outcome.NotJson:
                model.state.v = RequestOTP.State.Fail;
                yield break;
        }
        if (!JsonRead.TryInt(reply, "status", out var status))
        {
            model.state.v = RequestOTP.State.Fail;
            yield break;
        }
        if (status != 1)
        {
            model.state.v = RequestOTP.State.Fail;
            AccountServer.ShowMessage(txtNoInternetConnection.get());
            yield break;
        }
        if (!JsonRead.TryMember(reply, "data", out var bySms) || bySms.ValueKind is not (JsonValueKind.True or JsonValueKind.False))
        {
            model.state.v = RequestOTP.State.Fail;
            yield break;
        }
        if (bySms.ValueKind == JsonValueKind.True)
            model.serverSendOTP.v = RequestOTP.ServerSendOTP.SMS;
        model.state.v = RequestOTP.State.Start;
    }

    private IEnumerator<object?> TaskGetCode(RequestOTP model)
    {
        var number = (model.findDataInParent<Login>()?.account.v as AccountPhone)?.phoneNumber.v ?? "";
        var request = AccountServer.Post("/auth/get-otp-ziv", CodeForm(AccountPhone.FormatPhoneNumberForZIV(number))).Send();
        while (!request.IsDone)
            yield return null;
        if (!ReferenceEquals(data, model))
            yield break;
        if (!AcceptedCodeRequest(request.Response!))
        {
            model.state.v = RequestOTP.State.Fail;
            yield break;
        }
        if (model.findDataInParent<StepGetDataPhoneNumber>() is { } phone)
        {
            var entry = phone.sub.newOrOld<SendOTP>();
            entry.serverData.v = entry.serverData.newOrOld<SendOTP.ServerData.SMS>();
            phone.sub.v = entry;
        }
    }

    /// <summary>
    /// Whether the server sent a code; when it did not, the user hears why (no network, or the server's reason),
    /// the same for the first request and for a resend.
    /// </summary>
    public static bool AcceptedCodeRequest(WebResponse response)
    {
        switch (AccountServer.Read(response, out var reply))
        {
            case AccountServer.Outcome.Failed:
                AccountServer.ShowMessage(txtNoInternetConnection.get());
                return false;
            case AccountServer.Outcome.NotJson:
                return false;
        }
        if (!JsonRead.TryInt(reply, "status", out var status))
            return false;
        if (status == 1)
            return true;
        if (RefusalMessage(reply) is { Length: > 0 } message)
            AccountServer.ShowMessage(message);
        return false;
    }

    /// <summary>The text of a refused code request: the known codes' own texts, else the server's message.</summary>
    public static string? RefusalMessage(JsonElement reply)
    {
        if (!JsonRead.TryMember(reply, "error", out var error) || !JsonRead.TryText(error, "code", out var code))
            return null;
        return code switch
        {
            "125" => txtErrorCode125.get(),
            "121" => txtErrorCode121.get(),
            "126" => txtErrorCode126.get(),
            "122" => txtErrorCode122.get(),
            "120" => txtErrorCode120.get(),
            _ => JsonRead.TryText(error, "message", out var message) ? message : null,
        };
    }
}

/// <summary>Checks the typed code: the server checks its own codes, the phone provider checks its own.</summary>
public sealed class SendOTPUpdate : UpdateBehavior<SendOTP>
{
    public static readonly TxtLanguage txtCannotVerifyOTP = Texts.Of("Cannot verify OTP", "Không thể xác nhận OTP",
        (Language.Type.de, "OTP kann nicht überprüft werden"), (Language.Type.fr, "Impossible de vérifier OTP"), (Language.Type.pt, "Não é possível verificar o OTP"),
        (Language.Type.es, "No se puede verificar OTP"), (Language.Type.it, "Impossibile verificare OTP"));
    public static readonly TxtLanguage txtOTPVerificationFail = Texts.Of("OTP verification failed", "Xác nhận OTP thất bại",
        (Language.Type.de, "OTP-Überprüfung fehlgeschlagen"), (Language.Type.fr, "La vérification OTP a échoué"), (Language.Type.pt, "Falha na verificação OTP"),
        (Language.Type.es, "La verificación de OTP falló"), (Language.Type.it, "Verifica OTP non riuscita"));

    public override bool isShouldDisableUpdate() => true;

    protected override void Listen(Listening on) => on
        .Redraw(m => m.state, m => m.otp)
        .Child(m => m.serverData)
        .Node<SendOTP.ServerData.Firebase>(kind => kind.Redraw(f => f.forceResendingToken, f => f.verificationId, f => f.credential));

    protected override void evaluate(SendOTP model)
    {
        if (model.findDataInParent<AppData>()?.state.v is AppData.State.Disconnect)
        {
            if (model.findDataInParent<Login>()?.account.v is AccountPhone account)
                account.otp.v = model.otp.v;
            StepLogin.handOver(model);
            return;
        }
        var firebase = model.serverData.v as SendOTP.ServerData.Firebase;
        if (firebase is null)
        {
            if (model.otp.v.Length == 0)
                model.state.v = SendOTP.State.None;
        }
        else if (firebase.credential.v is not null)
        {
            if (model.state.v == SendOTP.State.None)
                model.state.v = SendOTP.State.Send;
        }
        else if (model.otp.v.Length == 0)
        {
            model.state.v = SendOTP.State.None;
        }
        if (model.state.v != SendOTP.State.Send)
            return;
        if (firebase is null)
        {
            var code = model.otp.v;
            StepLogin.handOver(model, step => step.subData.v = new StepLogin.SubData.SMS { uid = step.subData.makeId(), otp = { v = code } });
            return;
        }
        checkWithProvider(model, firebase);
    }

    private void checkWithProvider(SendOTP model, SendOTP.ServerData.Firebase firebase)
    {
        var phone = Engine.Current.Services.SignIn?.Phone;
        PhoneCredential? credential = firebase.credential.v;
        if (credential is null && phone is not null)
        {
            try
            {
                credential = phone.GetCredential(firebase.verificationId.v, model.otp.v);
            }
            catch (ArgumentException)
            {
                credential = null;
            }
        }
        if (credential is null || phone is null)
        {
            model.state.v = SendOTP.State.Fail;
            Toast.showMessage(txtCannotVerifyOTP.get());
            return;
        }
        phone.SignInWithCredential(credential, (user, error) =>
        {
            var log = Engine.Current.Log;
            if (user is null)
            {
                log.Error("SignInWithCredentialAsync encountered an error: " + error);
                if (!ReferenceEquals(data, model))
                    return;
                model.state.v = SendOTP.State.Fail;
                Toast.showMessage(txtOTPVerificationFail.get());
                return;
            }
            // The number and the tokens stay out of the log.
            log.Info("User signed in successfully");
            log.Info("Phone provider ID: " + user.ProviderId);
            if (!ReferenceEquals(data, model) || model.state.v != SendOTP.State.Wait)
                return;
            if (model.findDataInParent<Login>()?.account.v is AccountPhone account)
                account.otp.v = model.otp.v;
            StepLogin.handOver(model, step =>
            {
                var signedIn = step.subData.newOrOld<StepLogin.SubData.Firebase>();
                signedIn.firebaseUser.v = user;
                step.subData.v = signedIn;
            });
        });
        model.state.v = SendOTP.State.Wait;
    }
}
