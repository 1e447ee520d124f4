/// <summary>How many times the game has been started on this device, kept in the preferences.</summary>
/// <remarks>The promotion pop-ups read the same key to decide when to show themselves.</remarks>
public static class LaunchCounter
{
    public const string KEY_NOTI_COUNTER_OPEN_APP = "KEY_NOTI_COUNTER_OPEN_APP";

    /// <summary>The stored count (0 before the first launch); assigning it saves at once, so a crash keeps it.</summary>
    public static int CountOpenApp
    {
        get => Engine.Current.Preferences.GetInt(KEY_NOTI_COUNTER_OPEN_APP, 0);
        set
        {
            var preferences = Engine.Current.Preferences;
            preferences.SetInt(KEY_NOTI_COUNTER_OPEN_APP, value);
            preferences.Save();
        }
    }
}
