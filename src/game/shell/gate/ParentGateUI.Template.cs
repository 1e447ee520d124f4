/// <summary>The gate's look: a card with the question, four answer buttons and a close button, over a dim.</summary>
public partial class ParentGateUI
{
    /// <summary>
    /// Static fields initialise in textual order, so PanelSize and AnswerSize are still zero at
    /// this point; build is handed over as a delegate and must not run before they are set.
    /// </summary>
    public static readonly Template Template = Template.Of<ParentGateUI>("ParentGateUI", build);

    /// <summary>Four answers: few enough for a grown-up to read at a glance, enough that guessing seldom passes.</summary>
    public const int AnswerCount = 4;

    private static readonly Vector2 PanelSize = new(1180, 720);
    private static readonly Vector2 AnswerSize = new(220, 150);

    private static SceneObject build(SceneObject? parent)
    {
        var root = new SceneObject("ParentGateUI", parent);
        ThemeKit.Stretch(root.Transform);
        var view = root.AddComponent<ParentGateUI>();
        // redraw switches this image's whole object on and off; the card is its sibling, so it
        // stays visible without the dim.
        view.blackScreen = DialogKit.Dim(root).GetComponent<Image>();

        var card = ThemeKit.Card(root, "Panel", PanelSize).SceneObject;
        view.lbTitle = ThemeKit.Title(card, "Title", "", new Vector2(PanelSize.X - 300, 130), 96);
        ThemeKit.Pin(view.lbTitle.Transform, new Vector2(0.5f, 1), new Vector2(0, -36));
        view.tvMessage = ThemeKit.Label(card, "Message", "", new Vector2(PanelSize.X - 160, 80), 52);
        ThemeKit.Pin(view.tvMessage.Transform, new Vector2(0.5f, 1), new Vector2(0, -170));

        // The sum reads as one line, "7 + 5 = ??", its result in the game's sky blue.
        view.tvAdd = ThemeKit.Label(card, "Add", "", new Vector2(440, 130), 110);
        view.tvAdd.Style = view.tvAdd.Style with { Horizontal = HorizontalAlign.Right };
        // The three labels meet edge to edge: half of 440 plus half of 100 gives the offset of
        // 270, and the alignments push both texts against the equals sign.
        view.tvAdd.Transform.AnchoredPosition = new Vector2(-270, 10);
        var equals = ThemeKit.Label(card, "Equals", "=", new Vector2(100, 130), 110);
        equals.Transform.AnchoredPosition = new Vector2(0, 10);
        view.tvResult = ThemeKit.Label(card, "Result", "", new Vector2(440, 130), 110, Theme.Sky);
        view.tvResult.Style = view.tvResult.Style with { Horizontal = HorizontalAlign.Left };
        view.tvResult.Transform.AnchoredPosition = new Vector2(270, 10);

        // One colour per position, unrelated to which answer is right. A larger AnswerCount needs
        // another colour here, or colours[i] throws.
        Color[] colours = [Theme.Coral, Theme.Sunny, Theme.Leaf, Theme.Grape];
        view.tvOptions = new Text[AnswerCount];
        for (var i = 0; i < AnswerCount; i++)
        {
            // The loop variable is shared by the handlers, so each needs its own copy; with i
            // itself every button would report 4.
            var index = i;
            var (button, caption) = DialogKit.TextButton(card, $"Answer{i}", "0", AnswerSize, colours[i]);
            // Centres the row: with four buttons 220 wide and gaps of 50, the offsets are -405,
            // -135, 135 and 405.
            ThemeKit.Pin(button.Transform, new Vector2(0.5f, 0), new Vector2((i - (AnswerCount - 1) / 2f) * (AnswerSize.X + 50), 60));
            button.Clicked += () => view.onNumberButton(index);
            view.tvOptions[i] = caption;
        }

        var close = ThemeKit.RoundButton(card, "BtnClose", IconShape.Close, Theme.SmallButtonSize);
        ThemeKit.Pin(close.Transform, new Vector2(1, 1), new Vector2(-28, -28));
        close.Clicked += view.onClickBtnClose;
        return root;
    }
}
