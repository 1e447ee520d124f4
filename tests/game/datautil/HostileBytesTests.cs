using System.Diagnostics;
using Zunelo.Tests.DataTree;

namespace Zunelo.Tests.DataUtil;

/// <summary>Bytes from outside may be cut off or forged: reading them must end in the reader's ordinary result, and soon.</summary>
public class HostileBytesTests
{
    private static Data? readBack(byte[] bytes) => Data.parseBinary(new BinaryReader(new MemoryStream(bytes)));

    private static byte[] header<T>() where T : Data
    {
        var name = System.Text.Encoding.UTF8.GetBytes(DataTypes.nameOf(typeof(T)));
        return [(byte)name.Length, .. name, 0, 0, 0, 0];
    }

    [Fact]
    public void A_huge_count_of_values_that_take_no_bytes_is_refused_at_once()
    {
        // A Nest with no child, then a colour list claiming int.MaxValue colours, which take no bytes each.
        byte[] bytes = [.. header<Nest>(), 0, 0, 0, 0, 4, (byte)'n', (byte)'u', (byte)'l', (byte)'l', 0xFF, 0xFF, 0xFF, 0x7F];

        var back = Assert.IsType<Nest>(readBack(bytes));

        Assert.Empty(back.colours.vs);
    }

    [Fact]
    public void A_huge_byte_array_length_allocates_only_what_is_there()
    {
        var change = new WrapChange();
        var bytes = Data.MakeBinary(change)!;
        bytes[^4..].AsSpan().Fill(0xFF);
        bytes[^1] = 0x7F;
        byte[] forged = [.. bytes, 1, 2, 3];

        var before = GC.GetAllocatedBytesForCurrentThread();
        var back = Assert.IsType<WrapChange>(readBack(forged));

        Assert.Equal([1, 2, 3], back.syncs.v);
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 64 << 20);
    }

    // The reader's bound on nesting: deeper than any model of the app.
    private const int MaxDepth = 100;

    /// <summary>A chain of nests, each holding the next as its child, the innermost holding none.</summary>
    private static byte[] chain(int depth) =>
        [.. Enumerable.Repeat(header<Nest>().Concat(new byte[4]), depth).SelectMany(level => level), 4, (byte)'n', (byte)'u', (byte)'l', (byte)'l',
            .. new byte[4 * depth]];

    [Theory]
    [InlineData(101)]
    [InlineData(150)]
    [InlineData(100_000)]
    public void Nodes_nested_beyond_the_bound_fail_the_whole_reading_without_overflowing_the_stack(int depth)
    {
        var error = Assert.Throws<InvalidDataException>(() => readBack(chain(depth)));
        Assert.Contains("nest", error.Message);

        // The bound is per reading: the next one starts from the top again.
        var back = Assert.IsType<Nest>(readBack(chain(MaxDepth)));
        var levels = 0;
        for (var node = back; node is not null; node = node.inner.v)
            levels++;
        Assert.Equal(MaxDepth, levels);
    }

    [Fact]
    public void A_forged_record_count_is_refused_before_anything_is_read()
    {
        var change = new WrapChange { syncs = { v = [0xFF, 0xFF, 0xFF, 0x7F, 3, 0, 0, 0] } };

        Assert.Throws<EndOfStreamException>(() => change.getSyncs<Color>());
        change.syncs.v = [1, 0, 0, 0, 3, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0x7F];
        Assert.Throws<InvalidDataException>(() => change.getSyncs<Color>());
    }

    [Fact]
    public void Values_that_take_no_bytes_are_rationed_over_the_whole_reading_not_per_collection()
    {
        // Sixty-four set records of colours, each claiming the most colours one collection may hold: a kilobyte of bytes.
        const int most = 65_536;
        var records = new MemoryStream();
        using (var writer = new BinaryWriter(records, System.Text.Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(64);
            for (var k = 0; k < 64; k++)
            {
                writer.Write((int)Sync.Type.Set);
                writer.Write(0);
                writer.Write(most);
                writer.Write(most);
            }
        }
        var change = new WrapChange { syncs = { v = records.ToArray() } };
        // Ninety-nine nests inside each other, each claiming as many colours once its child is read.
        var one = header<Nest>();
        byte[] nests = [.. Enumerable.Repeat(one.Concat(new byte[4]), 99).SelectMany(level => level), 4, (byte)'n', (byte)'u', (byte)'l', (byte)'l',
            .. Enumerable.Repeat(BitConverter.GetBytes(most), 99).SelectMany(count => count)];

        var before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Throws<InvalidDataException>(() => change.getSyncs<Color>());
        var back = Assert.IsType<Nest>(readBack(nests));

        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 64 << 20);
        Assert.Empty(back.colours.vs);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Mutated_and_truncated_trees_read_back_as_something_or_nothing_and_quickly(int seed)
    {
        var original = Data.MakeBinary(NodeFormTests.sample())!;
        var random = new Random(seed);
        var clock = Stopwatch.StartNew();

        for (var round = 0; round < 400; round++)
        {
            var bytes = (byte[])original.Clone();
            for (var flips = random.Next(1, 6); flips > 0; flips--)
            {
                var at = random.Next(bytes.Length);
                // Often write the extremes, which is where counts and lengths break.
                bytes[at] = random.Next(3) switch { 0 => 0xFF, 1 => 0x7F, _ => (byte)random.Next(256) };
            }
            var cut = random.Next(2) == 0 ? bytes : bytes[..random.Next(bytes.Length)];

            var before = GC.GetAllocatedBytesForCurrentThread();
            var back = readBack(cut);

            Assert.True(back is null or Tree);
            Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 4 << 20, $"round {round} allocated too much");
        }
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10));
    }
}
