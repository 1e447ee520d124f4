using SkiaSharp;

namespace CrossAdsS;

/// <summary>The promotions' pieces on top of the theme kit: a picture named by address with soft loading and failed looks.</summary>
public static class PromoKit
{
    /// <summary>The two looks, drawn once per run.</summary>
    public sealed class Looks
    {
        public readonly Sprite Loading = draw(loading: true);
        public readonly Sprite Failed = draw(loading: false);

        private static Sprite draw(bool loading)
        {
            const int side = 128;
            using var surface = SKSurface.Create(new SKImageInfo(side, side));
            var canvas = surface.Canvas;
            canvas.Clear(SKColors.Transparent);
            using var paper = new SKPaint { IsAntialias = true, Color = Theme.SkyBottom.ToSk() };
            canvas.DrawRoundRect(new SKRect(4, 4, side - 4, side - 4), 26, 26, paper);
            using var mark = new SKPaint { IsAntialias = true, Color = Theme.Sky.WithAlpha(0.55f).ToSk() };
            if (loading)
            {
                // Three soft dots: something is on its way.
                for (var i = 0; i < 3; i++)
                    canvas.DrawCircle(36 + i * 28, side / 2, 10, mark);
            }
            else
            {
                // A little sun over a hill: a picture that is not here.
                canvas.DrawCircle(44, 46, 13, mark);
                using var hill = new SKPathBuilder();
                hill.MoveTo(18, 104);
                hill.LineTo(56, 62);
                hill.LineTo(78, 84);
                hill.LineTo(92, 70);
                hill.LineTo(112, 104);
                hill.Close();
                using var path = hill.Detach();
                canvas.DrawPath(path, mark);
            }
            using var image = surface.Snapshot();
            return new Sprite(SKImage.FromEncodedData(image.Encode(SKEncodedImageFormat.Png, 100)));
        }
    }

    public static Looks looks => Engine.Current.Single(() => new Looks());

    /// <summary>An image that shows a picture by address, scaled to fit its rect without stretching.</summary>
    public static UrlImage UrlPicture(SceneObject parent, string name, Vector2 size)
    {
        var holder = new SceneObject(name, parent);
        holder.Transform.SizeDelta = size;
        var image = holder.AddComponent<Image>();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        image.Color = Color.Clear;
        var view = holder.AddComponent<UrlImage>();
        (view.loadingSprite, view.failSprite) = (looks.Loading, looks.Failed);
        return view;
    }
}
