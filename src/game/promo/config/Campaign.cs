using System.Text.Json;

namespace CrossAdsS.AskS.SuccessS;

/// <summary>One of the maker's campaigns with its creatives.</summary>
public sealed class Campaign : Data
{
    public enum Property : byte { id = 0, appid = 1, url = 2, priority = 3, order = 4, ad_creatives = 5, alreadyInstalled = 6 }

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

    public void parseJson(JsonElement json)
    {
        Json.Keep(id, json, "id");
        Json.Keep(appid, json, "appid");
        Json.Keep(url, json, "url");
        Json.Keep(priority, json, "priority");
        Json.Keep(order, json, "order");
        ad_creatives.clear();
        foreach (var element in Json.Items(json, "ad_creatives"))
        {
            var creative = new AdCreative { uid = ad_creatives.makeId() };
            creative.parseJson(element);
            ad_creatives.add(creative, false);
        }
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

    public AdCreative()
    {
        id = new VO<string>(this, (byte)Property.id, "");
        adformat_id = new VO<string>(this, (byte)Property.adformat_id, "");
        adformat_name = new VO<string>(this, (byte)Property.adformat_name, "");
        ad_creative_info = new VD<AdCreativeInfo>(this, (byte)Property.ad_creative_info, null);
        ad_creative_info.v = new AdCreativeInfo { uid = ad_creative_info.makeId() };
    }

    public void parseJson(JsonElement json)
    {
        Json.Keep(id, json, "id");
        Json.Keep(adformat_id, json, "adformat_id");
        Json.Keep(adformat_name, json, "adformat_name");
        if (Json.Member(json, "ad_creative_info") is { } info)
            ad_creative_info.v!.parseJson(info);
    }

    public Campaign? campaign() => findDataInParent<Campaign>();

    /// <summary>The icon: the icon image, else the banner image, possibly empty.</summary>
    public string getAppIcon() => ad_creative_info.v is { } info ? info.icon_image.v.Length > 0 ? info.icon_image.v : info.image.v : "";

    /// <summary>The icon's address as every user of the picture cache looks it up.</summary>
    public string getAppIconUrl() => ContentUrl.Resolve(getAppIcon());

    /// <summary>The store link: the creative's click address, else its campaign's.</summary>
    public string getLinkStore() => ad_creative_info.v is { click_url.v.Length: > 0 } info ? info.click_url.v : campaign()?.url.v ?? "";

    public override string ToString() => string.Format(System.Globalization.CultureInfo.InvariantCulture, "AdCreative {0}, {1}, {2}", id.v, adformat_id.v, adformat_name.v);
}
