namespace HomeS.LoadGameS;

/// <summary>The overlay's look: the backdrop over the whole screen, which takes every tap, and the spinner in the middle.</summary>
public sealed partial class LoadUI
{
    public static readonly Template Template = Template.Of<LoadUI>("LoadUI", parent =>
    {
        var root = new SceneObject("LoadUI", parent);
        ThemeKit.Stretch(root.Transform);
        // The backdrop draws but does not take taps; this invisible area does, so nothing below reacts.
        root.AddComponent<HitArea>();
        ThemeKit.Backdrop(root);

        var spinner = new SceneObject("circleColor", root);
        spinner.Transform.SizeDelta = new Vector2(320);
        spinner.Transform.AnchoredPosition = new Vector2(0, 40);
        spinner.AddComponent<Spinner>();

        root.AddComponent<LoadUI>().circleColor = spinner;
        return root;
    });
}
