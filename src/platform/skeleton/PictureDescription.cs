using System.Text.Json;

namespace Zunelo.Platform;

/// <summary>
/// The fields a picture's user keeps at the top level of its description, beside the animations: the only keys
/// allowed there, and how they are read into <typeparamref name="T"/>.
/// </summary>
public sealed record DescriptionFields<T>(IReadOnlyList<string> Keys, Func<PictureDescription, T> Read);

/// <summary>
/// The top level of a picture's description as its user reads it. Every fault is a <see cref="PictureFormatException"/>
/// that names the file and the key.
/// </summary>
public sealed class PictureDescription
{
    private readonly DescriptionReader reader;
    private readonly JsonElement root;

    internal PictureDescription(DescriptionReader reader, JsonElement root) => (this.reader, this.root) = (reader, root);

    /// <summary>A number of the top level that is whole, or null when it has a fraction or does not fit 64 bits.</summary>
    public long? WholeNumber(string key) => reader.Required(root, key, JsonValueKind.Number).TryGetInt64(out var number) ? number : null;

    /// <summary>A text of the top level that is more than white space.</summary>
    public string Text(string key) => reader.Text(root, key);

    /// <summary>The fault of a value that breaks the user's own rule: "file: key problem".</summary>
    public PictureFormatException Error(string key, string problem) => reader.Error(key, problem);
}
