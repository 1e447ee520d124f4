namespace Zunelo.Platform;

/// <summary>One sound that started: its clip's name, the mixer's clock at the start, and the source's volume then.</summary>
public readonly record struct PlayedSound(string Clip, double Time, float Volume);

/// <summary>A record of every sound that started, so a test can ask whether a sound played and when.</summary>
public sealed class SoundLog
{
    private readonly List<PlayedSound> played = [];

    public IReadOnlyList<PlayedSound> Played => played;

    /// <summary>How many times the named clip has started.</summary>
    public int Count(string clip)
    {
        var count = 0;
        foreach (var sound in played)
            if (sound.Clip == clip)
                count++;
        return count;
    }

    public bool Contains(string clip) => Count(clip) > 0;

    public void Clear() => played.Clear();

    internal void Add(string clip, double time, float volume) => played.Add(new PlayedSound(clip, time, volume));
}
