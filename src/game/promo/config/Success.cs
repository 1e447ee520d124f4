using System.Text.Json;
using CrossAdsS.AskS.SuccessS;

namespace CrossAdsS.AskS;

/// <summary>The parsed reply of the run: the result word, the latest app version, the campaigns and the flags. Nothing changes it once attached.</summary>
public sealed class Success : Ask.State
{
    public enum Property : byte { result = 0, appinfo = 1, campaigns = 2, config = 3 }

    public readonly VO<string> result;
    public readonly VD<AppInfo> appinfo;
    public readonly LD<Campaign> campaigns;
    public readonly VD<Config> config;

    public Success()
    {
        result = new VO<string>(this, (byte)Property.result, "");
        appinfo = new VD<AppInfo>(this, (byte)Property.appinfo, null);
        appinfo.v = new AppInfo { uid = appinfo.makeId() };
        campaigns = new LD<Campaign>(this, (byte)Property.campaigns);
        config = new VD<Config>(this, (byte)Property.config, null);
        config.v = new Config { uid = config.makeId() };
    }

    public override Type getType() => Type.Success;

    /// <summary>The reply says "success", in any letter case.</summary>
    public bool isSuccess() => result.v.ToLowerInvariant() == "success";

    /// <summary>Fills this node, not yet attached, from the reply; each key is read on its own.</summary>
    public void parseJson(JsonElement json)
    {
        result.v = SuccessS.Json.Text(json, "result") ?? "";
        if (SuccessS.Json.Member(json, "appinfo") is { } info)
            appinfo.v!.parseJson(info);
        else
            appinfo.v!.reset();
        campaigns.clear();
        foreach (var element in SuccessS.Json.Items(json, "campaigns"))
        {
            var campaign = new Campaign { uid = campaigns.makeId() };
            campaign.parseJson(element);
            campaigns.add(campaign, false);
        }
        if (SuccessS.Json.Member(json, "config") is { } flags)
            config.v!.parseJson(flags);
        else
            config.v!.reset();
    }
}
