using System.Text;

namespace Zunelo.Tests.Platform;

/// <summary>A save that fails at any one of its steps leaves the old file whole, and the next save still works.</summary>
public class SaveFaultTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("zunelo-faults-").FullName;

    public static TheoryData<WriteStep, bool> EveryStep()
    {
        var all = new TheoryData<WriteStep, bool>();
        foreach (var step in Enum.GetValues<WriteStep>())
        {
            all.Add(step, false);
            all.Add(step, true);
        }
        return all;
    }

    [Theory]
    [MemberData(nameof(EveryStep))]
    public void A_failed_step_leaves_the_old_file_and_no_temporary_behind(WriteStep step, bool refuse)
    {
        var files = new FaultyStore(folder);
        var old = Encoding.UTF8.GetBytes(new string('o', 4000));
        files.WriteBytes("files/1.dat", old);

        files.FailAt = step;
        files.Refuse = refuse;
        Assert.ThrowsAny<Exception>(() => files.WriteBytes("files/1.dat", Encoding.UTF8.GetBytes(new string('n', 6000))));
        Assert.Equal(1, files.Failures);
        Assert.Equal(old, files.ReadBytes("files/1.dat"));
        Assert.Equal(["1.dat"], files.List("files"));

        files.FailAt = null;
        var next = Encoding.UTF8.GetBytes("the next save");
        files.WriteBytes("files/1.dat", next);
        Assert.Equal(next, files.ReadBytes("files/1.dat"));
    }

    [Fact]
    public void A_first_save_that_fails_leaves_no_file_at_all()
    {
        var files = new FaultyStore(folder) { FailAt = WriteStep.Flush };
        Assert.Throws<IOException>(() => files.WriteText("files/2.dat", "new"));
        Assert.False(files.Exists("files/2.dat"));
        Assert.Empty(files.List("files"));
    }

    [Fact]
    public void A_temporary_file_left_by_a_killed_save_is_ignored_and_overwritten()
    {
        var files = new FaultyStore(folder);
        files.WriteText("files/3.dat", "old");
        File.WriteAllText(files.PathOf("files/3.dat") + ".tmp", "half of a ne");
        Assert.Equal("old", files.ReadText("files/3.dat"));
        files.WriteText("files/3.dat", "new");
        Assert.Equal("new", files.ReadText("files/3.dat"));
        Assert.Equal(["3.dat"], files.List("files"));
    }

    [Theory]
    [MemberData(nameof(EveryStep))]
    public void Preferences_that_fail_to_save_keep_the_old_file_and_save_at_the_next_chance(WriteStep step, bool refuse)
    {
        var files = new FaultyStore(folder);
        using (var host = new HeadlessHost(folder, new HeadlessOptions { Content = GameContent.Locate(), Files = files }))
        {
            host.Engine.Preferences.SetInt("VOL_SOUND_STEP", 1);
            host.Engine.Preferences.Save();
            var old = files.ReadBytes(Preferences.FileName);

            files.FailAt = step;
            files.Refuse = refuse;
            host.Engine.Preferences.SetInt("VOL_SOUND_STEP", 2);
            host.Engine.Preferences.Save();
            Assert.Equal(old, files.ReadBytes(Preferences.FileName));
            Assert.Contains(host.LogLines, l => l.Level == LogLevel.Warning && l.Line.Contains("could not be saved"));

            files.FailAt = null;
            host.Engine.Preferences.Save();
        }
        using var again = new HeadlessHost(folder, new HeadlessOptions { Content = GameContent.Locate() });
        Assert.Equal(2, again.Engine.Preferences.GetInt("VOL_SOUND_STEP"));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
