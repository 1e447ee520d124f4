/*
 * Checks and interprets the attributes of one element at a time during the tree walk in
 * ReadChildren. The walk calls CheckAttributes first, so Inherit and Geometry can assume that only
 * listed names are present. Inherit then folds the presentation attributes into the style handed
 * down from the parent, and Geometry builds a shape's path in the element's own coordinates. The
 * state these steps change is idLines, which gathers ids across the whole document. A value that
 * does not parse ends the read with a PictureFormatException.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Zunelo.Platform;

/// <summary>The attributes each element may carry, how presentation attributes pass down, and each shape's geometry.</summary>
internal sealed partial class SvgPictureReader
{
    /// <summary>
    /// Must stay above the two tables below: static fields are initialised in textual order, and
    /// both tables spread this array.
    /// </summary>
    private static readonly string[] Presentation =
        ["fill", "stroke", "stroke-width", "stroke-linejoin", "stroke-linecap", "fill-rule", "opacity"];

    private static readonly HashSet<string> RootAttributes = [.. Presentation, "viewBox"];

    /// <summary>
    /// The keys double as the list of elements ReadChildren accepts. A shape added here also needs
    /// a case in Geometry, or it would be read as a rectangle.
    /// </summary>
    private static readonly Dictionary<string, HashSet<string>> ShapeAttributes = new()
    {
        ["g"] = [.. Presentation, "id", "transform", "data-bone", "data-pivot"],
        ["path"] = [.. Presentation, "id", "transform", "data-area", "d"],
        ["circle"] = [.. Presentation, "id", "transform", "data-area", "cx", "cy", "r"],
        ["ellipse"] = [.. Presentation, "id", "transform", "data-area", "cx", "cy", "rx", "ry"],
        ["rect"] = [.. Presentation, "id", "transform", "data-area", "x", "y", "width", "height", "rx", "ry"],
    };

    private void CheckAttributes(XElement element, HashSet<string> allowed)
    {
        foreach (var attribute in element.Attributes())
        {
            // Only the default namespace declaration is welcome: a prefixed one means editor data the game cannot read.
            if (attribute.IsNamespaceDeclaration && attribute.Name.LocalName == "xmlns" && element.Parent is null)
                continue;
            // An unprefixed attribute has no namespace, so one such as xml:space fails the first
            // test whatever its local name is.
            if (attribute.Name.Namespace != XNamespace.None || !allowed.Contains(attribute.Name.LocalName))
                throw Error(element, $"has attribute \"{attribute.Name.LocalName}\", which is not allowed");
        }
        if (element.Attribute("id") is { } id)
        {
            if (id.Value.Length == 0)
                throw Error(element, "has an empty id");
            // TryAdd keeps the first line on a repeat, so the message can point back to the
            // earlier element. Groups and shapes share one set of ids.
            if (!idLines.TryAdd(id.Value, Line(element)))
                throw Error(element, $"repeats the id of line {idLines[id.Value]}");
        }
    }

    /// <summary>Presentation attributes set here override the inherited ones; opacity multiplies down the tree.</summary>
    private ShapeStyle Inherit(XElement element, ShapeStyle style)
    {
        foreach (var attribute in element.Attributes())
        {
            var value = attribute.Value;
            // Each "with" yields a copy, so siblings still start from the parent's style. A fill
            // of "none" parses to null and so replaces an inherited colour, while opacity 0.5
            // inside a group of 0.5 becomes 0.25. Names without a case, such as id or d, leave the
            // style as it was.
            style = attribute.Name.LocalName switch
            {
                "fill" => SvgValues.TryPaint(value, out var fill) ? style with { Fill = fill } : throw Bad(),
                "stroke" => SvgValues.TryPaint(value, out var stroke) ? style with { Stroke = stroke } : throw Bad(),
                "stroke-width" => SvgValues.TryNumber(value, out var width) && width >= 0 ? style with { StrokeWidth = width } : throw Bad(),
                "stroke-linejoin" => SvgValues.TryJoin(value, out var join) ? style with { Join = join } : throw Bad(),
                "stroke-linecap" => SvgValues.TryCap(value, out var cap) ? style with { Cap = cap } : throw Bad(),
                "fill-rule" => SvgValues.TryFillRule(value, out var rule) ? style with { FillRule = rule } : throw Bad(),
                "opacity" => SvgValues.TryNumber(value, out var opacity) && opacity is >= 0 and <= 1
                    ? style with { Opacity = style.Opacity * opacity } : throw Bad(),
                _ => style,
            };

            PictureFormatException Bad() => Error(element, $"has a bad {attribute.Name.LocalName} \"{value}\"");
        }
        return style;
    }

    /// <summary>
    /// The caller owns the returned path, which still lacks the fill rule and the transforms; Shape
    /// adds both.
    /// </summary>
    private SKPath Geometry(XElement element)
    {
        if (element.Name.LocalName == "path")
        {
            var data = element.Attribute("d")?.Value ?? throw Error(element, "has no path data");
            return string.IsNullOrWhiteSpace(data) ? throw Error(element, "has empty path data")
                : SKPath.ParseSvgPathData(data) ?? throw Error(element, "has bad path data");
        }

        using var builder = new SKPathBuilder();
        switch (element.Name.LocalName)
        {
            case "circle":
                builder.AddCircle(Number("cx", 0), Number("cy", 0), Positive("r"));
                break;
            case "ellipse":
                var (cx, cy) = (Number("cx", 0), Number("cy", 0));
                var (rx, ry) = (Positive("rx"), Positive("ry"));
                builder.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
                break;
            // Only rect arrives here, because ReadChildren handles g itself and rejects names that
            // ShapeAttributes lacks.
            default:
                var rect = SKRect.Create(Number("x", 0), Number("y", 0), Positive("width"), Positive("height"));
                // -1 marks an absent radius. With rx 5 alone both radii become 5; with neither,
                // both become 0 and the corners are square.
                var (cornerX, cornerY) = (Number("rx", -1), Number("ry", -1));
                // SVG lets one corner radius stand for both.
                (cornerX, cornerY) = (cornerX < 0 ? MathF.Max(cornerY, 0) : cornerX, cornerY < 0 ? MathF.Max(cornerX, 0) : cornerY);
                // A radius stops at half its side: width 10 with rx 8 gives 5.
                builder.AddRoundRect(rect, MathF.Min(cornerX, rect.Width / 2), MathF.Min(cornerY, rect.Height / 2));
                break;
        }
        return builder.Detach();

        float Number(string name, float fallback)
        {
            if (element.Attribute(name) is not { } attribute)
                return fallback;
            return SvgValues.TryNumber(attribute.Value, out var value) ? value : throw Error(element, $"has a bad {name} \"{attribute.Value}\"");
        }

        float Positive(string name)
        {
            // NaN stands for a missing attribute: it fails the comparison below, so absent, zero
            // and negative sizes all end in the same error.
            var value = Number(name, float.NaN);
            return value > 0 ? value : throw Error(element, $"needs a {name} above zero");
        }
    }
}
