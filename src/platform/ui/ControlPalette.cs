namespace Zunelo.Platform;

/// <summary>The colours a <see cref="ControlKit"/> dresses its controls in, named for what they paint.</summary>
public sealed class ControlPalette
{
    /// <summary>The faint outline of a slider's track (drawn at a quarter of its strength).</summary>
    public required Color Ink { get; init; }

    /// <summary>Faces: a slider's handle, a toggle's box, a dropdown's field and list, and the dropdown's arrow.</summary>
    public required Color Paper { get; init; }

    /// <summary>The empty part of a slider's track.</summary>
    public required Color Track { get; init; }

    /// <summary>The part of a slider's track up to its value.</summary>
    public required Color Fill { get; init; }

    /// <summary>The tick of a toggle that is on and of the chosen dropdown row.</summary>
    public required Color Tick { get; init; }

    /// <summary>Outlines of faces, and the circle behind a dropdown's arrow.</summary>
    public required Color Outline { get; init; }

    /// <summary>A row of an open dropdown list, a shade off the panel so that rows stand apart.</summary>
    public required Color Row { get; init; }
}
