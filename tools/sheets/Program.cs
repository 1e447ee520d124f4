using SkiaSharp;
using Zunelo.Platform;

namespace Zunelo.Tools.Sheets;

/// <summary>
/// Renders picture sheets with the game's own picture renderer: each picture uncoloured, in its base colours and
/// in the middle of its action, and lists every rule a picture breaks. Each closed patch left white in the coloured picture
/// is ringed in red in the middle column.
/// Usage: sheets TOPIC[/PICTURE] [--out FILE]
/// </summary>
public static class Program
{
    private const int Cell = 400;

    public static int Main(string[] args)
    {
        var target = args.FirstOrDefault(a => !a.StartsWith("--", StringComparison.Ordinal));
        var outIndex = Array.IndexOf(args, "--out");
        if (target == null)
        {
            Console.Error.WriteLine("usage: sheets TOPIC[/PICTURE] [--out FILE]");
            return 2;
        }
        var content = GameContent.Locate();
        var pictures = target.Contains('/') ? [target] : TopicPictures(content, target);
        var output = outIndex >= 0 && outIndex + 1 < args.Length ? args[outIndex + 1]
            : Path.Combine("artifacts", "sheets", target.Replace('/', '-') + ".png");
        var problems = 0;
        var rowHeight = Cell * 570 / 800;
        using var bitmap = new SKBitmap(Cell * 3, rowHeight * pictures.Count);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(new SKColor(0xfd, 0xf6, 0xe3));
        for (var row = 0; row < pictures.Count; row++)
        {
            SkeletonData data;
            try
            {
                data = PictureFacts.Load(content, pictures[row]).Data;
            }
            catch (PictureFormatException error)
            {
                Console.WriteLine(error.Message);
                problems++;
                continue;
            }
            var patches = PictureValidator.FindPatches(data);
            foreach (var problem in PictureValidator.Check(data).Concat(PictureValidator.CheckPatches(data, patches)))
            {
                Console.WriteLine(problem);
                problems++;
            }
            for (var column = 0; column < 3; column++)
                DrawCell(canvas, data, column, new SKRect(column * Cell, row * rowHeight, (column + 1) * Cell, (row + 1) * rowHeight));
            RingPatches(canvas, data, patches, new SKRect(Cell, row * rowHeight, 2 * Cell, (row + 1) * rowHeight));
        }
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(output))!);
        using (var image = SKImage.FromBitmap(bitmap))
        using (var png = image.Encode(SKEncodedImageFormat.Png, 100))
            File.WriteAllBytes(output, png.ToArray());
        Console.WriteLine($"{pictures.Count} picture(s), {problems} problem(s); sheet written to {output}");
        return problems == 0 ? 0 : 1;
    }

    private static List<string> TopicPictures(ContentStore content, string topic)
    {
        using var json = System.Text.Json.JsonDocument.Parse(content.ReadText($"pictures/{topic}/topic.json"));
        return [.. json.RootElement.GetProperty("pictures").EnumerateArray().Select(p => $"{topic}/{p.GetString()}")];
    }

    /// <summary>Rings each closed white patch in a cell, so that a speck too small to see on the sheet is found.</summary>
    private static void RingPatches(SKCanvas canvas, SkeletonData data, IReadOnlyList<WhitePatch> patches, SKRect cell)
    {
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = SKColors.Red };
        var scale = cell.Width / data.ViewBox.Width;
        foreach (var patch in patches)
        {
            var radius = MathF.Max(patch.Bounds.Width, patch.Bounds.Height) * scale / 2 + 4;
            canvas.DrawCircle(cell.Left + (patch.Centre.X - data.ViewBox.Left) * scale,
                cell.Top + (patch.Centre.Y - data.ViewBox.Top) * scale, radius, ring);
        }
    }

    /// <summary>Column 0: uncoloured; 1: every area in its base colour; 2: coloured, 40 % into the action.</summary>
    private static void DrawCell(SKCanvas canvas, SkeletonData data, int column, SKRect cell)
    {
        var skeleton = new Skeleton(data);
        using var painter = new SkeletonPainter(skeleton);
        if (column > 0)
            PictureValidator.SetBaseColours(painter, data);
        if (column == 2 && data.FindAnimation("action") is { } action)
            skeleton.SetPose(action, action.Duration * 0.4f);
        else
            skeleton.SetStillPose();
        canvas.Save();
        canvas.ClipRect(cell);
        canvas.Translate(cell.Left, cell.Top);
        canvas.Scale(cell.Width / data.ViewBox.Width);
        canvas.Translate(-data.ViewBox.Left, -data.ViewBox.Top);
        painter.Draw(canvas);
        canvas.Restore();
    }
}
