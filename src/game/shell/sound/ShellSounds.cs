/// <summary>The shipped sounds, read once per run from the content folder.</summary>
public static class ShellSounds
{
    /// <summary>The clips read so far in this run, by name.</summary>
    private sealed class Loaded
    {
        public readonly Dictionary<string, AudioClip?> clips = [];
    }

    /// <summary>The clip content/sounds/<paramref name="name"/>.ogg; null (and a warning) when it cannot be read, so the game plays on silently.</summary>
    public static AudioClip? Load(string name)
    {
        var engine = Engine.Current;
        var cache = engine.Single(static () => new Loaded()).clips;
        if (cache.TryGetValue(name, out var known))
            return known;
        AudioClip? clip = null;
        try
        {
            using var file = engine.Services.Content.Open($"sounds/{name}.ogg");
            clip = AudioClip.FromOgg(name, file);
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            engine.Log.Warning($"The sound \"{name}\" cannot be played: {error.Message}");
        }
        cache[name] = clip;
        return clip;
    }
}
