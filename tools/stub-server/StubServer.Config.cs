/*
 * Serves the configuration reply, the promotion pictures it points to, and the record of clicks.
 * ConfigRoute answers by path and returns false for paths it does not know. The control path and
 * the public properties change the same state, which is read anew for each configuration request,
 * so a change shows in the next reply. The position of an app in Apps links its campaign, its icon
 * path and its drawn icon. Pictures are drawn on first request and then kept.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Text;
using System.Text.Json;

namespace Zunelo.StubServer;

/// <summary>
/// The configuration server: a sample reply with promoted apps, their icons and one campaign banner, a picture for
/// pushed banners, and the click reports it received. "/control/config?force_update=2.0.0" forces an update
/// (empty to stop), "/control/config?reply=empty|portal|null|ok" makes the reply misbehave.
/// </summary>
public sealed partial class StubServer
{
    /// <summary>The minimum version the reply demands; empty forces nothing.</summary>
    public string ForceUpdateVersion { get; set; } = "";

    /// <summary>How the reply misbehaves: "" answers well, "empty", "portal" or "null" do not.</summary>
    public string ReplyFault { get; set; } = "";

    /// <summary>
    /// Sent as app_latest_version, apart from the forced version; the control path does not change
    /// it.
    /// </summary>
    public string LatestVersion { get; set; } = "1.0.0";

    /// <summary>The query of every click report, oldest first.</summary>
    public ConcurrentQueue<string> TrackedClicks { get; } = new();

    /// <summary>
    /// The order matters: the index becomes the campaign's id and order and the number in its icon
    /// path. Shape selects the mark in PromoArt, where 5 falls to the default one.
    /// </summary>
    private static readonly (string Name, string Vietnamese, uint Colour, int Shape)[] Apps =
    [
        ("ABC Fun", "Chữ cái vui", 0xff7a85, 0),
        ("Numbers", "Học đếm", 0x4da9f5, 1),
        ("Music Band", "Ban nhạc", 0xa77be8, 2),
        ("Shapes", "Hình khối", 0x49c46b, 3),
        ("Animals", "Con vật", 0xff9f43, 4),
        ("Puzzles", "Xếp hình", 0xffc43d, 5),
        ("Stories", "Kể chuyện", 0x2bc4c4, 0),
        ("Little Chef", "Đầu bếp nhí", 0xe0608a, 2),
    ];

    private bool ConfigRoute(string path, HttpListenerRequest request, HttpListenerResponse response)
    {
        switch (path)
        {
            case "/api/list_configs_and_campaigns":
                AnswerConfig(response);
                return true;
            case "/api/track_click":
                // The raw query is kept, with its leading question mark and escapes; a report
                // without a query adds an empty text.
                TrackedClicks.Enqueue(request.Url?.Query ?? "");
                Send(response, 200, "application/json", "{\"result\":\"success\"}"u8.ToArray());
                return true;
            case "/api/tracked_clicks":
                // Sends a snapshot and leaves the queue as it is, so reading the reports does not
                // use them up.
                Send(response, 200, "application/json", JsonSerializer.SerializeToUtf8Bytes(TrackedClicks.ToArray()));
                return true;
            case "/control/config":
                // A parameter that is absent leaves the version alone, while one present but empty
                // sets it to "" and ends the forced update.
                if (request.QueryString["force_update"] is { } version)
                    ForceUpdateVersion = version;
                // "ok" is stored as the empty text. A word that AnswerConfig has no case for is
                // stored as given, and the reply is then the normal one.
                if (request.QueryString["reply"] is { } fault)
                    ReplyFault = fault == "ok" ? "" : fault;
                Send(response, 200, "text/plain", "ok"u8.ToArray());
                return true;
        }
        // An unknown picture name yields null and falls through to false, as any other unknown
        // path does.
        if (path.StartsWith("/promo/", StringComparison.Ordinal) && PromoPicture(path) is { } png)
        {
            Send(response, 200, "image/png", png);
            return true;
        }
        return false;
    }

    private void AnswerConfig(HttpListenerResponse response)
    {
        // Each fault still goes out with status 200, so a client can notice it only from the
        // content type or the body: no bytes at all, an HTML page, or the JSON value null.
        switch (ReplyFault)
        {
            case "empty":
                Send(response, 200, "application/json", []);
                return;
            case "portal":
                Send(response, 200, "text/html", "<html><body><h1>Sign in to the Wi-Fi</h1></body></html>"u8.ToArray());
                return;
            case "null":
                Send(response, 200, "application/json", "null"u8.ToArray());
                return;
        }
        Send(response, 200, "application/json", Encoding.UTF8.GetBytes(SampleReply()));
    }

    /// <summary>The sample configuration; every value is a text, as the real server sends them.</summary>
    public string SampleReply()
    {
        // The cast makes this a list of object, so that the banner campaign, whose anonymous type
        // has other fields, can be added below. The serializer then writes each item by its actual
        // type.
        var campaigns = Apps.Select((app, i) => (object)new
        {
            // The eight apps get campaign ids 100 to 107 and orders 0 to 7. The invariant culture
            // keeps the digits the same on every machine.
            id = (100 + i).ToString(System.Globalization.CultureInfo.InvariantCulture),
            appid = "org.zunelo." + app.Name.ToLowerInvariant().Replace(' ', '-'),
            url = "https://example.org/apps/" + i,
            priority = "1",
            order = i.ToString(System.Globalization.CultureInfo.InvariantCulture),
            ad_creatives = new object[]
            {
                new
                {
                    // Creative ids run from 1000 to 1007, clear of the campaign ids and of the
                    // banner's 9000.
                    id = (1000 + i).ToString(System.Globalization.CultureInfo.InvariantCulture),
                    adformat_id = "3",
                    adformat_name = "zunelo_library",
                    ad_creative_info = new
                    {
                        title = app.Name,
                        text = app.Vietnamese,
                        // Half the icons are paths on the content server, as the real server sends some.
                        icon_image = i % 2 == 0 ? $"{BaseAddress}/promo/icon-{i}.png" : $"promo/icon-{i}.png",
                        image = "",
                        click_url = i == 3 ? "javascript:alert(1)" : "",
                    },
                },
            },
        }).ToList();
        // The one banner comes after the apps with order 9. Its creative also carries a time
        // window, a show rate and limits on impressions and clicks, which the app entries lack.
        campaigns.Add(new
        {
            id = "900",
            appid = "org.zunelo.paint-party",
            url = "https://example.org/apps/paint-party",
            priority = "1",
            order = "9",
            ad_creatives = new object[]
            {
                new
                {
                    id = "9000",
                    adformat_id = "2",
                    adformat_name = "popup_banner",
                    ad_creative_info = new
                    {
                        title = "Paint Party",
                        image = $"{BaseAddress}/promo/banner.png",
                        click_url = "https://example.org/apps/paint-party?from=banner",
                        start_time = "2026-01-01 00:00:00",
                        end_time = "2027-01-01 00:00:00",
                        show_rate_open_app = "1",
                        max_impression = "5",
                        max_click = "3",
                    },
                },
            },
        });
        return JsonSerializer.Serialize(new
        {
            result = "success",
            appinfo = new { app_latest_version = LatestVersion, appstoreurl = "https://example.org/store" },
            campaigns,
            config = new
            {
                show_popup_login = "1",
                force_update_appversion = ForceUpdateVersion,
                show_popup_rate_app = "1",
                show_popup_zunelo_library = "1",
                phone_verify = "086,096,097,098,090,091",
                fanpage = "https://example.org/zunelo-fanpage",
                hotline = "+84 900 000 000",
            },
        });
    }

    /// <summary>
    /// Finished PNG bytes by path, static and so shared by all servers in the process. Drawing a
    /// banner computes 1280 * 720 = 921600 pixels, which is worth doing once. Two first requests at
    /// the same moment may both draw, but one result is kept and both get it.
    /// </summary>
    private static readonly ConcurrentDictionary<string, byte[]> Pictures = new();

    /// <summary>
    /// For "/promo/icon-3.png" the slice leaves "3", which picks Apps[3]. A number that does not
    /// parse or lies outside 0 to 7 gives null, so the index is in range before Apps is read.
    /// </summary>
    private static byte[]? PromoPicture(string path) => path switch
    {
        "/promo/banner.png" => Pictures.GetOrAdd(path, _ => PromoArt.Banner(0x8fd3ff, 0xffd95a, "party")),
        "/promo/push.png" => Pictures.GetOrAdd(path, _ => PromoArt.Banner(0xffc1d6, 0xa77be8, "push")),
        _ when path.StartsWith("/promo/icon-", StringComparison.Ordinal) && path.EndsWith(".png", StringComparison.Ordinal)
            && int.TryParse(path["/promo/icon-".Length..^4], out var i) && i >= 0 && i < Apps.Length
            => Pictures.GetOrAdd(path, _ => PromoArt.Icon(Apps[i].Colour, Apps[i].Shape)),
        _ => null,
    };
}
