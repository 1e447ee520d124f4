using AppDataS.BeforeLoginUIS.FirebaseS;

namespace AppDataS;

public sealed partial class BeforeLoginUI
{
    public static readonly Template Template = Template.Of<BeforeLoginUI>("BeforeLoginUI", build);

    private static readonly Vector2 CardSize = new(1320, 980);

    private static SceneObject build(SceneObject? parent)
    {
        var (root, card) = AccountKit.Panel(parent, "BeforeLoginUI", CardSize);
        var view = root.AddComponent<BeforeLoginUI>();
        var panel = card.SceneObject;

        view.lbHeader = AccountKit.At(ThemeKit.Title(panel, "lbHeader", "", new Vector2(1100, 120), 88), 0, 380);
        view.lbHeaderSub = AccountKit.At(ThemeKit.Label(panel, "lbHeaderSub", "", new Vector2(1160, 70), 40), 0, 290);

        view.loginPhoneContainer = new SceneObject("loginPhoneContainer", panel);
        view.loginPhoneContainer.Transform.SizeDelta = new Vector2(1160, 330);
        view.loginPhoneContainer.Transform.AnchoredPosition = new Vector2(0, 80);
        view.loginPhoneFirebasePrefab = LoginPhoneFirebaseUI.Template;

        view.lbOr = AccountKit.At(ThemeKit.Label(panel, "lbOr", "", new Vector2(1160, 110), 44, Theme.Ink.WithAlpha(0.7f)), 0, -160);

        var facebook = DialogKit.TextButton(panel, "btnLoginFacebook", "", new Vector2(560, 130), Color.Hex(0x3b5dbb));
        (view.btnLoginFacebook, view.tvLoginFacebook) = facebook;
        AccountKit.At(facebook.Button, -300, -300);
        facebook.Button.Clicked += view.onClickBtnFacebookLogin;

        var google = DialogKit.TextButton(panel, "btnLoginGoogle", "", new Vector2(560, 130), Theme.Coral);
        (view.btnLoginGoogle, view.tvLoginGoogle) = google;
        AccountKit.At(google.Button, 300, -300);
        google.Button.Clicked += view.onClickBtnGoogleLogin;

        view.btnClose = AccountKit.Close(card, view.onClickBtnClose);
        var back = ThemeKit.RoundButton(panel, "btnBackOTP", IconShape.Back, 110);
        ThemeKit.Pin(back.Transform, new Vector2(0, 1), new Vector2(-40, 40));
        back.Clicked += view.onClickBtnBackOTP;
        back.SceneObject.SetActive(false);
        view.btnBackOTP = back;
        return root;
    }
}

public sealed partial class AfterLoginUI
{
    public static readonly Template Template = Template.Of<AfterLoginUI>("AfterLoginUI", build);

    private static SceneObject build(SceneObject? parent)
    {
        var (root, card) = AccountKit.Panel(parent, "AfterLoginUI", new Vector2(1000, 820));
        var view = root.AddComponent<AfterLoginUI>();
        var panel = card.SceneObject;
        view.lbAccount = AccountKit.At(ThemeKit.Title(panel, "lbAccount", "", new Vector2(800, 120), 88), 0, 310);
        view.avatar = AccountKit.At(AvatarImage.Build(panel, 260), 0, 90);
        view.tvFullName = AccountKit.At(ThemeKit.Label(panel, "tvFullName", "", new Vector2(860, 100), 60), 0, -120);
        var logout = DialogKit.TextButton(panel, "btnLogOut", "", new Vector2(460, 130), Theme.Coral);
        (view.btnLogOut, view.tvLogOut) = logout;
        AccountKit.At(logout.Button, 0, -290);
        logout.Button.Clicked += view.onClickBtnLogout;
        AccountKit.Close(card, view.onClickBtnClose);
        return root;
    }
}

public sealed partial class DisconnectUI
{
    public static readonly Template Template = Template.Of<DisconnectUI>("DisconnectUI", build);

    private static SceneObject build(SceneObject? parent)
    {
        var (root, card) = AccountKit.Panel(parent, "DisconnectUI", new Vector2(1100, 900));
        var view = root.AddComponent<DisconnectUI>();
        var panel = card.SceneObject;
        view.lbAccount = AccountKit.At(ThemeKit.Title(panel, "lbAccount", "", new Vector2(800, 120), 88), 0, 350);
        view.avatar = AccountKit.At(AvatarImage.Build(panel, 230), 0, 150);
        view.tvFullName = AccountKit.At(ThemeKit.Label(panel, "tvFullName", "", new Vector2(900, 90), 58), 0, -30);
        view.tvMessage = AccountKit.At(ThemeKit.Label(panel, "tvMessage", "", new Vector2(900, 80), 46, Theme.Ink.WithAlpha(0.7f)), 0, -120);
        var logout = DialogKit.TextButton(panel, "btnLogOut", "", new Vector2(420, 130), Theme.Coral);
        (view.btnLogOut, view.tvLogOut) = logout;
        AccountKit.At(logout.Button, -240, -320);
        logout.Button.Clicked += view.onClickBtnLogout;
        var retry = DialogKit.TextButton(panel, "btnRetry", "", new Vector2(420, 130), Theme.Leaf);
        (view.btnRetry, view.tvRetry) = retry;
        AccountKit.At(retry.Button, 240, -320);
        retry.Button.Clicked += view.onClickBtnRetry;
        AccountKit.Close(card, view.onClickBtnClose);
        return root;
    }
}
