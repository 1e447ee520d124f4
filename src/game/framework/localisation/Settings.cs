using CommonLibrary;

/// <summary>The app-wide settings node; here only the app language, which localised texts read.</summary>
/// <remarks>The app shell completes this class with the other settings and their persistence.</remarks>
public sealed partial class Settings : Data
{
    public enum Property : byte
    {
        language = 0,
    }

    public static Settings instance => Singleton<Settings>.instance;

    /// <summary>The language every localised text is read in; only English and Vietnamese are ever set.</summary>
    public readonly VO<Language.Type> language;

    public Settings()
    {
        language = new VO<Language.Type>(this, (byte)Property.language, Language.Type.vi);
    }

    public static Settings get() => instance;
}
