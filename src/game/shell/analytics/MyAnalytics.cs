/// <summary>The app events the game reports; each is dropped while the event service is not set up.</summary>
public static class MyAnalytics
{
    private static AppEvents events => Engine.Current.AppEvents;

    /// <summary>Letter buttons are named in plain letters; the event carries the Vietnamese letter they stand for.</summary>
    private static readonly Dictionary<string, string> Letters = new()
    {
        ["AA"] = "Ă",
        ["AAA"] = "Â",
        ["DD"] = "Đ",
        ["EE"] = "Ê",
        ["OO"] = "Ô",
        ["OOO"] = "Ơ",
        ["UU"] = "Ư",
    };

    public static void LogEventLearning(string nameButton)
    {
        if (events.IsInitialized)
            events.LogEvent("Learning", 1, new Dictionary<string, string> { ["Alphabet"] = Letters.GetValueOrDefault(nameButton, nameButton) });
    }

    public static void LogEvent(string myEvent)
    {
        if (events.IsInitialized)
            events.LogEvent(myEvent);
    }

    public static void LogEventClickPlay()
    {
        if (events.IsInitialized)
            events.LogEvent("Play");
    }

    public static void LogEventClickMoregame()
    {
        if (events.IsInitialized)
            events.LogEvent("OpenMoregame");
    }

    public static void LogEventClickMoregameUrl(string url)
    {
        if (events.IsInitialized)
            events.LogEvent("OpenMoregameUrl", 1, new Dictionary<string, string> { ["url"] = url });
    }

    /// <summary>A tap on an item of the more-games grid; reporting it must never break the tap.</summary>
    public static void SubmitEventClickQuangcaocheo(string url)
    {
        try
        {
            if (events.IsInitialized)
                events.LogEvent("QuangcaocheoClick", 1, new Dictionary<string, string> { ["url"] = url });
        }
        catch (Exception error)
        {
            Engine.Current.Log.Warning($"An app event was not sent: {error.Message}");
        }
    }
}
