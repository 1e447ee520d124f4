using System.Security.Cryptography;
using System.Text;

namespace Zunelo.Platform;

/// <summary>
/// Seals short texts at rest with AES-GCM under a random key of this user's, kept in keys/ and readable by its owner
/// only. A sealed text is marked, so a caller can tell it from plain text written by an earlier version.
/// </summary>
public sealed class SecretBox
{
    private const string Mark = "zs1:";
    private const int NonceBytes = 12;
    private const int TagBytes = 16;

    private readonly FileStore files;
    private readonly Log log;

    internal SecretBox(FileStore files, Log log)
    {
        this.files = files;
        this.log = log;
    }

    /// <summary>Whether the text was written by <see cref="Seal"/> (whether or not it can still be opened).</summary>
    public static bool IsSealed(string? text) => text is not null && text.StartsWith(Mark, StringComparison.Ordinal);

    /// <summary>
    /// The text sealed under the named key, making the key when there is none yet. A key that cannot be written is
    /// logged by the file writer; the text sealed under it then reads as absent in a later run.
    /// </summary>
    public string? Seal(string keyName, string plain)
    {
        var key = ReadKey(keyName) ?? MakeKey(keyName);
        var clear = Encoding.UTF8.GetBytes(plain);
        var packed = new byte[NonceBytes + TagBytes + clear.Length];
        var nonce = packed.AsSpan(0, NonceBytes);
        RandomNumberGenerator.Fill(nonce);
        using (var aes = new AesGcm(key, TagBytes))
            aes.Encrypt(nonce, clear, packed.AsSpan(NonceBytes + TagBytes), packed.AsSpan(NonceBytes, TagBytes), Encoding.UTF8.GetBytes(keyName));
        return Mark + Convert.ToBase64String(packed);
    }

    /// <summary>Opens a sealed text; false when the key is gone, or the text was changed or is not sealed.</summary>
    public bool TryOpen(string keyName, string text, out string plain)
    {
        plain = "";
        if (!IsSealed(text) || ReadKey(keyName) is not { } key)
            return false;
        try
        {
            var packed = Convert.FromBase64String(text[Mark.Length..]);
            if (packed.Length < NonceBytes + TagBytes)
                return false;
            var clear = new byte[packed.Length - NonceBytes - TagBytes];
            using var aes = new AesGcm(key, TagBytes);
            aes.Decrypt(packed.AsSpan(0, NonceBytes), packed.AsSpan(NonceBytes + TagBytes), packed.AsSpan(NonceBytes, TagBytes), clear, Encoding.UTF8.GetBytes(keyName));
            plain = Encoding.UTF8.GetString(clear);
            return true;
        }
        catch (Exception error) when (error is FormatException or CryptographicException)
        {
            log.Warning("A sealed preference could not be opened; it is treated as absent.");
            return false;
        }
    }

    private static string KeyPath(string keyName) => $"keys/{keyName}.key";

    private byte[]? ReadKey(string keyName)
    {
        try
        {
            return files.ReadBytes(KeyPath(keyName)) is { Length: 32 } key ? key : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The key store could not be read: {error.Message}");
            return null;
        }
    }

    /// <summary>
    /// A new key, handed to the file writer. It is queued before the text sealed under it is saved, so the key reaches
    /// the disk first; reads see it at once.
    /// </summary>
    private byte[] MakeKey(string keyName)
    {
        var key = RandomNumberGenerator.GetBytes(32);
        files.WriteOwnerOnly(KeyPath(keyName), key);
        return key;
    }
}
