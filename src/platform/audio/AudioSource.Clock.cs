namespace Zunelo.Platform;

/// <summary>How a source keeps time on the main thread, and how it hands starts and decoded frames to the device.</summary>
public sealed partial class AudioSource
{
    /// <summary>Moves the position by the frame's time; called by the mixer, inside its lock.</summary>
    internal void Advance(double seconds, double now)
    {
        if (paused || state == State.Stopped || clip == null)
            return;
        if (state == State.Waiting)
        {
            delay -= seconds;
            if (delay > 0)
                return;
            state = State.Playing;
            StartLocked();
            // The delay ran out part way through this frame; a device in step with the clock starts the sound there.
            lead = (long)((seconds + delay) * AudioMixer.SampleRate);
            mixer.Log?.Add(clip.Name, now + seconds + delay, volume);
            seconds = -delay;
        }
        frame += seconds * AudioMixer.SampleRate;
        if (frame < clip.FrameCount)
            return;
        if (loop)
            frame %= clip.FrameCount;
        else
            (state, frame) = (State.Stopped, 0); // the device plays on to the true end by itself
    }

    private void Start()
    {
        lock (mixer.Gate)
            StartLocked();
        Feed();
    }

    /// <summary>Decodes ahead for a streamed clip; on the main thread, outside the mixer's lock.</summary>
    internal void Feed()
    {
        if (feed == null || !(sounding || seekFeed))
            return;
        try
        {
            if (seekFeed)
            {
                seekFeed = false;
                feed.Seek(feedFrom);
            }
            feed.Fill(loop);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            Stop();
            mixer.ReportFailure(this, new InvalidDataException($"The sound \"{clip?.Name}\" failed while playing: {error.Message}", error));
        }
    }

    private void Silence()
    {
        lock (mixer.Gate)
            sounding = false;
    }
}
