/*
 * Turns SVG text into a view box, a list of bones and a list of slots, throwing
 * PictureFormatException at the first thing outside the accepted subset. Read parses the XML,
 * checks the root and starts ReadChildren, which recurses through groups while passing style,
 * matrix and current bone down as arguments. Each shape becomes one slot, its path already carried
 * through the enclosing transforms. The lists and idLines fill up during the walk and are not
 * cleared, so use one reader per picture.
 */
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;

namespace Zunelo.Platform;

/// <summary>Reads a picture's drawing: the strict SVG subset of groups, bones and five kinds of shape, in document order.</summary>
internal sealed partial class SvgPictureReader(string file)
{
    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";
    private readonly List<BoneData> bones = [];
    /// <summary>
    /// Document order is paint order: VisibleParts treats a later slot as covering an earlier one.
    /// </summary>
    private readonly List<SlotData> slots = [];
    private readonly Dictionary<string, int> idLines = [];

    public SKRect ViewBox { get; private set; }

    public IReadOnlyList<BoneData> Bones => bones;

    public IReadOnlyList<SlotData> Slots => slots;

    public void Read(string text)
    {
        var root = Parse(text);
        if (root.Name != Svg + "svg")
            throw Error(root, "must be the root <svg> in the SVG namespace");
        CheckAttributes(root, RootAttributes);
        if (root.Attribute("viewBox") is not { } viewBox)
            throw Error(root, "has no viewBox");
        // The indexing relies on the short circuit: box has four entries only once TryNumbers has
        // returned true.
        if (!SvgValues.TryNumbers(viewBox.Value, 4, out var box) || box[2] <= 0 || box[3] <= 0)
            throw Error(root, $"has a bad viewBox \"{viewBox.Value}\"");
        ViewBox = SKRect.Create(box[0], box[1], box[2], box[3]);
        ReadChildren(root, Inherit(root, ShapeStyle.Initial), SKMatrix.Identity, null);
    }

    private XElement Parse(string text)
    {
        try
        {
            // A DOCTYPE makes the reader throw an XmlException, so a drawing that carries one is
            // reported below as not well-formed.
            var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
            using var reader = XmlReader.Create(new StringReader(text), settings);
            // Without SetLineInfo the elements would carry no line numbers, and both the error
            // messages and the slots' lines would read 0.
            return XDocument.Load(reader, LoadOptions.SetLineInfo).Root!;
        }
        catch (XmlException e)
        {
            throw new PictureFormatException($"{file}: not well-formed XML at line {e.LineNumber}: {e.Message}", e);
        }
    }

    private void ReadChildren(XElement parent, ShapeStyle style, SKMatrix matrix, BoneData? bone)
    {
        // Walks nodes rather than elements so that stray text is noticed; comments and blank text
        // are skipped.
        foreach (var node in parent.Nodes())
        {
            if (node is XText text && !string.IsNullOrWhiteSpace(text.Value))
                throw Error(parent, "holds text, which is not allowed");
            if (node is not XElement element)
                continue;
            if (element.Name.Namespace != Svg || !ShapeAttributes.ContainsKey(element.Name.LocalName))
                throw Error(element, "is not allowed");
            var name = element.Name.LocalName;
            CheckAttributes(element, ShapeAttributes[name]);
            var own = Inherit(element, style);
            var local = Transform(element, matrix);
            // Bone runs before the recursion, so a parent bone enters the list ahead of its
            // children and has the lower index.
            if (name == "g")
                ReadChildren(element, own, local, Bone(element, bone));
            else if (element.HasElements)
                throw Error(element, "holds elements, which only <g> may");
            else
                slots.Add(Shape(element, own, local, bone));
        }
    }

    private SlotData Shape(XElement element, ShapeStyle style, SKMatrix matrix, BoneData? bone)
    {
        var id = element.Attribute("id")?.Value ?? "";
        var area = element.Attribute("data-area")?.Value;
        if (area is not null)
        {
            if (area.Trim().Length == 0)
                throw Error(element, "has an empty data-area");
            if (id.Length == 0)
                throw Error(element, "is a region without an id");
            // Tests the style after inheritance, so a region may take its fill from an enclosing
            // group.
            if (style.Fill is null)
                throw Error(element, "is a region without a fill colour");
        }
        var path = Geometry(element);
        path.FillType = style.FillRule;
        // Moves the path in place from the element's own coordinates to those of the picture,
        // which lets VisibleParts compare slots directly.
        path.Transform(matrix);
        // slots.Count equals the position this slot is about to take, since ReadChildren adds it
        // straight away.
        return new SlotData(slots.Count, id, Line(element), path, style, bone, area?.Trim());
    }

    private SKMatrix Transform(XElement element, SKMatrix parent)
    {
        if (element.Attribute("transform") is not { } attribute)
            return parent;
        if (!SvgValues.TryTransform(attribute.Value, out var own))
            throw Error(element, $"has a bad transform \"{attribute.Value}\"");
        // The element's own transform acts first, then the parent's: scale(2) inside
        // translate(10,0) takes x = 3 to 6, then to 16.
        return SKMatrix.Concat(parent, own);
    }

    /// <summary>
    /// Gives the bone that the group's contents hang on: the enclosing one when the group names
    /// none, otherwise a new or an already known one.
    /// </summary>
    private BoneData? Bone(XElement group, BoneData? parent)
    {
        var name = group.Attribute("data-bone")?.Value.Trim();
        var pivotText = group.Attribute("data-pivot")?.Value;
        if (name is null)
            return pivotText is null ? parent : throw Error(group, "has a data-pivot without a data-bone");
        if (name.Length == 0)
            throw Error(group, "has an empty data-bone");
        // Null means no pivot was given, which only a bone's first group may not do. The point is
        // kept as written; the group's transform is not applied to it.
        SKPoint? pivot = null;
        if (pivotText is not null)
        {
            if (!SvgValues.TryNumbers(pivotText, 2, out var xy))
                throw Error(group, $"has a bad data-pivot \"{pivotText}\"");
            pivot = new SKPoint(xy[0], xy[1]);
        }

        // A bone may be split over several groups so its shapes can sit on different layers;
        // they must agree on where it hangs and turns, or the pieces would come apart in motion.
        var known = bones.Find(b => b.Name == name);
        if (known is null)
        {
            var bone = new BoneData(bones.Count, name, parent, pivot ?? throw Error(group, $"starts bone \"{name}\" without a data-pivot"));
            bones.Add(bone);
            return bone;
        }
        if (known == parent || known.Parent != parent)
            throw Error(group, $"puts bone \"{name}\" under another parent than its first group does");
        // A later group may leave the pivot out. If given, it is compared as parsed numbers, so
        // "10,20" and "10.0 20" agree.
        if (pivot is { } given && given != known.Pivot)
            throw Error(group, $"gives bone \"{name}\" another pivot than its first group does");
        return known;
    }

    private static int Line(XElement element) => ((IXmlLineInfo)element).LineNumber;

    /// <summary>
    /// Builds the exception and leaves throwing to the caller, so it fits in throw expressions. The
    /// problem text continues the sentence after the line number, so it starts with a verb.
    /// </summary>
    private PictureFormatException Error(XElement element, string problem)
    {
        var id = element.Attribute("id")?.Value;
        var tag = id is null ? element.Name.LocalName : $"{element.Name.LocalName} id=\"{id}\"";
        return new PictureFormatException($"{file}: <{tag}> at line {Line(element)} {problem}");
    }
}
