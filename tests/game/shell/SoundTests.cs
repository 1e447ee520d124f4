/*
 * Plays effects and music through a headless game and checks them against the recorded sounds and
 * the live audio players. Effects go through the shared GlobalSoundManager model, whose slots each
 * have a PlaySoundUI view with its own audio source. Music is one player under the persistent
 * objects. Both take their volume from Settings, and a change shows after the next frame.
 */
using AppDataS;
using CommonLibrary;

namespace Zunelo.Tests.Shell;

public class SoundTests
{
    [Fact]
    public void Sounds_overlap_in_their_own_slots_at_the_sound_volume_and_a_free_slot_is_reused()
    {
        using var game = new ShellGame();
        game.WaitForScene(GameSetup.HomeScene);
        Settings.instance.soundVolume.v = 0.4f;
        var manager = GlobalSoundManager.UIData.instance;
        var tap = ShellSounds.Load("button-small")!;
        var slotsBefore = manager.sounds.vs.Count;
        // Drops what startup played, so the counts below cover this test's sounds alone.
        game.Host.Sounds.Clear();

        manager.playBigButton();
        manager.play(tap);
        manager.play(tap);
        game.Host.Step();
        // Three sounds asked for in the same frame need three slots at once, so the list grows by
        // three.
        Assert.Equal(slotsBefore + 3, manager.sounds.vs.Count);
        Assert.Equal(["button-big", "button-small", "button-small"], game.Host.Sounds.Played.Select(s => s.Clip));
        Assert.All(game.Host.Sounds.Played, s => Assert.Equal(0.4f, s.Volume));
        var players = manager.sounds.vs.TakeLast(3).Select(s => s.findCallBack<PlaySoundUI>()!.myAudioSource!).ToList();
        Assert.All(players, p => Assert.True(p.IsPlaying));

        // A playing sound follows the volume at once.
        Settings.instance.soundVolume.v = 0.2f;
        game.Host.Step();
        Assert.All(players, p => Assert.Equal(0.2f, p.Volume));

        // Three seconds let the short sounds end and free their slots. The next play then adds
        // none and uses the first slot.
        game.Host.Wait(3);
        manager.play(tap);
        game.Host.Step();
        Assert.Equal(slotsBefore + 3, manager.sounds.vs.Count);
        Assert.Equal(PlaySoundUI.UIData.State.Normal, manager.sounds.vs[0].state.v);
        manager.play(null);
        // Three overlapping sounds and one later make four; the null clip adds nothing.
        Assert.Equal(4, game.Host.Sounds.Played.Count);
    }

    [Fact]
    public void The_music_waits_out_the_splash_then_loops_at_the_music_volume_and_pauses_at_zero()
    {
        using var game = new ShellGame();
        game.Host.Step();
        var music = game.Engine.Scenes.Persistent.RootObjects.Single(r => r.Name == InitScene.GlobalTemplate)
            .FindChild("BackgroundMusic")!.GetComponent<AudioPlayer>()!;
        Settings.instance.musicVolume.v = 0.9f;
        game.Host.Step();
        // A volume above zero is not enough while the splash is showing.
        Assert.False(music.IsPlaying);

        game.WaitForScene(GameSetup.HomeScene);
        // The music starts when the home screen takes its place under the overlay.
        game.Overlay.mainUISub.v = new StandInScreen();
        Settings.instance.musicVolume.v = 0.5f;
        game.Host.Step();
        Assert.True(music.IsPlaying);
        Assert.Equal(0.5f, music.Volume);

        // Longer frames get through the whole clip in fewer steps.
        game.Host.FrameSeconds = 0.1f;
        game.Host.Wait(music.Clip!.Length + 2);
        Assert.True(music.IsPlaying);
        // The wait ran 2 s past the clip's end, so still playing with one recorded start means it
        // looped and was not started again.
        Assert.Equal(1, game.Host.Sounds.Count("music"));

        Settings.instance.musicVolume.v = 0;
        game.Host.Step();
        Assert.False(music.IsPlaying);
        Settings.instance.musicVolume.v = 0.3f;
        game.Host.Step();
        Assert.True(music.IsPlaying);
        Assert.Equal(0.3f, music.Volume);
    }
}
