/// <summary>The dialog's look: a calm card with a title, a wrapped message and its buttons, over a dim.</summary>
public partial class MessageUI
{
    public static readonly Template Template = Template.Of<MessageUI>("MessageUI", build);

    private static readonly Vector2 PanelSize = new(1100, 640);
    private static readonly Vector2 ButtonSize = new(380, 130);

    private static SceneObject build(SceneObject? parent)
    {
        var root = new SceneObject("MessageUI", parent);
        ThemeKit.Stretch(root.Transform);
        var view = root.AddComponent<MessageUI>();
        view.background = DialogKit.Dim(root);

        // The card itself takes taps too, so a tap beside the buttons never reaches the screen when the dim is off.
        var card = ThemeKit.Card(root, "Panel", PanelSize);
        view.tvTitle = ThemeKit.Title(card.SceneObject, "Title", "", new Vector2(PanelSize.X - 120, 130), 96);
        ThemeKit.Pin(view.tvTitle.Transform, new Vector2(0.5f, 1), new Vector2(0, -40));

        view.tvMessage = ThemeKit.Label(card.SceneObject, "Message", "", new Vector2(PanelSize.X - 140, 280), 58);
        view.tvMessage.Transform.AnchoredPosition = new Vector2(0, 20);

        var close = DialogKit.TextButton(card.SceneObject, "BtnClose", "", ButtonSize, Theme.Leaf);
        close.Button.Clicked += view.onClickBtnClose;
        view.tvBtn = close.Caption;
        ThemeKit.Pin(close.Button.Transform, new Vector2(0.5f, 0), new Vector2(0, 50));

        var yes = DialogKit.TextButton(card.SceneObject, "BtnYes", "", ButtonSize, Theme.Sky);
        yes.Button.Clicked += view.onClickBtnYes;
        (view.btnYes, view.tvYes) = yes;
        ThemeKit.Pin(yes.Button.Transform, new Vector2(0.5f, 0), new Vector2(220, 50));
        return root;
    }

    /// <summary>With two buttons, close moves left to make room for yes; alone it stays in the middle.</summary>
    private void placeButtons()
    {
        if (tvBtn?.Transform.Parent is not { } close)
            return;
        var both = btnYes is { SceneObject.ActiveSelf: true };
        close.AnchoredPosition = new Vector2(both ? -220 : 0, 50);
    }
}
