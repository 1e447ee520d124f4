using System.Runtime.CompilerServices;

/// <summary>
/// The view template of each loaded picture: a copy puts the picture's skeleton, initialised with its drawing, on a
/// new object and adds the picture view. One template per drawing, so a cell can tell whether its view is current.
/// </summary>
public static class PictureTemplates
{
    /// <summary>What adds the picture view to a copy; set once per run by whoever provides the picture view.</summary>
    public sealed class ViewMaker
    {
        public Func<SceneObject, UIBehavior<ColorUI.UIData>?>? make;
    }

    private static readonly ConditionalWeakTable<SkeletonData, Template> Made = [];

    public static ViewMaker Maker => Singleton<ViewMaker>.instance;

    /// <summary>The template of a drawing, made on first use; null for no drawing.</summary>
    public static Template? Of(SkeletonData? drawing)
    {
        if (drawing is null)
            return null;
        lock (Made)
            return Made.GetValue(drawing, Build);
    }

    private static Template Build(SkeletonData drawing) => Template.Of<SkeletonAnimation>($"picture {drawing.Name}", parent =>
    {
        var root = new SceneObject(drawing.Name, parent);
        var skeleton = root.AddComponent<SkeletonAnimation>();
        skeleton.Initialize(drawing);
        skeleton.AnimationName = "1";
        Maker.make?.Invoke(root);
        return root;
    });
}
