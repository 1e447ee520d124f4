/// <summary>Static helpers over nodes: the value codec, copy, clone and compare, and listening to ancestors.</summary>
public static partial class DataUtils
{
    /// <summary>Writes one value in the form its declared type T gives it; some types write nothing at all.</summary>
    public static void writeBinary<T>(BinaryWriter writer, T value) => ValueCodec<T>.write(writer, value);

    /// <summary>Reads one value written by <see cref="writeBinary"/> with the same T.</summary>
    public static T readBinary<T>(BinaryReader reader) => ValueCodec<T>.read(reader);
}
