namespace Zunelo.Bench;

/// <summary>
/// What the benchmark plays. Spots are fractions of the window, which the game's 16:9 canvas keeps at any size:
/// the middle card or picture at (0.5, 0.53), the right-hand one at 0.81 (topics) or 0.93 (pictures), the settings
/// button top right, the palette strip along the bottom.
/// </summary>
internal static class Scenarios
{
    private const double MiddleX = 0.5, MiddleY = 0.53, RightTopic = 0.81, RightPicture = 0.93;
    private const double SwatchX = 0.0898, SwatchStep = 0.0859, SwatchY = 0.917;

    /// <summary>One refresh at 60 Hz.</summary>
    private const double FrameLimitMs = 1000 / 60.0;

    public static void Run(Setup setup, Report report, bool quick, int starts, string? only)
    {
        bool Runs(string part) => only is null || only == part;
        if (Runs("start"))
            StartTimes(setup, report, starts);
        if (Runs("play"))
        {
            Play(setup, report, 1280, 720, detailed: true);
            Play(setup, report, 1920, 1080, detailed: false);
        }
        if (Runs("silent"))
            IdleWithoutAudio(setup, report);
        if (Runs("visit"))
            VisitEveryPicture(setup, report);
        if (Runs("switch"))
            SceneSwitches(setup, report, quick ? 40 : 200);
        if (Runs("disk"))
            FillsOnABusyDisk(setup, report, quick ? 2 : 4);
    }

    private static void StartTimes(Setup setup, Report report, int runs)
    {
        Console.WriteLine("start to first frame ...");
        var times = new List<double>();
        for (var i = 0; i < runs; i++)
        {
            using var run = new GameRun(setup, 1280, 720, audio: true, "start");
            run.WaitUntil(() => run.FirstFrameAt != null, 30, "first frame");
            times.Add(run.FirstFrameAt!.Value - run.SpawnedAt);
        }
        report.Add("process start to first frame (median)", Report.Percentile(times, 50), 300, "ms",
            $"runs: {string.Join(", ", times.Select(t => Program.F(t, "0")))}");
    }

    /// <summary>Scrolls, opens, marks the largest area, fills the picture to its end and watches it move, timing every drawn frame.</summary>
    private static void Play(Setup setup, Report report, int width, int height, bool detailed)
    {
        Console.WriteLine($"playing at {width}x{height} ...");
        using var run = new GameRun(setup, width, height, audio: true, $"play-{width}");
        var shots = Path.Combine(setup.Output, $"shots-{width}");
        Directory.CreateDirectory(shots);
        run.FindWindow();
        run.WaitForScene("Home Page", 20);
        run.Settle(700, 5);
        run.Screenshot(Path.Combine(shots, "1-home.png"));
        if (detailed)
            report.Add("idle CPU, home page, with music", run.IdleCpu(10), 2, "%", Drawn(run, 10));

        var phases = new List<(string Name, double From, double To)>();
        var t0 = GameRun.Now;
        for (var i = 0; i < 3; i++)
        {
            run.Swipe(0.75, MiddleY, 0.3, MiddleY);
            GameRun.Wait(1.0);
            run.Swipe(0.3, MiddleY, 0.75, MiddleY);
            GameRun.Wait(1.0);
        }
        phases.Add(("scrolling the topics", t0, GameRun.Now));

        t0 = GameRun.Now;
        OpenGameScreen(run);
        run.Settle(500, 6);
        phases.Add(("opening the game screen", t0, GameRun.Now));
        run.Screenshot(Path.Combine(shots, "2-game.png"));
        if (detailed)
            report.Add("idle CPU, game screen carousel, with music", run.IdleCpu(10), 2, "%", Drawn(run, 10));

        t0 = GameRun.Now;
        for (var i = 0; i < 2; i++)
        {
            run.Swipe(0.8, MiddleY, 0.35, MiddleY);
            GameRun.Wait(1.0);
            run.Swipe(0.35, MiddleY, 0.8, MiddleY);
            GameRun.Wait(1.0);
        }
        phases.Add(("scrolling the pictures", t0, GameRun.Now));

        t0 = GameRun.Now;
        run.Tap(MiddleX, MiddleY);
        GameRun.Wait(1.2);
        run.Settle(500, 4);
        phases.Add(("opening a picture", t0, GameRun.Now));
        run.Screenshot(Path.Combine(shots, "3-opened.png"));
        if (detailed)
            report.Add("idle CPU, opened picture (carousel closed), with music", run.IdleCpu(10), 2, "%", Drawn(run, 10));

        var latencies = new List<(int Frames, double Ms)>();
        var tried = new List<(int X, int Y)>();
        t0 = GameRun.Now;
        var largest = run.Screenshot().WhiteRegions(60).FirstOrDefault();
        if (largest.Size == 0)
            throw new InvalidOperationException("no uncoloured area found on the opened picture");
        tried.Add((largest.X, largest.Y));
        latencies.Add(TapLatency(run, run.TapAt(largest.X, largest.Y)));
        GameRun.Wait(1.0);
        phases.Add(("marking the largest area", t0, GameRun.Now));
        run.Screenshot(Path.Combine(shots, "4-marked.png"));

        t0 = GameRun.Now;
        run.Tap(SwatchX + SwatchStep * 3, SwatchY);
        GameRun.Wait(1.0);
        phases.Add(("filling the largest area", t0, GameRun.Now));
        run.Screenshot(Path.Combine(shots, "5-filled.png"));

        // The rest of the picture, area by area, until no white patch is left; then the finished picture moves.
        t0 = GameRun.Now;
        FillTheRest(run, tried, 4, sentAt => latencies.Add(TapLatency(run, sentAt)));
        phases.Add(("filling the rest", t0, GameRun.Now));
        t0 = GameRun.Now;
        GameRun.Wait(5);
        phases.Add(("the finished picture moving", t0, GameRun.Now));
        run.Screenshot(Path.Combine(shots, "6-finished.png"));

        run.Poll();
        var all = new List<double>();
        var leftOut = 0;
        foreach (var (name, from, to) in phases)
        {
            var inPhase = run.Passes.Where(p => p.Drawn && p.End >= from && p.End <= to).ToList();
            var drawnPasses = inPhase.Where(p => !run.OverlapsScreenRead(p)).ToList();
            leftOut += inPhase.Count - drawnPasses.Count;
            var work = drawnPasses.Select(p => p.WorkMs).ToList();
            all.AddRange(work);
            if (work.Count == 0)
                continue;
            // A frame longer than one refresh at 60 Hz is a frame the child sees late, however rare it is.
            report.Add($"worst frame, {width}x{height}, {name}", work.Max(), FrameLimitMs, "ms",
                $"({work.Count} frames; the worst is frame {drawnPasses.MaxBy(p => p.WorkMs).Index} of the run)");
            report.Note($"{width}x{height} {name}: {work.Count} frames drawn, p50 {Program.F(Report.Percentile(work, 50), "0.0")} ms, " +
                    $"p99 {Program.F(Report.Percentile(work, 99), "0.0")} ms, max {Program.F(work.Max(), "0.0")} ms " +
                    $"(drawing alone p99 {Program.F(Report.Percentile(drawnPasses.Select(p => p.DrawMs).ToList(), 99), "0.0")} ms; " +
                    $"p50/p99 painting {Split(drawnPasses, p => p.PaintMs)}, rastering {Split(drawnPasses, p => p.RasterMs)}, " +
                    $"showing {Split(drawnPasses, p => p.ShowMs)}; {Collections(run, from, to)})");
        }
        report.Add($"frame time p99 at {width}x{height}", Report.Percentile(all, 99), width <= 1280 ? 8 : 16, "ms",
            $"{all.Count} frames drawn, p50 {Program.F(Report.Percentile(all, 50), "0.0")} ms, max {Program.F(all.DefaultIfEmpty().Max(), "0.0")} ms; " +
            $"{leftOut} frames drawn while the benchmark read the screen left out");

        if (detailed)
        {
            var frames = latencies.Where(l => l.Frames > 0).ToList();
            if (frames.Count > 0)
                report.Add("tap on a region to its markers on screen (worst)", frames.Max(l => l.Frames), 2, "frames",
                    $"{frames.Count} taps; median {Program.F(Report.Percentile(frames.Select(l => (double)l.Frames).ToList(), 50), "0")} frames, " +
                    $"from the start of the frame that took the release to the frame shown: median {Program.F(Report.Percentile(frames.Select(l => l.Ms).ToList(), 50), "0.0")} ms, " +
                    $"worst {Program.F(frames.Max(l => l.Ms), "0.0")} ms");
            if (frames.Count < latencies.Count)
                report.Note($"{latencies.Count - frames.Count} taps showed no change on screen");

            run.Key("Escape");
            GameRun.Wait(1.0);
            run.Key("Escape");
            run.WaitForScene("Home Page");
            run.Settle(700, 5);
            run.Tap(0.935, 0.11);
            GameRun.Wait(1.5);
            run.Settle(500, 4);
            run.Screenshot(Path.Combine(shots, "7-settings.png"));
            report.Add("idle CPU, settings dialog, with music", run.IdleCpu(10), 2, "%", Drawn(run, 10));
        }
    }

    /// <summary>The median and 99th percentile of one part of the drawing, "-" when the program does not tell it.</summary>
    private static string Split(List<Pass> passes, Func<Pass, double> part)
    {
        var values = passes.Select(part).Where(v => !double.IsNaN(v)).ToList();
        return values.Count == 0 ? "-" : $"{Program.F(Report.Percentile(values, 50), "0.0")}/{Program.F(Report.Percentile(values, 99), "0.0")} ms";
    }

    /// <summary>The collections of each generation during a step, from the counts the passes carry.</summary>
    private static string Collections(GameRun run, double from, double to)
    {
        var passes = run.Passes.Where(p => p.End >= from && p.End <= to && p.Gen0 >= 0).ToList();
        if (passes.Count == 0)
            return "collections -";
        var before = run.Passes.FindLastIndex(p => p.End < from && p.Gen0 >= 0);
        var first = before >= 0 ? run.Passes[before] : passes[0];
        var last = passes[^1];
        return $"collections gen0 {last.Gen0 - first.Gen0}, gen1 {last.Gen1 - first.Gen1}, gen2 {last.Gen2 - first.Gen2}";
    }

    /// <summary>
    /// From the loop pass that took the release to the first drawn pass whose pixels differ from the screen before the
    /// press, counting both; and the milliseconds from the release being sent to that frame being shown.
    /// </summary>
    private static (int Frames, double Ms) TapLatency(GameRun run, double sentAt)
    {
        try
        {
            run.WaitUntil(() => run.Passes.Any(p => p.End >= sentAt && p.Releases > 0), 3, "the release");
        }
        catch (TimeoutException)
        {
            return (0, 0);
        }
        GameRun.Wait(0.5);
        run.Poll();
        var press = run.Passes.First(p => p.End >= sentAt && p.Presses > 0);
        var release = run.Passes.First(p => p.End >= sentAt && p.Releases > 0);
        var before = run.Passes.LastOrDefault(p => p.Drawn && p.Index < press.Index).Hash;
        var shown = run.Passes.FirstOrDefault(p => p.Drawn && p.Index >= press.Index && p.Hash != before);
        if (shown.Hash is null)
            return (0, 0);
        var from = shown.Index < release.Index ? press : release;
        return ((int)(shown.Index - from.Index + 1), shown.End - (from.End - from.WorkMs));
    }

    /// <summary>
    /// Fills the opened picture area by area, at most 60, until no white patch is left that was not tapped before:
    /// taps each, then the next swatch from <paramref name="swatch"/> on. <paramref name="tapped"/> hears when each
    /// tap was sent. Returns the number of areas filled.
    /// </summary>
    private static int FillTheRest(GameRun run, List<(int X, int Y)> tried, int swatch, Action<double>? tapped = null)
    {
        var fills = 0;
        for (var i = 0; i < 60; i++)
        {
            var next = run.Screenshot().WhiteRegions(40).FirstOrDefault(r => !tried.Any(t => Math.Abs(t.X - r.X) < 6 && Math.Abs(t.Y - r.Y) < 6));
            if (next.Size == 0)
                break;
            tried.Add((next.X, next.Y));
            var sentAt = run.TapAt(next.X, next.Y);
            tapped?.Invoke(sentAt);
            GameRun.Wait(0.3);
            run.Tap(SwatchX + SwatchStep * ((swatch + fills) % 10), SwatchY);
            fills++;
            GameRun.Wait(0.7);
        }
        return fills;
    }

    /// <summary>Taps the middle topic card once the carousel rests; a tap while it still glides only stops it, so it tries again.</summary>
    private static void OpenGameScreen(GameRun run)
    {
        for (var attempt = 0; ; attempt++)
        {
            run.Settle(300, 3);
            run.Tap(MiddleX, MiddleY);
            try
            {
                run.WaitForScene("Game", 5);
                return;
            }
            catch (TimeoutException) when (attempt < 2)
            {
            }
        }
    }

    private static string Drawn(GameRun run, double seconds)
    {
        run.Poll();
        var since = GameRun.Now - seconds * 1000;
        var passes = run.Passes.Where(p => p.End >= since).ToList();
        return $"({passes.Count} loop passes, {passes.Count(p => p.Drawn)} drawn in the last {Program.F(seconds, "0")} s)";
    }

    private static void IdleWithoutAudio(Setup setup, Report report)
    {
        Console.WriteLine("idle without a sound device ...");
        using var run = new GameRun(setup, 1280, 720, audio: false, "silent");
        run.FindWindow();
        run.WaitForScene("Home Page", 20);
        run.Settle(700, 5);
        report.Add("idle CPU, home page, no sound device", run.IdleCpu(10), 1, "%", Drawn(run, 10));
        OpenGameScreen(run);
        run.Settle(700, 6);
        report.Add("idle CPU, game screen carousel, no sound device", run.IdleCpu(10), 1, "%", Drawn(run, 10));
        run.Tap(MiddleX, MiddleY);
        GameRun.Wait(1.2);
        run.Settle(700, 4);
        report.Add("idle CPU, opened picture, no sound device", run.IdleCpu(10), 1, "%", Drawn(run, 10));
        run.Key("Escape");
        GameRun.Wait(1.0);
        run.Key("Escape");
        run.WaitForScene("Home Page");
        run.Settle(700, 5);
        run.Tap(0.935, 0.11);
        GameRun.Wait(1.5);
        run.Settle(500, 4);
        report.Add("idle CPU, settings dialog, no sound device", run.IdleCpu(10), 1, "%", Drawn(run, 10));
    }

    /// <summary>Opens all 64 pictures, topic by topic, and reads the resident memory at the end.</summary>
    private static void VisitEveryPicture(Setup setup, Report report)
    {
        Console.WriteLine("visiting every picture ...");
        using var run = new GameRun(setup, 1280, 720, audio: true, "visit");
        var shots = Path.Combine(setup.Output, "shots-visit");
        Directory.CreateDirectory(shots);
        run.FindWindow();
        run.WaitForScene("Home Page", 20);
        run.Settle(700, 5);
        var opened = 0;
        for (var topic = 0; topic < 8; topic++)
        {
            // Back to the first topic with long swipes, then the right-hand card comes to the middle once per topic.
            for (var i = 0; i < 3; i++)
            {
                run.Swipe(0.15, MiddleY, 0.95, MiddleY, 8);
                GameRun.Wait(0.8);
            }
            for (var i = 0; i < topic; i++)
            {
                run.Tap(RightTopic, MiddleY);
                GameRun.Wait(0.9);
            }
            OpenGameScreen(run);
            run.Settle(400, 4);
            for (var picture = 0; picture < 8; picture++)
            {
                run.Tap(MiddleX, MiddleY);
                GameRun.Wait(1.3);
                opened++;
                if (picture == 0)
                    run.Screenshot(Path.Combine(shots, $"topic-{topic}.png"));
                run.Key("Escape");
                GameRun.Wait(0.8);
                if (picture < 7)
                {
                    run.Tap(RightPicture, MiddleY);
                    GameRun.Wait(0.9);
                }
            }
            run.Key("Escape");
            run.WaitForScene("Home Page");
            run.Settle(400, 4);
        }
        run.Settle(1000, 5);
        var resident = run.ResidentBytes();
        var heap = run.ManagedHeap();
        static string M(long bytes) => Program.F(bytes / 1048576.0, "0.0");
        report.Add("resident memory after visiting all 64 pictures", resident / 1048576.0, 120, "MiB",
            $"({opened} pictures opened; managed heap {M(heap.Heap)} MiB live, {M(heap.Committed)} MiB held by the collector; " +
            $"Skia image cache {M(heap.ImageCache)} MiB, glyph cache {M(heap.FontCache)} MiB)");
    }

    /// <summary>Switches between the home page and the game screen and compares the managed heap after full collections.</summary>
    private static void SceneSwitches(Setup setup, Report report, int switches)
    {
        Console.WriteLine($"{switches} scene switches ...");
        using var run = new GameRun(setup, 1280, 720, audio: true, "switch");
        run.FindWindow();
        run.WaitForScene("Home Page", 20);
        run.Settle(700, 5);
        // One round trip first, so that what is made once per run is not counted as growth.
        Switch(run);
        Switch(run);
        var before = run.ManagedHeap().Heap;
        for (var i = 0; i < switches; i++)
            Switch(run);
        var after = run.ManagedHeap().Heap;
        report.Add($"managed heap growth over {switches} scene switches", (after - before) / 1048576.0, 1, "MiB",
            $"({Program.F(before / 1048576.0, "0.00")} to {Program.F(after / 1048576.0, "0.00")} MiB; resident {Program.F(run.ResidentBytes() / 1048576.0, "0")} MiB)");
    }

    /// <summary>
    /// Fills a whole picture at 1280×720 while another process writes a file of <paramref name="gigabytes"/> GB beside
    /// the data folder, on the same disk, over and over (each pass ends with a sync), so that every fill's save finds
    /// the disk busy. Times every drawn frame of the fills, as "filling the rest" does; the file is deleted after.
    /// </summary>
    private static void FillsOnABusyDisk(Setup setup, Report report, int gigabytes)
    {
        Console.WriteLine($"filling while another program writes {gigabytes} GB at a time to the same disk ...");
        using var run = new GameRun(setup, 1280, 720, audio: true, "disk");
        var shots = Path.Combine(setup.Output, "shots-disk");
        Directory.CreateDirectory(shots);
        run.FindWindow();
        run.WaitForScene("Home Page", 20);
        run.Settle(700, 5);
        OpenGameScreen(run);
        run.Settle(500, 6);
        run.Tap(MiddleX, MiddleY);
        GameRun.Wait(1.2);
        run.Settle(500, 4);

        using var load = new DiskLoad(run.DataFolder + ".load", gigabytes);
        // Let the other writer fill the page cache first, so that the disk is busy writing back when the fills begin.
        GameRun.Wait(2);
        var t0 = GameRun.Now;
        var fills = FillTheRest(run, [], 0);
        var t1 = GameRun.Now;
        run.Screenshot(Path.Combine(shots, "filled.png"));
        run.Poll();
        var drawn = run.Passes.Where(p => p.Drawn && p.End >= t0 && p.End <= t1 && !run.OverlapsScreenRead(p)).ToList();
        if (drawn.Count == 0)
            throw new InvalidOperationException("no frame was drawn while filling on the busy disk");
        var (passes, seconds) = load.Stop();
        report.Add($"worst frame, 1280x720, filling while another program writes to the disk", drawn.Max(p => p.WorkMs), FrameLimitMs, "ms",
            $"({drawn.Count} frames, {fills} fills in {Program.F((t1 - t0) / 1000, "0.0")} s; the other program wrote {passes} × {gigabytes} GB " +
            $"in {Program.F(seconds, "0.0")} s; p99 {Program.F(Report.Percentile(drawn.Select(p => p.WorkMs).ToList(), 99), "0.0")} ms)");
    }

    /// <summary>Another program writing one file over and over with dd, each pass ending with a sync, until stopped.</summary>
    private sealed class DiskLoad : IDisposable
    {
        private readonly string path;
        private readonly Task<int> passes;
        private readonly CancellationTokenSource stop = new();
        private readonly double from = GameRun.Now;
        private double seconds = -1;

        public DiskLoad(string path, int gigabytes)
        {
            this.path = path;
            passes = Task.Run(async () =>
            {
                var done = 0;
                while (!stop.IsCancellationRequested)
                {
                    var start = new System.Diagnostics.ProcessStartInfo("dd") { UseShellExecute = false, RedirectStandardError = true };
                    foreach (var a in new[] { "if=/dev/zero", $"of={path}", "bs=4M", $"count={gigabytes * 256}", "conv=fsync" })
                        start.ArgumentList.Add(a);
                    using var dd = System.Diagnostics.Process.Start(start) ?? throw new InvalidOperationException("dd did not start");
                    try
                    {
                        await dd.WaitForExitAsync(stop.Token);
                        done++;
                    }
                    catch (OperationCanceledException)
                    {
                        dd.Kill();
                        await dd.WaitForExitAsync();
                    }
                }
                return done;
            });
        }

        /// <summary>Stops the writing, deletes the file, and tells how many whole passes it made and for how long it wrote.</summary>
        public (int Passes, double Seconds) Stop()
        {
            if (seconds < 0)
            {
                seconds = (GameRun.Now - from) / 1000;
                stop.Cancel();
                passes.Wait();
                File.Delete(path);
            }
            return (passes.Result, seconds);
        }

        public void Dispose()
        {
            Stop();
            stop.Dispose();
        }
    }

    private static void Switch(GameRun run)
    {
        var home = run.Scenes.LastOrDefault().Name == "Home Page";
        if (home)
        {
            OpenGameScreen(run);
        }
        else
        {
            for (var attempt = 0; ; attempt++)
            {
                run.Key("Escape");
                try
                {
                    run.WaitForScene("Home Page", 5);
                    break;
                }
                catch (TimeoutException) when (attempt < 2)
                {
                }
            }
        }
        run.Settle(200, 3);
    }
}
