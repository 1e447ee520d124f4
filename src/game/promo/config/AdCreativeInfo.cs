/*
 * Holds the texts, pictures, dates and limits of one creative as property objects that the
 * constructor ties to this record. The constructor gives each a starting value, then parseJson
 * overlays whatever the server sent in readable form. A field absent from the reply therefore
 * shows its starting value: empty text, DateTime.MinValue or 0.
 */
using System.Text.Json;

namespace CrossAdsS.AskS.SuccessS;

/// <summary>What a creative shows and its limits.</summary>
public sealed class AdCreativeInfo : Data
{
    public enum Property : byte
    {
        title = 0, text = 1, cta_text = 2, image = 3, icon_image = 4, click_url = 5,
        start_time = 6, end_time = 7, show_rate_open_app = 8, max_impression = 9, max_click = 10,
    }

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
        start_time = new VO<DateTime>(this, (byte)Property.start_time, DateTime.MinValue);
        end_time = new VO<DateTime>(this, (byte)Property.end_time, DateTime.MinValue);
        show_rate_open_app = new VO<int>(this, (byte)Property.show_rate_open_app, 0);
        max_impression = new VO<int>(this, (byte)Property.max_impression, 0);
        max_click = new VO<int>(this, (byte)Property.max_click, 0);
    }

    /// <summary>
    /// Merges rather than replaces: a key that is missing or can't be read leaves its property as
    /// it was, so parsing twice into one object mixes both replies. Numbers must arrive as JSON
    /// strings: "5" for max_click gives 5, while a bare 5 is not text and changes nothing.
    /// </summary>
    public void parseJson(JsonElement json)
    {
        Json.Keep(title, json, "title");
        Json.Keep(text, json, "text");
        Json.Keep(cta_text, json, "cta_text");
        Json.Keep(image, json, "image");
        Json.Keep(icon_image, json, "icon_image");
        Json.Keep(click_url, json, "click_url");
        Json.KeepDate(start_time, json, "start_time");
        Json.KeepDate(end_time, json, "end_time");
        Json.KeepInt(show_rate_open_app, json, "show_rate_open_app");
        Json.KeepInt(max_impression, json, "max_impression");
        Json.KeepInt(max_click, json, "max_click");
    }
}
