using CommonLibrary;

/// <summary>The app-wide settings of the run: language, the country the IP lookup found, and the two volumes.</summary>
public sealed partial class Settings : Data
{
    /// <summary>The property numbers of the settings.</summary>
    public enum Property : byte
    {
        language = 0,
        useShortKey = 1,
        ipAddressCountry = 2,
        countryCode = 3,
        checkIpAddressCountry = 4,
        soundVolume = 5,
        musicVolume = 6,
    }

    public static Settings instance => Singleton<Settings>.instance;

    /// <summary>The language every localised text is read in; only English and Vietnamese are ever set.</summary>
    public readonly VO<Language.Type> language;

    /// <summary>Kept for stored settings; nothing reads it.</summary>
    public readonly VO<bool> useShortKey;

    /// <summary>The country code the IP lookup reported, sent to the maker's servers.</summary>
    public readonly VO<string> countryCode;

    /// <summary>Vietnamese when the IP lookup placed the device in Vietnam; Unknown otherwise and until it answers.</summary>
    public readonly VO<SystemLanguage> ipAddressCountry;

    /// <summary>The state of the IP lookup.</summary>
    public readonly VD<CheckIpAddressCountry> checkIpAddressCountry;

    /// <summary>Volume of one-shot sounds, 0 silent to 1 full.</summary>
    public readonly VO<float> soundVolume;

    /// <summary>Volume of the background music, 0 silent to 1 full.</summary>
    public readonly VO<float> musicVolume;

    public Settings()
    {
        // Created in this order (the country code before the country) to keep the node's property order as stored.
        language = new VO<Language.Type>(this, (byte)Property.language, Language.Type.vi);
        useShortKey = new VO<bool>(this, (byte)Property.useShortKey, true);
        countryCode = new VO<string>(this, (byte)Property.countryCode, "US");
        ipAddressCountry = new VO<SystemLanguage>(this, (byte)Property.ipAddressCountry, SystemLanguage.Unknown);
        checkIpAddressCountry = new VD<CheckIpAddressCountry>(this, (byte)Property.checkIpAddressCountry, null);
        soundVolume = new VO<float>(this, (byte)Property.soundVolume, 1);
        musicVolume = new VO<float>(this, (byte)Property.musicVolume, 1);
        checkIpAddressCountry.v = new CheckIpAddressS.Not { uid = checkIpAddressCountry.makeId() };
    }

    public static Settings get() => instance;

    /// <summary>The base of the IP lookup's states.</summary>
    public abstract class CheckIpAddressCountry : Data
    {
        /// <summary>The kinds of lookup state.</summary>
        public enum Type
        {
            Not = 0,
            Already = 1,
        }

        public abstract Type getType();
    }
}
