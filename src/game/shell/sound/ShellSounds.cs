/// <summary>The shipped sounds, read once per run from the content folder.</summary>
public static class ShellSounds
{
    /// <summary>The clips read so far in this run, by name.</summary>
    private sealed class Loaded
    {
        public readonly Dictionary<string, AudioClip?> clips = [];

        /// <summary>Clips being decoded away from the main thread.</summary>
        public readonly HashSet<string> decoding = [];
    }

    /// <summary>
    /// Decodes clips away from the main thread before they are first needed: a clip is decoded whole, which took the
    /// frame that first played one 5 to 20 ms. A clip asked for before its decoding ends is read at once, as always;
    /// one that fails here is left to that read, which tells why.
    /// </summary>
    public static void Preload(params string[] names)
    {
        var engine = Engine.Current;
        var loaded = engine.Single(static () => new Loaded());
        var content = engine.Services.Content;
        foreach (var name in names)
        {
            if (loaded.clips.ContainsKey(name) || !loaded.decoding.Add(name))
                continue;
            engine.RunInBackground(() =>
            {
                using var file = content.Open($"sounds/{name}.ogg");
                return AudioClip.FromOgg(name, file);
            }, result =>
            {
                loaded.decoding.Remove(name);
                if (result.IsOk)
                    loaded.clips.TryAdd(name, result.Value);
            });
        }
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
