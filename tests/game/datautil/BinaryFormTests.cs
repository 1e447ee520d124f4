/*
 * Pins the bytes that DataUtils.writeBinary gives single values and Data.MakeBinary gives a
 * WrapChange, then checks the way back. The write and read helpers wrap the DataUtils calls in a
 * memory stream and speak in hex strings. The fixed hex matters beside the round trips: a round
 * trip alone would still pass if writer and reader changed together and stored bytes became
 * unreadable.
 */
using CommonLibrary;
using Zunelo.Tests.DataTree;

namespace Zunelo.Tests.DataUtil;

public class BinaryFormTests
{
    private static string write<T>(T value)
    {
        using var stream = new MemoryStream();
        // Disposing the writer flushes it and closes the stream; ToArray still works on a closed
        // MemoryStream.
        using (var writer = new BinaryWriter(stream))
            DataUtils.writeBinary(writer, value);
        return Describe.hex(stream.ToArray());
    }

    private static T read<T>(string hex, out long left)
    {
        using var reader = new BinaryReader(new MemoryStream(Convert.FromHexString(hex)));
        var value = DataUtils.readBinary<T>(reader);
        left = reader.BaseStream.Length - reader.BaseStream.Position;
        return value;
    }

    /// <summary>
    /// Numbers are little-endian and collections start with a four-byte count: the list holding
    /// SI(1, 2) is count 01000000, then 01000000 and the single byte 02. An empty hex string marks
    /// a type that writes nothing.
    /// </summary>
    public static TheoryData<object?, string> Values => new()
    {
        { 5, "05000000" },
        { Data.EditType.Later, "01000000" },
        { Data.ChangeState.Requesting, "02000000" },
        { true, "01" },
        { "", "00" },
        { "abc", "03616263" },
        { new Vector2(1, 2), "0000803F00000040" },
        { (byte)7, "07" },
        { -2L, "FEFFFFFFFFFFFFFF" },
        { new DateTime(1, DateTimeKind.Utc), "0100000000000000" },
        { new byte[] { 1, 2 }, "020000000102" },
        { new List<Data.SI> { new(1, 2) }, "010000000100000002" },
        { new List<Data.SI>(), "00000000" },
        { Color.Red, "" },
        { new Vector3(1, 2, 3), "" },
        { Quaternion.Identity, "" },
        { new ReferenceData<Leaf>(new Leaf()), "" },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void Each_value_type_has_its_exact_bytes(object? value, string hex)
    {
        // The theory passes the value as object, so a direct call would bind T to object;
        // reflection closes write over the runtime type instead.
        var written = (string)typeof(BinaryFormTests).GetMethod(nameof(write), System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!
            .MakeGenericMethod(value!.GetType()).Invoke(null, [value])!;

        Assert.Equal(hex, written);
    }

    [Fact]
    public void A_value_declared_only_as_an_object_is_written_by_what_it_is()
    {
        Assert.Equal("0100000000000000", write<object>(new DateTime(1)));
        Assert.Equal("020000000102", write<object>(new byte[] { 1, 2 }));
        Assert.Equal("010000000100000002", write<object>(new List<Data.SI> { new(1, 2) }));
        Assert.Equal("", write<object?>(null));
        // Typed as object, a boxed int writes nothing, though an int typed as such takes four
        // bytes.
        Assert.Equal("", write<object>(7));
    }

    [Fact]
    public void Reading_mirrors_writing_and_values_without_bytes_read_back_as_their_default()
    {
        Assert.True(read<bool>("02", out _));
        Assert.Equal(Data.EditType.Later, read<Data.EditType>("01000000", out _));
        Assert.Equal(DateTimeKind.Unspecified, read<DateTime>("0100000000000000", out _).Kind);
        // The count here is -1, which reads as an empty list.
        Assert.Empty(read<List<Data.SI>>("FFFFFFFF", out _));
        Assert.Equal(default, read<Color>("FF", out var left));
        Assert.Equal(1, left);
        // The length prefix is 7-bit encoded, so 128 takes two bytes, 80 01.
        Assert.StartsWith("8001", write(new string('a', 128)));
        // The prefix claims ten bytes but two follow; the result holds just those two.
        Assert.Equal([1, 2], read<byte[]>("0A0000000102", out _));
    }

    [Fact]
    public void An_absent_array_or_path_is_stored_as_an_empty_one_so_the_next_value_reads_right()
    {
        var change = new WrapChange { uid = 3 };
        change.pi.v = null!;
        change.syncs.v = null!;
        // vn is stored between pi and syncs, so it would be misread if the null pi wrote no count.
        change.vn.v = 1;

        var back = (WrapChange)Data.parseBinary(new BinaryReader(new MemoryStream(Data.MakeBinary(change)!)))!;

        Assert.Equal((3u, (byte)1), (back.uid, back.vn.v));
        Assert.Empty(back.pi.v);
        Assert.Empty(back.syncs.v);
    }

    [Fact]
    public void A_stored_change_is_exactly_twenty_nine_bytes_and_reads_back_whole()
    {
        // Name length and name (11 bytes), uid (4), pi as count plus one entry (9), vn (1), empty
        // syncs (4): 29 in all.
        const string hex = "0A" + "577261704368616E6765" + "03000000" + "010000000700000002" + "01" + "00000000";
        var change = new WrapChange { uid = 3, pi = { v = [new Data.SI(7, 2)] }, vn = { v = 1 } };

        Assert.Equal(hex, Describe.hex(Data.MakeBinary(change)!));
        var back = Assert.IsType<WrapChange>(Data.parseBinary(new BinaryReader(new MemoryStream(Convert.FromHexString(hex)))));
        Assert.Equal((3u, (byte)1), (back.uid, back.vn.v));
        Assert.Equal([new Data.SI(7, 2)], back.pi.v);
        Assert.Empty(back.syncs.v);
        Assert.Null(Data.MakeBinary(null));
    }
}
