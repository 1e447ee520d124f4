/// <summary>The pop-in and pop-out of overlay screens. The z scale is 0, which draws as 1 on the flat canvas.</summary>
public static class UICommonUtil
{
    /// <summary>The pop-in of most overlays: they grow from 1 ÷ 1.15 of their size.</summary>
    public const float PopStartScale = 1 / 1.15f;

    /// <summary>Grows the object from <paramref name="startScale"/> to <paramref name="endScale"/> over 0.2 s, overshooting a little.</summary>
    public static Tween InAnimation(SceneObject target, float startScale, float endScale) =>
        Engine.Current.Tweens.Scale(target, new Vector3(startScale, startScale, 0), new Vector3(endScale, endScale, 0), 0.2f)
            .SetEase(Ease.OutBack);

    /// <summary>
    /// The close: the object shows at 1.15 and is back at 1 at the tweens' next step, which then runs
    /// <paramref name="callback"/>. The close is meant to be immediate; the length of 0 keeps it so.
    /// </summary>
    public static Tween OutAnimation(SceneObject target, Action? callback)
    {
        var tween = Engine.Current.Tweens.Scale(target, new Vector3(1.15f, 1.15f, 0), new Vector3(1, 1, 0), 0).SetEase(Ease.InBack);
        if (callback is not null)
            tween.OnComplete(callback);
        return tween;
    }
}
