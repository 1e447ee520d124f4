/*
 * Holds two flat parts of the server's reply: the app's latest version and the remote flags. Both
 * parse by overwriting, so a key the reply lacks ends as empty text instead of keeping an earlier
 * value. Their reset methods return them to the same empty state the constructors set up.
 */
using System.Text.Json;

namespace CrossAdsS.AskS.SuccessS;

/// <summary>What the server says of the app's latest version.</summary>
public sealed partial class AppInfo : Data
{
    public enum Property : byte { app_latest_version = 0, appstoreurl = 1 }

    public readonly VO<string> app_latest_version;
    public readonly VO<string> appstoreurl;

    public AppInfo()
    {
        app_latest_version = new VO<string>(this, (byte)Property.app_latest_version, "");
        appstoreurl = new VO<string>(this, (byte)Property.appstoreurl, "");
    }

    /// <summary>
    /// A missing or non-text key becomes "", so nothing from an earlier parse survives.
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
    /// The order must match Keys, because parseJson pairs the two by position. phone_verify is left
    /// out since it is a list and is filled separately.
    /// </summary>
    private IEnumerable<VO<string>> texts() =>
        [show_popup_login, force_update_appversion, show_popup_rate_app, show_popup_zunelo_library, fanpage, hotline];

    /// <summary>
    /// One key per entry of texts(), in the same order. An entry added only to texts() would make
    /// parseJson run past the end of this array.
    /// </summary>
    private static readonly string[] Keys =
        ["show_popup_login", "force_update_appversion", "show_popup_rate_app", "show_popup_zunelo_library", "fanpage", "hotline"];

    public void parseJson(JsonElement json)
    {
        // The index advances with the loop: the first pass reads "show_popup_login" into
        // show_popup_login, and the sixth reads "hotline" into hotline.
        var i = 0;
        foreach (var text in texts())
            text.v = Json.Text(json, Keys[i++]) ?? "";
        // Cleared before the key is read, so a reply without phone_verify leaves an empty list.
        // The length check matters because splitting an empty text would add one empty prefix.
        // "090,091" gives two entries; spaces around a comma stay in the prefix.
        phone_verify.clear();
        if (Json.Text(json, "phone_verify") is { Length: > 0 } prefixes)
            foreach (var prefix in prefixes.Split(','))
                phone_verify.add(prefix);
    }

    public void reset()
    {
        foreach (var text in texts())
            text.v = "";
        phone_verify.clear();
    }
}
