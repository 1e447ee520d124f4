/*
 * Checks how Push polls the push folder, hands each notification file to its subscriber and clears
 * the file away. The order of calls matters: Initialise comes before Subscribe, and the host must
 * then be driven with Step or Wait, because files are only looked at while it runs. Results are
 * read from the notifications heard, the files left in the folder and the warnings in the host's
 * log. LockedInbox provides the case in which files can be read but not removed.
 */
namespace Zunelo.Tests.Platform;

public class PushTests
{
    [Fact]
    public void Inbox_files_arrive_on_the_main_thread_after_subscription_once_each_and_bad_ones_are_logged()
    {
        using var fx = new EngineFixture();
        var push = Push.instance;
        // Subscribe is refused until an Initialise has succeeded, and the failed call just before
        // does not count as one. This needs a Push that is still uninitialised, though the other
        // tests here initialise theirs, so the instance is fetched after the fixture is made.
        Assert.Throws<ArgumentException>(() => push.Initialise("not-a-guid"));
        Assert.Throws<InvalidOperationException>(() => push.Subscribe(_ => { }));
        fx.Host.Files.WriteText("push/a.json", "{\"Type\":\"ImageBanner\",\"Count\":3}");
        fx.Host.Files.WriteText("push/b.json", "no json");
        fx.Host.Files.WriteText("push/c.txt", "{}");
        // One byte beyond the limit, so the refusal is tested right at its edge. The text in c.txt
        // is valid JSON, which leaves its file name as the reason it is passed over.
        fx.Host.Files.WriteBytes("push/d.json", new byte[Push.MaxBytes + 1]);
        // Nothing is read before anyone listens.
        fx.Host.Step(3);
        Assert.Equal(4, fx.Host.Files.List("push").Count);

        push.Initialise("5d7c2a38-1f0e-4b6a-9c3d-2e8f7a6b5c41");
        var heard = new List<PushNotification>();
        push.Subscribe(heard.Add);
        // Subscribe does not call the listener itself, even with files already waiting; the first
        // notification comes out of a later host step.
        Assert.Empty(heard);
        fx.Host.Step(2);
        var note = Assert.Single(heard);
        Assert.Equal("ImageBanner", note.AdditionalData["Type"]);
        // A value that is not text, here the number 3, reads as null, and the rest of the
        // notification is still delivered.
        Assert.Null(note.AdditionalData["Count"]);
        // The file too large goes at once; the one that is no JSON gets a second look before it is dropped.
        Assert.Equal(["b.json", "c.txt"], fx.Host.Files.List("push"));
        Assert.Equal(1, fx.Host.LogLines.Count(l => l.Level == LogLevel.Warning && l.Line.Contains("was dropped")));
        // Three seconds are enough for the second look at b.json. Its drop makes the second
        // warning after the one for d.json, while c.txt stays without any.
        fx.Host.Wait(3);
        Assert.Single(heard);
        Assert.Equal(["c.txt"], fx.Host.Files.List("push"));
        Assert.Equal(2, fx.Host.LogLines.Count(l => l.Level == LogLevel.Warning && l.Line.Contains("was dropped")));
    }

    [Fact]
    public void A_file_caught_half_written_is_heard_once_its_writer_has_finished_it()
    {
        using var fx = new EngineFixture();
        var push = Push.instance;
        push.Initialise("5d7c2a38-1f0e-4b6a-9c3d-2e8f7a6b5c41");
        var heard = new List<PushNotification>();
        push.Subscribe(heard.Add);
        // A writer that opens the file and writes it in pieces: empty at first, then the start of the object.
        fx.Host.Files.WriteText("push/a.json", "");
        // These steps let Push meet the empty file before the partial text replaces it, so both
        // unfinished stages are seen.
        fx.Host.Step(2);
        fx.Host.Files.WriteText("push/a.json", "{\"Type\":\"ImageBanner\",\"Image");
        // The wait has to stay shorter than the patience Push has with unreadable text. If the
        // half object were given up here, the file would be gone and a warning logged, and the
        // checks below would fail.
        fx.Host.Wait(1.5);
        Assert.Empty(heard);
        Assert.Equal(["a.json"], fx.Host.Files.List("push"));
        fx.Host.Files.WriteText("push/a.json", "{\"Type\":\"ImageBanner\",\"ImageBanner\":\"https://example.org/a.png\"}");
        fx.Host.Wait(1.5);
        Assert.Equal("https://example.org/a.png", Assert.Single(heard).AdditionalData["ImageBanner"]);
        Assert.Empty(fx.Host.Files.List("push"));
        Assert.DoesNotContain(fx.Host.LogLines, l => l.Level == LogLevel.Warning);
    }

    [Fact]
    public void A_file_whose_texts_are_half_a_character_costs_none_of_the_good_ones_polled_with_it()
    {
        using var fx = new EngineFixture();
        fx.Host.Files.WriteText("push/a.json", "{\"Type\":\"ImageBanner\",\"ImageBanner\":\"https://example.org/a.png\"}");
        // The doubled backslash puts the escape into the file as plain characters, so the file is
        // readable text and valid in its JSON form. The trouble only appears when the string is
        // decoded, because a lone surrogate is no character.
        fx.Host.Files.WriteText("push/b.json", "{\"Type\":\"\\ud800\",\"ImageBanner\":\"https://example.org/b.png\"}");
        fx.Host.Files.WriteText("push/c.json", "{\"Type\":\"ImageBanner\",\"\\udfff\":\"x\"}");
        fx.Host.Files.WriteText("push/d.json", "{\"Type\":\"ImageBanner\"}");
        var push = Push.instance;
        push.Initialise("5d7c2a38-1f0e-4b6a-9c3d-2e8f7a6b5c41");
        var heard = new List<PushNotification>();
        push.Subscribe(heard.Add);
        fx.Host.Step(2);
        Assert.Equal(["a.json", "b.json", "c.json", "d.json"], heard.Select(n => n.Name));
        Assert.Equal("https://example.org/a.png", heard[0].AdditionalData["ImageBanner"]);
        // A value that cannot be decoded turns into null, but its notification is still heard with
        // its other values.
        Assert.Null(heard[1].AdditionalData["Type"]);
        Assert.Equal("https://example.org/b.png", heard[1].AdditionalData["ImageBanner"]);
        // A name that cannot be decoded has no key to be stored under, so that entry is left out
        // and Type remains alone.
        Assert.Equal(["Type"], heard[2].AdditionalData.Keys);
        Assert.Empty(fx.Host.Files.List("push"));
    }

    [Fact]
    public void A_file_far_too_large_is_dropped_at_the_first_look_without_being_read()
    {
        using var fx = new EngineFixture();
        var push = Push.instance;
        push.Initialise("5d7c2a38-1f0e-4b6a-9c3d-2e8f7a6b5c41");
        var heard = new List<PushNotification>();
        push.Subscribe(heard.Add);
        // Sparse, so the disk holds none of it; longer than any array, so a whole read could not even be tried.
        Directory.CreateDirectory(fx.Host.Files.PathOf("push"));
        // The inner block closes the handle before the host polls, so the test does not hold the
        // file open while Push removes it. The L suffix makes the sum a long: 2147483647 + 10 =
        // 2147483657, which does not fit an int.
        using (var large = File.Create(fx.Host.Files.PathOf("push/large.json")))
            large.SetLength(int.MaxValue + 10L);
        fx.Host.Files.WriteText("push/a.json", "{\"Type\":\"ImageBanner\"}");
        fx.Host.Step(2);
        Assert.Equal(["a.json"], heard.Select(n => n.Name));
        Assert.Empty(fx.Host.Files.List("push"));
        // Just one warning in the whole log also shows that the good file beside it was handled
        // without complaint.
        var line = Assert.Single(fx.Host.LogLines, l => l.Level == LogLevel.Warning).Line;
        Assert.Equal($"The notification large.json was dropped: it is larger than {Push.MaxBytes} bytes.", line);
    }

    /// <summary>An inbox whose files cannot be removed while it is locked, as one owned by another user.</summary>
    private sealed class LockedInbox(string root) : FileStore(root)
    {
        /// <summary>
        /// Starts out true so that even the first removal fails. Only removal is blocked; listing,
        /// reading and rewriting go on as usual.
        /// </summary>
        public bool Locked { get; set; } = true;

        protected override void Remove(string path)
        {
            if (Locked)
                throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.");
            base.Remove(path);
        }
    }

    [Fact]
    public void A_file_that_cannot_be_removed_is_heard_once_and_warned_of_once()
    {
        var folder = Directory.CreateTempSubdirectory("zunelo-push-").FullName;
        try
        {
            var files = new LockedInbox(folder);
            // The host is disposed at the end of the try block, before the finally block deletes
            // the folder it works in.
            using var host = new HeadlessHost(folder, new HeadlessOptions { Content = GameContent.Locate(), Files = files });
            files.WriteText("push/a.json", "{\"Type\":\"ImageBanner\",\"ImageBanner\":\"https://example.org/a.png\"}");
            files.WriteText("push/b.json", "no json");
            var push = Push.instance;
            push.Initialise("5d7c2a38-1f0e-4b6a-9c3d-2e8f7a6b5c41");
            var heard = new List<PushNotification>();
            push.Subscribe(heard.Add);
            // Counts over the whole log, so later expectations include earlier warnings. The space
            // after the name ends the match there, so a longer name that starts the same is not
            // counted.
            int Warnings(string name) => host.LogLines.Count(l => l.Level == LogLevel.Warning && l.Line.StartsWith($"The notification {name} ", StringComparison.Ordinal));

            // Ten times the wait that was enough to drop a bad file in the first test, so a
            // notification or warning repeated at later polls would show up in the counts.
            host.Wait(30);
            Assert.Equal(["a.json"], heard.Select(n => n.Name));
            Assert.Equal(1, Warnings("a.json"));
            // The file that is no JSON is dropped once, and told once that it stays.
            Assert.Equal(2, Warnings("b.json"));

            // Another notification under the same name is news.
            files.WriteText("push/a.json", "{\"Type\":\"ImageBanner\",\"ImageBanner\":\"https://example.org/b.png\"}");
            // The new text differs from the old in one letter and has the same length, so file
            // size alone could not reveal it as news.
            host.Wait(3);
            Assert.Equal(["https://example.org/a.png", "https://example.org/b.png"], heard.Select(n => n.AdditionalData["ImageBanner"]));
            Assert.Equal(2, Warnings("a.json"));

            // Once the inbox can be emptied, the files go quietly.
            files.Locked = false;
            host.Wait(3);
            Assert.Empty(files.List("push"));
            Assert.Equal(2, heard.Count);
            // Two warnings for each of the two files, all made while the inbox was locked; the
            // late removals add none.
            Assert.Equal(4, host.LogLines.Count(l => l.Level == LogLevel.Warning));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
