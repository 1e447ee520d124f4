/*
 * Turns the server's reply into records: version info, flags, and campaigns that own creatives,
 * each with one info record. Parsing runs downwards, from Campaign through AdCreative to
 * AdCreativeInfo, while a creative can look upwards to its campaign for a fallback link. Two
 * policies apply to unreadable keys. The campaign branch keeps the value already held, whereas
 * AppInfo and Config overwrite it with empty text.
 */
using System.Text.Json;

namespace CrossAdsS.AskS.SuccessS;

/// <summary>What the server says of the app's latest version.</summary>
public sealed partial class AppInfo : Data
{
    /// <summary>
    /// These numbers are passed to the property constructors as each property's identity within the
    /// record, so they must stay distinct.
    /// </summary>
    public enum Property : byte { app_latest_version = 0, appstoreurl = 1 }

    public readonly VO<string> app_latest_version;
    public readonly VO<string> appstoreurl;

    public AppInfo()
    {
        app_latest_version = new VO<string>(this, (byte)Property.app_latest_version, "");
        appstoreurl = new VO<string>(this, (byte)Property.appstoreurl, "");
    }

    /// <summary>
    /// Overwrites both values even when a key is missing, so the record reflects only the latest
    /// reply.
    /// </summary>
    public void parseJson(JsonElement json)
    {
        app_latest_version.v = Json.Text(json, "app_latest_version") ?? "";
        appstoreurl.v = Json.Text(json, "appstoreurl") ?? "";
    }

    public void reset()
    {
        app_latest_version.v = "";
        appstoreurl.v = "";
    }
}

/// <summary>One of the maker's campaigns with its creatives.</summary>
public sealed class Campaign : Data
{
    public enum Property : byte { id = 0, appid = 1, url = 2, priority = 3, order = 4, ad_creatives = 5, alreadyInstalled = 6 }

    /// <summary>
    /// Priority and order are kept as the server's text; anything that sorts by them as numbers has
    /// to convert them first.
    /// </summary>
    public readonly VO<string> id, appid, url, priority, order;
    public readonly LD<AdCreative> ad_creatives;

    /// <summary>Nothing sets it on this platform; the lists still skip a campaign that has it.</summary>
    public readonly VO<bool> alreadyInstalled;

    public Campaign()
    {
        id = new VO<string>(this, (byte)Property.id, "");
        appid = new VO<string>(this, (byte)Property.appid, "");
        url = new VO<string>(this, (byte)Property.url, "");
        priority = new VO<string>(this, (byte)Property.priority, "");
        order = new VO<string>(this, (byte)Property.order, "");
        ad_creatives = new LD<AdCreative>(this, (byte)Property.ad_creatives);
        alreadyInstalled = new VO<bool>(this, (byte)Property.alreadyInstalled, false);
    }

    /// <summary>
    /// Text fields merge with what is already held, but the creatives are replaced as a whole.
    /// </summary>
    public void parseJson(JsonElement json)
    {
        Json.Keep(id, json, "id");
        Json.Keep(appid, json, "appid");
        Json.Keep(url, json, "url");
        Json.Keep(priority, json, "priority");
        Json.Keep(order, json, "order");
        // Without this, a second parse would append to the earlier creatives. A reply with no
        // "ad_creatives" array leaves the list empty.
        ad_creatives.clear();
        foreach (var element in Json.Items(json, "ad_creatives"))
        {
            // The id comes from the list that will own the creative, and the creative is parsed
            // before it is added, so the list receives it already filled.
            var creative = new AdCreative { uid = ad_creatives.makeId() };
            creative.parseJson(element);
            ad_creatives.add(creative, false);
        }
        // Parsing also drops an earlier mark, since the value is not read from the reply.
        alreadyInstalled.v = false;
    }
}

/// <summary>One creative of a campaign: a library entry ("zunelo_library") or a pop-up banner ("popup_banner").</summary>
public sealed class AdCreative : Data
{
    public enum Property : byte { id = 0, adformat_id = 1, adformat_name = 2, ad_creative_info = 3 }

    public const string Library = "zunelo_library";
    public const string PopupBanner = "popup_banner";

    public readonly VO<string> id, adformat_id, adformat_name;
    public readonly VD<AdCreativeInfo> ad_creative_info;

    /// <summary>
    /// Builds the nested info at once, so a creative has one even if its JSON carries none.
    /// </summary>
    public AdCreative()
    {
        id = new VO<string>(this, (byte)Property.id, "");
        adformat_id = new VO<string>(this, (byte)Property.adformat_id, "");
        adformat_name = new VO<string>(this, (byte)Property.adformat_name, "");
        // Created empty first because the info's uid is drawn from this same holder on the next
        // line.
        ad_creative_info = new VD<AdCreativeInfo>(this, (byte)Property.ad_creative_info, null);
        ad_creative_info.v = new AdCreativeInfo { uid = ad_creative_info.makeId() };
    }

    public void parseJson(JsonElement json)
    {
        Json.Keep(id, json, "id");
        Json.Keep(adformat_id, json, "adformat_id");
        Json.Keep(adformat_name, json, "adformat_name");
        // Without this member the info keeps its current values. The null-forgiving access relies
        // on the constructor having filled the holder.
        if (Json.Member(json, "ad_creative_info") is { } info)
            ad_creative_info.v!.parseJson(info);
    }

    /// <summary>
    /// Searches the parents, so it can be null for a creative that is not under a campaign;
    /// getLinkStore then falls back to empty text.
    /// </summary>
    public Campaign? campaign() => findDataInParent<Campaign>();

    /// <summary>The icon: the icon image, else the banner image, possibly empty.</summary>
    public string getAppIcon() => ad_creative_info.v is { } info ? info.icon_image.v.Length > 0 ? info.icon_image.v : info.image.v : "";

    /// <summary>The icon's address as every user of the picture cache looks it up.</summary>
    public string getAppIconUrl() => ContentUrl.Resolve(getAppIcon());

    /// <summary>The store link: the creative's click address, else its campaign's.</summary>
    public string getLinkStore() => ad_creative_info.v is { click_url.v.Length: > 0 } info ? info.click_url.v : campaign()?.url.v ?? "";

    /// <summary>
    /// With id "7", adformat_id "2" and adformat_name "popup_banner" this gives "AdCreative 7, 2,
    /// popup_banner".
    /// </summary>
    public override string ToString() => string.Format(System.Globalization.CultureInfo.InvariantCulture, "AdCreative {0}, {1}, {2}", id.v, adformat_id.v, adformat_name.v);
}

/// <summary>What a creative shows and its limits.</summary>
public sealed class AdCreativeInfo : Data
{
    public enum Property : byte
    {
        title = 0, text = 1, cta_text = 2, image = 3, icon_image = 4, click_url = 5,
        start_time = 6, end_time = 7, show_rate_open_app = 8, max_impression = 9, max_click = 10,
    }

    /// <summary>
    /// Empty text means "not given" here: an empty icon_image makes getAppIcon use image, and an
    /// empty click_url makes getLinkStore use the campaign's url. Keep icon_image non-null, as
    /// getAppIcon reads its length without a check.
    /// </summary>
    public readonly VO<string> title, text, cta_text, image, icon_image, click_url;
    public readonly VO<DateTime> start_time, end_time;
    public readonly VO<int> show_rate_open_app, max_impression, max_click;

    public AdCreativeInfo()
    {
        title = new VO<string>(this, (byte)Property.title, "");
        text = new VO<string>(this, (byte)Property.text, "");
        cta_text = new VO<string>(this, (byte)Property.cta_text, "");
        image = new VO<string>(this, (byte)Property.image, "");
        icon_image = new VO<string>(this, (byte)Property.icon_image, "");
        click_url = new VO<string>(this, (byte)Property.click_url, "");
        // DateTime.MinValue stands for a date that was never read; code comparing dates must allow
        // for it.
        start_time = new VO<DateTime>(this, (byte)Property.start_time, DateTime.MinValue);
        end_time = new VO<DateTime>(this, (byte)Property.end_time, DateTime.MinValue);
        show_rate_open_app = new VO<int>(this, (byte)Property.show_rate_open_app, 0);
        max_impression = new VO<int>(this, (byte)Property.max_impression, 0);
        max_click = new VO<int>(this, (byte)Property.max_click, 0);
    }

    /// <summary>
    /// Fields are read independently, so one unreadable value does not stop the others.
    /// </summary>
    public void parseJson(JsonElement json)
    {
        Json.Keep(title, json, "title");
        Json.Keep(text, json, "text");
        Json.Keep(cta_text, json, "cta_text");
        Json.Keep(image, json, "image");
        Json.Keep(icon_image, json, "icon_image");
        Json.Keep(click_url, json, "click_url");
        // Dates parse with the invariant culture, whatever the device's language. A text without
        // an offset gets an unspecified kind; one with an offset is converted to local time.
        Json.KeepDate(start_time, json, "start_time");
        Json.KeepDate(end_time, json, "end_time");
        // Whole numbers only: "12" gives 12, while "1.5" or "3000000000", which exceeds an int,
        // leaves the earlier value.
        Json.KeepInt(show_rate_open_app, json, "show_rate_open_app");
        Json.KeepInt(max_impression, json, "max_impression");
        Json.KeepInt(max_click, json, "max_click");
    }
}

/// <summary>The server's flags, all texts.</summary>
public sealed class Config : Data
{
    public enum Property : byte
    {
        show_popup_login = 0, force_update_appversion = 1, show_popup_rate_app = 2, show_popup_zunelo_library = 3,
        phone_verify = 4, fanpage = 5, hotline = 6,
    }

    public readonly VO<string> show_popup_login, force_update_appversion, show_popup_rate_app, show_popup_zunelo_library;

    /// <summary>The accepted three-digit prefixes of phone numbers, as the server split them.</summary>
    public readonly LO<string> phone_verify;

    public readonly VO<string> fanpage, hotline;

    /// <summary>
    /// Flags start as empty text, the same value a missing key produces in parseJson, so the two
    /// cases look alike to a reader.
    /// </summary>
    public Config()
    {
        show_popup_login = new VO<string>(this, (byte)Property.show_popup_login, "");
        force_update_appversion = new VO<string>(this, (byte)Property.force_update_appversion, "");
        show_popup_rate_app = new VO<string>(this, (byte)Property.show_popup_rate_app, "");
        show_popup_zunelo_library = new VO<string>(this, (byte)Property.show_popup_zunelo_library, "");
        phone_verify = new LO<string>(this, (byte)Property.phone_verify);
        fanpage = new VO<string>(this, (byte)Property.fanpage, "");
        hotline = new VO<string>(this, (byte)Property.hotline, "");
    }

    /// <summary>
    /// Lets parseJson and reset share one list of the plain text flags. A new flag must be added
    /// here and, at the same position, in Keys.
    /// </summary>
    private IEnumerable<VO<string>> texts() =>
        [show_popup_login, force_update_appversion, show_popup_rate_app, show_popup_zunelo_library, fanpage, hotline];

    /// <summary>
    /// Matched to texts() by index, not by name, so swapping two entries would silently store
    /// values under the wrong flags.
    /// </summary>
    private static readonly string[] Keys =
        ["show_popup_login", "force_update_appversion", "show_popup_rate_app", "show_popup_zunelo_library", "fanpage", "hotline"];

    public void parseJson(JsonElement json)
    {
        var i = 0;
        // Each pass takes the next key, so the fifth property, fanpage, reads Keys[4], "fanpage".
        foreach (var text in texts())
            text.v = Json.Text(json, Keys[i++]) ?? "";
        phone_verify.clear();
        // Missing and empty texts are both skipped, leaving the list empty. "090,,091" adds three
        // entries, the middle one empty, since Split keeps empty parts.
        if (Json.Text(json, "phone_verify") is { Length: > 0 } prefixes)
            foreach (var prefix in prefixes.Split(','))
                phone_verify.add(prefix);
    }

    /// <summary>
    /// Brings the flags back to their constructed state without replacing the property objects, so
    /// references to them stay valid.
    /// </summary>
    public void reset()
    {
        foreach (var text in texts())
            text.v = "";
        phone_verify.clear();
    }
}
