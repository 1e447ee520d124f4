namespace Zunelo.Platform;

/// <summary>Mixes every playing source into interleaved stereo frames for the sound device.</summary>
/// <remarks>The main thread changes sources and calls <see cref="Advance"/>; the device thread calls <see cref="Mix"/>.
/// One lock guards what both touch, held only for short work on either side.</remarks>
public sealed class AudioMixer
{
    public const int SampleRate = 48000;
    public const int Channels = 2;

    // Below this level samples pass untouched; above it they bend smoothly toward full scale and never reach past it.
    const float LimitKnee = 0.8f;
    const float MasterStep = 1f / 240;

    internal readonly Lock Gate = new();
    readonly List<AudioSource> _sources = [];
    float _master = 1;
    float _masterGain = 1;
    AudioSource? _failedSource;
    Exception? _failure;

    /// <summary>Loudness of everything, from 0 to 1.</summary>
    public float MasterVolume
    {
        get => _master;
        set
        {
            lock (Gate)
                _master = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
        }
    }

    /// <summary>Seconds of game time advanced so far; the clock the sound log records.</summary>
    public double Time { get; private set; }

    /// <summary>When set, every sound that starts is written here.</summary>
    public SoundLog? Log { get; set; }

    /// <summary>Raised on the main thread when a streamed sound fails while playing; that source has been stopped.</summary>
    public event Action<AudioSource, Exception>? PlaybackFailed;

    /// <summary>Moves every source on by the frame's time. Called once a frame on the main thread.</summary>
    public void Advance(double seconds)
    {
        if (!(seconds > 0))
            return;
        AudioSource? failed;
        Exception? failure;
        lock (Gate)
        {
            for (var i = 0; i < _sources.Count; i++)
                _sources[i].Advance(seconds, Time);
            (failed, failure, _failedSource, _failure) = (_failedSource, _failure, null, null);
        }
        Time += seconds;
        if (failed != null && failure != null)
        {
            failed.Stop();
            PlaybackFailed?.Invoke(failed, failure);
        }
    }

    /// <summary>Fills the buffer with interleaved stereo frames at <see cref="SampleRate"/>. Called on the device's thread.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        var frames = output[..(output.Length & ~1)];
        lock (Gate)
        {
            for (var i = 0; i < _sources.Count; i++)
            {
                try
                {
                    _sources[i].Render(frames);
                }
                catch (Exception error)
                {
                    // The device thread must go on; the main thread hears of it on its next frame.
                    _sources[i].Mute();
                    (_failedSource, _failure) = (_sources[i], error);
                }
            }
            ApplyMaster(frames);
        }
        for (var i = 0; i < frames.Length; i++)
            frames[i] = SoftLimit(frames[i]);
    }

    internal static float SoftLimit(float sample)
    {
        var size = MathF.Abs(sample);
        if (size <= LimitKnee)
            return sample;
        var bent = LimitKnee + (1 - LimitKnee) * MathF.Tanh((size - LimitKnee) / (1 - LimitKnee));
        return MathF.CopySign(bent, sample);
    }

    internal void Add(AudioSource source)
    {
        lock (Gate)
            _sources.Add(source);
    }

    internal void Remove(AudioSource source)
    {
        lock (Gate)
            _sources.Remove(source);
    }

    void ApplyMaster(Span<float> frames)
    {
        var gain = _masterGain;
        if (gain == 1 && _master == 1)
            return;
        for (var i = 0; i < frames.Length; i += 2)
        {
            if (gain != _master)
                gain = gain < _master ? MathF.Min(gain + MasterStep, _master) : MathF.Max(gain - MasterStep, _master);
            frames[i] *= gain;
            frames[i + 1] *= gain;
        }
        _masterGain = gain;
    }
}
