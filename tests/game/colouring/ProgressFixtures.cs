using ColorDataS;
using SlotData = ColorDataS.SlotData;

namespace Zunelo.Tests.Colouring;

/// <summary>Stands in for the carousel's binding: gives each progress state of a picture its logic.</summary>
public sealed class ProgressDriver : UpdateBehavior<ColorData>
{
    public override bool isShouldDisableUpdate() => true;

    protected override void Listen(Listening on) => on
        .Child(c => c.state)
        .Logic<NotLoad, NotLoadUpdate>()
        .Logic<Load, LoadUpdate>()
        .Logic<AlreadyLoad, AlreadyLoadUpdate>();

    protected override void evaluate(ColorData model) { }

    /// <summary>A picture record with its driver; its definition arrives when <paramref name="loaded"/>.</summary>
    public static ColorData Make(bool loaded = true, int id = 12345, string oldName = "Cow")
    {
        var record = new ColorData();
        // A definition already there carries the record through reading inside the bind.
        if (loaded)
            record.colors.v = new Colors { id = id, oldName = oldName };
        new SceneObject("progress").AddComponent<ProgressDriver>().setData(record);
        return record;
    }

    public static AlreadyLoad Loaded(ColorData record) => Assert.IsType<AlreadyLoad>(record.state.v);

    public static SlotData Slot(string name, Color color)
    {
        var slot = new SlotData();
        slot.slotName.v = name;
        slot.slotColor.v = color;
        return slot;
    }

    public static void Add(AlreadyLoad loaded, string name, Color color)
    {
        var slot = Slot(name, color);
        slot.uid = loaded.slotDatas.makeId();
        loaded.slotDatas.add(slot, false);
    }

    public static string Dump(AlreadyLoad loaded) =>
        string.Join(" ", loaded.slotDatas.vs.Select(s => $"{s.slotName.v}={s.slotColor.v.R:0.##},{s.slotColor.v.G:0.##},{s.slotColor.v.B:0.##},{s.slotColor.v.A:0.##}"));
}

/// <summary>A data folder whose writes can be made to fail, counting the writes it was asked for.</summary>
public sealed class FlakyFileStore(string root) : FileStore(root)
{
    public bool Failing { get; set; }

    public int Attempts { get; private set; }

    protected override void WriteAndFlush(string path, ReadOnlySpan<byte> content)
    {
        Attempts++;
        if (Failing)
            throw new IOException("the disk is full");
        base.WriteAndFlush(path, content);
    }
}
