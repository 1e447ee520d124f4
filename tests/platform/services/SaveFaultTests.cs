/*
 * Puts FileStore through failing writes, mostly by way of FaultyStore, and compares what is on the
 * disk with what the store reads back and what the host logs. The usual course is to set FailAt,
 * save, look at the folder, then clear FailAt and let Flush, a later save or the end of the run
 * write the content that waits. Tests about warnings and preferences hand the store to a
 * HeadlessHost, whose log lines they read. Each test case has a temporary folder of its own, as
 * xUnit builds a new instance for each.
 */
using System.Text;

namespace Zunelo.Tests.Platform;

/// <summary>
/// A save that fails at any one of its steps leaves the old file whole on the disk (or, when only the folder sync after
/// the rename failed, the new one), no temporary file in sight; the failed write waits and lands at the next chance.
/// </summary>
public class SaveFaultTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("zunelo-faults-").FullName;

    public static TheoryData<WriteStep, bool> EveryStep()
    {
        // Pairs each of the six steps with both kinds of exception, 12 rows in all; a step added
        // to the enum is covered without a change here.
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
        // Old and new content differ in letter and in length. A torn write leaves 3000 times 'n',
        // which can be taken for neither the 4000 old bytes nor the 6000 new ones.
        var old = Encoding.UTF8.GetBytes(new string('o', 4000));
        files.WriteBytes("files/1.dat", old);

        files.FailAt = step;
        files.Refuse = refuse;
        var attempted = Encoding.UTF8.GetBytes(new string('n', 6000));
        files.WriteBytes("files/1.dat", attempted);
        // A failing save neither throws to its caller nor tries again within the same call.
        Assert.Equal(1, files.Failures);
        // The folder sync comes after the rename, so a fault there finds the new bytes already in
        // place; a fault at any other step comes before it.
        Assert.Equal(step == WriteStep.SyncFolder ? attempted : old, File.ReadAllBytes(files.PathOf("files/1.dat")));
        // Looks at the folder itself, because List leaves temporary files out and would hide one
        // left behind.
        Assert.Equal(["1.dat"], Directory.GetFiles(files.PathOf("files")).Select(Path.GetFileName));
        // The game goes on with what it saved: the failed write waits for its next try.
        Assert.Equal(attempted, files.ReadBytes("files/1.dat"));

        files.FailAt = null;
        // Flush tries the waiting write again and returns true now that it lands.
        Assert.True(files.Flush(FileStore.ExitWait));
        Assert.Equal(attempted, File.ReadAllBytes(files.PathOf("files/1.dat")));
        // A later save must win over the content that had been waiting.
        var next = Encoding.UTF8.GetBytes("the next save");
        files.WriteBytes("files/1.dat", next);
        Assert.Equal(next, File.ReadAllBytes(files.PathOf("files/1.dat")));
    }

    [Fact]
    public void A_first_save_that_fails_leaves_no_file_at_all()
    {
        var files = new FaultyStore(folder) { FailAt = WriteStep.Flush };
        files.WriteText("files/2.dat", "new");
        // The fault is still set, so the new try fails as well and Flush reports false.
        Assert.False(files.Flush(FileStore.ExitWait));
        Assert.False(File.Exists(files.PathOf("files/2.dat")));
        // The folder does exist, as it is made before the step that fails; GetFiles would throw
        // otherwise.
        Assert.Empty(Directory.GetFiles(files.PathOf("files")));
    }

    [Fact]
    public void A_file_that_keeps_failing_is_warned_about_once_and_told_once_when_it_is_saved_again()
    {
        var files = new FaultyStore(folder) { FailAt = WriteStep.Flush };
        using var host = new HeadlessHost(folder, new HeadlessOptions { Content = GameContent.Locate(), Files = files });
        // The space after the name keeps out lines about files whose names merely begin the same
        // way.
        string[] Lines(string file) => [.. host.LogLines.Select(l => l.Line).Where(l => l.StartsWith(file + " ", StringComparison.Ordinal))];
        void Taps(int count)
        {
            // Every tap of a fill saves the picture and the preferences.
            for (var tap = 0; tap < count; tap++)
            {
                files.WriteText("files/1.dat", $"tap {tap}");
                host.Engine.Preferences.SetInt("TAPS", tap);
                host.Engine.Preferences.Save();
            }
        }

        Taps(40);
        // Each tap saves two files, so 40 taps make at least 80 failed tries; extra tries of
        // waiting writes are allowed for.
        Assert.True(files.Failures >= 80, $"{files.Failures} tries");
        Assert.Equal(["files/1.dat could not be saved (no space left on device); it is tried again."], Lines("files/1.dat"));
        Assert.Single(Lines(Preferences.FileName));

        files.FailAt = null;
        Taps(3);
        // Taps are numbered from 0, so the last of three is "tap 2", and nothing from the 40
        // failed ones may come back over it.
        Assert.Equal("tap 2", File.ReadAllText(files.PathOf("files/1.dat")));
        Assert.Matches("^files/1.dat was saved after [0-9]+ failed tries.$", Lines("files/1.dat")[1]);
        Assert.Equal(2, Lines("files/1.dat").Length);
        Assert.Equal(2, Lines(Preferences.FileName).Length);

        // Failing again is news again.
        files.FailAt = WriteStep.Rename;
        Taps(5);
        // Three lines by now: the first warning, the word that it was saved, and a new warning.
        Assert.Equal(3, Lines("files/1.dat").Length);
        Assert.Equal(3, Lines(Preferences.FileName).Length);
    }

    [Fact]
    public void A_failing_file_that_is_deleted_is_forgotten_and_its_next_save_counts_its_own_tries()
    {
        var files = new FaultyStore(folder) { FailAt = WriteStep.Flush };
        using var host = new HeadlessHost(folder, new HeadlessOptions { Content = GameContent.Locate(), Files = files });
        files.WriteText("files/1.dat", "before the reset");
        files.WriteText("files/1.dat", "still before it");
        // About's reset takes the picture away with the write still waiting for its retry.
        files.Delete("files/1.dat");
        // This save still fails. Because the delete dropped the waiting write and its count, it is
        // warned about afresh, and the closing line says 1 failed try instead of 3.
        files.WriteText("files/1.dat", "coloured again");
        files.FailAt = null;
        Assert.True(files.Flush(FileStore.ExitWait));
        Assert.Equal(
            ["files/1.dat could not be saved (no space left on device); it is tried again.",
             "files/1.dat could not be saved (no space left on device); it is tried again.",
             "files/1.dat was saved after 1 failed tries."],
            host.LogLines.Select(l => l.Line).Where(l => l.StartsWith("files/1.dat ", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("3.dat.tmp")]
    [InlineData(".3.dat.0123456789abcdef0123456789abcdef.tmp")]
    public void Temporary_files_left_by_killed_saves_are_never_listed_and_old_ones_are_swept(string leftover)
    {
        new FileStore(folder).WriteText("files/3.dat", "old");
        var stale = Path.Combine(folder, "files", leftover);
        var fresh = Path.Combine(folder, "files", ".3.dat.fedcba9876543210fedcba9876543210.tmp");
        File.WriteAllText(stale, "half of a ne");
        // One minute past LeftoverAge makes this file old enough to sweep. The other one keeps its
        // present write time, so a sweep that ignored age would take it too.
        File.SetLastWriteTimeUtc(stale, DateTime.UtcNow - FileStore.LeftoverAge - TimeSpan.FromMinutes(1));
        File.WriteAllText(fresh, "another writer's save under way");

        var files = new FileStore(folder);
        Assert.Equal(["3.dat"], files.List("files"));
        Assert.Equal("old", files.ReadText("files/3.dat"));
        files.WriteText("files/3.dat", "new");
        Assert.Equal("new", files.ReadText("files/3.dat"));
        // Checked only after a save, which leaves open at which call the sweep runs.
        Assert.False(File.Exists(stale));
        Assert.True(File.Exists(fresh));
        Assert.Equal(["3.dat"], files.List("files"));
    }

    [Fact]
    public void Two_writers_of_one_file_never_share_a_temporary_file()
    {
        var first = new FaultyStore(folder);
        var second = new FileStore(folder);
        // The second writer saves whole while the first one's bytes wait, flushed, for their rename.
        first.BeforeRename = () => second.WriteText("files/4.dat", "the second save");
        // The order is: first's flush, the whole of second's save, then first's rename, so the
        // first save ends up in the file. With a shared temporary name, second's rename would have
        // taken away the file that first is about to rename.
        first.WriteText("files/4.dat", "the first save");
        Assert.Equal("the first save", first.ReadText("files/4.dat"));
        Assert.Equal(["4.dat"], Directory.GetFiles(first.PathOf("files")).Select(Path.GetFileName));
    }

    [Theory]
    [MemberData(nameof(EveryStep))]
    public void Preferences_that_fail_to_save_keep_the_old_file_and_are_saved_when_the_run_ends(WriteStep step, bool refuse)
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
            // For SyncFolder the rename has already happened, so the old bytes are not expected
            // there.
            if (step != WriteStep.SyncFolder)
                Assert.Equal(old, File.ReadAllBytes(files.PathOf(Preferences.FileName)));
            Assert.Contains(host.LogLines, l => l.Level == LogLevel.Warning && l.Line.Contains($"{Preferences.FileName} could not be saved"));

            // The end of the run tries the waiting write again.
            files.FailAt = null;
            host.Engine.Quit();
        }
        // A new host with a plain store has only the disk to read from, so the 2 cannot come from
        // the first host's memory.
        using var again = new HeadlessHost(folder, new HeadlessOptions { Content = GameContent.Locate() });
        Assert.Equal(2, again.Engine.Preferences.GetInt("VOL_SOUND_STEP"));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
