using System.Collections.Concurrent;
using System.Text;
using Zunelo.Tests.Colouring;

namespace Zunelo.Tests.Platform;

/// <summary>
/// The store's writer on a thread of its own: the caller hands over bytes and goes on while the disk is held still by a
/// gate the test opens, so every case is decided by the order of events and never by how long something took.
/// </summary>
public sealed class WriteBehindTests : IDisposable
{
    /// <summary>How long a test waits for the writer to reach a point it must reach; only a broken writer waits that long.</summary>
    private static readonly TimeSpan Reach = TimeSpan.FromSeconds(30);

    private readonly string folder = Directory.CreateTempSubdirectory("zunelo-behind-").FullName;

    /// <summary>
    /// A disk that can be held: while <see cref="Open"/> is unset, a write waits inside its flush. Writes that land are
    /// recorded in order; <see cref="Failing"/> makes them fail as a full disk does.
    /// </summary>
    private sealed class HeldDisk(string root, TimeProvider? clock = null) : FileStore(root, writeBehind: true, clock)
    {
        public ManualResetEventSlim Open { get; } = new(true);

        /// <summary>Set when a write has reached the held flush.</summary>
        public ManualResetEventSlim Reached { get; } = new(false);

        public volatile bool Failing;

        public ConcurrentQueue<string> Landed { get; } = new();

        public int Failures;

        protected override void WriteAndFlush(string path, ReadOnlySpan<byte> content)
        {
            Reached.Set();
            Open.Wait(Reach);
            if (Failing)
            {
                Interlocked.Increment(ref Failures);
                throw new IOException("No space left on device", 28);
            }
            base.WriteAndFlush(path, content);
        }

        protected override void Replace(string temporary, string path)
        {
            base.Replace(temporary, path);
            Landed.Enqueue($"{Path.GetFileName(path)}={File.ReadAllText(path)}");
        }

        /// <summary>Runs once, right after a list has read the folder on the disk.</summary>
        public Action? AfterFolderRead { get; set; }

        protected override IEnumerable<string> FilesIn(string folder)
        {
            var names = base.FilesIn(folder).ToList();
            if (AfterFolderRead is { } after)
            {
                AfterFolderRead = null;
                after();
            }
            return names;
        }

        /// <summary>Holds the disk with a write of <paramref name="name"/> stuck in its flush.</summary>
        public void HoldWith(string name, string text)
        {
            Open.Reset();
            Reached.Reset();
            WriteText(name, text);
            Assert.True(Reached.Wait(Reach), "the writer never started the write");
        }
    }

    private string OnDisk(HeldDisk disk, string name) =>
        File.Exists(disk.PathOf(name)) ? File.ReadAllText(disk.PathOf(name)) : "(none)";

    [Fact]
    public void Writes_return_at_once_keep_their_order_the_newest_of_a_file_wins_and_reads_see_what_waits()
    {
        var disk = new HeldDisk(folder);
        disk.HoldWith("files/a.dat", "a1");
        disk.WriteText("files/a.dat", "a2");
        disk.WriteText("files/b.dat", "b1");
        disk.WriteText("files/a.dat", "a3");

        // Nothing has reached the disk, yet the store reads as if all of it had.
        Assert.Equal("(none)", OnDisk(disk, "files/a.dat"));
        Assert.Equal("a3", disk.ReadText("files/a.dat"));
        Assert.Equal("b1", disk.ReadText("files/b.dat"));
        Assert.True(disk.Exists("files/b.dat"));
        Assert.Equal(["a.dat", "b.dat"], disk.List("files"));

        disk.Open.Set();
        Assert.True(disk.Flush(Reach));
        // a2 was overtaken while it waited; a3 was queued after b1 and lands after it.
        Assert.Equal(["a.dat=a1", "b.dat=b1", "a.dat=a3"], disk.Landed);
        Assert.Equal("a3", OnDisk(disk, "files/a.dat"));
        Assert.Equal("a3", disk.ReadText("files/a.dat"));
    }

    [Fact]
    public void A_fill_s_frames_go_on_while_the_disk_is_held_and_the_picture_reads_back_what_waits()
    {
        var disk = new HeldDisk(folder);
        using var host = new HeadlessHost(folder, new HeadlessOptions { Content = GameContent.Locate(), Files = disk });
        var loaded = ProgressDriver.Loaded(ProgressDriver.Make());
        disk.Open.Reset();
        ProgressDriver.Add(loaded, "head", Color.Red);
        host.Step(3);
        Assert.True(disk.Reached.Wait(Reach), "the fill was never saved");
        Assert.Equal("(none)", OnDisk(disk, "files/12345.dat"));
        // The same picture opened again reads the save that waits for the disk.
        Assert.Equal("head=1,0,0,1", ProgressDriver.Dump(ProgressDriver.Loaded(ProgressDriver.Make())));

        host.Engine.Quitting += () => disk.Open.Set();
        host.Engine.Quit();
        var records = new List<(string Name, Color Color)>();
        Assert.True(ColorDataS.ProgressFile.read(File.ReadAllBytes(disk.PathOf("files/12345.dat")), records));
        Assert.Equal([("head", Color.Red)], records);
    }

    [Fact]
    public void A_delete_drops_the_file_s_waiting_write_and_waits_for_the_one_under_way_so_no_file_comes_back()
    {
        var disk = new HeldDisk(folder);
        disk.WriteText("files/1.dat", "old");
        disk.WriteText("files/2.dat", "old");
        Assert.True(disk.Flush(Reach));

        // A write of another file holds the disk; 1.dat's new write waits behind it.
        disk.HoldWith("files/0.dat", "zero");
        disk.WriteText("files/1.dat", "new");
        disk.Delete("files/1.dat");
        Assert.False(File.Exists(disk.PathOf("files/1.dat")));
        Assert.False(disk.Exists("files/1.dat"));
        Assert.Equal(["0.dat", "2.dat"], disk.List("files"));

        // 2.dat's own write is under way: its delete waits for it, and then the file goes.
        disk.Open.Set();
        Assert.True(disk.Flush(Reach));
        disk.HoldWith("files/2.dat", "new");
        DeleteWhileHeld(disk, "files/2.dat");

        // A write under way that fails is not tried again after its file was deleted.
        disk.Failing = true;
        disk.HoldWith("files/3.dat", "never");
        DeleteWhileHeld(disk, "files/3.dat");
        disk.Failing = false;
        Assert.True(disk.Flush(Reach));
        Assert.Equal(["1.dat=old", "2.dat=old", "0.dat=zero", "2.dat=new"], disk.Landed);
        Assert.Equal(["0.dat"], Directory.GetFiles(disk.PathOf("files")).Select(Path.GetFileName));
        Assert.Equal(["0.dat"], disk.List("files"));
    }

    [Fact]
    public void A_list_sees_a_first_save_that_lands_while_it_reads_the_folder()
    {
        var disk = new HeldDisk(folder);
        disk.WriteText("files/old.dat", "old");
        Assert.True(disk.Flush(Reach));
        disk.HoldWith("files/new.dat", "first save");
        // The folder is read before the new file is there, and the write is done before the list looks any further.
        disk.AfterFolderRead = () =>
        {
            disk.Open.Set();
            Assert.True(disk.Flush(Reach));
        };
        Assert.Equal(["new.dat", "old.dat"], disk.List("files"));
        Assert.Equal(["new.dat=first save"], disk.Landed.Skip(1));
    }

    /// <summary>Deletes a file whose write the disk holds: the delete must wait until the disk lets the write go.</summary>
    private static void DeleteWhileHeld(HeldDisk disk, string name)
    {
        using var deleted = new ManualResetEventSlim();
        Exception? failure = null;
        new Thread(() =>
        {
            try
            {
                disk.Delete(name);
            }
            catch (IOException error)
            {
                failure = error;
            }
            deleted.Set();
        }).Start();
        Assert.False(deleted.Wait(TimeSpan.FromMilliseconds(200)), "the delete did not wait for the write under way");
        disk.Open.Set();
        Assert.True(deleted.Wait(Reach));
        Assert.Null(failure);
    }

    [Fact]
    public void A_failed_write_waits_is_logged_once_tells_of_the_full_disk_once_and_lands_when_the_disk_is_back()
    {
        var disk = new HeldDisk(folder);
        using var host = new HeadlessHost(folder, new HeadlessOptions { Content = GameContent.Locate(), Files = disk });
        var full = 0;
        disk.DiskFull += () => Interlocked.Increment(ref full);
        disk.WriteText("files/old.dat", "old");
        Assert.True(disk.Flush(Reach));

        disk.Failing = true;
        disk.WriteText("files/old.dat", "new");
        disk.WriteText("files/2.dat", "two");
        Assert.False(disk.Flush(Reach));
        Assert.False(disk.Flush(Reach));
        Assert.True(disk.Failures >= 4, $"{disk.Failures} tries");
        Assert.Equal("old", OnDisk(disk, "files/old.dat"));
        Assert.Equal("new", disk.ReadText("files/old.dat"));
        string[] Lines(string what) => [.. host.LogLines.Select(l => l.Line).Where(l => l.StartsWith(what, StringComparison.Ordinal))];
        Assert.Single(Lines("files/old.dat could not be saved (No space left on device); it is tried again"));
        Assert.Single(Lines("files/2.dat could not be saved"));
        Assert.Equal(2, Lines("These files could not be saved: files/2.dat, files/old.dat.").Length);
        Assert.Equal(1, full);

        disk.Failing = false;
        Assert.True(disk.Flush(Reach));
        Assert.Equal("new", OnDisk(disk, "files/old.dat"));
        Assert.Equal("two", OnDisk(disk, "files/2.dat"));
        Assert.Single(Lines("files/old.dat was saved after"));
    }

    [Fact]
    public void The_end_of_a_run_waits_for_the_saves_still_under_way()
    {
        var disk = new HeldDisk(folder);
        using var host = new HeadlessHost(folder, new HeadlessOptions { Content = GameContent.Locate(), Files = disk });
        disk.HoldWith("files/1.dat", "coloured");
        host.Engine.Preferences.SetInt("COUNT", 4);
        host.Engine.Preferences.Save();
        // The disk comes back only once the game has begun to end, so the end must wait for both writes.
        host.Engine.Quitting += () => disk.Open.Set();
        host.Engine.Quit();
        Assert.Equal("coloured", OnDisk(disk, "files/1.dat"));
        Assert.Contains("\"COUNT\": 4", OnDisk(disk, Preferences.FileName));
    }

    [Fact]
    public void A_stuck_disk_is_waited_for_only_as_long_as_asked_and_the_give_up_is_logged()
    {
        var disk = new HeldDisk(folder);
        using var host = new HeadlessHost(folder, new HeadlessOptions { Content = GameContent.Locate(), Files = disk });
        try
        {
            disk.HoldWith("files/1.dat", "stuck");
            disk.WriteText("files/2.dat", "behind it");
            Assert.False(disk.Flush(TimeSpan.FromMilliseconds(100)));
            Assert.Contains(host.LogLines, l => l.Level == LogLevel.Warning && l.Line.StartsWith("2 saves were still being written", StringComparison.Ordinal));
        }
        finally
        {
            disk.Open.Set();
        }
        Assert.True(disk.Flush(Reach));
        Assert.Equal(["1.dat=stuck", "2.dat=behind it"], disk.Landed);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_wake_up_that_fires_as_a_wait_ends_blocks_neither_the_wait_nor_the_writer(bool landed)
    {
        var clock = new SteppedClock();
        var disk = new HeldDisk(folder, clock);
        using var host = new HeadlessHost(folder, new HeadlessOptions { Content = GameContent.Locate(), Files = disk });
        disk.HoldWith("files/1.dat", "stuck");
        bool? flushed = null;
        var waiter = new Thread(() => flushed = disk.Flush(TimeSpan.FromHours(1)));
        waiter.Start();
        Assert.True(clock.Armed.Wait(Reach), "the wait never set its wake-up on the clock");

        // The hour passes, but its wake-up is late: it fires just as the wait, woken by something else, ends.
        clock.Advance(TimeSpan.FromHours(1), hold: true);
        if (landed)
            disk.Open.Set();
        else
            disk.WriteText("files/2.dat", "behind it");
        Assert.True(waiter.Join(Reach), "the wait never ended");
        Assert.Equal(landed, flushed);
        Assert.Equal(landed ? 0 : 1, host.LogLines.Count(l => l.Line.StartsWith("2 saves were still being written", StringComparison.Ordinal)));
        Assert.NotEmpty(clock.WakeUps);
        Assert.All(clock.WakeUps, wakeUp => Assert.True(wakeUp.Join(Reach), "the wake-up never got the store back"));

        // Nor was the writer held up: what waits lands once the disk is back.
        disk.Open.Set();
        var again = new Thread(() => flushed = disk.Flush(TimeSpan.FromHours(1)));
        again.Start();
        Assert.True(again.Join(Reach), "the store was left stuck");
        Assert.True(flushed);
        Assert.Equal(landed ? ["1.dat=stuck"] : ["1.dat=stuck", "2.dat=behind it"], disk.Landed);
    }

    [Fact]
    public void A_share_completes_once_its_file_is_in_place_and_fails_when_the_disk_is_full()
    {
        var disk = new HeldDisk(folder);
        using var host = new HeadlessHost(folder, new HeadlessOptions { Content = GameContent.Locate(), Files = disk });
        var results = new List<int>();
        disk.Open.Reset();
        host.Engine.Share.ShareImage([1, 2, 3], "cow", results.Add);
        host.Step(3);
        Assert.Empty(results);

        disk.Open.Set();
        Assert.True(disk.Flush(Reach));
        host.Step();
        Assert.Equal([ShareSheet.Shared], results);
        Assert.Equal([1, 2, 3], File.ReadAllBytes(disk.PathOf(host.Engine.Share.LastSaved!)));

        disk.Failing = true;
        host.Engine.Share.ShareImage([4], "pig", results.Add);
        disk.Flush(Reach);
        host.Step();
        Assert.Equal([ShareSheet.Shared, ShareSheet.Failed], results);
        // A share is tried once: the end of the run does not wait on it.
        Assert.True(disk.Flush(Reach));
    }

    [Fact]
    public void A_full_disk_is_told_by_its_own_error_number()
    {
        // A device that is always full gives the system's own answer; systems without one have nothing to check here.
        if (!File.Exists("/dev/full"))
            return;
        var error = Assert.ThrowsAny<IOException>(() =>
        {
            using var full = new FileStream("/dev/full", FileMode.Open, FileAccess.Write);
            full.Write(Encoding.UTF8.GetBytes("a colouring"));
            full.Flush(flushToDisk: true);
        });
        Assert.True(FileStore.IsDiskFull(error), $"{error.HResult}: {error.Message}");
        Assert.False(FileStore.IsDiskFull(new IOException("Permission denied", 13)));
        Assert.False(FileStore.IsDiskFull(new UnauthorizedAccessException("Permission denied")));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
