namespace Zunelo.Platform;

/// <summary>Plays one clip at a time through a mixer; its play position follows the game's clock.</summary>
/// <remarks>Use it from the main thread only. The position moves in <see cref="AudioMixer.Advance"/>, so a source plays
/// and ends on time whether or not a sound device is pulling from the mixer.</remarks>
public sealed partial class AudioSource : IDisposable
{
    /// <summary>Where the clock stands; a pause is kept apart so that it can hold either a delay or a playing sound.</summary>
    enum State { Stopped, Waiting, Playing }

    readonly AudioMixer _mixer;
    State _state;
    bool _paused;
    double _delay;
    double _frame;

    public AudioSource(AudioMixer mixer)
    {
        _mixer = mixer;
        mixer.Add(this);
    }

    /// <summary>The clip to play; changing it stops the source.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (value == _clip)
                return;
            Stop();
            // The decoder is opened and closed outside the lock so the sound device never waits for it.
            var opened = value is { IsStreamed: true } ? new StreamFeed(value.OpenStream(), _mixer.Gate) : null;
            StreamFeed? old;
            lock (_mixer.Gate)
                old = SetDeviceClip(value, opened);
            old?.Dispose();
        }
    }

    /// <summary>Loudness from 0 to 1; a playing sound follows a change at once.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            lock (_mixer.Gate)
                _volume = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
        }
    }

    /// <summary>Whether the clip starts over when it reaches its end.</summary>
    public bool Loop
    {
        get => _loop;
        set
        {
            lock (_mixer.Gate)
                _loop = value;
        }
    }

    /// <summary>True from Play (or PlayDelayed, through its delay) until the clip ends, the source stops, or it pauses.</summary>
    public bool IsPlaying => _state != State.Stopped && !_paused;

    /// <summary>The play position in seconds, from 0 to the clip's length; setting it moves a playing sound there.</summary>
    public double Time
    {
        get => _frame / AudioMixer.SampleRate;
        set
        {
            var length = _clip?.FrameCount ?? 0;
            _frame = double.IsNaN(value) ? 0 : Math.Clamp(value * AudioMixer.SampleRate, 0, length);
            if (_state == State.Playing && !_paused)
                Start();
        }
    }

    /// <summary>Starts the clip from the current position; a playing source starts over, a paused one resumes.</summary>
    public void Play()
    {
        if (_clip == null)
            return;
        if (IsPlaying || _frame >= _clip.FrameCount)
            _frame = 0;
        (_state, _paused, _delay) = (State.Playing, false, 0);
        Start();
        _mixer.Log?.Add(_clip.Name, _mixer.Time, _volume);
    }

    /// <summary>Starts the clip once this many seconds of the game's clock have passed.</summary>
    public void PlayDelayed(double seconds)
    {
        if (_clip == null)
            return;
        if (!(seconds > 0))
        {
            Play();
            return;
        }
        if (IsPlaying)
            _frame = 0;
        Silence();
        (_state, _paused, _delay) = (State.Waiting, false, seconds);
    }

    /// <summary>Holds the position (or the rest of a delay) until <see cref="UnPause"/> or <see cref="Play"/>.</summary>
    public void Pause()
    {
        if (_state == State.Stopped || _paused)
            return;
        _paused = true;
        Silence();
    }

    public void UnPause()
    {
        if (!_paused)
            return;
        _paused = false;
        if (_state == State.Playing)
            Start();
    }

    /// <summary>Stops the sound (with a short fade) and puts the position back to the start.</summary>
    public void Stop()
    {
        (_state, _paused, _delay, _frame) = (State.Stopped, false, 0, 0);
        Silence();
    }

    public void Dispose()
    {
        Stop();
        Clip = null;
        _mixer.Remove(this);
    }
}
