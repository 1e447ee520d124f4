/// <summary>An area's base colour, from which the palette derives its 18 swatches.</summary>
public class ColorPartOfSkeleton : Component
{
    public const int SwatchCount = 18;
    public const int HueStep = 20;

    public Color colorPart = Color.White;
    public readonly List<Color> listColorFill = [];
    public float hColor, sColor, vColor;
    public int[] hArray = new int[SwatchCount];

    /// <summary>Fills <see cref="listColorFill"/> with the swatches of <see cref="colorPart"/>.</summary>
    public virtual void SetListColorFill()
    {
        listColorFill.Clear();
        listColorFill.AddRange(Swatches(colorPart, hArray));
        (hColor, sColor, vColor) = colorPart.ToHsv();
        hColor = hArray[0];
    }

    /// <summary>
    /// The palette of a base colour: its saturation and value, with hues 20 degrees apart starting at its own hue
    /// (truncated to whole degrees), so a grey base gives 18 equal greys.
    /// </summary>
    public static List<Color> Swatches(Color baseColor, int[]? hues = null)
    {
        var (h, s, v) = baseColor.ToHsv();
        var first = (int)(h * 360) % 360;
        var colours = new List<Color>(SwatchCount);
        for (var k = 0; k < SwatchCount; k++)
        {
            var hue = (first + HueStep * k) % 360;
            if (hues is not null)
                hues[k] = hue;
            colours.Add(Color.FromHsv(hue / 360f, s, v));
        }
        return colours;
    }
}

/// <summary>Gives its region renderer the fill values it starts with: white outside, its default colour within.</summary>
public class ColorDefaultPartOfSkeleton : Component
{
    public Color m_defaultColor = Color.White;

    protected override void Start()
    {
        if (SceneObject.GetComponent<RegionRenderer>() is not { } renderer)
            return;
        var block = new PropertyBlock();
        block.SetColor(SkeletonPainter.OldColor, Color.White);
        block.SetColor(SkeletonPainter.NewColor, m_defaultColor);
        block.SetFloat(SkeletonPainter.Border, ColorUI.Border);
        block.SetFloat(SkeletonPainter.RevealPercent, 100);
        renderer.SetPropertyBlock(block);
    }
}
