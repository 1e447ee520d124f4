/*
 * Answers pointer hit tests by walking the scene depth first: the public method tries each root,
 * and the private one searches that root's tree and returns the first match. World roots are
 * reached only when no canvas takes the pixel.
 */
namespace Zunelo.Platform;

/// <summary>Finds the front-most raycast target under a pixel: canvases front to back, later siblings first.</summary>
internal static class Raycaster
{
    public static SceneObject? Hit(Engine engine, Vector2 pixel)
    {
        var renderer = engine.Renderer;
        renderer.CollectRoots(engine);
        var canvases = renderer.Canvases;
        for (var i = canvases.Count - 1; i >= 0; i--)
            if (Hit(canvases[i].SceneObject, pixel, engine.Screen) is { } found)
                return found;
        var world = renderer.WorldRoots;
        for (var i = world.Count - 1; i >= 0; i--)
            if (Hit(world[i], pixel, engine.Screen) is { } found)
                return found;
        return null;
    }

    private static SceneObject? Hit(SceneObject target, Vector2 pixel, Screen screen)
    {
        if (!target.ActiveSelf || target.IsGone)
            return null;
        // Converted at most once per object, and only if a mask or graphic needs it.
        Vector2? local = null;
        foreach (var component in target.Components)
        {
            // Rules out the whole subtree, since this runs before the children are tried.
            if (component is CanvasGroup { BlocksRaycasts: false })
                return null;
            if (component is RectMask { IsActiveAndEnabled: true } mask)
            {
                local ??= FrameRenderer.ScreenToLocal(target, pixel, screen);
                // Children reaching outside the mask cannot be hit there either.
                if (!mask.Contains(local.Value))
                    return null;
            }
        }
        // Children go before the object's own graphics, so a label on a button wins, and
        // EventSystem then climbs from it to the handler.
        var children = target.Children;
        for (var i = children.Count - 1; i >= 0; i--)
            if (Hit(children[i], pixel, screen) is { } found)
                return found;
        foreach (var component in target.Components)
        {
            if (component is Graphic { RaycastTarget: true, IsActiveAndEnabled: true } graphic)
            {
                local ??= FrameRenderer.ScreenToLocal(target, pixel, screen);
                if (graphic.Hits(local.Value))
                    return target;
            }
        }
        return null;
    }
}
