using System.Text.Json;
using AppDataS;
using CommonLibrary;

namespace LoginS.StateS.PhoneS;

/// <summary>Asks which service sends the code, then asks that service for it.</summary>
public sealed partial class RequestOTPUpdate : UpdateBehavior<RequestOTP>
{
    private const string CheckDefaultPath = "/auth/check-default-login";

    /// <summary>Where the server's own code is asked for, first and on a resend.</summary>
    public const string RequestOTPPath = "/auth/get-otp-ziv";

    public static readonly TxtLanguage txtNoInternetConnection = Texts.Of("No internet connection. Please check and try again", "Không có kết nối mạng. Vui lòng thử lại");
    public static readonly TxtLanguage txtGetOTPFail = Texts.Of("Get OTP failed", "Yêu cầu gửi OTP thất bại",
        (Language.Type.de, "OTP abrufen fehlgeschlagen"), (Language.Type.fr, "Obtenir OTP a échoué"), (Language.Type.pt, "Falha na obtenção do OTP"),
        (Language.Type.es, "Obtener OTP falló"), (Language.Type.it, "Ottieni OTP non riuscito"));
    public static readonly TxtLanguage txtGetOTPTimeOut = Texts.Of("Get OTP timeout", "Yêu cầu gửi OTP hết thời gian đợi",
        (Language.Type.de, "Holen Sie sich das OTP-Timeout"), (Language.Type.fr, "Obtenir le délai d'expiration OTP"), (Language.Type.pt, "Obter tempo limite do OTP"),
        (Language.Type.es, "Obtener tiempo de espera de OTP"), (Language.Type.it, "Ottieni timeout OTP"));

    public static string CheckDefaultLink => AccountServer.Url(CheckDefaultPath);
    public static string RequestOTPLink => AccountServer.Url(RequestOTPPath);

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
        if (SignInServices.Current?.Phone is not { } phone)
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

    private IEnumerator<object?> TaskCheckDefault(RequestOTP model)
    {
        // Logs, at error level, that a phone sign-in asked which service sends its code; the number stays out of it.
        Engine.Current.Log.Error("TaskCheckDefault");
        if (!ReferenceEquals(data, model))
            yield break;
        var number = (model.findDataInParent<Login>()?.account.v as AccountPhone)?.phoneNumber.v;
        var request = AccountServer.Post(CheckDefaultPath, CodeForm(number is null ? "" : AccountPhone.FormatPhoneNumberForZIV(number))).Send();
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
        var request = AccountServer.Post(RequestOTPPath, CodeForm(AccountPhone.FormatPhoneNumberForZIV(number))).Send();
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
}
