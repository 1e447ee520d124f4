namespace Zunelo.Tests.SkeletonRuntime;

public class WhitePatchTests
{
    // A coloured frame whose square hole (30 to 70) shows the white page, and a coloured square that fills the hole but
    // for a sliver 4 units high along its bottom.
    private const string Frame =
        """<path id="frame" data-area="frame" fill="#40c040" fill-rule="evenodd" d="M10 10 H90 V90 H10 Z M30 30 V70 H70 V30 Z"/>""";

    [Fact]
    public void ASliverBetweenTwoRegionsIsReportedWithItsPlaceAndSize()
    {
        var picture = PictureFiles.Parse(PictureFiles.Svg("0 0 100 100", Frame,
            """<rect id="door" data-area="door" fill="#ff8000" x="30" y="30" width="40" height="36"/>"""));

        var problem = Assert.Single(PictureValidator.CheckPatches(picture));

        Assert.StartsWith("test/shapes: a white patch of 160 units² (40 × 4) at (50, 68)", problem, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("white-eye", false)]
    [InlineData("eye", true)]
    [InlineData("eye-white", true)]
    public void OnlyADetailMarkedWhiteMayStayWhite(string id, bool reported)
    {
        // The eye is a white detail on a coloured face; round its edge the smoothing mixes white and colour.
        var picture = PictureFiles.Parse(PictureFiles.Svg("0 0 100 100",
            """<rect id="face" data-area="face" fill="#ff8000" width="100" height="100"/>""",
            $"""<circle id="{id}" fill="#ffffff" stroke="#202020" stroke-width="2" cx="50.3" cy="40.7" r="12"/>"""));

        Assert.Equal(reported, PictureValidator.CheckPatches(picture).Count == 1);
    }

    [Fact]
    public void WhiteOpenToTheEdgeIsNotAPatch()
    {
        // A U whose inside runs out to the top edge, with a square standing in it.
        var picture = PictureFiles.Parse(PictureFiles.Svg("0 0 100 100",
            """<path id="cup" data-area="cup" fill="#40c040" stroke="#202020" stroke-width="3" d="M10 0 H30 V70 H70 V0 H90 V90 H10 Z"/>""",
            """<rect id="box" data-area="box" fill="#ff8000" stroke="#202020" stroke-width="3" x="35" y="20" width="30" height="30"/>"""));

        Assert.Empty(PictureValidator.CheckPatches(picture));
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void APinholeOfAPixelOrTwoIsNoise(int side, bool reported)
    {
        var picture = PictureFiles.Parse(PictureFiles.Svg("0 0 100 100",
            $"""<path id="card" data-area="card" fill="#40c040" fill-rule="evenodd" d="M10 10 H90 V90 H10 Z M50 50 h{side} v{side} h-{side} Z"/>"""));

        Assert.Equal(reported, PictureValidator.CheckPatches(picture).Count == 1);
    }

    [Fact]
    public void TheBackgroundShutInsideTheFigureIsAPatch()
    {
        var picture = PictureFiles.Parse(PictureFiles.Svg("0 0 100 100", Frame));

        var problem = Assert.Single(PictureValidator.CheckPatches(picture));

        Assert.Contains("a white patch of 1600 units² (40 × 40) at (50, 50)", problem, StringComparison.Ordinal);
    }
}
