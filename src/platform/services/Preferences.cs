using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Zunelo.Platform;

/// <summary>
/// The key-value preference store: ints, floats and texts in one flat JSON object (preferences.json).
/// A damaged file is set aside and defaults apply; saving unchanged values writes nothing.
/// </summary>
public sealed class Preferences
{
    public const string FileName = "preferences.json";

    private readonly FileStore files;
    private readonly Log log;
    private readonly SortedDictionary<string, object> values = new(StringComparer.Ordinal);
    private bool loaded;
    private bool changed;

    internal Preferences(FileStore files, Log log)
    {
        this.files = files;
        this.log = log;
    }

    public bool HasKey(string key) => Values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => Values.GetValueOrDefault(key) switch
    {
        int i => i,
        float f when f is >= int.MinValue and <= int.MaxValue => (int)f,
        _ => fallback,
    };

    public float GetFloat(string key, float fallback = 0) => Values.GetValueOrDefault(key) switch
    {
        float f => f,
        int i => i,
        _ => fallback,
    };

    public string GetString(string key, string fallback = "") => Values.GetValueOrDefault(key) as string ?? fallback;

    public void SetInt(string key, int value) => Put(key, value);

    public void SetFloat(string key, float value) => Put(key, float.IsFinite(value) ? value : 0f);

    public void SetString(string key, string value) => Put(key, value);

    public void DeleteKey(string key)
    {
        if (Values.Remove(key))
            changed = true;
    }

    public void DeleteAll()
    {
        if (Values.Count > 0)
            changed = true;
        values.Clear();
    }

    /// <summary>
    /// Hands the store to the file writer when something changed and returns at once; the writer logs a failed
    /// write and tries it again.
    /// </summary>
    public void Save()
    {
        if (!changed)
            return;
        files.WriteBytes(FileName, Serialize());
        changed = false;
    }

    private SortedDictionary<string, object> Values
    {
        get
        {
            if (!loaded)
                Load();
            return values;
        }
    }

    private void Put(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (Values.TryGetValue(key, out var old) && old.Equals(value))
            return;
        values[key] = value;
        changed = true;
    }

    private void Load()
    {
        loaded = true;
        byte[]? bytes;
        try
        {
            bytes = files.ReadBytes(FileName);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The preferences could not be read: {error.Message}");
            return;
        }
        if (bytes == null)
            return;
        try
        {
            Parse(bytes);
        }
        // Well-formed JSON may still hold a name or text that is not valid UTF-8 or UTF-16 (a lone surrogate), which
        // the reader refuses with InvalidOperationException when the text is taken out.
        catch (Exception error) when (error is JsonException or FormatException or InvalidDataException or InvalidOperationException)
        {
            values.Clear();
            SetAside(bytes);
            log.Warning($"The preferences were damaged and were set aside; defaults apply ({error.Message}).");
        }
    }

    private void Parse(byte[] bytes)
    {
        using var document = JsonDocument.Parse(bytes, new JsonDocumentOptions { MaxDepth = 4 });
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new InvalidDataException("the file is not one object");
        foreach (var property in document.RootElement.EnumerateObject())
        {
            values[property.Name] = property.Value.ValueKind switch
            {
                JsonValueKind.String => property.Value.GetString()!,
                JsonValueKind.Number when property.Value.TryGetInt32(out var i) && !property.Value.GetRawText().Contains('.') => i,
                // A number beyond a float's range reads as infinity, which could never be written back; it reads as
                // 0, as SetFloat stores it.
                JsonValueKind.Number => property.Value.GetSingle() is var f && float.IsFinite(f) ? f : 0f,
                _ => throw new InvalidDataException($"\"{property.Name}\" is neither a number nor a text"),
            };
        }
    }

    private void SetAside(byte[] bytes)
    {
        files.WriteBytes(FileName + ".damaged", bytes);
        try
        {
            files.Delete(FileName);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The damaged preferences could not be set aside: {error.Message}");
        }
    }

    private byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values)
            {
                switch (value)
                {
                    case int i:
                        writer.WriteNumber(key, i);
                        break;
                    case float f:
                        // A float keeps its decimal point, so that it reads back as a float.
                        var text = f.ToString("R", CultureInfo.InvariantCulture);
                        writer.WritePropertyName(key);
                        writer.WriteRawValue(text.Contains('.') || text.Contains('E') ? text : text + ".0");
                        break;
                    case string s:
                        writer.WriteString(key, s);
                        break;
                }
            }
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    public override string ToString() => Encoding.UTF8.GetString(Serialize());
}
