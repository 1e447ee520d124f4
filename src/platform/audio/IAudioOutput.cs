namespace Zunelo.Platform;

/// <summary>A sound device that pulls frames from a mixer, usually on a thread of its own.</summary>
/// <remarks>Sources keep time without one; an output only makes them heard (or recorded).</remarks>
public interface IAudioOutput : IDisposable
{
    /// <summary>Starts pulling from <paramref name="mixer"/>; false when no device could be opened.</summary>
    bool Start(AudioMixer mixer);
}
