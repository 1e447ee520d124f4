namespace Zunelo.Platform;

/// <summary>
/// Sharing a picture. The desktop has no share sheet, so a shared image is saved as a PNG in the data folder's
/// "shares" folder, where the player can find it, and the share completes in the frame after the file is in place
/// (or could not be written).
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

    /// <summary>
    /// Hands the image to the file writer and returns at once; <see cref="Shared"/> or <see cref="Failed"/> is
    /// reported on the main thread in the frame after the writer has tried it (once: a share is not tried again).
    /// </summary>
    public void ShareImage(byte[] png, string caption, Action<int> completed)
    {
        var name = $"{Folder}/{engine.Time.UtcNow:yyyyMMdd-HHmmss-fff}.png";
        engine.Files.WriteOnce(name, png, error => engine.Post(() =>
        {
            if (error is null)
            {
                LastSaved = name;
                engine.Log.Info($"Shared \"{caption}\" as {name}");
                completed(Shared);
            }
            else
            {
                engine.Log.Warning($"The shared picture could not be saved: {error.Message}");
                completed(Failed);
            }
        }));
    }
}
