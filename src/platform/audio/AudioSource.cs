namespace Zunelo.Platform;

/// <summary>Plays one clip at a time through a mixer; its play position follows the game's clock.</summary>
/// <remarks>Use it from the main thread only. The position moves in <see cref="AudioMixer.Advance"/>, so a source plays
/// and ends on time whether or not a sound device is pulling from the mixer.</remarks>
public sealed partial class AudioSource : IDisposable
{
    /// <summary>Where the clock stands; a pause is kept apart so that it can hold either a delay or a playing sound.</summary>
    private enum State { Stopped, Waiting, Playing }

    private readonly AudioMixer mixer;
    private State state;
    private bool paused;
    private double delay;
    private double frame;

    public AudioSource(AudioMixer mixer)
    {
        this.mixer = mixer;
        mixer.Add(this);
    }

    /// <summary>The clip to play; changing it stops the source.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (value == clip)
                return;
            Stop();
            // The decoder is opened and closed outside the lock so the sound device never waits for it.
            var opened = value is { IsStreamed: true } ? new StreamFeed(value.OpenStream(), mixer.Gate) : null;
            StreamFeed? old;
            lock (mixer.Gate)
                old = SetDeviceClip(value, opened);
            old?.Dispose();
        }
    }

    /// <summary>Loudness from 0 to 1; a playing sound follows a change at once.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            lock (mixer.Gate)
                volume = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
        }
    }

    /// <summary>Whether the clip starts over when it reaches its end.</summary>
    public bool Loop
    {
        get => loop;
        set
        {
            lock (mixer.Gate)
                loop = value;
        }
    }

    /// <summary>True from Play (or PlayDelayed, through its delay) until the clip ends, the source stops, or it pauses.</summary>
    public bool IsPlaying => state != State.Stopped && !paused;

    /// <summary>The play position in seconds, from 0 to the clip's length; setting it moves a playing sound there.</summary>
    public double Time
    {
        get => frame / AudioMixer.SampleRate;
        set
        {
            var length = clip?.FrameCount ?? 0;
            frame = double.IsNaN(value) ? 0 : Math.Clamp(value * AudioMixer.SampleRate, 0, length);
            if (state == State.Playing && !paused)
                Start();
        }
    }

    /// <summary>Starts the clip from the current position; a playing source starts over, a paused one resumes.</summary>
    public void Play()
    {
        if (clip == null)
            return;
        if (IsPlaying || frame >= clip.FrameCount)
            frame = 0;
        (state, paused, delay) = (State.Playing, false, 0);
        Start();
        mixer.Log?.Add(clip.Name, mixer.Time, volume);
    }

    /// <summary>Starts the clip once this many seconds of the game's clock have passed.</summary>
    public void PlayDelayed(double seconds)
    {
        if (clip == null)
            return;
        if (!(seconds > 0))
        {
            Play();
            return;
        }
        if (IsPlaying)
            frame = 0;
        Silence();
        (state, paused, delay) = (State.Waiting, false, seconds);
    }

    /// <summary>Holds the position (or the rest of a delay) until <see cref="UnPause"/> or <see cref="Play"/>.</summary>
    public void Pause()
    {
        if (state == State.Stopped || paused)
            return;
        paused = true;
        Silence();
    }

    public void UnPause()
    {
        if (!paused)
            return;
        paused = false;
        if (state == State.Playing)
            Start();
    }

    /// <summary>Stops the sound (with a short fade) and puts the position back to the start.</summary>
    public void Stop()
    {
        (state, paused, delay, frame) = (State.Stopped, false, 0, 0);
        Silence();
    }

    public void Dispose()
    {
        Stop();
        Clip = null;
        mixer.Remove(this);
    }
}
