/// <summary>
/// Gives the settings their persistence: loads the volumes and a chosen language when created, writes a changed volume back in its next
/// step (however many changes came, one write per volume and one save), and follows the IP lookup's state.
/// </summary>
/// <remarks>The game needs exactly one, alive from the first scene on, on the persistent start-up object.</remarks>
public sealed class SettingsUpdate : UpdateBehavior<Settings>
{
    /// <summary>Numbers of the properties whose values wait to be written.</summary>
    public readonly HashSet<byte> needSaveProperties = [];

    public override bool isShouldDisableUpdate() => true;

    protected override void Listen(Listening on) => on
        .Child(model => model.checkIpAddressCountry)
        .Changed(model => model.soundVolume, _ => needSaveProperties.Add((byte)Settings.Property.soundVolume))
        .Changed(model => model.musicVolume, _ => needSaveProperties.Add((byte)Settings.Property.musicVolume))
        // Each state of the country lookup gets its logic here.
        .Logic<CheckIpAddressS.Not, CheckIpAddressS.NotUpdate>()
        .Logic<CheckIpAddressS.Already, CheckIpAddressS.AlreadyUpdate>();

    protected override void Awake()
    {
        base.Awake();
        var settings = Settings.instance;
        var preferences = Engine.Current.Preferences;
        settings.soundVolume.v = preferences.GetFloat(Settings.VOL_SOUND, Settings.DefaultStoredVolume);
        settings.musicVolume.v = preferences.GetFloat(Settings.VOL_MUSIC, Settings.DefaultStoredVolume);
        // A language the user chose holds from the start, so that what shows during the splash reads in it too;
        // without a choice, the country decides once the splash is over.
        if (Settings.storedLanguage() is { } chosen)
            settings.language.v = chosen;
        // Bound after loading, so that loading schedules no write.
        setData(settings);
    }

    protected override void evaluate(Settings model)
    {
        if (needSaveProperties.Count == 0)
            return;
        var preferences = Engine.Current.Preferences;
        foreach (var property in needSaveProperties)
        {
            switch ((Settings.Property)property)
            {
                case Settings.Property.soundVolume:
                    preferences.SetFloat(Settings.VOL_SOUND, model.soundVolume.v);
                    break;
                case Settings.Property.musicVolume:
                    preferences.SetFloat(Settings.VOL_MUSIC, model.musicVolume.v);
                    break;
            }
        }
        needSaveProperties.Clear();
        preferences.Save();
    }
}
