/*
 * Checks the prototype fills on small textures whose pixel counts are known beforehand, and the
 * components around them in a headless engine. The TextureExtension fills are called directly on a
 * PixelTexture, while NewFill and FloodFill are components beside a TextureSprite that do their
 * work on the next Step, so their fields must be set before it. A second class drives the
 * skeleton's idle test and the test button.
 */
using Zunelo.Tests.Platform;

namespace Zunelo.Tests.Colouring.Prototype;

public class PrototypeFillTests
{
    private static readonly Color Black = new(0, 0, 0, 1);
    private static readonly Color White = new(1, 1, 1, 1);
    private static readonly Color Red = new(1, 0, 0, 1);
    private static readonly Color Blue = new(0, 0, 1, 1);

    /// <summary>A 10×10 white square in a black frame two pixels wide: "#" frame, "." inside.</summary>
    private static PixelTexture Framed()
    {
        // 14 × 14 is 196 pixels: 100 white ones in columns and rows 2 to 11, and 96 black ones
        // left for the frame.
        var texture = new PixelTexture(14, 14, Black);
        for (var y = 2; y < 12; y++)
        {
            for (var x = 2; x < 12; x++)
                texture.SetPixel(x, y, White);
        }
        return texture;
    }

    private static int Count(PixelTexture texture, Color colour) => texture.GetPixels().Count(p => TextureExtension.Same(p, colour));

    [Fact]
    public void The_area_fill_fills_the_square_or_the_frame_it_starts_in_and_never_spills()
    {
        var inside = Framed();
        TextureExtension.FloodFillArea(inside, 5, 5, Red);
        Assert.Equal((100, 96), (Count(inside, Red), Count(inside, Black)));
        // The fill changes pixels only; uploading the texture is left to the caller.
        Assert.Equal(0, inside.Uploads);

        var frame = Framed();
        TextureExtension.FloodFillArea(frame, 0, 0, Red);
        Assert.Equal((96, 100), (Count(frame, Red), Count(frame, White)));
    }

    /// <summary>
    /// Valid coordinates run from 0 to 13, so 14 is the first one outside; each row breaks just one
    /// axis.
    /// </summary>
    [Theory]
    [InlineData(-1, 5)]
    [InlineData(5, -1)]
    [InlineData(14, 5)]
    [InlineData(5, 14)]
    [InlineData(0, 50)]
    public void A_fill_that_starts_outside_the_texture_changes_nothing(int x, int y)
    {
        var texture = Framed();
        var before = texture.GetPixels();
        TextureExtension.FloodFillArea(texture, x, y, Red);
        TextureExtension.FloodFillBorder(texture, x, y, Red, Black);
        Assert.Equal(before, texture.GetPixels());
    }

    [Fact]
    public void The_same_colour_changes_nothing_and_near_colours_count_as_equal()
    {
        var texture = Framed();
        var before = texture.GetPixels();
        TextureExtension.FloodFillArea(texture, 5, 5, White);
        Assert.Equal(before, texture.GetPixels());

        // A difference of a millionth in one channel counts as equal, a thousandth does not.
        Assert.True(TextureExtension.Same(White, new Color(1, 1, 0.999999f, 1)));
        Assert.False(TextureExtension.Same(White, new Color(1, 1, 0.999f, 1)));
    }

    [Fact]
    public void The_border_fill_fills_every_colour_inside_the_border()
    {
        var texture = Framed();
        texture.SetPixel(4, 4, Blue);
        texture.SetPixel(8, 9, Red);
        // Only black stops this fill, so the blue and red pixels are painted over too and all 100
        // inside pixels turn green.
        TextureExtension.FloodFillBorder(texture, 6, 6, new Color(0, 1, 0, 1), Black);
        Assert.Equal((100, 96), (Count(texture, new Color(0, 1, 0, 1)), Count(texture, Black)));
    }

    /// <summary>
    /// Hands the fixture back with the sprite, and the caller must dispose it; the engine has to
    /// live as long as the sprite is used.
    /// </summary>
    private static (EngineFixture Fx, TextureSprite Sprite) Sprite(PixelTexture texture)
    {
        var fx = new EngineFixture();
        var holder = new SceneObject("sprite", fx.MakeCanvas());
        holder.AddComponent<Image>();
        var sprite = holder.AddComponent<TextureSprite>();
        sprite.texture = texture;
        return (fx, sprite);
    }

    [Fact]
    public void The_recursive_fill_covers_a_large_texture_and_uploads_once()
    {
        // About 4.2 million pixels: a fill that nested one call per pixel would exhaust the stack
        // here.
        var texture = new PixelTexture(2048, 2048, White);
        var (fx, sprite) = Sprite(texture);
        using var _ = fx;
        var fill = sprite.SceneObject.AddComponent<NewFill>();
        (fill.x, fill.y, fill.color) = (1024, 1024, Red);
        fx.Host.Step();
        Assert.Equal(2048 * 2048, Count(texture, Red));
        Assert.Equal(1, texture.Uploads);
        Assert.NotNull(sprite.SceneObject.GetComponent<Image>()!.Sprite);
    }

    [Fact]
    public void The_recursive_fill_stops_at_pixels_of_its_colour_and_at_once_outside()
    {
        var texture = Framed();
        var (fx, sprite) = Sprite(texture);
        using var _ = fx;
        var fill = sprite.SceneObject.AddComponent<NewFill>();
        (fill.x, fill.y, fill.color) = (5, 5, Black);
        fx.Host.Step();
        // The blackened inside joins the black frame: 100 + 96 = 196.
        Assert.Equal(196, Count(texture, Black));

        var outside = sprite.SceneObject.AddComponent<NewFill>();
        (outside.x, outside.y, outside.color) = (-3, 99, Red);
        fx.Host.Step();
        Assert.Equal(0, Count(texture, Red));
    }

    [Fact]
    public void The_starting_fill_paints_from_row_fifty()
    {
        // Rows 50 to 59 make 10 × 20 = 200 pixels; the black row 49 keeps the fill from rows 0 to
        // 48.
        var texture = new PixelTexture(20, 60, White);
        for (var x = 0; x < 20; x++)
            texture.SetPixel(x, 49, Black);
        var (fx, sprite) = Sprite(texture);
        using var _ = fx;
        sprite.SceneObject.AddComponent<FloodFill>();
        fx.Host.Step();
        Assert.Equal(20 * 10, Count(texture, Red));
        Assert.Equal(1, texture.Uploads);
    }

    /// <summary>
    /// The region spans 0 to 3 on each axis. The third row's box spans 2 to 4 in x, half of it
    /// inside, and lies fully inside on the other two: 0.5 × 1 × 1 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1, 1, 1f)]
    [InlineData(8, 1, 1, 0f)]
    [InlineData(3, 2, 1, 0.5f)]
    public void The_contained_share_multiplies_the_axes(float x, float width, float other, float share)
    {
        using var fx = new EngineFixture();
        var region = new Box(new Vector3(1.5f, 1.5f, 1.5f), new Vector3(3));
        var obj = new Box(new Vector3(x, 1.5f, 1.5f), new Vector3(width, other, other));
        Assert.Equal(share, FXCircleFill.BoundsContainedPercentage(obj, region), 0.0001f);
    }

    [Fact]
    public void The_colour_fade_reaches_its_target_at_the_speed_given_and_stays()
    {
        using var fx = new EngineFixture();
        var holder = new SceneObject("fade", fx.MakeCanvas());
        var image = holder.AddComponent<Image>();
        var fade = holder.AddComponent<FXCircleFill>();
        (fade.m_startColor, fade.m_targetColor, fade.m_speed) = (White, Red, 0.5f);
        fx.Host.Wait(1);
        // At speed 0.5 green falls from 1 to about 0.5 in one second and reaches 0 after two,
        // which the next wait passes.
        Assert.InRange(image.Color.G, 0.4f, 0.6f);
        fx.Host.Wait(1.1);
        Assert.Equal(Red, image.Color);
        fx.Host.Wait(1);
        Assert.Equal(Red, image.Color);
    }
}

public class PrototypeSkeletonTests
{
    [Fact]
    public void The_idle_test_loops_idle_for_a_second_then_leaves_the_skeleton_without_an_animation()
    {
        using var fx = new EngineFixture();
        var holder = new SceneObject("cow", fx.MakeCanvas());
        var skeleton = holder.AddComponent<SkeletonAnimation>();
        skeleton.Initialize(Zunelo.Tests.SkeletonRuntime.PictureFiles.Cow);
        // Added after Initialize, so the skeleton has its animations when the component starts
        // idle.
        holder.AddComponent<TestMaterialBlockProperty>();
        fx.Host.Step();
        Assert.Equal(("idle", true), (skeleton.AnimationName, skeleton.Loop));
        fx.Host.Wait(0.8);
        Assert.Equal("idle", skeleton.AnimationName);
        // 0.8 + 0.4 seconds passes the one-second mark; an empty name then stands for no
        // animation.
        fx.Host.Wait(0.4);
        Assert.Equal(("", false), (skeleton.AnimationName, skeleton.Loop));
    }

    [Fact]
    public void The_test_button_logs_a_click()
    {
        using var fx = new EngineFixture();
        new SceneObject("button").AddComponent<TestButton>().ClickButton();
        Assert.Contains(fx.Host.LogLines, line => line.Line == "click");
    }
}
