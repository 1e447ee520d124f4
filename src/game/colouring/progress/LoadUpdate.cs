namespace ColorDataS;

/// <summary>
/// Reads the picture's progress: its progress file, and the older file when that one is missing, of another
/// version or damaged. White records are left out, and a region is kept once, at its first other record.
/// </summary>
public sealed class LoadUpdate : UpdateBehavior<Load>
{
    public readonly Ancestor<ColorData> colorData = new();

    public override bool isShouldDisableUpdate() => true;

    protected override void Listen(Listening on) => on.Ancestor(colorData, c => c.colors);

    protected override void evaluate(Load model)
    {
        if (model.findDataInParent<ColorData>() is not { loadedColors: { } colors } record)
            return;
        var gathered = new List<(string Name, Color Color)>();
        if (!readCurrent(colors, gathered))
            readLegacy(colors, gathered);

        var loaded = record.state.newOrOld<AlreadyLoad>();
        // After a damaged file the older file repeats regions already read; a second record of a region would
        // outlive every recolouring of the first, so only the first counts. A white record is no colour at all,
        // so it is dropped before it can claim its region and hide a colour that a later record gives it.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (name, color) in gathered)
        {
            if (SlotData.isWhite(color) || !seen.Add(name))
                continue;
            var slot = new SlotData { uid = loaded.slotDatas.makeId() };
            slot.slotName.v = name;
            slot.slotColor.v = color;
            loaded.slotDatas.add(slot, false);
        }
        record.state.v = loaded;
    }

    /// <summary>True when the file was read whole, an empty picture included, so the older file is not asked.</summary>
    private static bool readCurrent(Colors colors, List<(string, Color)> into)
    {
        var name = ProgressFile.currentName(colors);
        try
        {
            return Engine.Current.Files.ReadBytes(name) is { Length: > 0 } bytes && ProgressFile.read(bytes, into);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Engine.Current.Log.Warning($"The progress file {name} could not be read: {error.Message}");
            return false;
        }
    }

    /// <summary>Adds the older file's records; any fault there is ignored, so that the picture opens with what it has.</summary>
    private static void readLegacy(Colors colors, List<(string, Color)> into)
    {
        try
        {
            if (ProgressFile.legacyName(colors) is not { } name || Engine.Current.Files.ReadBytes(name) is not { } bytes
                || LegacyProgressFile.read(bytes) is not { } detail || detail.nameSlot.Count != detail.color.Count)
                return;
            var records = new List<(string, Color)>(detail.nameSlot.Count);
            for (var i = 0; i < detail.nameSlot.Count; i++)
            {
                // A colour that does not parse is kept as the parser leaves it, as the older game did.
                Color.TryParse("#" + detail.color[i], out var color);
                records.Add((detail.nameSlot[i], color));
            }
            into.AddRange(records);
        }
        catch (Exception)
        {
            // Nothing is reported: the older file is a convenience, and the picture must open without it.
        }
    }
}
