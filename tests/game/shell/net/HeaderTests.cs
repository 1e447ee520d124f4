using GameUtils;

namespace Zunelo.Tests.Shell.Net;

public class HeaderTests
{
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
        Settings.instance.language.v = CommonLibrary.Language.Type.en;
        WebRequestExtends.UpdateHeader(request);
        Assert.Contains(new KeyValuePair<string, string>("lang_code", "en"), request.Headers);
        Assert.False(Logger.IsEditor());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(100_000)]
    public void Compression_is_raw_deflate_and_round_trips(int length)
    {
        var bytes = new byte[length];
        new Random(length).NextBytes(bytes[..(length / 2)]);
        var packed = Utils.Compress(bytes);
        Assert.Equal(bytes, Utils.Decompress(packed));
        // A zlib stream would open with 0x78; a raw stream of these inputs never does.
        Assert.True(packed.Length == 0 || packed[0] != 0x78);
    }

    [Fact]
    public void Bytes_that_are_not_deflate_throw()
    {
        Assert.ThrowsAny<InvalidDataException>(() => Utils.Decompress([0xff, 0xff, 0xff, 0xff]));
    }
}
