/*
 * Checks what loading a picture yields from its SVG drawing and its JSON: areas, slots, bones,
 * styles and animations. The first test pins the facts of the real cow, which PictureFiles.Cow
 * supplies already loaded. The next two also parse tiny drawings built by PictureFiles.Svg, where
 * the expected numbers can be worked out by hand. The last runs over the Malformed table, where a
 * row pairs a faulty drawing or JSON with the message that loading must raise.
 */
using SkiaSharp;

namespace Zunelo.Tests.SkeletonRuntime;

public class SkeletonLoaderTests
{
    [Fact]
    public void CowLoadsItsAreasRegionsBonesAndAnimations()
    {
        var cow = PictureFiles.Cow;

        Assert.Equal((35717418L, "Cow", "Con bò"), (PictureFiles.CowFacts.Id, PictureFiles.CowFacts.OldName, PictureFiles.CowFacts.NameVI));
        Assert.Equal(SKRect.Create(0, 0, 800, 570), cow.ViewBox);
        // Sequences are compared in order, so moving an area or region in the drawing breaks this
        // test as surely as renaming one.
        Assert.Equal(["grass", "coat", "spots", "hooves", "horns-and-bell", "muzzle"], cow.Areas.Select(a => a.Name));
        Assert.Equal(["tail", "far-front-leg", "far-hind-leg", "body", "head"], cow.FindArea("coat")!.Regions.Select(r => r.Name));
        Assert.Equal(Color.Hex(0xf7c977), cow.FindArea("coat")!.BaseColor);
        // Counts only the slots marked as regions; Slots also holds fixed details such as the eye,
        // which would raise the number.
        Assert.Equal(23, cow.Slots.Count(s => s.IsRegion));
        Assert.Equal(["1", "idle", "action"], cow.Animations.Select(a => a.Name));
        Assert.Equal(1.8f, cow.FindAnimation("action")!.Duration);

        // Walks the bone chain upwards: left-ear hangs from head, head from body, and body is a
        // root, shown by a null Parent.
        Assert.Equal("head", cow.FindBone("left-ear")!.Parent!.Name);
        Assert.Equal("body", cow.FindBone("head")!.Parent!.Name);
        Assert.Null(cow.FindBone("body")!.Parent);
        Assert.Equal(new SKPoint(290, 320), cow.FindBone("head")!.Pivot);
        // Slots point at bones too: the muzzle moves with the head, while null marks a slot that
        // no bone carries.
        Assert.Equal("head", cow.FindSlot("muzzle")!.Bone!.Name);
        Assert.Null(cow.FindSlot("grass")!.Bone);
    }

    [Fact]
    public void ShapesInheritPresentationFromTheirGroupsAndTheRoot()
    {
        var cow = PictureFiles.Cow;
        var muzzle = cow.FindSlot("muzzle")!.Style;
        Assert.Equal((Color.Hex(0x3b2a33), 7f, SKStrokeJoin.Round, SKStrokeCap.Round),
            (muzzle.Stroke!.Value, muzzle.StrokeWidth, muzzle.Join, muzzle.Cap));
        // A shape without an id has an empty name, so FindSlot is no help; the eye is picked as
        // the first unnamed slot with this fill. The same colour strokes the muzzle, yet here it
        // must appear as fill only.
        var eye = cow.Slots.First(s => s.Name.Length == 0 && s.Style.Fill == Color.Hex(0x3b2a33));
        Assert.Null(eye.Style.Stroke);

        // The three group attributes combine in different ways. Fill passes down unchanged,
        // opacity multiplies through both groups (0.5 × 0.5 = 0.25), and the translation moves the
        // rectangle from x 0 to x 10. Its Bounds are therefore in picture coordinates, 10 to 20
        // across.
        var svg = PictureFiles.Svg("0 0 100 100",
            """<g fill="#ff0000" opacity="0.5" transform="translate(10 0)"><g opacity="0.5"><rect id="r" x="0" y="0" width="10" height="10"/></g></g>""");
        var rect = PictureFiles.Parse(svg).FindSlot("r")!;
        Assert.Equal((Color.Red, 0.25f), (rect.Style.Fill!.Value, rect.Style.Opacity));
        Assert.Equal(SKRect.Create(10, 0, 10, 10), rect.Bounds);
    }

    [Fact]
    public void GroupsMaySplitOneBoneOverLayers()
    {
        // Only the first "arm" group gives a pivot; the later one joins the bone by name. Shape b
        // stands between them, so one bone can own shapes both below and above something that it
        // does not move.
        var svg = PictureFiles.Svg("0 0 100 100",
            """<g data-bone="arm" data-pivot="5 5"><rect id="a" width="10" height="10"/></g>""",
            """<rect id="b" width="10" height="10"/>""",
            """<g data-bone="arm"><rect id="c" width="10" height="10"/></g>""");
        var picture = PictureFiles.Parse(svg);
        Assert.Single(picture.Bones);
        // Compares references: two equal but separate bones would fail, since moving one would
        // leave the other shape behind.
        Assert.Same(picture.FindSlot("a")!.Bone, picture.FindSlot("c")!.Bone);
    }

    public static TheoryData<string, string, string> Malformed => new()
    {
        { PictureFiles.Svg("0 0 10 10", "<text>hi</text>"), PictureFiles.MinimalJson, "test/shapes/picture.svg: <text> at line 2 is not allowed" },
        { PictureFiles.Svg("0 0 10 10", """<path id="p" d="M 0 0 L zz"/>"""), PictureFiles.MinimalJson, "picture.svg: <path id=\"p\"> at line 2 has bad path data" },
        { PictureFiles.Svg("0 0 10 10", """<circle id="c" fill="red" r="3"/>"""), PictureFiles.MinimalJson, "picture.svg: <circle id=\"c\"> at line 2 has a bad fill \"red\"" },
        { PictureFiles.Svg("0 0 10 10", """<rect style="fill:#000000" width="1" height="1"/>"""), PictureFiles.MinimalJson, "<rect> at line 2 has attribute \"style\", which is not allowed" },
        { PictureFiles.Svg("0 0 10 10", """<rect data-area="a" fill="#ff0000" width="1" height="1"/>"""), PictureFiles.MinimalJson, "<rect> at line 2 is a region without an id" },
        { PictureFiles.Svg("0 0 10 10", """<g data-bone="arm"><rect width="1" height="1"/></g>"""), PictureFiles.MinimalJson, "<g> at line 2 starts bone \"arm\" without a data-pivot" },
        { PictureFiles.Svg("0 0 10 10", """<ellipse cx="1" cy="1" rx="0" ry="1"/>"""), PictureFiles.MinimalJson, "<ellipse> at line 2 needs a rx above zero" },
        { "<svg xmlns=\"http://www.w3.org/2000/svg\">\n</svg>", PictureFiles.MinimalJson, "test/shapes/picture.svg: <svg> at line 1 has no viewBox" },
        { "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 10\">\n</svg>", PictureFiles.MinimalJson, "<svg> at line 1 has a bad viewBox \"0 0 10\"" },
        { "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 10 10\">\n<rect>\n</svg>", PictureFiles.MinimalJson, "test/shapes/picture.svg: not well-formed XML at line 3" },
        { PictureFiles.Svg("0 0 10 10"), "{ \"id\": 7, ", "test/shapes/picture.json: not valid JSON" },
        { PictureFiles.Svg("0 0 10 10"), PictureFiles.MinimalJson.Replace("\"oldName\"", "\"old\"", StringComparison.Ordinal), "picture.json: the top level has key \"old\", which is not allowed" },
        // The game's own fields keep their rules, read before the animations.
        { PictureFiles.Svg("0 0 10 10"), PictureFiles.MinimalJson.Replace("\"id\": 7", "\"id\": 0", StringComparison.Ordinal), "test/shapes/picture.json: id must be a whole number above zero" },
        { PictureFiles.Svg("0 0 10 10"), PictureFiles.MinimalJson.Replace("\"id\": 7", "\"id\": 7.5", StringComparison.Ordinal), "picture.json: id must be a whole number above zero" },
        { PictureFiles.Svg("0 0 10 10"), PictureFiles.MinimalJson.Replace("\"id\": 7", "\"id\": \"7\"", StringComparison.Ordinal), "picture.json: id must be a number" },
        { PictureFiles.Svg("0 0 10 10"), PictureFiles.MinimalJson.Replace("0123456789abcdef0123456789abcdef", "0123456789abcdef", StringComparison.Ordinal), "picture.json: guid must be 32 hexadecimal digits" },
        { PictureFiles.Svg("0 0 10 10"), PictureFiles.MinimalJson.Replace("\"Thử\"", "\"  \"", StringComparison.Ordinal), "picture.json: nameVI must not be empty" },
        { PictureFiles.Svg("0 0 10 10"), PictureFiles.MinimalJson.Replace("\"nameEN\": \"Test\", ", "", StringComparison.Ordinal), "picture.json: nameEN is missing" },
        { PictureFiles.Svg("0 0 10 10"), PictureFiles.Json("""{ "idle": { "duration": 1, "bones": { "leg": { "rotate": [[0, 0]] } } } }"""), "picture.json: animations.idle.bones.leg names a bone the drawing does not have" },
        {
            PictureFiles.Svg("0 0 10 10", """<g data-bone="leg" data-pivot="0 0"><rect width="1" height="1"/></g>"""),
            PictureFiles.Json("""{ "idle": { "duration": 1, "bones": { "leg": { "rotate": [[0, 0], [0.8, 5], [0.5, 0]] } } } }"""),
            "picture.json: animations.idle.bones.leg.rotate[2] has a time out of order or outside the animation"
        },
        {
            PictureFiles.Svg("0 0 10 10", """<g data-bone="leg" data-pivot="0 0"><rect width="1" height="1"/></g>"""),
            PictureFiles.Json("""{ "idle": { "duration": 1, "bones": { "leg": { "ease": "bounce", "rotate": [[0, 0]] } } } }"""),
            "picture.json: animations.idle.bones.leg.ease must be"
        },
    };

    /// <summary>
    /// Values and types fail differently: an id of 0 or 7.5 breaks the whole-number rule, while "7"
    /// in quotes is not a number at all. Animation errors give a path that counts keys from zero:
    /// with times 0, 0.8 and 0.5 the third key runs backwards, so the message names rotate[2].
    /// </summary>
    [Theory]
    [MemberData(nameof(Malformed))]
    public void MalformedFilesNameTheFileAndTheElement(string svg, string json, string message)
    {
        // Many JSON rows are made by Replace on MinimalJson. If the sought text is no longer
        // there, Replace returns the string unchanged, nothing is thrown and the row fails here.
        var error = Assert.Throws<PictureFormatException>(() => PictureFiles.Parse(svg, json));
        // A fragment is enough, so a row may leave out the folder or, as with the ease row, stop
        // before the list of permitted values.
        Assert.Contains(message, error.Message, StringComparison.Ordinal);
    }
}
