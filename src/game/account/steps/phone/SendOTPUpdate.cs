using System.Text.Json;
using AppDataS;
using CommonLibrary;

namespace LoginS.StateS.PhoneS;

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
        var phone = SignInServices.Current?.Phone;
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
