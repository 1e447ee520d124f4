/*
 * Builds configuration replies and brings them into the game. Library or Banner creatives go into
 * a Campaign, and Reply serializes campaigns into the JSON the server would send. That text can be
 * parsed on its own with Parse, put in place with Install, or served over HTTP and fetched by
 * RunRequest. Install and RunRequest both work through CrossAdsManager.instance, where the result
 * stays for the test to read.
 */
using System.Text;
using System.Text.Json;
using CrossAdsS;
using CrossAdsS.AskS;
using Zunelo.Tests.Shell.Net;

namespace Zunelo.Tests.Promo;

/// <summary>Replies of the configuration server, and a run of the request against one.</summary>
public static class PromoFixtures
{
    /// <summary>A creative of the more-games library with its icon.</summary>
    public static object Library(string id, string icon, string title = "App", string click = "") => new
    {
        id,
        adformat_id = "1",
        adformat_name = "zunelo_library",
        ad_creative_info = new { title, icon_image = icon, image = "", click_url = click },
    };

    /// <summary>A pop-up banner creative with its limits, all texts as the server sends them.</summary>
    public static object Banner(string id, string image, int rate = 1, int maxClick = 5, int maxImpression = 5, string click = "") => new
    {
        id,
        adformat_id = "2",
        adformat_name = "popup_banner",
        ad_creative_info = new
        {
            image,
            click_url = click,
            show_rate_open_app = rate.ToString(System.Globalization.CultureInfo.InvariantCulture),
            max_click = maxClick.ToString(System.Globalization.CultureInfo.InvariantCulture),
            max_impression = maxImpression.ToString(System.Globalization.CultureInfo.InvariantCulture),
        },
    };

    /// <summary>
    /// The member names become the JSON keys, so renaming a parameter here also renames the key in
    /// the reply.
    /// </summary>
    public static object Campaign(string id, string appid, string url, params object[] creatives) =>
        new { id, appid, url, priority = "1", order = "1", ad_creatives = creatives };

    /// <summary>
    /// A config passed in replaces the default one as a whole: the default fan page, hotline and
    /// pop-up flags are then gone, not merged.
    /// </summary>
    public static string Reply(string latest = "1.0.0", string result = "success", object? config = null, params object[] campaigns) =>
        JsonSerializer.Serialize(new
        {
            result,
            appinfo = new { app_latest_version = latest, appstoreurl = "https://example.org/store" },
            campaigns,
            config = config ?? new { show_popup_rate_app = "1", show_popup_zunelo_library = "1", fanpage = "https://example.org/server-fanpage", hotline = "0900 123 456" },
        });

    /// <summary>
    /// The document is disposed on return, so parseJson must leave no JsonElement behind in the
    /// result; reading one later would throw.
    /// </summary>
    public static Success Parse(string json)
    {
        using var document = JsonDocument.Parse(json);
        var success = new Success();
        success.parseJson(document.RootElement);
        return success;
    }

    /// <summary>Puts a reply in place as the run's configuration, without a request.</summary>
    public static Success Install(string json)
    {
        // The chain is built from the outside in, because each new state takes its uid from the
        // property that will hold it.
        var manager = CrossAdsManager.instance;
        var ask = new Ask { uid = manager.state.makeId() };
        manager.state.v = ask;
        var success = new Success { uid = ask.state.makeId() };
        using var document = JsonDocument.Parse(json);
        success.parseJson(document.RootElement);
        // Assigned only after parsing, so whoever follows the Ask's state meets a filled Success.
        ask.state.v = success;
        return success;
    }

    /// <summary>Runs the request of a fresh run until it ends.</summary>
    public static Ask.State RunRequest(NetHost net)
    {
        // Adding the component sets the request going. Until the manager's state is an Ask the
        // condition is simply false. Fail ends the wait too, so the caller must check which type
        // came back.
        new SceneObject("CrossAdsManagerUpdate").AddComponent<CrossAdsManagerUpdate>();
        net.Host.StepUntil(() => (CrossAdsManager.instance.state.v as Ask)?.state.v is Success or Fail, what: "the configuration");
        return ((Ask)CrossAdsManager.instance.state.v!).state.v!;
    }

    /// <summary>
    /// Encoding would replace a real lone surrogate, so a test that wants one sends it as a JSON
    /// escape.
    /// </summary>
    public static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>
    /// Loopback's answers are keyed by this path without the query that MakeUrl adds.
    /// </summary>
    public const string ConfigPath = "/api/list_configs_and_campaigns";
}
