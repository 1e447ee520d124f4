namespace Zunelo.Platform;

/// <summary>The window's size in pixels and how many pixels make one point of the desktop.</summary>
public sealed class Screen
{
    public int Width { get; private set; } = 1280;

    public int Height { get; private set; } = 720;

    public float PixelDensity { get; private set; } = 1;

    public event Action? Resized;

    /// <summary>Called by the host when the drawable size changes.</summary>
    public void Resize(int width, int height, float pixelDensity = 1)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (width == Width && height == Height && pixelDensity == PixelDensity)
            return;
        (Width, Height, PixelDensity) = (width, height, pixelDensity);
        RenderState.Changed();
        Resized?.Invoke();
    }
}
