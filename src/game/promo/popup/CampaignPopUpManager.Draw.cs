using CrossAdsS.AskS.SuccessS;

namespace CrossAdsS;

// Which banner the run shows: a weighted draw among the creatives that still have clicks and impressions left.
public sealed partial class CampaignPopUpManager
{
    /// <summary>Every banner creative of every campaign with clicks and impressions left, with its weight.</summary>
    public static List<(AdCreative Creative, float Weight)> Candidates()
    {
        var list = new List<(AdCreative, float)>();
        if (CrossAdsManager.reply() is not { } reply)
            return list;
        var preferences = Engine.Current.Preferences;
        foreach (var creative in reply.campaigns.vs.SelectMany(c => c.ad_creatives.vs))
        {
            if (creative.adformat_name.v != AdCreative.PopupBanner || creative.ad_creative_info.v is not { } info)
                continue;
            var clicks = preferences.GetInt(CampaignPopUpUI.MakeMaxClickKey(creative), 0);
            var impressions = preferences.GetInt(CampaignPopUpUI.MakeMaxImpressionKey(creative), 0);
            if (clicks >= info.max_click.v || impressions >= info.max_impression.v)
                continue;
            var weight = (float)(info.max_click.v - clicks) / info.max_click.v + (float)(info.max_impression.v - impressions) / info.max_impression.v;
            if (weight > 0)
                list.Add((creative, weight));
        }
        return list;
    }

    /// <summary>The candidate at which the running sum of weights reaches <paramref name="unit"/> of the total; the first when rounding leaves none.</summary>
    public static AdCreative? Draw(List<(AdCreative Creative, float Weight)> candidates, float unit)
    {
        if (candidates.Count == 0)
            return null;
        // Added up in single precision and in the walk's order, so a draw of the whole total reaches the last candidate.
        var total = 0f;
        foreach (var (_, weight) in candidates)
            total += weight;
        var r = unit * total;
        var sum = 0f;
        foreach (var (creative, weight) in candidates)
        {
            sum += weight;
            if (sum >= r)
                return creative;
        }
        return candidates[0].Creative;
    }
}
