namespace Zunelo.Platform;

/// <summary>
/// Sharing a picture. The desktop has no share sheet, so a shared image is saved as a PNG in the data folder's
/// "shares" folder, where the player can find it, and the share completes in the next frame.
/// </summary>
public sealed class ShareSheet(Engine engine)
{
    public const string Folder = "shares";

    /// <summary>The result reported for a saved image.</summary>
    public const int Shared = 0;

    /// <summary>The result reported when the image could not be saved.</summary>
    public const int Failed = -1;

    /// <summary>The relative name of the last image saved, or null.</summary>
    public string? LastSaved { get; private set; }

    /// <summary>Saves the image and reports <see cref="Shared"/> or <see cref="Failed"/> on the main thread in a later frame.</summary>
    public void ShareImage(byte[] png, string caption, Action<int> completed)
    {
        var name = $"{Folder}/{engine.Time.UtcNow:yyyyMMdd-HHmmss-fff}.png";
        int result;
        try
        {
            engine.Files.WriteBytes(name, png);
            LastSaved = name;
            engine.Log.Info($"Shared \"{caption}\" as {name}");
            result = Shared;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            engine.Log.Warning($"The shared picture could not be saved: {error.Message}");
            result = Failed;
        }
        engine.Post(() => completed(result));
    }
}
