/*
 * Turns the raw command-line texts into checked start-up options. Resolve parses the size, reads
 * the settings beside the program, lays the named settings file over them and settles the data
 * folder. Bad input is raised as a StartupException, whose message Program prints as a single line
 * before ending with code 1.
 */
using System.Globalization;
using System.Text.Json;

namespace Zunelo.Desktop;

/// <summary>The resolved start-up options: data folder, build settings and window size.</summary>
public sealed record Options(string DataFolder, IReadOnlyDictionary<string, string> Settings, int Width, int Height)
{
    public const string SettingsFileName = "settings.json";

    public static Options Resolve(string? dataDir, string? settingsFile, string? size)
    {
        var (width, height) = ParseSize(size);
        // This file may be missing, which gives an empty set to build on.
        var settings = ReadSettings(Path.Combine(AppContext.BaseDirectory, SettingsFileName), required: false);
        if (settingsFile != null)
        {
            // Merged key by key: shipped a=1, b=2 with b=3 in the named file gives a=1, b=3.
            foreach (var (key, value) in ReadSettings(settingsFile, required: true))
                settings[key] = value;
        }
        // DoNotVerify returns the path even when the folder does not exist yet; otherwise it would
        // come back empty and the data folder would turn relative. Desktop creates it later.
        var folder = dataDir ?? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData,
            Environment.SpecialFolderOption.DoNotVerify), "zunelo-colors");
        // A relative folder is fixed against the current directory now, so messages show the full
        // path.
        return new Options(Path.GetFullPath(folder), settings, width, height);
    }

    private static (int, int) ParseSize(string? size)
    {
        if (size == null)
            return (1280, 720);
        // Digits only, with a small x between: "1280x720" passes, while "1280X720", "+1280x720"
        // and "1280x720x2" fail, as does "300x720", which is under the least width of 320.
        var parts = size.Split('x');
        if (parts.Length == 2 && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h) && w is >= 320 and <= 16384 && h is >= 240 and <= 16384)
            return (w, h);
        throw new StartupException($"--size takes a size such as 1280x720, not \"{size}\".");
    }

    /// <summary>Reads one flat JSON object of texts.</summary>
    internal static Dictionary<string, string> ReadSettings(string path, bool required)
    {
        // Keys are compared exactly, so names that differ in case are separate settings.
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        if (!File.Exists(path))
        {
            if (required)
                throw new StartupException($"the settings file {path} does not exist.");
            return result;
        }
        try
        {
            // A file saved by a text editor may begin with a byte-order mark, which is no part of the JSON.
            using var document = JsonDocument.Parse(JsonRead.WithoutByteOrderMark(File.ReadAllBytes(path)));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new StartupException($"the settings file {path} must hold one JSON object of texts.");
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (property.Value.ValueKind != JsonValueKind.String)
                    throw new StartupException($"the setting \"{property.Name}\" in {path} must be a text.");
                // If a name occurs twice in the file, the later value wins.
                result[property.Name] = property.Value.GetString()!;
            }
        }
        catch (JsonException error)
        {
            throw new StartupException($"the settings file {path} is not valid JSON{JsonRead.Where(error)}.");
        }
        // A text holding half a character (a lone surrogate escape) is valid JSON that cannot be taken out as a text.
        catch (InvalidOperationException)
        {
            throw new StartupException($"the settings file {path} holds a text that is not whole characters.");
        }
        catch (IOException error)
        {
            throw new StartupException($"the settings file {path} could not be read ({error.Message}).");
        }
        catch (UnauthorizedAccessException)
        {
            throw new StartupException($"the settings file {path} could not be read.");
        }
        return result;
    }
}
