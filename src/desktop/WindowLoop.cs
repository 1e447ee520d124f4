using System.Diagnostics;
using Zunelo.Platform;

namespace Zunelo.Desktop;

/// <summary>
/// The window's frame loop: takes the window's events, runs a frame, draws it when something visible changed and
/// waits for events as long as the pacer says; at rest it gives memory back, and it writes the frame timing file when asked.
/// </summary>
internal static class WindowLoop
{
    public static void Run(Engine engine, Window window, FrameTiming timing, Func<bool> keepRunning)
    {
        var clock = Stopwatch.StartNew();
        var input = new EventPump(window, engine);
        var pacer = new FramePacer();
        var last = clock.Elapsed.TotalSeconds;
        while (keepRunning() && !input.QuitRequested)
        {
            input.Pump(wait: 0);
            var now = clock.Elapsed.TotalSeconds;
            engine.Frame(now - last);
            last = now;
            var drawFrom = clock.Elapsed.TotalSeconds;
            var draws = pacer.TakeDraw(engine);
            if (draws)
                window.Present(canvas => engine.Renderer.Render(engine, canvas));
            if (timing.Enabled)
            {
                var end = clock.Elapsed.TotalSeconds;
                timing.Pass((end - now) * 1000, (end - drawFrom) * 1000, input.Presses, input.Releases, draws, window.Checksum, window.Split);
                input.Presses = input.Releases = 0;
            }
            if (pacer.EndFrame(draws, input.Taken))
                MemoryTrim.AtRest(clock.Elapsed.TotalSeconds);
            input.Taken = 0;
            input.Pump(wait: pacer.WaitMilliseconds(engine, clock.Elapsed.TotalSeconds - now));
        }
    }
}
