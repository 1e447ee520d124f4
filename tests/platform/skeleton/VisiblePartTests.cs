using SkiaSharp;

namespace Zunelo.Tests.SkeletonRuntime;

public class VisiblePartTests
{
    // "under" lies wholly beneath "big"; "cover" and its thick outline hide the left of "big"; an eye sits on its right.
    private static readonly SkeletonData Layers = PictureFiles.Parse(PictureFiles.Svg("0 0 300 100",
        """<rect id="under" data-area="a" fill="#ff0000" x="10" y="10" width="30" height="30"/>""",
        """<rect id="big" data-area="b" fill="#00ff00" width="300" height="100"/>""",
        """<rect id="cover" data-area="c" fill="#0000ff" stroke="#000000" stroke-width="10" width="100" height="100"/>""",
        """<circle fill="#000000" cx="250" cy="50" r="10"/>"""));

    [Theory]
    [InlineData(20, 20, "cover")]
    [InlineData(150, 50, "big")]
    [InlineData(295, 5, "big")]
    [InlineData(102, 50, null)]   // on the outer half of the outline of "cover"
    [InlineData(250, 50, "big")]  // a tap goes through a fixed detail to the region behind
    public void AHitFindsTheRegionThatShowsThere(int x, int y, string? region)
    {
        Assert.Equal(region, Layers.RegionAt(new SKPoint(x, y))?.Name);
    }

    [Fact]
    public void TheSpotIsTheRoomiestVisiblePoint()
    {
        var big = Layers.FindSlot("big")!;
        Assert.InRange(big.SpotRadius, 47, 50);
        Assert.InRange(big.Spot.X, 105 + big.SpotRadius - 2, 240 - big.SpotRadius + 2);
        Assert.True(big.VisibleContains(big.Spot));

        var under = Layers.FindSlot("under")!;
        Assert.Equal(0, under.SpotRadius);
        Assert.False(under.VisibleContains(new SKPoint(25, 25)));
    }

    [Fact]
    public void EveryCowAreaHasASpotOnItsOwnVisiblePart()
    {
        foreach (var area in PictureFiles.Cow.Areas)
        {
            Assert.Equal(area.Name, PictureFiles.Cow.RegionAt(area.Spot)?.AreaName);
            Assert.True(area.SpotRadius >= 28, $"{area.Name}: {area.SpotRadius}");
        }
        // The muzzle is drawn over the lower head, so a tap there picks the muzzle.
        Assert.Equal("muzzle", PictureFiles.Cow.RegionAt(new SKPoint(264, 240))?.Name);
        Assert.Equal("head", PictureFiles.Cow.RegionAt(new SKPoint(264, 130))?.Name);
    }

    [Fact]
    public void ManyPointsAtOnceGetTheAnswersOfOneAtATime()
    {
        // A fine grid, a random scatter and points right on the edges of every cow region and of the hidden one.
        var random = new Random(7);
        var points = new List<SKPoint>();
        for (var y = -5f; y < 580; y += 3.7f)
        {
            for (var x = -5f; x < 810; x += 3.7f)
                points.Add(new SKPoint(x, y));
        }
        for (var i = 0; i < 4000; i++)
            points.Add(new SKPoint(random.NextSingle() * 800, random.NextSingle() * 570));
        var slots = PictureFiles.Cow.Areas.SelectMany(a => a.Regions).Concat([Layers.FindSlot("under")!, Layers.FindSlot("big")!]).ToList();
        foreach (var slot in slots)
        {
            var edge = slot.Tappable!;
            using var measure = new SKPathMeasure(edge, forceClosed: true);
            for (var d = 0f; d < measure.Length; d += 1.3f)
            {
                if (measure.GetPosition(d, out var on))
                    points.AddRange([on, new SKPoint(on.X + 0.3f, on.Y), new SKPoint(on.X, on.Y - 0.3f)]);
            }
        }
        var inside = new bool[points.Count];
        foreach (var slot in slots)
        {
            slot.VisibleContains(points.ToArray(), inside);
            var wrong = points.Where((p, i) => inside[i] != slot.VisibleContains(p)).Take(3).ToList();
            Assert.True(wrong.Count == 0, $"{slot.Name}: {string.Join(", ", wrong)}");
        }
    }
}
