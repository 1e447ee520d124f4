using ZuneloSplashScreen;

/// <summary>Builds the splash: the backdrop, the animated palette mark, the game's name and the jingle.</summary>
public static class SplashScene
{
    public const string IntroSource = "splash/intro";
    public const string IntroAnimation = "intro";

    public static void Build(Scene scene)
    {
        var root = ThemeKit.ScreenCanvas("Splash");
        ThemeKit.Backdrop(root);

        var intro = new SceneObject("Intro", root);
        intro.Transform.AnchoredPosition = new Vector2(0, 100);
        intro.Transform.LocalScale = new Vector3(1.3f, 1.3f, 1);
        var animation = LoadIntro(intro);

        var name = ThemeKit.Title(root, "Name", "Zunelo Colors", new Vector2(1500, 240), 190);
        name.Transform.AnchoredPosition = new Vector2(0, -385);
        // The name arrives with the sparkles, as the brush finishes its stroke.
        name.SceneObject.AddComponent<PopIn>().delay = 2.6f;

        var jingle = new SceneObject("Jingle", root);
        jingle.AddComponent<AudioPlayer>().Clip = ShellSounds.Load("jingle");

        var control = root.AddComponent<SplashControl>();
        control.skeletonGraphic = animation;
        control.zuneloAudio = jingle;
    }

    /// <summary>The intro, playing once; null when its files are missing or broken, and the splash then moves straight on.</summary>
    private static SkeletonAnimation? LoadIntro(SceneObject holder)
    {
        var content = Engine.Current.Services.Content;
        SkeletonData data;
        try
        {
            data = SkeletonLoader.Parse(IntroSource, content.ReadText($"{IntroSource}.svg"), content.ReadText($"{IntroSource}.json"), PictureFacts.Fields).Data;
        }
        catch (Exception error) when (error is PictureFormatException or IOException or UnauthorizedAccessException)
        {
            Engine.Current.Log.Error($"The splash intro cannot be shown: {error.Message}");
            return null;
        }
        var animation = holder.AddComponent<SkeletonAnimation>();
        animation.Initialize(data);
        animation.Loop = false;
        animation.AnimationName = IntroAnimation;
        return animation;
    }
}
