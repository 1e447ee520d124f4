using SkiaSharp;

/// <summary>
/// The user's picture in a round frame, shown through the image cache: while it is on its way soft dots show, and
/// where there is none, or it cannot be had, a friendly figure does.
/// </summary>
public static class AvatarPicture
{
    /// <summary>The look while the picture is on its way, drawn once per run; the failed look is no sprite, so the figure shows.</summary>
    private sealed class Looks
    {
        public readonly Sprite Loading = drawLoading();

        private static Sprite drawLoading()
        {
            const int side = 128;
            using var surface = SKSurface.Create(new SKImageInfo(side, side));
            var canvas = surface.Canvas;
            canvas.Clear(Theme.Sunny.ToSk());
            using var dot = new SKPaint { IsAntialias = true, Color = Theme.White.WithAlpha(0.85f).ToSk() };
            for (var i = 0; i < 3; i++)
                canvas.DrawCircle(36 + i * 28, side / 2, 10, dot);
            using var image = surface.Snapshot();
            return new Sprite(SKImage.FromEncodedData(image.Encode(SKEncodedImageFormat.Png, 100)), "avatar-loading");
        }
    }

    /// <summary>The frame with the figure and the picture inside it, centred at (x, y) of its parent; gives the picture's view.</summary>
    public static UrlImage Build(SceneObject parent, float size, float x, float y)
    {
        var root = new SceneObject("Avatar", parent);
        root.Transform.SizeDelta = new Vector2(size);
        root.Transform.AnchoredPosition = new Vector2(x, y);
        var frame = root.AddComponent<RoundedBox>();
        (frame.Color, frame.Radius, frame.Outline, frame.OutlineWidth, frame.ShadowDepth) = (Theme.Sunny, size / 2, Theme.White, 8, 8);
        var figure = new SceneObject("Figure", root);
        ThemeKit.Stretch(figure.Transform);
        figure.Transform.SizeDelta = new Vector2(-size * 0.3f);
        var icon = figure.AddComponent<Icon>();
        (icon.Shape, icon.Color) = (IconShape.Account, Theme.White);

        var photo = new SceneObject("Picture", root);
        ThemeKit.Stretch(photo.Transform);
        photo.Transform.SizeDelta = new Vector2(-size * 0.16f);
        // The image only holds the sprite the cache gives; the round picture over it draws that sprite cut to the circle.
        var held = photo.AddComponent<Image>();
        (held.RaycastTarget, held.Color, held.Enabled) = (false, Color.Clear, false);
        photo.AddComponent<RoundPicture>().source = held;
        var view = photo.AddComponent<UrlImage>();
        (view.loadingSprite, view.failSprite) = (Engine.Current.Single(() => new Looks()).Loading, null);
        return view;
    }
}
