using ColorHolderS.ChooseS.NormalUIS;

namespace ColorHolderS.ChooseS;

/// <summary>
/// The tap test of the colouring views: a press that reached the picture in this frame (nothing in front of the
/// picture took it), on the collider of one of the picture's own regions.
/// </summary>
public static class RegionTap
{
    /// <summary>The tapped region's object, or null; <paramref name="colorUI"/> keeps the picture view found.</summary>
    public static Transform? take(Data model, ref ColorUI? colorUI)
    {
        if (colorUI is null || colorUI.isGone())
            colorUI = model.findDataInParent<ColorHolder.UIData>()?.colorUI.v?.findCallBack<ColorUI>();
        if (colorUI is null || colorUI.SceneObject.GetComponent<PictureTapArea>() is not { } area
            || !area.pressedThisFrame(out var pixel))
            return null;
        var toPixels = FrameRenderer.RootToPixels(colorUI.SceneObject, Engine.Current.Screen);
        Matrix3x2.Invert(toPixels, out var toRoot);
        var hit = Physics2D.OverlapPoint(Vector2.Transform(pixel, toRoot));
        // Another picture's collider, or an object that only shares a region's name, is not a region of this picture.
        return hit is not null && colorUI.regionOn(hit.SceneObject) is not null ? hit.Transform : null;
    }

    /// <summary>Plays a clip through the one-shot sound entry.</summary>
    public static void play(AudioClip? clip) => CommonLibrary.GlobalSoundManager.UIData.instance.play(clip);
}
