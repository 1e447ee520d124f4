/*
 * Checks the configuration request end to end and its parser alone. A request test starts a
 * NetHost, lets RunRequest step it until the run ends in Success or Fail, and then reads the
 * parsed values, the preferences and shared instances such as ServerContact. Where a server is
 * needed, Loopback answers what the test put under ConfigPath. Preferences live in the host's
 * folder, so hosts given the same folder show what one run leaves for the next. The parser test
 * hands JSON straight to Parse and needs neither host nor server.
 */
using CrossAdsS;
using CrossAdsS.AskS;
using CrossAdsS.AskS.SuccessS;
using Zunelo.Tests.Shell.Net;
using static Zunelo.Tests.Promo.PromoFixtures;

namespace Zunelo.Tests.Promo;

public class ConfigurationTests
{
    /// <summary>
    /// Three hosts use one folder in turn: the first is answered with 200, the second with 500, and
    /// the third has no server address. Each still ends in Success, because the text stored by the
    /// first run is parsed again when no new reply can be had.
    /// </summary>
    [Fact]
    public void A_good_reply_is_parsed_and_stored_and_serves_a_later_run_whose_server_fails()
    {
        using var server = new Loopback();
        // The result is spelled "Success" here, "success" and "SUCCESS" in other tests, and
        // isSuccess() must hold for each, so its comparison has to ignore case.
        var reply = Reply("1.2.0", "Success", null, Campaign("7", "com.a", "https://example.org/a", Library("70", "https://example.org/a.png")));
        server.Answers[ConfigPath] = (200, Utf8(reply));
        // The test owns this folder so that it outlives each host; it can be deleted only after
        // the last host is disposed.
        var folder = Directory.CreateTempSubdirectory("zunelo-promo-").FullName;
        var settings = new Dictionary<string, string> { ["CONFIG_SERVER_URL"] = server.BaseAddress, ["APP_VERSION"] = "1.0.0" };
        using (var net = new NetHost(settings, folder))
        {
            var success = Assert.IsType<Success>(RunRequest(net));
            Assert.True(success.isSuccess());
            Assert.Equal("1.2.0", success.appinfo.v!.app_latest_version.v);
            Assert.Equal("70", success.campaigns.vs[0].ad_creatives.vs[0].id.v);
            // What is stored is the received text itself, character for character, not a new
            // serialization of the parsed objects.
            Assert.Equal(reply, net.Host.Engine.Preferences.GetString(RequestUpdate.JSON_CROSS_ADS_KEY));
            Assert.True(ServerContact.instance.succeeded);
            Assert.True(ServerContact.instance.showPopupRateApp);
            Assert.Equal("https://example.org/server-fanpage", SettingLinks.Fanpage());
            Assert.Equal("tel://0900123456", SettingLinks.Hotline());
        }
        server.Answers[ConfigPath] = (500, Utf8("<html>busy</html>"));
        using (var net = new NetHost(settings, folder))
        {
            var success = Assert.IsType<Success>(RunRequest(net));
            Assert.Equal("1.2.0", success.appinfo.v!.app_latest_version.v);
        }
        // No address at all: nothing is sent, and the stored reply still decides.
        using (var net = new NetHost(new() { ["APP_VERSION"] = "1.0.0" }, folder))
            Assert.IsType<Success>(RunRequest(net));
        // One hit for the 200 and one for the 500. A retry after the failure, or a request from
        // the run without an address, would raise the count.
        Assert.Equal(2, server.Hits);
        Directory.Delete(folder, true);
    }

    /// <summary>
    /// JSON can spell half a surrogate pair as an escape, but it cannot be read as text. Such a
    /// value must count as missing without costing its neighbours: hotline and appid keep their
    /// defaults, while fanpage and the creative's id are still read.
    /// </summary>
    [Fact]
    public void Values_that_are_half_a_character_leave_their_defaults_and_the_stored_reply_still_serves()
    {
        using var server = new Loopback();
        // Valid JSON, yet no text: a lone surrogate in a flag, in a campaign's value and in a member's name.
        var reply = Reply("1.2.0", "success", null, Campaign("7", "com.a", "https://example.org/a", Library("70", "https://example.org/a.png")))
            .Replace("0900 123 456", "\\ud800", StringComparison.Ordinal)
            .Replace("\"com.a\"", "\"x\\udc00\"", StringComparison.Ordinal)
            .Replace("{\"result\"", "{\"\\ud800\":1,\"result\"", StringComparison.Ordinal);
        // Replace returns its input unchanged when it finds nothing, so without this check a new
        // wording in the fixture could leave a plain reply that proves nothing.
        Assert.Contains("\\ud800", reply);
        server.Answers[ConfigPath] = (200, Utf8(reply));
        var folder = Directory.CreateTempSubdirectory("zunelo-promo-").FullName;
        var settings = new Dictionary<string, string> { ["CONFIG_SERVER_URL"] = server.BaseAddress };
        using (var net = new NetHost(settings, folder))
        {
            var success = Assert.IsType<Success>(RunRequest(net));
            Assert.True(success.isSuccess());
            Assert.Equal("", success.config.v!.hotline.v);
            Assert.Equal("https://example.org/server-fanpage", success.config.v!.fanpage.v);
            Assert.Equal("", success.campaigns.vs[0].appid.v);
            Assert.Equal("70", success.campaigns.vs[0].ad_creatives.vs[0].id.v);
            Assert.Equal(reply, net.Host.Engine.Preferences.GetString(RequestUpdate.JSON_CROSS_ADS_KEY));
        }
        server.Answers[ConfigPath] = (503, Utf8("busy"));
        // This run has to parse the damaged text again, this time from the preferences.
        using (var net = new NetHost(settings, folder))
            Assert.Equal("1.2.0", Assert.IsType<Success>(RunRequest(net)).appinfo.v!.app_latest_version.v);
        Directory.Delete(folder, true);
    }

    /// <summary>
    /// Every body arrives with status 200. That matters: after a 500 the stored reply takes over,
    /// but a 200 whose body is no JSON object ends in Fail even though a usable reply is stored.
    /// </summary>
    [Theory]
    [InlineData(200, "")]
    [InlineData(200, "<html><body>Sign in to the Wi-Fi</body></html>")]
    [InlineData(200, "null")]
    [InlineData(200, "[1,2]")]
    [InlineData(200, "{\"result\":")]
    public void A_reply_that_is_not_a_json_object_fails_the_run_and_keeps_the_stored_one(int status, string body)
    {
        using var server = new Loopback();
        server.Answers[ConfigPath] = (status, Utf8(body));
        using var net = new NetHost(new() { ["CONFIG_SERVER_URL"] = server.BaseAddress });
        var stored = Reply();
        // Seeded after the host exists, since the host owns the preferences, and before RunRequest
        // starts the run.
        net.Host.Engine.Preferences.SetString(RequestUpdate.JSON_CROSS_ADS_KEY, stored);
        Assert.IsType<Fail>(RunRequest(net));
        Assert.Equal(stored, net.Host.Engine.Preferences.GetString(RequestUpdate.JSON_CROSS_ADS_KEY));
        Assert.False(ServerContact.instance.succeeded);
        // The stored reply does name a fan page, but a failed run does not apply it.
        Assert.Equal("", SettingLinks.Fanpage());
    }

    [Fact]
    public void No_address_and_nothing_stored_fails_without_a_request()
    {
        using var net = new NetHost();
        Assert.Equal("", RequestUpdate.MakeUrl());
        Assert.IsType<Fail>(RunRequest(net));
    }

    /// <summary>
    /// The values hold characters that would break a query: a raw &amp; would start a second
    /// parameter x, and a raw # would cut off everything after it as a fragment.
    /// </summary>
    [Fact]
    public void The_query_encodes_every_value_and_names_the_user_only_while_signed_in()
    {
        using var net = new NetHost(new() { ["CONFIG_SERVER_URL"] = "http://config.test/", ["APP_VERSION"] = "1.0 beta&x=1" });
        Settings.instance.countryCode.v = "U S#";
        var url = RequestUpdate.MakeUrl();
        // The address was given with a trailing slash, yet only one slash stands before "api".
        Assert.StartsWith("http://config.test/api/list_configs_and_campaigns?appid=", url);
        Assert.Contains("&app_version=1.0%20beta%26x%3D1&country_code=U%20S%23&lang_code=", url);
        Assert.Contains("&platform=2&platform_version=", url);
        Assert.DoesNotContain("user_id", url);
        Assert.Single(new Uri(url).Query.Split('&'), p => p.StartsWith("app_version=", StringComparison.Ordinal));

        var session = AppDataS.AppData.instance;
        // The id is set while the session is not yet connected, to show that an id alone adds
        // nothing; the same id appears once the state is Connect.
        session.user.v!.data.v!.user_id.v = "42 & more";
        Assert.DoesNotContain("user_id", RequestUpdate.MakeUrl());
        session.state.v = new AppDataS.AppData.State.Connect { uid = session.state.makeId() };
        Assert.EndsWith("&user_id=42%20%26%20more", RequestUpdate.MakeUrl());
        session.user.v!.data.v!.user_id.v = "";
        Assert.DoesNotContain("user_id", RequestUpdate.MakeUrl());

        // A system text without a number falls back to "9"; otherwise the name is cut off and the
        // version kept.
        Assert.Equal("9", RequestUpdate.ParsePlatformVersion("Some System"));
        Assert.Equal("6.1.0", RequestUpdate.ParsePlatformVersion("Unix 6.1.0"));
    }

    /// <summary>
    /// These codes are not always the standard ones: German gives "ge" and Estonian "es". Norwegian
    /// "nb" becomes "no", and Swahili ends up as English.
    /// </summary>
    [Theory]
    [InlineData("fr-FR", "fr")]
    [InlineData("de-DE", "ge")]
    [InlineData("vi-VN", "vi")]
    [InlineData("en-GB", "en")]
    [InlineData("et-EE", "es")]
    [InlineData("zh-TW", "zh")]
    [InlineData("nb-NO", "no")]
    [InlineData("sw-KE", "en")]
    public void The_language_code_is_the_system_languages_own(string culture, string code) =>
        Assert.Equal(code, RequestUpdate.DeviceLanguage(new System.Globalization.CultureInfo(culture)).ToLangCode());

    [Fact]
    public void Every_key_is_read_on_its_own_and_only_texts_count()
    {
        var creative = new
        {
            id = "9",
            adformat_name = "popup_banner",
            ad_creative_info = new { max_click = 3, max_impression = " 4 ", show_rate_open_app = "x", image = "https://example.org/b.png", start_time = "2026-01-02 03:04:05" },
        };
        var success = Parse(System.Text.Json.JsonSerializer.Serialize(new
        {
            result = "SUCCESS",
            campaigns = new object[] { new { id = "1", url = "https://example.org/c", appid = 5, ad_creatives = new[] { creative } }, new { id = "2" } },
            config = new { phone_verify = "090,,091", hotline = 12 },
        }));
        Assert.True(success.isSuccess());
        Assert.Equal("", success.appinfo.v!.app_latest_version.v);
        var info = success.campaigns.vs[0].ad_creatives.vs[0].ad_creative_info.v!;
        // Traced from the creative above: max_click is the number 3, not a text, and is ignored;
        // max_impression is " 4 " and parses despite its spaces; show_rate_open_app is a text but
        // no number.
        Assert.Equal((0, 4, 0), (info.max_click.v, info.max_impression.v, info.show_rate_open_app.v));
        Assert.Equal(new DateTime(2026, 1, 2, 3, 4, 5), info.start_time.v);
        Assert.Equal("", success.campaigns.vs[0].appid.v);
        // A campaign without creatives gets an empty list, so callers can loop without a null
        // check.
        Assert.Empty(success.campaigns.vs[1].ad_creatives.vs);
        var ad = success.campaigns.vs[0].ad_creatives.vs[0];
        // The creative has neither icon_image nor click_url, so the icon falls back to image and
        // the link to the campaign's url.
        Assert.Equal("https://example.org/b.png", ad.getAppIcon());
        Assert.Equal("https://example.org/c", ad.getLinkStore());
        // One text is split at the commas and the gap between two of them is kept as an entry.
        Assert.Equal(["090", "", "091"], success.config.v!.phone_verify.vs);
        Assert.Equal("", success.config.v!.hotline.v);

        // A root that is no object leaves the new Success at its defaults instead of throwing.
        var bare = Parse("[1]");
        Assert.Equal("", bare.result.v);
        Assert.Empty(bare.campaigns.vs);
        Assert.Empty(Parse("{\"config\":{\"phone_verify\":\"\"}}").config.v!.phone_verify.vs);
    }
}
