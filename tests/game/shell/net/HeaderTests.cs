/*
 * Checks the headers put on outgoing requests, and the compression, text and mail helpers. Headers
 * are built from the build settings, the shared settings and a settable source of the user's id,
 * as they stand in the current engine at the time of the call. The tests stamp a request and read
 * its headers back without sending it.
 */
using GameUtils;

namespace Zunelo.Tests.Shell.Net;

public class HeaderTests
{
    /// <summary>
    /// Control characters are dropped, characters outside ASCII become the percent-encoded bytes of
    /// their UTF-8 form, and spaces stay. So é, bytes C3 A9, gives %C3%A9, and the line break
    /// vanishes, which joins VN and X-Injected into one value.
    /// </summary>
    [Theory]
    [InlineData("VN", "VN")]
    [InlineData("VN\r\nX-Injected: 1", "VNX-Injected: 1")]
    [InlineData("a\0b\tc\u007f\u0085d", "abcd")]
    [InlineData("Bé", "B%C3%A9")]
    [InlineData("Việt Nam 🎨", "Vi%E1%BB%87t Nam %F0%9F%8E%A8")]
    [InlineData("", "")]
    public void Hostile_values_reach_the_headers_clean(string value, string expected)
    {
        using var net = new NetHost(new() { ["APP_VERSION"] = value, ["BUNDLE_ID"] = value });
        Settings.instance.countryCode.v = value;
        WebRequestExtends.signedInUserId = () => value;
        try
        {
            var request = WebRequest.Get("http://127.0.0.1:1/");
            WebRequestExtends.UpdateHeader(request);
            var headers = request.Headers.ToDictionary(h => h.Key, h => h.Value);
            Assert.Equal(["app_info", "app_version", "country_code", "lang_code", "platform", "device_info", "user_id", "bundleid"], request.Headers.Select(h => h.Key));
            Assert.All(new[] { "app_info", "app_version", "country_code", "user_id", "bundleid" }, name => Assert.Equal(expected, headers[name]));
            // Covers device_info and lang_code too, whose values this test does not set.
            Assert.All(headers.Values, v => Assert.All(v, c => Assert.InRange(c, ' ', '~')));
            Assert.Equal("1", headers["platform"]);
        }
        finally
        {
            WebRequestExtends.signedInUserId = static () => null;
        }
    }

    [Fact]
    public void Signed_out_is_user_zero_and_the_app_language_decides_the_language_code()
    {
        using var net = new NetHost();
        Settings.instance.language.v = CommonLibrary.Language.Type.vi;
        var request = WebRequest.Get("");
        WebRequestExtends.UpdateHeader(request);
        Assert.Contains(new KeyValuePair<string, string>("user_id", "0"), request.Headers);
        Assert.Contains(new KeyValuePair<string, string>("lang_code", "vi"), request.Headers);
        // The same request is stamped again: the language is read at each call, not kept from the
        // first.
        Settings.instance.language.v = CommonLibrary.Language.Type.en;
        WebRequestExtends.UpdateHeader(request);
        Assert.Contains(new KeyValuePair<string, string>("lang_code", "en"), request.Headers);
        Assert.False(Logger.IsEditor());
    }

    [Fact]
    public void Each_game_sends_its_own_user_and_never_another_games()
    {
        string UserHeader(NetHost net)
        {
            net.Host.Engine.MakeCurrent();
            var request = WebRequest.Get("");
            WebRequestExtends.UpdateHeader(request);
            return request.Headers.Single(h => h.Key == "user_id").Value;
        }

        using var signedIn = new NetHost();
        // Set while signedIn is the current engine, before the next host takes over; the order
        // decides whose user this is.
        WebRequestExtends.signedInUserId = static () => "u1";
        using var signedOut = new NetHost();
        Assert.Equal("0", UserHeader(signedOut));
        Assert.Equal("u1", UserHeader(signedIn));
        // Made while the signed-in game is current, and must still start as user zero.
        using var started = new NetHost();
        Assert.Equal(("0", "u1"), (UserHeader(started), UserHeader(signedIn)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(100_000)]
    public void Compression_is_raw_deflate_and_round_trips(int length)
    {
        var bytes = new byte[length];
        // The seed is the length, so runs repeat. A length of 100,000 gives 50,000 random bytes,
        // then 50,000 zeros; a length of 1 gives a single zero byte, since 1 / 2 is 0.
        new Random(length).NextBytes(bytes.AsSpan(0, length / 2));
        var packed = Utils.Compress(bytes);
        Assert.Equal(bytes, Utils.Decompress(packed));
        // A zlib stream would open with 0x78; a raw stream of these inputs never does.
        Assert.True(packed.Length == 0 || packed[0] != 0x78);
    }

    [Fact]
    public void Bytes_that_are_not_deflate_throw()
    {
        // Deflate reads the block type from the second and third lowest bits of the first byte;
        // both are set here, which is a reserved type, so reading fails.
        Assert.ThrowsAny<InvalidDataException>(() => Utils.Decompress([0xff, 0xff, 0xff, 0xff]));
    }

    [Fact]
    public void The_text_dumps_read_as_the_log_expects()
    {
        Assert.Equal(("", "0 7 255 "), (Utils.FormatBytes([]), Utils.FormatBytes([0, 7, 255])));
        Assert.Equal((true, false, false), (Utils.CompareTwoArrays([1, 2], [1, 2]), Utils.CompareTwoArrays([1, 2], [2, 1]), Utils.CompareTwoArrays([1], [1, 1])));
        Assert.Equal("a\nb\nc", Utils.trimString("a\n\n  \t\nb\n\nc"));
        // The count is of elements, not rows, and each row ends with a line break.
        Assert.Equal("List: 4: [ 1 2\n 3 4\n]", Utils.getListInt(new[,] { { 1, 2 }, { 3, 4 } }));
        Assert.Equal(("List: 3: [1, 2, 3]", "null"), (Utils.getListInt([1, 2, 3]), Utils.getListInt((int[]?)null)));
        Assert.Equal("List: 2: [(a), (b c)]", Utils.getListString(["a", "b c"]));
        Assert.Equal("List System.Int32: 2: [5, 6]", Utils.getListString<int>([5, 6]));
    }

    /// <summary>
    /// The parts of a numeric address stop at 255. The trailing line break is worth its own case
    /// because a .NET pattern ending in $ would accept it; null is refused without an exception.
    /// </summary>
    [Theory]
    [InlineData("parent@example.org", true)]
    [InlineData("first.last-name@mail.example.co", true)]
    [InlineData("a@example.org", true)]
    [InlineData("me@10.0.0.255", true)]
    [InlineData("me@10.0.0.256", false)]
    [InlineData("me@example.museum", false)]
    [InlineData("me@example", false)]
    [InlineData("me@@example.org", false)]
    [InlineData("me example@example.org", false)]
    [InlineData("parent@example.org\n", false)]
    [InlineData(null, false)]
    public void A_mail_address_is_checked_whole(string? text, bool valid) => Assert.Equal(valid, Utils.validateEmail(text));
}
