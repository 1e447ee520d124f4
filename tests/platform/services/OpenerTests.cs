/*
 * Checks which addresses Engine.OpenAddress passes on to the host, both by its return value and by
 * the host's record of opened addresses.
 */
namespace Zunelo.Tests.Platform;

public class OpenerTests
{
    [Theory]
    [InlineData("https://example.org/page?a=1", true)]
    [InlineData("http://example.org", true)]
    [InlineData("mailto:support@example.org", true)]
    [InlineData("tel:+84123456789", true)]
    [InlineData("tel://+10000000000", true)]
    [InlineData("tel://0900123456", true)]
    [InlineData("tel://", false)]
    [InlineData("tel://+84 900", false)]
    [InlineData("tel:123;rm -rf /", false)]
    [InlineData("tel://example.org", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("https://", false)]
    [InlineData("https://example.org/\nrm -rf", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    [InlineData("example.org", false)]
    public void Only_absolute_web_mail_and_phone_addresses_open(string? address, bool opens)
    {
        using var fx = new EngineFixture();
        Assert.Equal(opens, fx.Engine.OpenAddress(address));
        // An accepted address must reach the host once and unchanged, a refused one not at all.
        // The null case is a refused one, so address! is never evaluated for null.
        Assert.Equal(opens ? [address!] : [], fx.Host.OpenedAddresses);
    }
}
