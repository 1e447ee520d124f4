using System.Text.Json;
using AppDataS;
using CommonLibrary;
using LoginS.StateS.PhoneS;

namespace LoginS.StateS;

// What the sign-in's replies do: a signed-in user, a failure the user hears of, or back to the code.
public sealed partial class StepLoginUpdate
{
    public static readonly TxtLanguage txtLoginFailed = Texts.Of("Login failed", "Đăng nhập thất bại",
        (Language.Type.de, "Login fehlgeschlagen"), (Language.Type.fr, "Échec de la connexion"), (Language.Type.pt, "Falha na autenticação"),
        (Language.Type.es, "error de inicio de sesion"), (Language.Type.it, "Accesso fallito"));

    public static readonly TxtLanguage txtLoginWithPhoneFailed = Texts.Of("Login with phone failed", "Đăng nhập bằng số điện thoại thất bại",
        (Language.Type.de, "Anmeldung mit Telefon fehlgeschlagen"), (Language.Type.fr, "La connexion avec le téléphone a échoué"),
        (Language.Type.pt, "Falha no login com telefone"), (Language.Type.es, "Error al iniciar sesión con el teléfono"),
        (Language.Type.it, "Accesso con telefono fallito"));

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
