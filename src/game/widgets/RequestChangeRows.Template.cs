/// <summary>The bool row's look: a check box at the row's left whose mark shows the value and its state.</summary>
public partial class RequestChangeBoolUI
{
    public static readonly Template Template = Template.Of<RequestChangeBoolUI>("RequestChangeBoolUI", parent =>
    {
        var root = WidgetKit.Row(parent, "RequestChangeBoolUI");
        var box = new SceneObject("BtnValue", root);
        box.Transform.SizeDelta = new Vector2(WidgetKit.RowHeight);
        // The anchor's x of 0 puts the box at the row's left edge and its y of 0.5 halfway up.
        ThemeKit.Pin(box.Transform, new Vector2(0, 0.5f), Vector2.Zero);
        var face = box.AddComponent<RoundedBox>();
        (face.Color, face.Radius, face.Outline, face.OutlineWidth) = (Theme.Paper, 6, Theme.Sky, 2);
        var mark = new SceneObject("CheckMark", box);
        ThemeKit.Stretch(mark.Transform);
        var image = mark.AddComponent<Image>();
        // The mark is stretched over the whole box, so it has to let pointer hits through to the
        // box, which carries the button.
        image.RaycastTarget = false;

        // The view is added before the button is wired, because the click handler is a method of
        // this instance.
        var view = root.AddComponent<RequestChangeBoolUI>();
        var button = box.AddComponent<Button>();
        button.TargetGraphic = face;
        button.Clicked += view.onClickBtnChange;
        (view.btnValue, view.checkMark) = (button, image);
        (view.blackCheckMark, view.blueCheckMark, view.redCheckMark, view.redDot, view.blueDot) =
            (WidgetKit.BlackCheckMark, WidgetKit.BlueCheckMark, WidgetKit.RedCheckMark, WidgetKit.RedDot, WidgetKit.BlueDot);
        return root;
    });
}

/// <summary>The enum row's look: a dropdown across the row, its caption coloured by the row's state.</summary>
public partial class RequestChangeEnumUI
{
    public static readonly Template Template = Template.Of<RequestChangeEnumUI>("RequestChangeEnumUI", parent =>
    {
        var root = WidgetKit.Row(parent, "RequestChangeEnumUI");
        var dropdown = WidgetKit.Dropdown(root);
        // The caption's text keeps the colour the row gives it, so the writer changes only its words; the open
        // list's rows are labelled plainly.
        var caption = dropdown.Caption!.AddComponent<Text>();
        // The with expression yields a changed copy, so it is assigned back; style settings not
        // named here keep their values.
        caption.Style = caption.Style with { Horizontal = HorizontalAlign.Left, Vertical = VerticalAlign.Middle, Wrap = false, MaxSize = 88 };
        dropdown.WriteLabel = (target, text) =>
        {
            // A target that already has a Text, as the caption does, gets only new words, so the
            // colour that draw sets through label survives a new choice.
            if (target.GetComponent<Text>() is { } shown)
                shown.Value = text;
            else
                Labels.Plain(target, text);
        };
        var view = root.AddComponent<RequestChangeEnumUI>();
        // Awake subscribes onChoose only if drValues is set, so this assignment must come before
        // Awake runs.
        view.drValues = dropdown;
        view.label = caption;
        return root;
    });
}

/// <summary>The text row's look: a field across the row.</summary>
public partial class RequestChangeStringUI
{
    public static readonly Template Template = Template.Of<RequestChangeStringUI>("RequestChangeStringUI", parent =>
    {
        var root = WidgetKit.Row(parent, "RequestChangeStringUI");
        // One field fills three roles: draw writes its value, its state colour and its
        // placeholder, and enables the background only while the record can be edited.
        var (field, background) = WidgetKit.Field(root, "EdtValue");
        var view = root.AddComponent<RequestChangeStringUI>();
        (view.edtValue, view.tvValue, view.tvPlaceHolder, view.imgBackGround) = (field, field, field, background);
        return root;
    });
}

/// <summary>The numeric rows' look: a slider on the left half while a range shows, and a field beside it.</summary>
public static class NumberRowTemplate
{
    /// <summary>
    /// The type arguments tie the view to its model, updater and range kind; the object tree is the
    /// same for each numeric row.
    /// </summary>
    public static SceneObject Build<TView, TModel, T, TUpdate, TLimit>(SceneObject? parent, string name)
        where TView : RequestChangeNumberUI<TModel, T, TUpdate, TLimit>, new()
        where TModel : RequestChangeNumberUI<TModel, T, TUpdate, TLimit>.NumberData
        where TUpdate : RequestChangeUpdate<T>, new()
        where TLimit : Data, NumberLimit
    {
        var root = WidgetKit.Row(parent, name);
        var slider = WidgetKit.Slider(root);
        // The slider starts hidden because a new model has no range. The row's layout shows it
        // once the minimum is below the maximum: 0 to 10 shows it, 5 to 5 does not. While it is
        // hidden, typed values are not clamped.
        slider.SceneObject.SetActive(false);
        var (field, background) = WidgetKit.Field(root, "EdtValue");
        var view = root.AddComponent<TView>();
        (view.edtValue, view.sliderValue, view.tvValue, view.tvPlaceHolder, view.imgBackground) = (field, slider, field, field, background);
        return root;
    }
}

public partial class RequestChangeIntUI
{
    /// <summary>
    /// A drag to 7.9 is written as 7, since the cast drops the fraction; typed text that does not
    /// parse as an int writes no edit.
    /// </summary>
    public static readonly Template Template = Template.Of<RequestChangeIntUI>("RequestChangeIntUI",
        parent => NumberRowTemplate.Build<RequestChangeIntUI, UIData, int, RequestChangeIntUpdate, IntLimit>(parent, "RequestChangeIntUI"));
}

public partial class RequestChangeLongUI
{
    /// <summary>
    /// The slider places the value as a float, so 16777217 sits at 16777216, while the field prints
    /// the long in full.
    /// </summary>
    public static readonly Template Template = Template.Of<RequestChangeLongUI>("RequestChangeLongUI",
        parent => NumberRowTemplate.Build<RequestChangeLongUI, UIData, long, RequestChangeLongUpdate, IntLimit>(parent, "RequestChangeLongUI"));
}

public partial class RequestChangeFloatUI
{
    /// <summary>
    /// Fractions are kept from both inputs; with a range of 0 to 1 showing, a typed value of one
    /// and a half is written as 1.
    /// </summary>
    public static readonly Template Template = Template.Of<RequestChangeFloatUI>("RequestChangeFloatUI",
        parent => NumberRowTemplate.Build<RequestChangeFloatUI, UIData, float, RequestChangeFloatUpdate, FloatLimit>(parent, "RequestChangeFloatUI"));
}
