using System.Text;

namespace Zunelo.Tests.Colouring;

/// <summary>
/// Builds an older progress file by hand, record by record, as the published binary object format lays it out:
/// a DetailPicture whose two lists of texts are list objects over string arrays (with spare capacity left empty).
/// </summary>
public static class LegacyFixture
{
    private const string ListOfText =
        "System.Collections.Generic.List`1[[System.String, mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089]]";

    public static byte[] Build(string picture, string[] slots, string[] colors) => Build(picture, slots, colors, emptyRun: 0);

    /// <summary>A file whose two lists claim <paramref name="claimed"/> texts each, their arrays written as one run of
    /// empty slots: legal, and a few bytes long whatever the claim.</summary>
    public static byte[] BuildEmptyRun(string picture, int claimed) => Build(picture, [], [], claimed);

    private static byte[] Build(string picture, string[] slots, string[] colors, int emptyRun)
    {
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream, Encoding.UTF8);
        // Header: root object 1, header id -1, version 1.0.
        w.Write((byte)0); w.Write(1); w.Write(-1); w.Write(1); w.Write(0);
        // The library the class claims to live in; nothing by that name exists here.
        w.Write((byte)12); w.Write(2); w.Write("Assembly-CSharp, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null");
        // The class with its member names and types: a text, then two system lists.
        w.Write((byte)5); w.Write(1); w.Write("DetailPicture"); w.Write(3);
        w.Write("namePicture"); w.Write("nameSlot"); w.Write("color");
        w.Write((byte)1); w.Write((byte)3); w.Write((byte)3);
        w.Write(ListOfText); w.Write(ListOfText);
        w.Write(2);
        // Member values: the text inline, the lists by reference.
        w.Write((byte)6); w.Write(3); w.Write(picture);
        w.Write((byte)9); w.Write(4);
        w.Write((byte)9); w.Write(5);
        var next = 10;
        WriteList(w, 4, 6, slots, emptyRun, ref next);
        WriteList(w, 5, 7, colors, emptyRun, ref next);
        w.Write((byte)11);
        w.Flush();
        return stream.ToArray();
    }

    private static void WriteList(BinaryWriter w, int id, int itemsId, string[] items, int emptyRun, ref int next)
    {
        w.Write((byte)4); w.Write(id); w.Write(ListOfText); w.Write(3);
        w.Write("_items"); w.Write("_size"); w.Write("_version");
        w.Write((byte)6); w.Write((byte)0); w.Write((byte)0);
        w.Write((byte)8); w.Write((byte)8);
        w.Write((byte)9); w.Write(itemsId);
        w.Write(items.Length + emptyRun); w.Write(items.Length);
        // The item array has room for two more, left empty, as a grown list has.
        w.Write((byte)17); w.Write(itemsId); w.Write(items.Length + emptyRun + 2);
        foreach (var item in items)
        {
            w.Write((byte)6); w.Write(next++); w.Write(item);
        }
        if (emptyRun > 0)
        {
            w.Write((byte)14); w.Write(emptyRun + 2);
            return;
        }
        w.Write((byte)13); w.Write((byte)2);
    }
}
