/*
 * Checks that an asset load finishes on a host step and not inside the Load call, for one path
 * that can be read and one that cannot.
 */
namespace Zunelo.Tests.Platform;

public class AssetLoaderTests
{
    [Fact]
    public void A_load_answers_in_a_later_frame_and_a_failed_one_ends_failed_with_a_log_line()
    {
        using var fx = new EngineFixture();
        var good = AssetLoader.Load("pictures/topics.json", static (content, path) => content.ReadText(path));
        var bad = AssetLoader.Load("pictures/none.json", static (content, path) => content.ReadText(path));
        var told = new List<string>();
        good.OnCompleted(h => told.Add($"good {h.Failed}"));
        bad.OnCompleted(h => told.Add($"bad {h.Failed}"));
        Assert.Empty(told);
        Assert.False(good.IsDone);

        fx.Host.Step();
        Assert.Equal(["good False", "bad True"], told);
        Assert.Contains("farm", good.Value);
        Assert.Contains(fx.Host.LogLines, l => l.Level == LogLevel.Error && l.Line.Contains("pictures/none.json"));
        // A callback added to a load that is already done runs inside OnCompleted itself, as no
        // step comes between this call and the check.
        good.OnCompleted(h => told.Add("late"));
        Assert.Equal("late", told[^1]);
    }
}
