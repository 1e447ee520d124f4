/*
 * Checks that PictureValidator.Check returns readable problems for broken drawing and animation
 * rules and nothing for the cow picture. The tests build small pictures from SVG and JSON text
 * through PictureFiles, run the validator and look for fragments of its messages. Where a sample
 * breaks more rules than the one under test, the test searches for its own message and ignores the
 * rest.
 */
namespace Zunelo.Tests.SkeletonRuntime;

public class PictureValidatorTests
{
    [Fact]
    public void TheCowKeepsEveryRule()
    {
        Assert.Empty(PictureValidator.Check(PictureFiles.Cow));
    }

    [Fact]
    public void ABrokenPictureGetsOneReadableProblemPerBrokenRule()
    {
        // The sky is grey. The lost square, at y 400 to 420, is covered by ground, which is drawn
        // later from y 300 down; as the first region of its area it also sets the colour that
        // ground differs from. The kite is 40 units across, too small for a circle of 56.
        var picture = PictureFiles.Parse(
            PictureFiles.Svg("0 0 800 570",
                """<rect id="sky" data-area="sky" fill="#808080" width="800" height="300"/>""",
                """<rect id="lost" data-area="ground" fill="#40c040" x="10" y="400" width="20" height="20"/>""",
                """<rect id="ground" data-area="ground" fill="#ff0000" y="300" width="800" height="270"/>""",
                """<g data-bone="kite" data-pivot="400 100"><circle id="kite" data-area="kite" fill="#ffd000" cx="400" cy="100" r="20"/></g>"""),
            PictureFiles.Json("""
                {
                  "1": { "duration": 1, "bones": { "kite": { "rotate": [[0, 0], [0.5, 10], [1, 0]] } } },
                  "idle": { "duration": 2, "bones": { "kite": { "move": [[0, 0, 0], [1, 0, -200], [2, 0, -5]] } } }
                }
                """));

        // The kite's top edge rests at y 80, and the move of -200 lifts it to -120, well past the
        // 40 units allowed outside the view box. Ending the move at -5 and not 0 breaks the still
        // pose.
        var problems = PictureValidator.Check(picture);

        string[] expected =
        [
            "test/shapes: has 3 areas; a picture needs 5 to 9",
            "area \"sky\" has base colour #808080 (saturation 0.00, value 0.50)",
            "region \"ground\" (line 4) is #FF0000, but area \"ground\" starts with #40C040",
            "region \"lost\" (line 3) is wholly hidden",
            "area \"kite\" has no visible spot that holds a circle 56 units across",
            "has no animation \"action\"",
            "animation \"idle\" does not end bone \"kite\" in the still pose",
            "animation \"1\" moves bones",
            "animation \"idle\" takes shape \"kite\" (bone \"kite\") more than 40 units outside the view box",
        ];
        foreach (var fragment in expected)
            Assert.Contains(problems, problem => problem.Contains(fragment, StringComparison.Ordinal));
        // The fragments may match in any order, but the count must agree, so a repeated or
        // unexpected problem fails the test.
        Assert.Equal(expected.Length, problems.Count);
    }

    [Fact]
    public void AnActionOutsideOneToTwoSecondsIsReported()
    {
        // The drawing has no shapes and so breaks other rules too, which is why the test seeks one
        // message and does not count them.
        var picture = PictureFiles.Parse(PictureFiles.Svg("0 0 100 100"),
            PictureFiles.Json("""{ "1": { "duration": 1, "bones": {} }, "idle": { "duration": 3, "bones": {} }, "action": { "duration": 2.5, "bones": {} } }"""));
        Assert.Contains(PictureValidator.Check(picture), p => p.Contains("\"action\" lasts 2.5 s", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(720, true)]
    [InlineData(-360, true)]
    [InlineData(90, false)]
    public void A_spin_of_whole_turns_ends_in_the_still_pose(float end, bool still)
    {
        // Turns of 720 and -360 degrees bring the blades back to where they started, while 90
        // leaves them a quarter turn away.
        var picture = PictureFiles.Parse(
            PictureFiles.Svg("0 0 800 570",
                """<g data-bone="blades" data-pivot="400 300"><circle id="blades" data-area="blades" fill="#ffd000" cx="400" cy="300" r="80"/></g>"""),
            PictureFiles.Json($$"""
                { "action": { "duration": 1.5, "bones": { "blades": { "ease": "linear", "rotate": [[0, 0], [1.5, {{end}}]] } } } }
                """));

        // With one area and no idle animation this sample has other problems, so just the
        // still-pose message for the blades decides the result.
        var endsStill = !PictureValidator.Check(picture).Any(p => p.Contains("does not end bone \"blades\""));
        Assert.Equal(still, endsStill);
    }
}
