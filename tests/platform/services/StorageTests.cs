/*
 * Checks Preferences and FileStore on real files: value kinds, damaged content, refused names, a
 * failed replace and bounded reads. To see what was really stored, or to have a prepared file
 * loaded, a test starts another HeadlessHost on the same folder, because the running one already
 * holds its preferences in memory. Writes that must fail go through a FileStore subclass that
 * throws from an overridden step.
 */
namespace Zunelo.Tests.Platform;

public class StorageTests
{
    [Fact]
    public void Preferences_keep_their_kinds_and_an_unchanged_save_writes_nothing()
    {
        using var fx = new EngineFixture();
        var prefs = fx.Engine.Preferences;
        prefs.SetInt("COUNT", 3);
        prefs.SetFloat("VOL_SOUND", 1f);
        prefs.SetString("LANGUAGE_APP", "Vietnamese");
        prefs.Save();
        var path = fx.Host.Files.PathOf(Preferences.FileName);
        var written = File.GetLastWriteTimeUtc(path);
        // Setting the time back a day makes any rewrite visible, even if it came within the same
        // tick of the file system's clock.
        File.SetLastWriteTimeUtc(path, written.AddDays(-1));
        prefs.SetInt("COUNT", 3);
        prefs.Save();
        Assert.Equal(written.AddDays(-1), File.GetLastWriteTimeUtc(path));

        using var again = new HeadlessHost(fx.Folder, new HeadlessOptions { Content = GameContent.Locate() });
        var read = again.Engine.Preferences;
        Assert.Equal(3, read.GetInt("COUNT"));
        Assert.Equal(1f, read.GetFloat("VOL_SOUND"));
        // The number saved as a float also reads as an int: 1 - 1 is 0, while a missing key would
        // fall back to 0 and give -1.
        Assert.Equal(0, read.GetInt("VOL_SOUND", fallback: 0) - 1);
        Assert.Equal("Vietnamese", read.GetString("LANGUAGE_APP"));
    }

    [Theory]
    [InlineData("{not json")]
    [InlineData("[1, 2]")]
    [InlineData("{\"KEY\": {\"nested\": 1}}")]
    [InlineData("")]
    [InlineData("{\"KEY\": 1, \"LANGUAGE_APP\": \"Vi\\ud800\"}")]
    [InlineData("{\"K\\udc00EY\": 1}")]
    public void A_damaged_preference_file_is_set_aside_and_defaults_apply(string content)
    {
        using var fx = new EngineFixture();
        File.WriteAllText(Path.Combine(fx.Folder, Preferences.FileName), content);
        using var host = new HeadlessHost(fx.Folder, new HeadlessOptions { Content = GameContent.Locate() });
        // One case holds a sound "KEY": 1 beside a broken string, and still 7 is expected: the
        // file is rejected as a whole, not entry by entry.
        Assert.Equal(7, host.Engine.Preferences.GetInt("KEY", 7));
        Assert.True(File.Exists(Path.Combine(fx.Folder, Preferences.FileName + ".damaged")));
        Assert.Contains(host.LogLines, l => l.Level == LogLevel.Warning && l.Line.Contains("damaged"));
    }

    [Fact]
    public void A_stored_number_beyond_a_float_reads_as_zero_and_the_store_still_saves()
    {
        using var fx = new EngineFixture();
        // The largest float is about 3.4e38, so 1e39 does not fit. The key exists, so the result
        // is 0 and not the fallback of 1.
        File.WriteAllText(Path.Combine(fx.Folder, Preferences.FileName), "{\"VOL_MUSIC\": 1e39, \"COUNT\": 2}");
        using (var host = new HeadlessHost(fx.Folder, new HeadlessOptions { Content = GameContent.Locate() }))
        {
            Assert.Equal(0f, host.Engine.Preferences.GetFloat("VOL_MUSIC", 1f));
            host.Engine.Preferences.SetInt("COUNT", 3);
            host.Engine.Preferences.Save();
        }
        using var again = new HeadlessHost(fx.Folder, new HeadlessOptions { Content = GameContent.Locate() });
        Assert.Equal(3, again.Engine.Preferences.GetInt("COUNT"));
    }

    /// <summary>
    /// The last name enters a folder first, but its two steps up still end outside the data folder.
    /// </summary>
    [Theory]
    [InlineData("../outside.dat")]
    [InlineData("/etc/passwd")]
    [InlineData("files/../../x")]
    public void Names_that_leave_the_data_folder_are_refused(string name)
    {
        using var fx = new EngineFixture();
        Assert.Throws<ArgumentException>(() => fx.Host.Files.WriteText(name, "x"));
    }

    [Fact]
    public void A_write_that_fails_before_the_rename_leaves_the_old_file_whole()
    {
        using var fx = new EngineFixture();
        var files = new FailingStore(fx.Folder);
        files.WriteText("files/1.dat", "old");
        files.FailReplace = true;
        files.WriteText("files/1.dat", "new content");
        // Read straight from the disk, since the store itself would answer with the content that
        // waits to be written.
        Assert.Equal("old", File.ReadAllText(files.PathOf("files/1.dat")));
        Assert.Equal(["1.dat"], files.List("files"));
    }

    [Fact]
    public async Task A_bounded_read_takes_one_byte_past_its_limit_and_refuses_a_named_pipe_at_once()
    {
        using var fx = new EngineFixture();
        var files = new FaultyStore(fx.Folder);
        files.WriteText("push/small.json", "{}");
        Assert.Equal("{}"u8.ToArray(), files.ReadBytes("push/small.json", 10));
        // A missing file gives null, not an exception.
        Assert.Null(files.ReadBytes("push/none.json", 10));
        // A sparse file longer than any array costs the disk nothing, and the read only its first bytes.
        using (var large = File.Create(files.PathOf("push/large.json")))
            large.SetLength(int.MaxValue + 10L);
        // The limit is 10 and 11 bytes come back; the extra byte lets a caller tell a file of
        // exactly 10 bytes from a longer one. The L in the length above keeps the sum from
        // overflowing an int.
        Assert.Equal(11, files.ReadBytes("push/large.json", 10)!.Length);
        // A write still waiting is bounded the same way.
        files.FailAt = WriteStep.Flush;
        files.WriteText("push/waiting.json", "0123456789abcdef");
        // The 16 bytes never reached their file, as the flush failed, so this answer comes from
        // the waiting write, cut to 11 bytes.
        Assert.Equal("0123456789a"u8.ToArray(), files.ReadBytes("push/waiting.json", 10));

        // The rest needs the mkfifo command, which Windows does not have.
        if (OperatingSystem.IsWindows())
            return;
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", files.PathOf("push/pipe.json")))
            await mkfifo.WaitForExitAsync();
        // Nobody writes to the pipe: a read that waited for a writer would never end.
        var read = Task.Run(() => files.ReadBytes("push/pipe.json", 10));
        // The read is synchronous, so it runs on a pool thread; if it blocks, the wait ends in a
        // TimeoutException and the test fails instead of hanging.
        var error = await Assert.ThrowsAsync<IOException>(() => read.WaitAsync(TimeSpan.FromSeconds(30)));
        Assert.Equal("push/pipe.json is not a regular file.", error.Message);
    }

    private sealed class FailingStore(string root) : FileStore(root)
    {
        public bool FailReplace { get; set; }

        protected override void Replace(string temporary, string path)
        {
            // Throws before the base call, when the temporary file is complete but the target is
            // still untouched.
            if (FailReplace)
                throw new IOException("disk full");
            base.Replace(temporary, path);
        }
    }
}
