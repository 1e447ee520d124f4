using System.Diagnostics;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Zunelo.Desktop;

/// <summary>The SDL window: Skia draws on the CPU straight into the window's surface, which is remade when the pixel size changes.</summary>
internal sealed unsafe class Window : IDisposable
{
    private readonly SDL_Window* window;
    private const int MaxBands = 4;

    private (SKSurface Surface, int Top)[] bands = [];
    private readonly SKPictureRecorder recorder = new();

    public Window(string title, int width, int height)
    {
        // Without a GPU the window surface must not be backed by a software-emulated renderer.
        SDL_SetHint("SDL_FRAMEBUFFER_ACCELERATION", "0");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_EVENTS))
            throw new StartupException($"no display could be opened ({SDL_GetError()}).");
        window = SDL_CreateWindow(title, width, height, SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        if (window == null)
            throw new StartupException($"the window could not be created ({SDL_GetError()}).");
        SDL_SetWindowMinimumSize(window, 480, 320);
        SDL_StartTextInput(window);
        SetIcon();
    }

    public SDL_Window* Handle => window;

    /// <summary>The drawable size in pixels and the pixels per window point.</summary>
    public (int Width, int Height, float Density) PixelSize
    {
        get
        {
            int w, h, pw, ph;
            SDL_GetWindowSize(window, &w, &h);
            SDL_GetWindowSizeInPixels(window, &pw, &ph);
            return (pw, ph, w > 0 ? pw / (float)w : 1);
        }
    }

    /// <summary>Forgets the surfaces so that the next frame takes the window's new one.</summary>
    public void SizeChanged()
    {
        foreach (var band in bands)
            band.Surface.Dispose();
        bands = [];
    }

    /// <summary>
    /// Draws through <paramref name="draw"/> onto the window and shows it. With more than one core the frame is
    /// recorded once and rastered in horizontal bands side by side, each band a surface over its rows of the window.
    /// </summary>
    public bool Present(Action<SKCanvas> draw)
    {
        var start = Stopwatch.GetTimestamp();
        var target = SDL_GetWindowSurface(window);
        if (target == null)
            return false;
        if (bands.Length == 0 && !MakeBands(target))
            return false;
        if (bands.Length == 1)
        {
            draw(bands[0].Surface.Canvas);
            bands[0].Surface.Canvas.Flush();
            Split = (Stopwatch.GetElapsedTime(start).TotalMilliseconds, 0, 0);
        }
        else
        {
            var recording = recorder.BeginRecording(new SKRect(0, 0, target->w, target->h), useRTree: true);
            draw(recording);
            using var picture = recorder.EndRecording();
            var recorded = Stopwatch.GetTimestamp();
            Parallel.For(0, bands.Length, i =>
            {
                var (surface, top) = bands[i];
                var canvas = surface.Canvas;
                canvas.ResetMatrix();
                canvas.Translate(0, -top);
                canvas.DrawPicture(picture);
                canvas.Flush();
            });
            Split = (Stopwatch.GetElapsedTime(start, recorded).TotalMilliseconds, Stopwatch.GetElapsedTime(recorded).TotalMilliseconds, 0);
        }
        var shown = Stopwatch.GetTimestamp();
        var updated = SDL_UpdateWindowSurface(window);
        Split = Split with { Show = Stopwatch.GetElapsedTime(shown).TotalMilliseconds };
        return updated;
    }

    /// <summary>
    /// How the last <see cref="Present"/> spent its time, in milliseconds: drawing the frame (recording it, when it is
    /// rastered in bands), rastering the bands, and handing the pixels to the window system.
    /// </summary>
    public (double Draw, double Raster, double Show) Split { get; private set; }

    private bool MakeBands(SDL_Surface* target)
    {
        // Measured earlier without a GPU, four bands took a 1080p frame from about 15 ms to under 5.
        var count = Math.Clamp(Environment.ProcessorCount, 1, MaxBands);
        var made = new List<(SKSurface, int)>();
        var colorType = ColorTypeOf(target->format);
        for (var i = 0; i < count; i++)
        {
            int top = target->h * i / count, bottom = target->h * (i + 1) / count;
            if (bottom <= top)
                continue;
            var info = new SKImageInfo(target->w, bottom - top, colorType, SKAlphaType.Premul);
            var surface = SKSurface.Create(info, (nint)((byte*)target->pixels + (long)top * target->pitch), target->pitch);
            if (surface == null)
            {
                foreach (var (done, _) in made)
                    done.Dispose();
                return false;
            }
            made.Add((surface, top));
        }
        bands = [.. made];
        return bands.Length > 0;
    }

    /// <summary>A hash of the pixels last shown, so that the frame timing can tell which frame changed the screen.</summary>
    public ulong Checksum()
    {
        var target = SDL_GetWindowSurface(window);
        if (target == null)
            return 0;
        var hash = 14695981039346656037UL;
        for (var y = 0; y < target->h; y++)
        {
            var row = new ReadOnlySpan<ulong>((byte*)target->pixels + (long)y * target->pitch, target->w / 2);
            foreach (var pair in row)
                hash = (hash ^ pair) * 1099511628211UL;
        }
        return hash;
    }

    public void Dispose()
    {
        SizeChanged();
        recorder.Dispose();
        SDL_StopTextInput(window);
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    private static SKColorType ColorTypeOf(SDL_PixelFormat format) => format switch
    {
        SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 => SKColorType.Rgba8888,
        _ => SKColorType.Bgra8888,
    };

    private void SetIcon()
    {
        const int size = 128;
        using var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Bgra8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
            AppIcon.Draw(canvas, size);
        var icon = SDL_CreateSurfaceFrom(size, size, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, bitmap.GetPixels(), bitmap.RowBytes);
        if (icon == null)
            return;
        SDL_SetWindowIcon(window, icon);
        SDL_DestroySurface(icon);
    }
}
