using ToastS;

public partial class Toast
{
    /// <summary>The in-app toast: the host with its queue logic, and the box, which waits off screen for a message.</summary>
    public static readonly Template Template = Template.Of<Toast>("Toast", build);

    private static SceneObject build(SceneObject? parent)
    {
        var root = new SceneObject("Toast", parent);
        ThemeKit.Stretch(root.Transform);
        root.AddComponent<ToastDataUpdate>();

        var boxObject = new SceneObject("ToastMessageUI", root);
        ToastMessageUI.HideRect.set(boxObject.Transform);
        var pill = boxObject.AddComponent<RoundedBox>();
        (pill.Color, pill.Radius) = (Theme.Ink.WithAlpha(0.88f), 26);
        // A message is read, never tapped: taps go on to the screen below.
        pill.RaycastTarget = false;
        var box = boxObject.AddComponent<ToastMessageUI>();
        var container = new SceneObject("Container", boxObject);
        ThemeKit.Stretch(container.Transform);
        box.toastMessageContainer = container;
        box.tvMessage = ThemeKit.Label(container, "Message", "", new Vector2(510, 45), 34, Theme.White);

        root.AddComponent<Toast>().toastMessageUI = box;
        return root;
    }
}
