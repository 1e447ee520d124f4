/*
 * Turns the JSON text of a picture's description into the caller's own facts and a list of
 * animations tied to the drawing's bones, throwing a PictureFormatException at the first fault.
 * Control goes from Read down through the root, each animation and each bone's channels, while a
 * dotted path grows along the way to name the faulty key. The base class holds the shared checks,
 * and PictureDescription wraps the same reader so that the caller's fields pass them too. Results
 * are complete only once Read has returned, and a second Read would add to the animations already
 * there.
 */
using System.Text.Json;

namespace Zunelo.Platform;

/// <summary>Reads a picture's description: the bone animations, and the caller's own fields beside them.</summary>
internal sealed class PictureJsonReader<T>(string file, IReadOnlyList<BoneData> bones, DescriptionFields<T> fields) : DescriptionReader(file)
{
    private const string AnimationsKey = "animations";
    private static readonly HashSet<string> BoneKeys = ["ease", "rotate", "move", "scale"];

    public T Facts { get; private set; } = default!;

    public List<AnimationData> Animations { get; } = [];

    public void Read(string text)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text);
        }
        catch (JsonException e)
        {
            throw new PictureFormatException($"{File}: not valid JSON at line {(e.LineNumber ?? 0) + 1}: {e.Message}", e);
        }
        // The elements read from the document die with it, so a PictureDescription that
        // fields.Read keeps for later would no longer work.
        using (document)
        {
            try
            {
                ReadRoot(document.RootElement);
            }
            catch (InvalidOperationException e)
            {
                // Valid JSON may still hold a name or text that is not valid Unicode; it is refused only when read out.
                throw new PictureFormatException($"{File}: holds text that is not valid Unicode: {e.Message}", e);
            }
        }
    }

    private void ReadRoot(JsonElement element)
    {
        // A listed key that is absent passes here; it is refused only when the caller's Read asks
        // for it.
        var root = Object(element, "the top level", [.. fields.Keys, AnimationsKey]);
        Facts = fields.Read(new PictureDescription(this, root));
        foreach (var animation in Object(Required(root, AnimationsKey, JsonValueKind.Object), AnimationsKey, null).EnumerateObject())
            Animations.Add(Animation(animation.Name, animation.Value));
    }

    private AnimationData Animation(string name, JsonElement element)
    {
        var where = $"animations.{name}";
        Object(element, where, ["duration", "bones"]);
        var durationElement = Required(element, "duration", JsonValueKind.Number, where);
        var duration = durationElement.GetSingle();
        // A number too large for a float, such as 1e39, reads as infinity, hence the second test.
        // Zero must not pass because AnimationState divides by the duration to count cycles.
        if (!(duration > 0) || !float.IsFinite(duration))
            throw Error($"{where}.duration", "must be a number of seconds above zero");
        var timelines = new List<BoneTimeline>();
        foreach (var entry in Object(Required(element, "bones", JsonValueKind.Object, where), $"{where}.bones", null).EnumerateObject())
        {
            var at = $"{where}.bones.{entry.Name}";
            var bone = bones.FirstOrDefault(b => b.Name == entry.Name) ?? throw Error(at, "names a bone the drawing does not have");
            Object(entry.Value, at, BoneKeys);
            var linear = false;
            if (entry.Value.TryGetProperty("ease", out var ease))
            {
                linear = ease.ValueKind == JsonValueKind.String ? ease.GetString() switch
                {
                    "linear" => true,
                    "ease" => false,
                    _ => throw Error($"{at}.ease", "must be \"linear\" or \"ease\""),
                } : throw Error($"{at}.ease", "must be a text");
            }
            // Rotation takes one value per key and the others two, so [0.5, 90] fits rotate and
            // [0.5, 3, -2] fits move.
            timelines.Add(new BoneTimeline(bone, linear,
                Keys(entry.Value, "rotate", 1, at, duration), Keys(entry.Value, "move", 2, at, duration), Keys(entry.Value, "scale", 2, at, duration)));
        }
        return new AnimationData(name, duration, timelines, bones.Count);
    }

    /// <summary>A channel's keys: each [time, value…], times rising and within the animation.</summary>
    private AnimationKey[] Keys(JsonElement bone, string channel, int values, string at, float duration)
    {
        // A missing channel gives no keys, which BoneTimeline samples as the still value; a
        // channel that is present but empty is a fault.
        if (!bone.TryGetProperty(channel, out var list))
            return [];
        var where = $"{at}.{channel}";
        if (list.ValueKind != JsonValueKind.Array || list.GetArrayLength() == 0)
            throw Error(where, "must be a list of keys");
        var keys = new AnimationKey[list.GetArrayLength()];
        var i = 0;
        foreach (var key in list.EnumerateArray())
        {
            // The order matters: asking the length of a non-array or the float of a non-number
            // would throw InvalidOperationException, which Read reports as bad Unicode.
            if (key.ValueKind != JsonValueKind.Array || key.GetArrayLength() != values + 1
                || key.EnumerateArray().Any(n => n.ValueKind != JsonValueKind.Number || !float.IsFinite(n.GetSingle())))
                throw Error($"{where}[{i}]", $"must be a time and {values} number{(values > 1 ? "s" : "")}");
            var time = key[0].GetSingle();
            // Times must rise strictly because BoneTimeline divides by the gap between neighbours:
            // after keys at 0 and 0.5, another at 0.5 is refused. The small allowance lets a last
            // key at 1.00005 pass in a one-second animation.
            if (time < 0 || time > duration + 1e-4f || (i > 0 && time <= keys[i - 1].Time))
                throw Error($"{where}[{i}]", "has a time out of order or outside the animation");
            keys[i++] = new AnimationKey(time, key[1].GetSingle(), values > 1 ? key[2].GetSingle() : 0);
        }
        return keys;
    }
}

/// <summary>The checks every value of a description passes, each fault naming the file and the key.</summary>
internal abstract class DescriptionReader(string file)
{
    protected string File { get; } = file;

    /// <summary>
    /// Hands the element back so that a check can wrap the value it guards. A null set accepts any
    /// key, as needed where the keys are animation or bone names.
    /// </summary>
    protected JsonElement Object(JsonElement element, string where, HashSet<string>? allowed)
    {
        if (element.ValueKind != JsonValueKind.Object)
            throw Error(where, "must be an object");
        foreach (var property in element.EnumerateObject())
        {
            if (allowed is not null && !allowed.Contains(property.Name))
                throw Error(where, $"has key \"{property.Name}\", which is not allowed");
        }
        return element;
    }

    internal JsonElement Required(JsonElement parent, string key, JsonValueKind kind, string? where = null)
    {
        var at = where is null ? key : $"{where}.{key}";
        if (!parent.TryGetProperty(key, out var value))
            throw Error(at, "is missing");
        // A key set to JSON null counts as present, so it fails here for its kind rather than as
        // missing.
        return value.ValueKind == kind ? value : throw Error(at, $"must be {(kind == JsonValueKind.Object ? "an object" : $"a {kind.ToString().ToLowerInvariant()}")}");
    }

    internal string Text(JsonElement parent, string key)
    {
        var text = Required(parent, key, JsonValueKind.String).GetString()!;
        // White space is trimmed only for the test; the text is returned with its spaces.
        return text.Trim().Length > 0 ? text : throw Error(key, "must not be empty");
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write "throw Error(...)" inside
    /// an expression.
    /// </summary>
    internal PictureFormatException Error(string where, string problem) => new($"{File}: {where} {problem}");
}
