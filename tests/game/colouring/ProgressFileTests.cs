/*
 * Checks how colouring progress is loaded, saved, reset and recovered, both through the running
 * logic and by calling the file readers directly. Most tests put files into a ColouringHost
 * folder, make a record whose ProgressDriver loads it, change its slot list and step the host so
 * that the logic saves. A second Make on the same folder stands for a reload and shows what
 * reached the disk. FlakyFileStore counts write attempts and can make them fail.
 */
using ColorDataS;
using static Zunelo.Tests.Colouring.ProgressDriver;

namespace Zunelo.Tests.Colouring;

/// <summary>
/// A file is an eight-byte header, whose second half is the little-endian record count, followed by
/// the records. A record is a length byte, the name and four 32-bit colour channels, so a
/// one-letter name takes 1 + 1 + 16 = 18 bytes. The slices at 8 and 26 below rest on this.
/// </summary>
public class ProgressFileTests
{
    // Two records: region a red, region b blue, in the stored layout.
    private static readonly byte[] RedAndBlue = Convert.FromHexString(
        "00000000" + "02000000" +
        "0161" + "0000803f" + "00000000" + "00000000" + "0000803f" +
        "0162" + "00000000" + "00000000" + "0000803f" + "0000803f");

    [Fact]
    public void A_file_reads_back_and_rewrites_byte_for_byte_dropping_white_records_and_writing_only_on_change()
    {
        using var game = new ColouringHost();
        // A white record between them, as a region filled with pure white leaves behind.
        var withWhite = Convert.FromHexString(
            "00000000" + "03000000" + RedAndBlue.AsSpan(8, 18).ToArray().Aggregate("", (s, b) => s + b.ToString("x2")) +
            "0177" + "0000803f" + "0000803f" + "0000803f" + "0000803f" +
            RedAndBlue.AsSpan(26).ToArray().Aggregate("", (s, b) => s + b.ToString("x2")));
        game.Files.WriteBytes("files/12345.dat", withWhite);
        // The count is taken after the setup write, so what follows measures the progress logic
        // alone. Leaving out the white record while loading must not cause a rewrite by itself.
        var before = game.Files.Attempts;

        var record = Make();
        var loaded = Loaded(record);
        Assert.Equal("a=1,0,0,1 b=0,0,1,1", Dump(loaded));
        game.Host.Step(2);
        Assert.Equal(before, game.Files.Attempts);

        // The same colour again and the reveal flag are no change to the file.
        loaded.slotDatas.vs[0].slotColor.v = Color.Red;
        loaded.slotDatas.vs[0].isAnimationFill.v = true;
        game.Host.Step(2);
        Assert.Equal(before, game.Files.Attempts);

        // Three changes before the next frame must give one write, and it holds the last values: c
        // is stored black, not the red it was added with.
        Add(loaded, "c", Color.Red);
        loaded.slotDatas.vs[2].slotColor.v = Color.Black;
        Add(loaded, "d", Color.Red);
        game.Host.Step(2);
        Assert.Equal(before + 1, game.Files.Attempts);
        var expected = RedAndBlue.ToList();
        // Byte 4 is the low byte of the record count, which goes from 2 to 4 as c and d are
        // appended. ToList made a copy, so the shared array keeps its value.
        expected[4] = 4;
        expected.AddRange(Convert.FromHexString("0163" + "00000000" + "00000000" + "00000000" + "0000803f"));
        expected.AddRange(Convert.FromHexString("0164" + "0000803f" + "00000000" + "00000000" + "0000803f"));
        Assert.Equal(expected, game.Files.ReadBytes("files/12345.dat"));
    }

    [Fact]
    public void A_reset_whites_then_empties_the_list_and_leaves_the_eight_byte_empty_file_which_hides_the_legacy_file()
    {
        using var game = new ColouringHost();
        game.Files.WriteBytes("files/12345.dat", RedAndBlue);
        // The legacy file is present from the start, so the empty list after the last reload shows
        // that an empty progress file still takes precedence over it.
        game.Files.WriteBytes("files/Cow.dat", LegacyFixture.Build("Cow", ["head"], ["FF0000"]));
        var loaded = Loaded(Make());
        loaded.reset.v = AlreadyLoad.Reset.Do;
        game.Host.Step();
        // After one frame the records are white but still in the list, so the whitening can be
        // seen before the later frames remove them and clear the reset flag.
        Assert.Equal("a=1,1,1,1 b=1,1,1,1", Dump(loaded));
        game.Host.Step(3);
        Assert.Empty(loaded.slotDatas.vs);
        Assert.Equal(AlreadyLoad.Reset.None, loaded.reset.v);
        Assert.Equal(Convert.FromHexString("0000000000000000"), game.Files.ReadBytes("files/12345.dat"));
        Assert.Empty(Loaded(Make()).slotDatas.vs);
    }

    [Fact]
    public void A_legacy_file_is_read_as_data_and_a_damaged_file_keeps_its_records_without_legacy_repeats()
    {
        using var game = new ColouringHost();
        game.Files.WriteBytes("files/Cow.dat", LegacyFixture.Build("Cow", ["head", "spots", "bell"], ["FF0000", "00ff00", "zz"]));
        // Six hex digits in either case load with alpha 1, while the unreadable "zz" gives a
        // colour of four zeros and keeps its record.
        Assert.Equal("head=1,0,0,1 spots=0,1,0,1 bell=0,0,0,0", Dump(Loaded(Make())));

        // A file cut inside its second record: region a survives, and the legacy file adds only regions not read.
        game.Files.WriteBytes("files/12345.dat", RedAndBlue[..30]);
        // The 30 bytes kept are the header and record a, 26 in all, and four bytes of b. The
        // legacy blue for a must lose to the red already read, and head is added.
        game.Files.WriteBytes("files/Cow.dat", LegacyFixture.Build("Cow", ["a", "head"], ["0000FF", "FF0000"]));
        var record = Make();
        var loaded = Loaded(record);
        Assert.Equal("a=1,0,0,1 head=1,0,0,1", Dump(loaded));

        // Recolouring a region sticks across a reload.
        loaded.slotDatas.vs[0].slotColor.v = Color.Black;
        game.Host.Step();
        // The change saved the merged list, so head now comes from the progress file too.
        Assert.Equal("a=0,0,0,1 head=1,0,0,1", Dump(Loaded(Make())));

        // Lists of different lengths add nothing.
        game.Files.Delete("files/12345.dat");
        // The progress file is deleted first so that the legacy file is consulted; it has two
        // names but one colour.
        game.Files.WriteBytes("files/Cow.dat", LegacyFixture.Build("Cow", ["a", "b"], ["0000FF"]));
        Assert.Empty(Loaded(Make()).slotDatas.vs);
    }

    // Region a white in the file, then coloured later in the same file or in the legacy file after a cut.
    [Theory]
    [InlineData("w+red", "", "a=1,0,0,1 b=0,0,1,1")]
    [InlineData("w-cut", "0000FF", "a=0,0,1,1")]
    [InlineData("red+w", "", "a=1,0,0,1 b=0,0,1,1")]
    public void A_white_record_leaves_its_region_to_a_later_colour_so_a_finished_picture_comes_back_finished(string file, string legacy, string expected)
    {
        using var game = new ColouringHost();
        const string white = "0161" + "0000803f" + "0000803f" + "0000803f" + "0000803f";
        const string red = "0161" + "0000803f" + "00000000" + "00000000" + "0000803f";
        const string blue = "0162" + "00000000" + "00000000" + "0000803f" + "0000803f";
        // The cut case declares two records but keeps 20 hex digits of blue, which is ten bytes:
        // the name and half the colour. Region b is lost there, and a takes its colour from the
        // legacy file.
        var bytes = file switch
        {
            "w+red" => "00000000" + "03000000" + white + blue + red,
            "red+w" => "00000000" + "03000000" + red + blue + white,
            _ => "00000000" + "02000000" + white + blue[..20],
        };
        game.Files.WriteBytes("files/12345.dat", Convert.FromHexString(bytes));
        if (legacy.Length > 0)
            game.Files.WriteBytes("files/Cow.dat", LegacyFixture.Build("Cow", ["a"], [legacy]));
        var loaded = Loaded(Make());
        // The entries are sorted because this test is about which colours survive and not about
        // their order in the list.
        Assert.Equal(expected, string.Join(" ", Dump(loaded).Split(' ').Order()));
    }

    [Fact]
    public void A_legacy_file_claiming_millions_of_empty_texts_costs_little_and_the_picture_colours_as_usual()
    {
        using var game = new ColouringHost();
        // 400 million slots in each list, written in a few bytes as one run of empty slots.
        game.Files.WriteBytes("files/Cow.dat", LegacyFixture.BuildEmptyRun("Cow", 400_000_000));

        // The counter covers the current thread, which works because Make finishes the loading
        // inside the bind. The limit is 8 MiB, while an array of 400 million references would take
        // gigabytes.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var loaded = Loaded(Make());
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 8 << 20, "reading allocated by the claimed count");

        Assert.Empty(loaded.slotDatas.vs);
        Add(loaded, "head", Color.Red);
        game.Host.Step(2);
        Assert.Equal("head=1,0,0,1", Dump(Loaded(Make())));
    }

    [Fact]
    public void Truncated_and_mutated_files_never_throw_or_hang_and_keep_the_records_before_the_damage()
    {
        // Names such as region-0 have eight characters, so a record takes 1 + 8 + 16 = 25 bytes
        // and the whole file 8 + 6 * 25 = 158.
        var whole = ProgressFile.write(Enumerable.Range(0, 6).Select(i => ($"region-{i}", new Color(i / 6f, 0, 1, 1))));
        for (var length = 0; length <= whole.Length; length++)
        {
            var records = new List<(string, Color)>();
            var complete = ProgressFile.read(whole.AsSpan(0, length), records);
            Assert.Equal(length == whole.Length, complete);
            // A record counts once its last byte is there: length 57 gives (57 - 8) / 25 = 1, and
            // length 58 gives 2.
            Assert.Equal(Math.Max(0, (length - 8) / 25), records.Count);
        }

        // The fixed seed repeats the same damage on each run. The mutation rounds assert nothing
        // about the result; they pass when both readers return without throwing.
        var random = new Random(7);
        for (var round = 0; round < 2000; round++)
        {
            var bytes = (byte[])whole.Clone();
            for (var k = random.Next(1, 4); k > 0; k--)
                bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
            ProgressFile.read(bytes, []);
            LegacyProgressFile.read(bytes);
        }
        // A count of two thousand million in a tiny file is answered at once.
        var huge = Convert.FromHexString("00000000" + "ffffff7f" + "0161");
        Assert.False(ProgressFile.read(huge, []));
        var legacy = LegacyFixture.Build("Cow", ["a", "b"], ["FF0000", "00FF00"]);
        for (var round = 0; round < 2000; round++)
        {
            var bytes = (byte[])legacy.Clone();
            bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
            // About a third of the rounds also cut the mutated file at a random length, possibly
            // to nothing.
            LegacyProgressFile.read(random.Next(3) == 0 ? bytes[..random.Next(bytes.Length)] : bytes);
        }
    }

    [Fact]
    public void A_failed_write_is_logged_and_tried_again_at_the_next_change_and_on_quit()
    {
        using var game = new ColouringHost();
        var loaded = Loaded(Make());
        game.Files.Failing = true;
        Add(loaded, "a", Color.Red);
        game.Host.Step();
        Assert.Contains(game.Host.LogLines, l => l.Level == LogLevel.Warning && l.Line.Contains("files/12345.dat"));
        Assert.False(File.Exists(game.Files.PathOf("files/12345.dat")));
        var attempts = game.Files.Attempts;
        // Frames without a new change must not try the failed write again, or a full disk would be
        // hit and logged on every frame.
        game.Host.Step(3);
        Assert.Equal(attempts, game.Files.Attempts);

        game.Files.Failing = false;
        // The write for b carries the whole list, so a reaches the disk as well.
        Add(loaded, "b", Color.Black);
        game.Host.Step();
        Assert.Equal("a=1,0,0,1 b=0,0,0,1", Dump(Loaded(Make())));

        // A change in the last frame, and one whose write failed, both reach the file on quit.
        game.Files.Failing = true;
        Add(loaded, "c", Color.Red);
        game.Host.Step();
        game.Files.Failing = false;
        // No frame runs between this change and Quit, so saving it is left to the quit path,
        // together with c, whose write failed.
        loaded.slotDatas.vs[0].slotColor.v = Color.White;
        game.Host.Engine.Quit();
        var records = new List<(string Name, Color Color)>();
        // The file is read directly because loading it into a record would drop the white a, and
        // that record is the proof that the last change was saved.
        Assert.True(ProgressFile.read(game.Files.ReadBytes("files/12345.dat"), records));
        Assert.Equal(["a", "b", "c"], records.Select(r => r.Name));
        Assert.Equal(Color.White, records[0].Color);
    }

    [Fact]
    public void Without_a_definition_the_progress_waits_then_reads_when_it_arrives()
    {
        using var game = new ColouringHost();
        game.Files.WriteBytes("files/7.dat", RedAndBlue);
        // Without colors there is no id to name the file by, so the state stays NotLoad until the
        // definition with id 7 points it to files/7.dat.
        var record = Make(loaded: false);
        game.Host.Step(2);
        Assert.IsType<NotLoad>(record.state.v);
        record.colors.v = new Colors { id = 7 };
        game.Host.Step(2);
        Assert.Equal("a=1,0,0,1 b=0,0,1,1", Dump(Loaded(record)));
    }
}
