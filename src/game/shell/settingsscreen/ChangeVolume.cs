/// <summary>Drives the two volume sliders: they start at the stored volumes and move the volumes in use.</summary>
public sealed class ChangeVolume : Component
{
    public Slider? sliderSound, sliderMusic;

    protected override void Start()
    {
        var preferences = Engine.Current.Preferences;
        sliderMusic?.SetValueWithoutNotify(preferences.GetFloat(Settings.VOL_MUSIC, Settings.DefaultStoredVolume));
        sliderSound?.SetValueWithoutNotify(preferences.GetFloat(Settings.VOL_SOUND, Settings.DefaultStoredVolume));
    }

    // Storing the volumes is the settings' own work; these only hand the slider's value on.
    public void ChangeVolumeSound()
    {
        if (sliderSound is not null)
            Settings.instance.soundVolume.v = sliderSound.Value;
    }

    public void ChangeVolumeMusic()
    {
        if (sliderMusic is not null)
            Settings.instance.musicVolume.v = sliderMusic.Value;
    }
}
