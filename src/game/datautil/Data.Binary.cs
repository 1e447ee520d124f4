/// <summary>The binary form of a node: its class name, its uid, then every property in construction order.</summary>
/// <remarks>The shallow form keeps the same header and each property's own data, but leaves out child nodes.</remarks>
public abstract partial class Data
{
    public virtual void makeBinary(BinaryWriter writer)
    {
        writeHeader(writer);
        foreach (var property in pts)
            property.makeBinary(writer);
    }

    public virtual void parse(BinaryReader reader)
    {
        foreach (var property in pts)
            property.parse(reader);
    }

    public virtual void makeSqliteBinary(BinaryWriter writer)
    {
        writeHeader(writer);
        foreach (var property in pts)
            property.makeSqliteBinary(writer);
    }

    public virtual void parseSqlite(BinaryReader reader)
    {
        foreach (var property in pts)
            property.parseSqlite(reader);
    }

    private void writeHeader(BinaryWriter writer)
    {
        BinaryForm.writeText(writer, DataTypes.nameOf(GetType()));
        writer.Write(uid);
    }

    /// <summary>The node's bytes, or null for no node.</summary>
    public static byte[]? MakeBinary(Data? data) => bytesOf(data, (node, writer) => node.makeBinary(writer));

    public static byte[]? MakeSqliteBinary(Data? data) => bytesOf(data, (node, writer) => node.makeSqliteBinary(writer));

    private static byte[]? bytesOf(Data? data, Action<Data, BinaryWriter> write)
    {
        if (data is null)
            return null;
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream))
            write(data, writer);
        return stream.ToArray();
    }

    /// <summary>Reads one node; gives null for the null marker, an unknown class or data that end early, and
    /// the node as far as it was read when its uid or properties fail. Over a <see cref="BinaryForm.WholeNodeReader"/>
    /// those failures, and an unknown class, are raised instead.</summary>
    /// <exception cref="InvalidDataException">Nodes nest more than <see cref="BinaryForm.MaxDepth"/> deep; a
    /// tree cut off at the bound would pass for a whole one, so the reading fails instead of ending there.</exception>
    public static Data? parseBinary(BinaryReader reader) => readNode(reader, (node, r) => node.parse(r));

    /// <inheritdoc cref="parseBinary"/>
    public static Data? parseSqliteBinary(BinaryReader reader) => readNode(reader, (node, r) => node.parseSqlite(r));

    private static Data? readNode(BinaryReader reader, Action<Data, BinaryReader> readProperties)
    {
        var whole = reader is BinaryForm.WholeNodeReader;
        Data? node;
        try
        {
            var name = BinaryForm.readText(reader);
            node = name == "null" ? null : DataTypes.create(name);
            // Nothing of an unknown node's body is read, so whatever follows it would be read out of place.
            if (node is null && name != "null" && whole)
                throw new InvalidDataException($"No node class is named \"{name}\".");
        }
        catch (Exception) when (!whole)
        {
            return null;
        }
        if (node is null)
            return null;
        // Counted only for real nodes, so the null marker of the innermost child takes no level of its own.
        BinaryForm.enterNode();
        try
        {
            node.uid = reader.ReadUInt32();
            readProperties(node, reader);
        }
        catch (Exception error) when (!whole && !BinaryForm.isNestingTooDeep(error))
        {
            // The partial node is the result, as the caller of a reader of stored data expects.
        }
        finally
        {
            BinaryForm.leaveNode();
        }
        return node;
    }
}
