/*
 * Builds the phone view as three full-size layers on one spot: asking for a code, entering it, and
 * waiting for the server. The code layer itself holds two, one for typing by hand and one for a
 * credential that is already there. Only the request layer starts visible, so the code that
 * switches layers must hide one when it shows another. Fields, buttons and captions are stored on
 * the view component, whose methods handle the taps.
 */
namespace AppDataS.BeforeLoginUIS.FirebaseS;

public sealed partial class LoginPhoneFirebaseUI
{
    /// <summary>How many digits a one-time code has, from the provider and from the account server alike.</summary>
    public const int CodeLength = 6;

    public static readonly Template Template = Template.Of<LoginPhoneFirebaseUI>("LoginPhoneFirebaseUI", build);

    private static SceneObject build(SceneObject? parent)
    {
        var root = new SceneObject("LoginPhoneFirebaseUI", parent);
        ThemeKit.Stretch(root.Transform);
        var view = root.AddComponent<LoginPhoneFirebaseUI>();

        var request = Part(root, "requestOTPContainer");
        view.requestOTPContainer = request;
        // The field spans -560 to 80 and the button beside it 120 to 560, so the row leaves a gap
        // of 40 and fits the container's width of 1160.
        view.edtPhone = AccountKit.Field(request, "edtPhone", new Vector2(640, 130), -240, 20);
        view.edtPhone.ContentType = ContentType.PhoneNumber;
        // The limit comes from the class that also validates the number, so the field and the
        // check share one source.
        view.edtPhone.Editor.CharacterLimit = AppIdentity.LongestTelephone;
        (view.btnRequestOTP, view.tvRequestOTP) = AccountKit.TextButton(request, "btnRequestOTP", new Vector2(440, 130), Theme.Leaf, 340, 20, view.onClickBtnLayMaOTP);

        var send = Part(root, "sendOTPContainer");
        view.sendOTPContainer = send;
        var manual = Part(send, "notHaveCredential");
        view.notHaveCredential = manual;
        view.edtOTP = AccountKit.Field(manual, "edtOTP", new Vector2(600, 130), -260, 80);
        // Digits only, yet shown as typed: the code is copied from a message, and dots would hide a slip.
        view.edtOTP.ContentType = ContentType.Pin;
        view.edtOTP.Masked = false;
        // Stops typing at six digits.
        view.edtOTP.Editor.CharacterLimit = CodeLength;
        (view.btnSendOTP, view.tvSendOTP) = AccountKit.TextButton(manual, "btnSendOTP", new Vector2(440, 130), Theme.Leaf, 320, 80, view.onClickBtnSendOTP);
        // The caption is left empty because the timer component added below is given both the
        // button and its text.
        var resend = DialogKit.TextButton(manual, "btnResendOTP", "", new Vector2(900, 100), Theme.Sky);
        AccountKit.At(resend.Button, 0, -80);
        view.btnResendOTP = resend.Button;
        var timer = resend.Button.SceneObject.AddComponent<ResendOTPUI>();
        (timer.btnResend, timer.tvResendOTP) = resend;
        view.resendOTPUI = timer;
        // Each time code entry is shown, the wait for a resend starts again.
        send.AddComponent<ResetResendOTPUI>().resendOTPUI = timer;

        var automatic = Part(send, "haveCredential");
        view.haveCredential = automatic;
        view.tvHaveCredentialFirebaseAuth = AccountKit.At(ThemeKit.Label(automatic, "tvHaveCredentialFirebaseAuth", "", new Vector2(1100, 110), 46), 0, 80);
        // Only the caption is kept, for its text; the click is already bound here.
        view.tvHaveCredentialFirebaseCancel = AccountKit.TextButton(automatic, "btnCancel", new Vector2(380, 110), Theme.Coral, 0, -70, view.onClickBtnHaveCredentialSendOTPCancel).Caption;

        var server = Part(root, "loginByPhoneContainer");
        view.loginByPhoneContainer = server;
        view.tvLoginByPhone = AccountKit.At(ThemeKit.Label(server, "tvLoginByPhone", "", new Vector2(1100, 110), 46), 0, 80);
        view.tvCancelLoginByPhone = AccountKit.TextButton(server, "btnCancel", new Vector2(380, 110), Theme.Coral, 0, -70, view.onClickLoginByPhoneCancel).Caption;

        // With these hidden, the view opens on number entry.
        send.SetActive(false);
        server.SetActive(false);
        // Hidden inside the code layer, so showing that layer brings up manual entry first.
        automatic.SetActive(false);
        return root;
    }

    /// <summary>
    /// Each part is stretched over its parent, so all parts share the same centre and positions
    /// inside them can be compared directly.
    /// </summary>
    private static SceneObject Part(SceneObject parent, string name)
    {
        var part = new SceneObject(name, parent);
        ThemeKit.Stretch(part.Transform);
        return part;
    }
}
