using System.Diagnostics;
using System.Globalization;
using Xunit.Abstractions;

namespace Zunelo.Tests.Play;

/// <summary>
/// A seeded random child plays the whole game; nothing may throw, and the back key must then lead home.
/// TODDLER_INPUTS and TODDLER_SEEDS make a longer run of many seeds in parallel (see tools/toddler/run).
/// </summary>
[Collection(PlayedAlone.Name)]
public class RandomPlayTests(ITestOutputHelper output)
{
    [Fact]
    public void A_random_child_breaks_nothing_and_the_back_key_always_leads_home()
    {
        var inputs = Setting("TODDLER_INPUTS", 500);
        int[] seeds = [.. Enumerable.Range(Setting("TODDLER_FIRST_SEED", 1), Setting("TODDLER_SEEDS", 3))];
        var faults = new List<string>();
        var logged = new SortedSet<string>(StringComparer.Ordinal);
        var watch = Stopwatch.StartNew();
        long played = 0, actions = 0;
        Parallel.ForEach(seeds, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount - 1) }, seed =>
        {
            var folder = Directory.CreateTempSubdirectory($"zunelo-toddler-{seed}-").FullName;
            Toddler? toddler = null;
            try
            {
                toddler = new Toddler(seed, folder);
                // Rounds of play, each ended by the way home, so that a screen without a way out is found near its cause.
                for (var done = 0; done < inputs;)
                {
                    var round = Math.Min(inputs - done, 250);
                    toddler.Play(round);
                    done += round;
                    if (!toddler.GoHome())
                    {
                        lock (faults)
                            faults.Add($"no way home: {toddler.Describe()}");
                        break;
                    }
                }
                // The overlay logs every key it is offered as an error by design, so the log is shown, not judged.
                lock (logged)
                    logged.UnionWith(toddler.Host.LogLines.Where(l => l.Level != LogLevel.Info).Select(l => l.Line));
            }
            catch (Exception error)
            {
                lock (faults)
                    faults.Add($"{error.GetType().Name} at {toddler?.Describe() ?? $"the start of seed {seed}"}:\n{error}");
            }
            finally
            {
                Interlocked.Add(ref played, toddler?.Inputs ?? 0);
                Interlocked.Add(ref actions, toddler?.Actions ?? 0);
                try
                {
                    toddler?.Dispose();
                }
                catch (Exception error)
                {
                    lock (faults)
                        faults.Add($"seed {seed} failed on quitting: {error}");
                }
                Directory.Delete(folder, recursive: true);
            }
        });
        output.WriteLine($"{played} inputs ({actions} actions with the pauses, redraws and server changes) over seeds {seeds[0]} to {seeds[^1]} ({seeds.Length} seeds) in {watch.Elapsed.TotalSeconds:0.0} s; {faults.Count} faults");
        foreach (var fault in faults)
            output.WriteLine(fault);
        foreach (var line in logged.Take(40))
            output.WriteLine($"logged: {line}");
        Assert.True(faults.Count == 0, string.Join("\n\n", faults.Take(5)));
    }

    private static int Setting(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), NumberStyles.None, CultureInfo.InvariantCulture, out var value) && value > 0 ? value : fallback;
}
