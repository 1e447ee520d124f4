/*
 * Changes both volumes and the language through the settings view, restarts on the same folder and
 * compares. The values are checked in three places: the settings themselves, the music player that
 * uses one of them, and the reopened view. Slider and View look up the live view at each call, so
 * they keep working after the restart replaces the game.
 */
using CommonLibrary;

namespace Zunelo.Tests.Play;

/// <summary>A grown-up sets the volumes and the language, quits, and finds them as they were on the next start.</summary>
public class SettingsKeptTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("zunelo-play-").FullName;

    [Fact]
    public void Volumes_and_language_survive_a_restart()
    {
        var game = Game.Start(folder).Tap("btnSetting");
        Assert.Equal(Language.Type.en, Settings.instance.language.v);
        // Each slider is dragged left from its middle, by a different length.
        foreach (var (slider, pixels) in new[] { ("sliderSound", 60f), ("sliderMusic", 140f) })
        {
            var at = game.Host.PixelOf(Slider(game, slider).SceneObject);
            game.Host.Drag(at, at - new Vector2(pixels, 0)).Wait(0.3);
        }
        game.Tap("btnLanguage").Tap("btnClose");
        var (sound, music) = (Settings.instance.soundVolume.v, Settings.instance.musicVolume.v);
        // The two volumes must differ, or a restart that swapped sound and music would pass
        // unnoticed.
        Assert.True(sound < 0.65f && music < 0.65f && sound != music, $"dragged to {sound} and {music}");
        Assert.Equal(Language.Type.vi, Settings.instance.language.v);

        game = game.Restart();
        Assert.Equal((sound, music, Language.Type.vi), (Settings.instance.soundVolume.v, Settings.instance.musicVolume.v, Settings.instance.language.v));
        // Roots without a music controller give null, so the first one that has it is taken.
        var player = game.Host.Engine.Scenes.Persistent.RootObjects.Select(r => r.GetComponentInChildren<BackgroundMusicController>())
            .First(c => c is not null)!.myAudioSource!;
        Assert.True(player.IsPlaying);
        Assert.Equal(music, player.Volume, 0.001f);
        game.Tap("btnSetting");
        // The view could open with its sliders at other positions although the settings were
        // loaded, so they are checked as well.
        Assert.Equal(sound, Slider(game, "sliderSound").Value, 0.001f);
        Assert.Equal(music, Slider(game, "sliderMusic").Value, 0.001f);
        Assert.Equal("Cài đặt", View().lbTitle!.Value);
        game.Dispose();
    }

    private static Slider Slider(Game game, string name)
    {
        var sliders = new List<Slider>();
        View().SceneObject.GetComponentsInChildren(sliders);
        // Single throws when the name is missing or occurs twice, so a wrong slider is never
        // dragged.
        return sliders.Single(s => s.SceneObject.Name == name);
    }

    /// <summary>
    /// Needs the settings view open, so btnSetting must be tapped first; the null-forgiving
    /// operators check nothing at run time.
    /// </summary>
    private static SettingUI View() => AppDataS.AppLoginUI.UIData.instance.setting.v!.findCallBack<SettingUI>()!;

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
