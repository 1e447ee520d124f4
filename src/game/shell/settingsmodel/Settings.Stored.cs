using CommonLibrary;

/// <summary>The preference keys of the settings and how the app language is stored and chosen at start.</summary>
public sealed partial class Settings
{
    public const string VOL_SOUND = "VOL_SOUND";
    public const string VOL_MUSIC = "VOL_MUSIC";
    public const string LANGUAGE_APP = "LANGUAGE_APP";

    /// <summary>The volume a first run starts with, below the model's full volume so that a child's first sound is not loud.</summary>
    public const float DefaultStoredVolume = 0.7f;

    /// <summary>The language is stored as one of these two texts, never as its number.</summary>
    public const string StoredVietnamese = "Vietnamese";
    public const string StoredEnglish = "English";

    /// <summary>The user's choice of language, written and saved at once (the settings screen's language button).</summary>
    public static void saveLanguage(Language.Type type)
    {
        var preferences = Engine.Current.Preferences;
        preferences.SetString(LANGUAGE_APP, type == Language.Type.vi ? StoredVietnamese : StoredEnglish);
        preferences.Save();
    }

    /// <summary>The language the user chose and the settings screen stored; null when there is no such choice.</summary>
    public static Language.Type? storedLanguage() => Engine.Current.Preferences.GetString(LANGUAGE_APP) switch
    {
        StoredVietnamese => Language.Type.vi,
        StoredEnglish => Language.Type.en,
        _ => null,
    };

    /// <summary>
    /// The language the app starts in: the stored choice, else Vietnamese when the IP lookup has already placed the
    /// device in Vietnam, else English. It is not written back: only the user's own choice is stored.
    /// </summary>
    public Language.Type startLanguage() =>
        storedLanguage() ?? (ipAddressCountry.v == SystemLanguage.Vietnamese ? Language.Type.vi : Language.Type.en);
}
