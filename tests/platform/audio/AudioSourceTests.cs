namespace Zunelo.Tests.Platform.Audio;

using static TestSounds;

/// <summary>A source's clock: ending, delayed starts, pausing, looping and seeking by the game's time.</summary>
public class AudioSourceTests
{
    [Theory]
    [InlineData(1.0 / 60)]
    [InlineData(0.1)]
    [InlineData(2.0)] // one long stall
    public void WithoutADeviceASoundStillEndsByTheClock(double step)
    {
        var mixer = new AudioMixer();
        var source = mixer.Source(Level("fill", 0.5f, 0.5));
        source.Play();
        for (var t = 0.0; t + step < 0.5 - 1e-9; t += step)
        {
            mixer.Advance(step);
            Assert.True(source.IsPlaying);
            Assert.Equal(t + step, source.Time, 6);
        }
        mixer.Advance(step);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, source.Time);

        source.Play();
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void DelayedPlayStartsWhenTheDelayHasPassed()
    {
        var (mixer, capture) = Device();
        mixer.Log = new SoundLog();
        var jingle = mixer.Source(Level("jingle", 0.5f, 0.3), volume: 0.7f);
        jingle.PlayDelayed(0.455);

        capture.Run(0.4);
        Assert.True(jingle.IsPlaying); // waiting counts as playing, so nobody takes the source meanwhile
        Assert.Equal(0, jingle.Time);
        Assert.False(mixer.Log.Contains("jingle"));

        capture.Run(0.1);
        var played = Assert.Single(mixer.Log.Played);
        Assert.Equal(new PlayedSound("jingle", 0.455, 0.7f), played with { Time = Math.Round(played.Time, 6) });
        Assert.Equal(0.045, jingle.Time, 6);
        // The device starts it within a frame of the moment, though the delay ran out part way through a game frame.
        Assert.Equal(0f, capture.Peak(0, 0.4545));
        Assert.Equal(0.35f, capture.At(0.4555), 5);

        capture.Run(0.3);
        Assert.False(jingle.IsPlaying);
        Assert.Equal(0f, capture.Peak(0.76, 0.8));
    }

    [Fact]
    public void PauseHoldsThePositionAndUnPauseGoesOnFromIt()
    {
        var (mixer, capture) = Device();
        var music = mixer.Source(Ramp("music", 2));
        music.Play();
        capture.Run(0.3);
        music.Pause();
        capture.Run(0.5);
        Assert.False(music.IsPlaying);
        Assert.Equal(0.3, music.Time, 6);
        Assert.Equal(0f, capture.Peak(0.32, 0.8));

        music.UnPause();
        capture.Run(0.2);
        Assert.Equal(0.5, music.Time, 6);
        // After the short fade in, the sound is the clip from 0.3 s on, not from its start.
        Assert.Equal((float)(PerSecond * 0.4), capture.At(0.9), 3);

        // Play on a paused source resumes too; on a playing one it starts over.
        music.Pause();
        music.Play();
        Assert.Equal(0.5, music.Time, 6);
        music.Play();
        Assert.Equal(0, music.Time);
    }

    [Fact]
    public void LoopingWrapsTheClockAndTheSound()
    {
        var (mixer, capture) = Device();
        var loop = mixer.Source(Ramp("loop", 0.25), loop: true);
        loop.Play();
        capture.Run(0.6);
        Assert.True(loop.IsPlaying);
        Assert.Equal(0.1, loop.Time, 6);
        Assert.Equal((float)(PerSecond * 0.05), capture.At(0.55), 4);
        Assert.Equal((float)(PerSecond * 0.2), capture.At(0.45), 4);

        loop.Loop = false;
        capture.Run(0.2);
        Assert.False(loop.IsPlaying);
        Assert.Equal(0f, capture.Peak(0.76, 0.8));
    }

    [Fact]
    public void SettingTheTimeMovesAPlayingSoundAndStopRewinds()
    {
        var (mixer, capture) = Device();
        var voice = mixer.Source(Ramp("voice", 1));
        voice.Play();
        capture.Run(0.1);
        voice.Time = 0.7;
        capture.Run(0.1);
        Assert.Equal(0.8, voice.Time, 6);
        Assert.Equal((float)(PerSecond * 0.75), capture.At(0.15), 3);

        voice.Time = 5; // past the end: held at the end, and over by the next frame
        mixer.Advance(1.0 / 60);
        Assert.False(voice.IsPlaying);

        voice.Play();
        voice.Stop();
        Assert.False(voice.IsPlaying);
        Assert.Equal(0, voice.Time);
        voice.Clip = null;
        voice.Play();
        Assert.False(voice.IsPlaying);
    }
}
