using System.Runtime.CompilerServices;

/// <summary>The byte form of one value whose declared type is T, chosen once per type.</summary>
/// <remarks>Numbers, bools, texts, enumerations and 2D vectors are told by T itself; other values by what they are
/// (a node, a byte array, a path, a date-time). Colours, 3D vectors, quaternions and links write nothing.</remarks>
internal static class ValueCodec<T>
{
    public static readonly Action<BinaryWriter, T> write;
    public static readonly Func<BinaryReader, T> read;

    /// <summary>The fewest bytes one value takes on reading, which bounds stored counts; 0 for values that take none.</summary>
    public static readonly int minimumWidth;

    /// <summary>Whether T is a node class, whose values read back as nothing rather than fail when the data end.</summary>
    public static readonly bool isNodeType = typeof(Data).IsAssignableFrom(typeof(T)) && typeof(T) != typeof(Data);

    static ValueCodec()
    {
        (write, read, minimumWidth) = fixedForm() ?? (writeByValue, readByType(), widthByType());
    }

    private static (Action<BinaryWriter, T>, Func<BinaryReader, T>, int)? fixedForm()
    {
        var type = typeof(T);
        if (type == typeof(byte)) return form((w, v) => w.Write(v), r => r.ReadByte(), 1);
        if (type == typeof(sbyte)) return form((w, v) => w.Write(v), r => r.ReadSByte(), 1);
        if (type == typeof(short)) return form((w, v) => w.Write(v), r => r.ReadInt16(), 2);
        if (type == typeof(ushort)) return form((w, v) => w.Write(v), r => r.ReadUInt16(), 2);
        if (type == typeof(bool)) return form((w, v) => w.Write(v), r => r.ReadByte() != 0, 1);
        if (type == typeof(float)) return form((w, v) => w.Write(v), r => r.ReadSingle(), 4);
        if (type == typeof(int)) return form((w, v) => w.Write(v), r => r.ReadInt32(), 4);
        if (type == typeof(string)) return form<string>(BinaryForm.writeText, BinaryForm.readText, 1);
        if (type == typeof(uint)) return form((w, v) => w.Write(v), r => r.ReadUInt32(), 4);
        if (type == typeof(ulong)) return form((w, v) => w.Write(v), r => r.ReadUInt64(), 8);
        if (type == typeof(long)) return form((w, v) => w.Write(v), r => r.ReadInt64(), 8);
        if (type.IsEnum) return (writeEnum, readEnum, 4);
        if (type == typeof(Vector2)) return form((w, v) => { w.Write(v.X); w.Write(v.Y); }, r => new Vector2(r.ReadSingle(), r.ReadSingle()), 8);
        // A date-time is also told by T, so that the common case needs no boxing; a date-time declared only as an
        // object still reaches its row among the value tests below.
        if (type == typeof(DateTime)) return form((w, v) => w.Write(v.Ticks), r => new DateTime(r.ReadInt64()), 8);
        return null;
    }

    private static (Action<BinaryWriter, T>, Func<BinaryReader, T>, int) form<V>(Action<BinaryWriter, V> write, Func<BinaryReader, V> read, int width) =>
        ((Action<BinaryWriter, T>)(object)write, (Func<BinaryReader, T>)(object)read, width);

    private static void writeEnum(BinaryWriter writer, T value) => writer.Write(Unsafe.SizeOf<T>() == 4 ? Unsafe.As<T, int>(ref value) : Convert.ToInt32(value));

    private static T readEnum(BinaryReader reader)
    {
        var number = reader.ReadInt32();
        return Unsafe.SizeOf<T>() == 4 ? Unsafe.As<int, T>(ref number) : (T)Enum.ToObject(typeof(T), number);
    }

    private static void writeByValue(BinaryWriter writer, T value)
    {
        switch (value)
        {
            case Data node:
                node.makeBinary(writer);
                break;
            case byte[] bytes:
                writer.Write(bytes.Length);
                writer.Write(bytes);
                break;
            case List<Data.SI> path:
                writer.Write(path.Count);
                foreach (var inform in path)
                {
                    writer.Write(inform.i);
                    writer.Write(inform.n);
                }
                break;
            case DateTime time:
                writer.Write(time.Ticks);
                break;
            case null when isNodeType:
                BinaryForm.writeText(writer, "null");
                break;
            // An absent array or path is stored as an empty one: its reader always expects a length.
            case null when typeof(T) == typeof(byte[]) || typeof(T) == typeof(List<Data.SI>):
                writer.Write(0);
                break;
        }
    }

    private static Func<BinaryReader, T> readByType()
    {
        if (isNodeType) return readNode;
        if (typeof(T) == typeof(byte[])) return reading<byte[]>(r => BinaryForm.readBytes(r, r.ReadInt32()));
        if (typeof(T) == typeof(List<Data.SI>)) return reading(readPath);
        return _ => default!;
    }

    private static Func<BinaryReader, T> reading<V>(Func<BinaryReader, V> read) => (Func<BinaryReader, T>)(object)read;

    private static int widthByType() =>
        isNodeType ? 1 : typeof(T) == typeof(byte[]) || typeof(T) == typeof(List<Data.SI>) ? 4 : 0;

    private static T readNode(BinaryReader reader) => Data.parseBinary(reader) switch
    {
        null => default!,
        T node => node,
        var other => throw new InvalidCastException($"A stored {other.GetType().Name} is not a {typeof(T).Name}."),
    };

    private static List<Data.SI> readPath(BinaryReader reader)
    {
        var count = BinaryForm.readCount(reader, reader.ReadInt32(), minimumWidth: 5);
        var path = new List<Data.SI>(count);
        for (var k = 0; k < count; k++)
            path.Add(new Data.SI(reader.ReadUInt32(), reader.ReadByte()));
        return path;
    }
}
