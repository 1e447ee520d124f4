/// <summary>The names of the preference keys the shell reads and writes; each key is its own name.</summary>
public static class StringDefine
{
    public const string SHOW_HAND_TUTORIAL = "SHOW_HAND_TUTORIAL";
    public const string LANGUAGE_APP = "LANGUAGE_APP";
    public const string VOL_SOUND = "VOL_SOUND";
    public const string VOL_MUSIC = "VOL_MUSIC";

    /// <summary>The game's page in the Android store; a build setting that nothing reads.</summary>
    public static string LINK_RATE_ANDROID => Engine.Current.Services.Settings.GetValueOrDefault("LINK_RATE_ANDROID", "");
}

/// <summary>The bridge to the iOS contact sheet; the desktop build has nothing to bridge.</summary>
public sealed class ContactiOSBridge
{
}
