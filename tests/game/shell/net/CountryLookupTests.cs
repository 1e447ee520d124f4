/*
 * Runs the country lookup against a loopback server and checks what it leaves in the settings and
 * preferences. A run starts from Not and ends either in Already, with the country set, or in
 * Retry, which asks again after a wait. A good reply is also stored as a preference, and that copy
 * answers when no server can be asked.
 */
using System.Text;
using CheckIpAddressS;
using CheckIpAddressS.NotS;

namespace Zunelo.Tests.Shell.Net;

public class CountryLookupTests
{
    private const string Good = "{\"country\":\"Vietnam\",\"countryCode\":\"VN\"}";

    private static void RunLookup(NetHost net)
    {
        var holder = new SceneObject("lookup");
        // The cast needs a lookup that has not finished. The object is held because success
        // replaces the setting's value with Already, while a failure shows in this object's sub
        // state.
        var not = (Not)Settings.instance.checkIpAddressCountry.v!;
        UpdateUtils.makeUpdate<NotUpdate, Not>(not, holder.Transform);
        net.Host.StepUntil(() => Settings.instance.checkIpAddressCountry.v is Already || not.sub.v is Retry, what: "the lookup's answer");
    }

    [Fact]
    public void A_good_reply_is_used_and_stored_and_stands_in_when_offline()
    {
        using var server = new Loopback();
        server.Answers["/json"] = (200, Encoding.UTF8.GetBytes(Good));
        var folder = Directory.CreateTempSubdirectory("zunelo-net-").FullName;
        using (var net = new NetHost(new() { ["GEOIP_URL"] = server.BaseAddress }, folder))
        {
            RunLookup(net);
            Assert.IsType<Already>(Settings.instance.checkIpAddressCountry.v);
            Assert.Equal("VN", Settings.instance.countryCode.v);
            Assert.Equal(SystemLanguage.Vietnamese, Settings.instance.ipAddressCountry.v);
        }
        // A later run without a server address fails like an offline device: the stored reply decides.
        using (var net = new NetHost(folder: folder))
        {
            Assert.Equal(Good, net.Host.Engine.Preferences.GetString(RequestUpdate.LocalizationIPAddress));
            RunLookup(net);
            Assert.IsType<Already>(Settings.instance.checkIpAddressCountry.v);
            Assert.Equal("VN", Settings.instance.countryCode.v);
        }
        // The folder was passed in, so the hosts leave it in place and the test removes it.
        Directory.Delete(folder, true);
    }

    [Theory]
    [InlineData(500, "<html><body>500 Internal Server Error</body></html>")]
    [InlineData(200, "\u0001rubbish{")]
    [InlineData(200, "{\"country\":\"Vietnam\"}")]
    [InlineData(200, "{\"country\":\"Vietnam\",\"countryCode\":84}")]
    public void A_reply_that_does_not_parse_keeps_the_good_one_and_retries(int status, string body)
    {
        using var server = new Loopback();
        server.Answers["/json"] = (status, Encoding.UTF8.GetBytes(body));
        // The added slash must not double up: //json has no answer here and would get 404, and the
        // success further down would not come.
        using var net = new NetHost(new() { ["GEOIP_URL"] = server.BaseAddress + "/" });
        net.Host.Engine.Preferences.SetString(RequestUpdate.LocalizationIPAddress, Good);
        RunLookup(net);
        // The stored reply is kept but not used here: the state is Retry and the country stays at
        // US, unlike the offline case.
        var not = Assert.IsType<Not>(Settings.instance.checkIpAddressCountry.v);
        Assert.IsType<Retry>(not.sub.v);
        Assert.Equal(SystemLanguage.Unknown, Settings.instance.ipAddressCountry.v);
        Assert.Equal("US", Settings.instance.countryCode.v);
        Assert.Equal(Good, net.Host.Engine.Preferences.GetString(RequestUpdate.LocalizationIPAddress));

        // After the wait the lookup asks again, and a good answer now ends it.
        server.Answers["/json"] = (200, Encoding.UTF8.GetBytes("{\"country\":\"France\",\"countryCode\":\"FR\"}"));
        net.Host.Wait(41);
        net.Host.StepUntil(() => Settings.instance.checkIpAddressCountry.v is Already, what: "the retried lookup");
        Assert.Equal("FR", Settings.instance.countryCode.v);
        // France sets the code but maps to no language, where Vietnam gave Vietnamese.
        Assert.Equal(SystemLanguage.Unknown, Settings.instance.ipAddressCountry.v);
        Assert.Equal(2, server.Hits);
    }
}
