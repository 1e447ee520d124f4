using CommonLibrary;
using LoginS;

namespace AppDataS;

/// <summary>The account panel of a signed-in user: the title, the user's name and picture, and sign-out.</summary>
public sealed partial class AfterLoginUI : UIBehavior<AfterLoginUI.UIData>
{
    public sealed class UIData : AppLoginUI.UIData.Sub
    {
        public override Type getType() => Type.AfterLogin;

        public override bool processEvent(KeyEvent keyEvent)
        {
            if (!InputEvent.isBackEvent(keyEvent) || findCallBack<AfterLoginUI>() is not { } view)
                return false;
            view.onClickBtnClose();
            return true;
        }
    }

    public static readonly TxtLanguage txtAccount = Texts.Of("ACCOUNT", "TÀI KHOẢN", (Language.Type.de, "KONTO"), (Language.Type.fr, "COMPTE"),
        (Language.Type.es, "CUENTA"), (Language.Type.it, "ACCOUNT"), (Language.Type.pt, "CONTA"));
    public static readonly TxtLanguage txtPhoneNumber = Texts.Of("Phone number", "Số điện thoại", (Language.Type.de, "Rufnummer"),
        (Language.Type.fr, "Numéro de téléphone"), (Language.Type.es, "Número de teléfono"), (Language.Type.it, "Numero di telefono"), (Language.Type.pt, "Número de telefone"));
    public static readonly TxtLanguage txtLogOut = Texts.Of("Log out", "Đăng Xuất", (Language.Type.de, "Ausloggen"), (Language.Type.fr, "Se Déconnecter"),
        (Language.Type.es, "Cerrar Sesión"), (Language.Type.it, "Disconnettersi"), (Language.Type.pt, "Sair"));
    public static readonly TxtLanguage txtLoggingOut = Texts.Of("Logging out", "Đang đăng xuất", (Language.Type.de, "Ausloggen"), (Language.Type.fr, "Déconnecter"),
        (Language.Type.es, "Saliendo de tu cuenta"), (Language.Type.it, "Disconnettersi"), (Language.Type.pt, "Sair"));

    public Text? lbAccount;
    public Text? tvFullName;
    public UrlImage? avatar;
    public Button? btnLogOut;
    public Text? tvLogOut;

    public override bool isShouldDisableUpdate() => true;

    public override void onAfterSetData()
    {
        Enter(SceneObject, avatar, tvFullName);
        base.onAfterSetData();
    }

    /// <summary>How both account views come in: a view from the pool keeps nothing of the user it last showed.</summary>
    public static void Enter(SceneObject view, UrlImage? avatar, Text? tvFullName)
    {
        // The binding to the last user's address goes; the redraw that follows binds the new user's, if there is one.
        avatar?.clear();
        if (tvFullName is not null)
            tvFullName.Value = "";
        UICommonUtil.InAnimation(view, 0.87f, 1);
    }

    protected override void Listen(Listening on) => UserChain(on
        .Singleton(() => Settings.instance, s => s.language)
        .Singleton(() => AppData.instance)
        .Node<AppData.State.Connect>(kind => kind.Redraw(c => c.state)));

    /// <summary>The user record's nodes that the name and picture come from, for both account views.</summary>
    public static GameBehavior<T>.Listening UserChain<T>(GameBehavior<T>.Listening on) where T : Data => on
        .Node<AppData>(kind => kind.Child(a => a.state).Child(a => a.user))
        .Node<User>(kind => kind.Child(u => u.account).Child(u => u.data))
        .Node<AccountFacebook>(kind => kind.Redraw(f => f.userId, f => f.firstName, f => f.lastName, f => f.accessToken))
        .Node<AccountPhone>(kind => kind.Redraw(p => p.phoneNumber, p => p.otp))
        .Node<MyData>(kind => kind.Child(d => d.userData))
        .Node<UserData>(kind => kind.Redraw(u => u.full_name, u => u.avatar));

    protected override void redraw(UIData model)
    {
        if (lbAccount is not null)
            lbAccount.Value = txtAccount.get();
        if (tvLogOut is not null && btnLogOut is not null && AppData.instance.state.v is AppData.State.Connect connect)
        {
            var normal = connect.state.v == AppData.State.Connect.State.Normal;
            tvLogOut.Value = normal ? txtLogOut.get() : txtLoggingOut.get();
            ButtonLook.Enable(btnLogOut, normal);
        }
        if (tvFullName is not null && avatar is not null)
        {
            var (name, picture) = NameAndPicture(AppData.instance.user.v, keepOther: false);
            tvFullName.Value = name ?? "";
            avatar.setUrl(picture);
        }
    }

    /// <summary>
    /// The name and picture address to show for the user, by account kind; null where a view keeps what it shows.
    /// The Graph picture's values are percent-encoded, so an id or token can never change the address.
    /// </summary>
    public static (string? Name, string? Picture) NameAndPicture(User? user, bool keepOther)
    {
        var profile = user?.data.v?.userData.v;
        switch (user?.account.v)
        {
            case AccountPhone:
                var name = profile?.full_name.v ?? "";
                return (name.Length > 0 ? name : $"{txtPhoneNumber.get()}: {profile?.phone.v}", profile?.avatar.v ?? "");
            case AccountFacebook facebook:
                var picture = profile?.avatar.v ?? "";
                if (facebook.accessToken.v.Length > 0)
                {
                    var graph = Engine.Current.Services.Settings.GetValueOrDefault("GRAPH_URL", "").TrimEnd('/');
                    picture = graph.Length == 0 ? "" : graph + string.Format(System.Globalization.CultureInfo.InvariantCulture,
                        "/{0}/picture?type=large&access_token={1}", Uri.EscapeDataString(facebook.userId.v), Uri.EscapeDataString(facebook.accessToken.v));
                }
                return (profile?.full_name.v ?? "", picture);
            default:
                return keepOther ? (null, null) : ("", "");
        }
    }

    public void onClickBtnClose()
    {
        if (data?.findDataInParent<AppLoginUI.UIData>() is { } overlay)
            overlay.isOpen.v = false;
    }

    public void onClickBtnLogout() => LogOut(data);

    /// <summary>Signs out from an account view that is showing, with the button's sound.</summary>
    public static void LogOut(Data? shown)
    {
        if (shown is null)
            return;
        GlobalSoundManager.UIData.instance.playBigButton();
        AppData.instance.logout();
    }
}
