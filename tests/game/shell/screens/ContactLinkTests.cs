/*
 * Checks which fan page and hotline the settings links give: the server's value when it passes,
 * otherwise the build's own. A game starts with both build values, a server reply is installed,
 * and the link is read back. The field not under test holds an ordinary value, so a fallback comes
 * from the one that varies.
 */
using Zunelo.Tests.Promo;

namespace Zunelo.Tests.Shell.Screens;

public class ContactLinkTests
{
    private static readonly Dictionary<string, string> Build = new()
    {
        ["FANPAGE_URL"] = "https://example.org/fanpage",
        ["HOTLINE_NUMBER"] = "+10000000000",
    };

    /// <summary>
    /// Surrounding spaces are trimmed, and the rest must be a full http or https address with a
    /// host. A line break inside refuses the whole value; nothing is cut out to make it fit.
    /// </summary>
    [Theory]
    [InlineData(null, "https://example.org/fanpage")]
    [InlineData("", "https://example.org/fanpage")]
    [InlineData("   ", "https://example.org/fanpage")]
    [InlineData("javascript:alert(1)", "https://example.org/fanpage")]
    [InlineData("file:///etc/passwd", "https://example.org/fanpage")]
    [InlineData("ftp://example.net/page", "https://example.org/fanpage")]
    [InlineData("mailto:someone@example.net", "https://example.org/fanpage")]
    [InlineData("example.net/page", "https://example.org/fanpage")]
    [InlineData("https://", "https://example.org/fanpage")]
    [InlineData("https://example.net/a\nHost: evil", "https://example.org/fanpage")]
    [InlineData("https://example.net/zunelo", "https://example.net/zunelo")]
    [InlineData("  http://example.net/zunelo ", "http://example.net/zunelo")]
    public void The_servers_fan_page_is_used_only_when_it_is_a_web_address(string? server, string opened)
    {
        using var game = new ShellGame(settings: Build);
        PromoFixtures.Install(PromoFixtures.Reply(config: new { fanpage = server, hotline = "0900 123 456" }));
        Assert.Equal(opened, SettingLinks.Fanpage());
    }

    /// <summary>
    /// Spaces, dots, hyphens and brackets are dropped and a leading plus is kept: +84 (24)
    /// 1234-5678 becomes +842412345678. Two digits are too few, and letters refuse the whole value.
    /// </summary>
    [Theory]
    [InlineData(null, "tel://+10000000000")]
    [InlineData("", "tel://+10000000000")]
    [InlineData("call us", "tel://+10000000000")]
    [InlineData("12", "tel://+10000000000")]
    [InlineData("123;rm -rf /", "tel://+10000000000")]
    [InlineData("1900 1234\r\nLocation: x", "tel://+10000000000")]
    [InlineData("https://example.net", "tel://+10000000000")]
    [InlineData("+84 (24) 1234-5678", "tel://+842412345678")]
    [InlineData("1900.1234", "tel://19001234")]
    public void The_servers_hotline_is_dialled_only_when_it_is_a_phone_number(string? server, string dialled)
    {
        using var game = new ShellGame(settings: Build);
        PromoFixtures.Install(PromoFixtures.Reply(config: new { fanpage = "https://example.net/zunelo", hotline = server }));
        Assert.Equal(dialled, SettingLinks.Hotline());
    }

    [Fact]
    public void Without_a_configuration_reply_the_build_addresses_are_used()
    {
        // No reply is installed, so the links must cope with having none.
        using var game = new ShellGame(settings: Build);
        Assert.Equal(("https://example.org/fanpage", "tel://+10000000000"), (SettingLinks.Fanpage(), SettingLinks.Hotline()));
    }
}
