namespace Zunelo.Platform;

/// <summary>How a source keeps time on the main thread, and how it hands starts and decoded frames to the device.</summary>
public sealed partial class AudioSource
{
    /// <summary>Moves the position by the frame's time; called by the mixer, inside its lock.</summary>
    internal void Advance(double seconds, double now)
    {
        if (_paused || _state == State.Stopped || _clip == null)
            return;
        if (_state == State.Waiting)
        {
            _delay -= seconds;
            if (_delay > 0)
                return;
            _state = State.Playing;
            StartLocked();
            // The delay ran out part way through this frame; a device in step with the clock starts the sound there.
            _lead = (long)((seconds + _delay) * AudioMixer.SampleRate);
            _mixer.Log?.Add(_clip.Name, now + seconds + _delay, _volume);
            seconds = -_delay;
        }
        _frame += seconds * AudioMixer.SampleRate;
        if (_frame < _clip.FrameCount)
            return;
        if (_loop)
            _frame %= _clip.FrameCount;
        else
            (_state, _frame) = (State.Stopped, 0); // the device plays on to the true end by itself
    }

    void Start()
    {
        lock (_mixer.Gate)
            StartLocked();
        Feed();
    }

    /// <summary>Decodes ahead for a streamed clip; on the main thread, outside the mixer's lock.</summary>
    internal void Feed()
    {
        if (_feed == null || !(_sounding || _seekFeed))
            return;
        try
        {
            if (_seekFeed)
            {
                _seekFeed = false;
                _feed.Seek(_feedFrom);
            }
            _feed.Fill(_loop);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            Stop();
            _mixer.ReportFailure(this, new InvalidDataException($"The sound \"{_clip?.Name}\" failed while playing: {error.Message}", error));
        }
    }

    void Silence()
    {
        lock (_mixer.Gate)
            _sounding = false;
    }
}
