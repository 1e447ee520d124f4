namespace AppDataS;

public sealed partial class AfterLoginUI
{
    public static readonly Template Template = Template.Of<AfterLoginUI>("AfterLoginUI", build);

    private static SceneObject build(SceneObject? parent)
    {
        var (root, card) = AccountKit.Panel(parent, "AfterLoginUI", new Vector2(1000, 820));
        var view = root.AddComponent<AfterLoginUI>();
        var panel = card.SceneObject;
        view.lbAccount = AccountKit.At(ThemeKit.Title(panel, "lbAccount", "", new Vector2(800, 120), 88), 0, 310);
        view.avatar = AvatarPicture.Build(panel, 260, 0, 90);
        view.tvFullName = AccountKit.At(ThemeKit.Label(panel, "tvFullName", "", new Vector2(860, 100), 60), 0, -120);
        (view.btnLogOut, view.tvLogOut) = AccountKit.TextButton(panel, "btnLogOut", new Vector2(460, 130), Theme.Coral, 0, -290, view.onClickBtnLogout);
        AccountKit.Close(card, view.onClickBtnClose);
        return root;
    }
}
