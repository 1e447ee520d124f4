/// <summary>Checks a loaded picture against the art rules a small child's colouring needs, in plain words for the artist.</summary>
public static partial class PictureValidator
{
    /// <summary>
    /// Both limits are inclusive: 5 and 9 areas pass, 4 and 10 are reported.
    /// </summary>
    public const int FewestAreas = 5;
    public const int MostAreas = 9;
    public const float SpotDiameter = 56;
    public const float LeastSaturation = 0.35f;
    public const float LeastValue = 0.6f;
    public const float MotionMargin = 40;
    /// <summary>
    /// CheckAnimations also spells out "1" and "action" in its own rules, so a name changed here
    /// must change there too.
    /// </summary>
    public static readonly string[] RequiredAnimations = ["1", "idle", "action"];

    /// <summary>Every rule the picture breaks, each as one sentence starting with the picture's name; empty when it passes.</summary>
    public static IReadOnlyList<string> Check(SkeletonData picture)
    {
        var problems = new List<string>();
        // Both checks write through this one function, so problems keep the order of the checks
        // and one broken rule does not stop the rest.
        void Report(string problem) => problems.Add($"{picture.Name}: {problem}");
        CheckAreas(picture, Report);
        CheckAnimations(picture, Report);
        return problems;
    }

    private static void CheckAreas(SkeletonData picture, Action<string> report)
    {
        if (picture.Areas.Count is < FewestAreas or > MostAreas)
            report($"has {picture.Areas.Count} areas; a picture needs {FewestAreas} to {MostAreas}");
        foreach (var area in picture.Areas)
        {
            var (_, saturation, value) = area.BaseColor.ToHsv();
            // Falling short in either is enough: saturation 0.30 with value 0.90 is reported,
            // while exactly 0.35 and 0.6 passes.
            if (saturation < LeastSaturation || value < LeastValue)
                report($"area \"{area.Name}\" has base colour {Hex(area.BaseColor)} (saturation {saturation:0.00}, value {value:0.00}); " +
                    $"both must be at least {LeastSaturation} and {LeastValue}, or every swatch of its palette looks the same");
            foreach (var region in area.Regions)
            {
                // A region with no fill differs from the base colour too, and Hex shows it as
                // "none".
                if (region.Style.Fill != area.BaseColor)
                    report($"region \"{region.Name}\" (line {region.Line}) is {Hex(region.Style.Fill)}, " +
                        $"but area \"{area.Name}\" starts with {Hex(area.BaseColor)}; every region of an area has one base colour");
                // The null test must come before IsEmpty. A visible part whose roomiest circle has
                // a radius under 1 counts as hidden.
                if (region.Visible is null || region.Visible.IsEmpty || region.SpotRadius < 1)
                    report($"region \"{region.Name}\" (line {region.Line}) is wholly hidden behind later shapes");
            }
            // The radius is doubled to compare diameters: 27 gives 54 and is reported, 28 gives 56
            // and passes.
            if (area.SpotRadius * 2 < SpotDiameter)
                report($"area \"{area.Name}\" has no visible spot that holds a circle {SpotDiameter} units across " +
                    $"(the roomiest holds {area.SpotRadius * 2:0})");
        }
    }

    private static void CheckAnimations(SkeletonData picture, Action<string> report)
    {
        foreach (var name in RequiredAnimations)
        {
            if (picture.FindAnimation(name) is null)
                report($"has no animation \"{name}\"");
        }
        // A missing "action" does not match this pattern, so it gets only the sentence from the
        // loop above. Exactly 1 s and 2 s pass.
        if (picture.FindAnimation("action") is { Duration: < 1 or > 2 } action)
            report($"animation \"action\" lasts {action.Duration:0.##} s; it must last 1 to 2 s");

        foreach (var animation in picture.Animations)
        {
            foreach (var timeline in animation.Timelines)
            {
                if (!timeline.Sample(0).IsStill())
                    report($"animation \"{animation.Name}\" does not start bone \"{timeline.Bone.Name}\" in the still pose");
                if (!timeline.Sample(animation.Duration).IsStill())
                    report($"animation \"{animation.Name}\" does not end bone \"{timeline.Bone.Name}\" in the still pose");
            }
            // Timelines are allowed in "1" as long as every sampled pose is still.
            if (animation.Name == "1" && animation.Timelines.Count > 0 && Moves(animation))
                report("animation \"1\" moves bones; it is the still pose");
            CheckMotion(picture, animation, report);
        }
    }

    /// <summary>
    /// Samples from time 0 in fixed steps and stops at the first pose that is not still. The last
    /// step may fall short of the end, which the caller samples separately.
    /// </summary>
    private static bool Moves(AnimationData animation)
    {
        for (var time = 0f; time <= animation.Duration; time += SampleStep)
        {
            foreach (var timeline in animation.Timelines)
            {
                if (!timeline.Sample(time).IsStill())
                    return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Cuts the colour's text to seven characters, so that text must be at least that long.
    /// </summary>
    private static string Hex(Color? color) => color is { } c ? c.ToString()[..7] : "none";
}
