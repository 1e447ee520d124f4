/// <summary>Fills its own sprite's texture red from the pixel (0, 50) when it starts.</summary>
public sealed class FloodFill : Component
{
    public PixelTexture? tex;

    protected override void Start()
    {
        if (SceneObject.GetComponent<TextureSprite>() is not { texture: { } texture } sprite)
            return;
        tex = texture;
        TextureExtension.FloodFillArea(tex, 0, 50, new Color(1, 0, 0, 1));
        sprite.Apply();
    }
}

/// <summary>
/// Fills its own sprite's texture from (x, y) with its colour: every pixel four-connected to the start through pixels
/// that are not yet that colour. Pending visits are kept on a stack of their own, so a large area cannot exhaust the call stack.
/// </summary>
public sealed class NewFill : Component
{
    public Color color = new(1, 0, 0, 1);
    public int x;
    public int y;

    public PixelTexture? tex;
    public bool[,]? isDraw;

    private readonly Stack<(int X, int Y)> pending = new();

    protected override void Start()
    {
        if (SceneObject.GetComponent<TextureSprite>() is not { texture: { } texture } sprite)
            return;
        tex = texture;
        isDraw = new bool[tex.Width, tex.Height];
        Loang(x, y);
        sprite.Apply();
    }

    /// <summary>Fills from one pixel; returns when the whole area reached from it is filled.</summary>
    public void Loang(int x, int y)
    {
        if (tex is null || isDraw is null)
            return;
        pending.Push((x, y));
        while (pending.TryPop(out var next))
            visit(next.X, next.Y);
    }

    private void visit(int x, int y)
    {
        var texture = tex!;
        if (x < 0 || y < 0 || x >= texture.Width || y >= texture.Height || isDraw![x, y])
            return;
        if (TextureExtension.Same(texture.GetPixel(x, y), color))
            return;
        texture.SetPixel(x, y, color);
        isDraw[x, y] = true;
        // Pushed last first, so the neighbours are visited below, above, left, right.
        if (x < texture.Width - 1)
            pending.Push((x + 1, y));
        if (x > 0)
            pending.Push((x - 1, y));
        if (y < texture.Height - 1)
            pending.Push((x, y + 1));
        if (y > 0)
            pending.Push((x, y - 1));
    }
}
