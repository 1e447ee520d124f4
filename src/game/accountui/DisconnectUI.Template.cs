/*
 * Builds the card for a stored sign-in that waits for the server: title, picture, name, message
 * and the two buttons. The view component comes first so that the buttons can call its methods.
 * Texts start empty and are written by redraw, which also decides whether the retry button shows.
 */
namespace AppDataS;

public sealed partial class DisconnectUI
{
    public static readonly Template Template = Template.Of<DisconnectUI>("DisconnectUI", build);

    private static SceneObject build(SceneObject? parent)
    {
        var (root, card) = AccountKit.Panel(parent, "DisconnectUI", new Vector2(1100, 900));
        var view = root.AddComponent<DisconnectUI>();
        var panel = card.SceneObject;
        view.lbAccount = AccountKit.At(ThemeKit.Title(panel, "lbAccount", "", new Vector2(800, 120), 88), 0, 350);
        view.avatar = AvatarPicture.Build(panel, 230, 0, 150);
        view.tvFullName = AccountKit.At(ThemeKit.Label(panel, "tvFullName", "", new Vector2(900, 90), 58), 0, -30);
        view.tvMessage = AccountKit.At(ThemeKit.Label(panel, "tvMessage", "", new Vector2(900, 80), 46, Theme.Ink.WithAlpha(0.7f)), 0, -120);
        (view.btnLogOut, view.tvLogOut) = AccountKit.TextButton(panel, "btnLogOut", new Vector2(420, 130), Theme.Coral, -240, -320, view.onClickBtnLogout);
        (view.btnRetry, view.tvRetry) = AccountKit.TextButton(panel, "btnRetry", new Vector2(420, 130), Theme.Leaf, 240, -320, view.onClickBtnRetry);
        // The close button is not kept in a field, as redraw never changes it.
        AccountKit.Close(card, view.onClickBtnClose);
        return root;
    }
}
