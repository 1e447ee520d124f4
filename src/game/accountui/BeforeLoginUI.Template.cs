/*
 * Builds the card shown while nobody is signed in and wires it to its view component. The
 * component is added before the controls, because the buttons take its methods as click handlers.
 * Captions are left empty here, since redraw writes them from the language texts. The phone view
 * is only handed over as a template, which Listen later pairs with the container below.
 */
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
        // The social sign-in is set up where it is offered, and holds the game's time while its screens are up.
        root.AddComponent<LoginS.FacebookLogin>();
        var panel = card.SceneObject;

        view.lbHeader = AccountKit.At(ThemeKit.Title(panel, "lbHeader", "", new Vector2(1100, 120), 88), 0, 380);
        view.lbHeaderSub = AccountKit.At(ThemeKit.Label(panel, "lbHeaderSub", "", new Vector2(1160, 70), 40), 0, 290);

        // The slot for the phone view. Centred at 80 and 330 high, it runs from 245 down to -85,
        // which leaves 20 units above the "or" line, whose top is at -160 + 55 = -105.
        view.loginPhoneContainer = new SceneObject("loginPhoneContainer", panel);
        view.loginPhoneContainer.Transform.SizeDelta = new Vector2(1160, 330);
        view.loginPhoneContainer.Transform.AnchoredPosition = new Vector2(0, 80);
        view.loginPhoneFirebasePrefab = LoginPhoneFirebaseUI.Template;

        view.lbOr = AccountKit.At(ThemeKit.Label(panel, "lbOr", "", new Vector2(1160, 110), 44, Theme.Ink.WithAlpha(0.7f)), 0, -160);

        (view.btnLoginFacebook, view.tvLoginFacebook) = AccountKit.TextButton(panel, "btnLoginFacebook", new Vector2(560, 130), Color.Hex(0x3b5dbb), -300, -300, view.onClickBtnFacebookLogin);

        (view.btnLoginGoogle, view.tvLoginGoogle) = AccountKit.TextButton(panel, "btnLoginGoogle", new Vector2(560, 130), Theme.Coral, 300, -300, view.onClickBtnGoogleLogin);

        view.btnClose = AccountKit.Close(card, view.onClickBtnClose);
        var back = ThemeKit.RoundButton(panel, "btnBackOTP", IconShape.Back, 110);
        // Inside the card's top left corner, clear of the header, whatever the language makes of it.
        ThemeKit.Pin(back.Transform, new Vector2(0, 1), new Vector2(32, -32));
        back.Clicked += view.onClickBtnBackOTP;
        // Starts hidden; redraw leaves its visibility alone.
        back.SceneObject.SetActive(false);
        view.btnBackOTP = back;
        return root;
    }
}
