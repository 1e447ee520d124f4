/*
 * Drives the picture cache from end to end against a local HTTP server: views ask for an address,
 * ImageLoader keeps one entry per address, and the entry moves from Get to Success or Fail. A test
 * sets the server's answers, creates the NetHost, calls StartCache to put the cache's logic in the
 * scene and only then sets an address on a view. It steps the host until the entry reaches the
 * awaited state, then usually once more so that the view can show the result.
 */
using Images;
using Images.Cache;
using SkiaSharp;
using Zunelo.Tests.Shell.Net;

namespace Zunelo.Tests.Framework.Pictures;

public class ImageCacheTests
{
    /// <summary>
    /// Shared by the tests and compared by reference, so Assert.Same tells exactly which look a
    /// view is showing.
    /// </summary>
    private static readonly Sprite Loading = Picture(2, 2, SKColors.Gray);
    private static readonly Sprite Failed = Picture(2, 2, SKColors.Black);

    internal static Sprite Picture(int width, int height, SKColor colour)
    {
        // The bitmap is mutable, so SKImage.FromBitmap copies its pixels and the sprite stays
        // valid after the bitmap is disposed.
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(colour);
        return new Sprite(SKImage.FromBitmap(bitmap));
    }

    /// <summary>
    /// Orange is ffa500, the colour that the pixel checks look for on the screen.
    /// </summary>
    internal static byte[] Png(int width, int height) => Picture(width, height, SKColors.Orange).EncodePng();

    /// <summary>A cache with its logic on a live object, as the persistent objects hold it.</summary>
    internal static void StartCache() => new SceneObject("ImageLoaderUpdate").AddComponent<ImageLoaderUpdate>();

    private static (UrlImage View, Image Image) View(string name)
    {
        var holder = new SceneObject(name);
        var image = holder.AddComponent<Image>();
        var view = holder.AddComponent<UrlImage>();
        (view.loadingSprite, view.failSprite) = (Loading, Failed);
        return (view, image);
    }

    /// <summary>
    /// Null both when there is no entry and when the entry is in another state, so a wait for
    /// non-null covers the whole way to success.
    /// </summary>
    private static Success? Loaded(string url) => ImageLoader.instance.findImageCache(url)?.state.v as Success;

    [Fact]
    public void Views_of_one_address_share_one_download_and_one_picture_and_a_rebound_view_follows_its_new_address()
    {
        using var server = new Loopback();
        server.Answers["/a.png"] = (200, Png(40, 30));
        server.Answers["/missing.png"] = (404, "<html>no</html>"u8.ToArray());
        using var net = new NetHost();
        StartCache();
        var (first, firstImage) = View("first");
        var (second, secondImage) = View("second");
        var a = server.BaseAddress + "/a.png";
        first.setUrl(a);
        second.setUrl(a);
        net.Host.StepUntil(() => Loaded(a) is not null, what: "the picture");
        net.Host.Step();
        // Both views asked before the host was stepped, yet the server was called once: the second
        // view joined the first one's entry.
        Assert.Equal(1, server.Hits);
        Assert.Single(ImageLoader.instance.imageCaches.vs);
        Assert.Equal(40, firstImage.Sprite!.Width);
        Assert.Same(firstImage.Sprite, secondImage.Sprite);
        // Counts finished downloads whichever way they end: 1 after this picture, 2 after the
        // failure further down.
        Assert.Equal(1, ImageLoader.instance.changeIndex.v);

        // An empty address changes nothing; a new one is followed, and a failed entry no view shows goes away.
        second.setUrl("");
        second.setUrl(null);
        net.Host.Step();
        Assert.Same(firstImage.Sprite, secondImage.Sprite);
        var missing = server.BaseAddress + "/missing.png";
        second.setUrl(missing);
        net.Host.StepUntil(() => ImageLoader.instance.findImageCache(missing)?.state.v is Fail, what: "the failure");
        net.Host.Step();
        Assert.Same(Failed, secondImage.Sprite);
        Assert.Equal(2, ImageLoader.instance.changeIndex.v);
        SceneObject.Destroy(second.SceneObject);
        net.Host.Step(2);
        // The failed entry goes once its only view is destroyed, while the loaded one stays
        // because the first view still shows it.
        Assert.Null(ImageLoader.instance.findImageCache(missing));
        Assert.NotNull(Loaded(a));
        Assert.Single(ImageLoader.instance.imageSets.vs);
    }

    [Fact]
    public void A_sprite_in_the_scene_shows_the_downloaded_picture_at_its_object_and_the_failed_look_when_the_download_fails()
    {
        using var server = new Loopback();
        server.Answers["/icon.png"] = (200, Png(100, 100));
        server.Answers["/gone.png"] = (500, []);
        using var net = new NetHost();
        StartCache();
        // One unit to the right of the camera's centre; a hundred pixels of the picture span one unit.
        var holder = new SceneObject("icon");
        holder.Transform.Position = new Vector2(1, 0);
        holder.AddComponent<SpriteRenderer>();
        var view = holder.AddComponent<UrlSprite>();
        (view.loadingSprite, view.failSprite) = (Picture(100, 100, SKColors.Gray), Picture(100, 100, SKColors.Black));
        var screen = net.Host.Engine.Screen;
        // Screen pixels per world unit, which turns the object's position of (1, 0) into a pixel
        // to sample.
        var unit = FrameRenderer.WorldScale(screen);
        var centre = new Vector2(screen.Width / 2f, screen.Height / 2f);
        var icon = centre + new Vector2(unit, 0);

        var url = server.BaseAddress + "/icon.png";
        view.setUrl(url);
        net.Host.StepUntil(() => Loaded(url) is not null, what: "the picture");
        net.Host.Step();
        Assert.Same(Loaded(url)!.getCommonSprite(), view.spriteRenderer!.Sprite);
        Assert.Equal(Color.Hex(0xffa500), net.Host.PixelAt(icon));
        // The picture is one unit wide and centred on its object, so it reaches half a unit to
        // each side: 0.45 is still inside, 0.55 is outside, and the camera's centre, a full unit
        // away, is outside too.
        Assert.Equal(Color.Hex(0xffa500), net.Host.PixelAt(icon + new Vector2(unit * 0.45f, 0)));
        Assert.NotEqual(Color.Hex(0xffa500), net.Host.PixelAt(icon + new Vector2(unit * 0.55f, 0)));
        Assert.NotEqual(Color.Hex(0xffa500), net.Host.PixelAt(centre));

        var gone = server.BaseAddress + "/gone.png";
        view.setUrl(gone);
        net.Host.StepUntil(() => ImageLoader.instance.findImageCache(gone)?.state.v is Fail, what: "the failure");
        net.Host.Step();
        // Black comes from this view's own failSprite, which has the same size as the picture and
        // so covers the same pixel.
        Assert.Equal(Color.Hex(0x000000), net.Host.PixelAt(icon));
    }

    [Theory]
    [InlineData("/text.png", "not a picture at all")]
    [InlineData("/empty.png", "")]
    [InlineData("/wide.png", "wide")]
    [InlineData("/error.png", "error")]
    [InlineData("/big.png", "big")]
    public void A_reply_that_is_not_a_usable_picture_fails(string path, string kind)
    {
        using var server = new Loopback();
        // Named kinds build a special reply, and other text is sent as the body with status 200.
        // "wide" is a valid PNG one pixel over the side limit, "error" a valid PNG that only its
        // status spoils, and "big" one byte over the size limit. The empty kind sends no bytes.
        server.Answers[path] = kind switch
        {
            "wide" => (200, Png(GetUpdate.MaxSide + 1, 4)),
            "error" => (500, Png(8, 8)),
            "big" => (200, new byte[GetUpdate.MaxBytes + 1]),
            _ => (200, System.Text.Encoding.UTF8.GetBytes(kind)),
        };
        using var net = new NetHost();
        StartCache();
        var (view, image) = View("view");
        var url = server.BaseAddress + path;
        view.setUrl(url);
        net.Host.StepUntil(() => ImageLoader.instance.findImageCache(url)?.state.v is Fail, what: "the failure");
        net.Host.Step();
        Assert.Same(Failed, image.Sprite);
        Assert.Equal(1, ImageLoader.instance.changeIndex.v);
    }

    /// <summary>
    /// The addresses fail for different reasons. The file and ftp ones are absolute but have
    /// another scheme, and .NET on Unix also reads a plain rooted path as a file address, so being
    /// absolute is not enough. The last two have no scheme and are relative.
    /// </summary>
    [Theory]
    [InlineData("/etc/hostname")]
    [InlineData("file:///etc/hostname")]
    [InlineData("ftp://127.0.0.1/a.png")]
    [InlineData("http//broken")]
    [InlineData("images/icon.png")]
    public void An_address_that_is_not_absolute_http_fails_without_any_request(string url)
    {
        using var server = new Loopback();
        using var net = new NetHost();
        StartCache();
        var (view, image) = View("view");
        view.setUrl(url);
        net.Host.StepUntil(() => ImageLoader.instance.findImageCache(url)?.state.v is Fail, what: "the failure");
        net.Host.Step();
        Assert.Same(Failed, image.Sprite);
        Assert.Equal(0, server.Hits);
    }

    [Fact]
    public void Offline_the_download_waits_for_the_network_and_gives_up_after_sixty_checks()
    {
        using var server = new Loopback();
        server.Answers["/a.png"] = (200, Png(4, 4));
        using var net = new NetHost();
        StartCache();
        // Switched off before the address is set, so the first check already finds no network.
        net.Host.NetworkReachable = false;
        var (view, image) = View("view");
        var a = server.BaseAddress + "/a.png";
        view.setUrl(a);
        net.Host.Wait(30);
        Assert.IsType<Get>(ImageLoader.instance.findImageCache(a)!.state.v);
        Assert.Same(Loading, image.Sprite);
        net.Host.NetworkReachable = true;
        // A little over a second, enough for the next check to notice that the network is back.
        net.Host.Wait(1.1);
        net.Host.StepUntil(() => Loaded(a) is not null, what: "the picture");

        var (other, _) = View("other");
        var b = server.BaseAddress + "/b.png";
        net.Host.NetworkReachable = false;
        other.setUrl(b);
        net.Host.Wait(58);
        // With a check at the start and one each second after it, the sixtieth falls at 59
        // seconds. After 58 the entry is still waiting; after 59.5 it has given up.
        Assert.IsType<Get>(ImageLoader.instance.findImageCache(b)!.state.v);
        net.Host.Wait(1.5);
        Assert.IsType<Fail>(ImageLoader.instance.findImageCache(b)!.state.v);
        // The one hit is the first picture; the second address failed without a request.
        Assert.Equal(1, server.Hits);
    }
}
