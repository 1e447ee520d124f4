namespace Zunelo.Tests.Platform;

/// <summary>A control kit in colours of the tests' own, so that a control is seen to wear the palette it was handed.</summary>
internal static class TestControls
{
    public static ControlKit Kit { get; } = new(new ControlPalette
    {
        Ink = Color.Hex(0x202a60),
        Paper = Color.Hex(0xfcfcfa),
        Track = Color.Hex(0xc8dcf0),
        Fill = Color.Hex(0xf08c1e),
        Tick = Color.Hex(0x1e9650),
        Outline = Color.Hex(0x3c78dc),
        Row = Color.Hex(0xe4eef8),
    });
}
