/*
 * Feeds damaged input to the game's readers and then to the whole game. In PayloadFuzzTests each
 * Payload row pairs real samples with the call that reads them and the exceptions that count as a
 * refusal; the theory reads each sample whole, cut short and damaged by a Mutator, and any other
 * exception fails it. DamagedGameTests instead writes damaged content, progress and preferences to
 * temporary folders and lets a Toddler play on them, checking that it can still get home. Seeds
 * are fixed, so the random choices repeat from run to run.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using CheckIpAddressS.NotS;
using ColorDataS;
using Zunelo.StubServer;
using Zunelo.Tests.Colouring;

namespace Zunelo.Tests.Play;

/// <summary>
/// Every file and reply the game reads from outside its own code, damaged and cut short: each is read as something
/// or refused, never a crash. FUZZ_ROUNDS sets the damaged copies per sample (default 300).
/// </summary>
[Collection(PlayedAlone.Name)]
public class PayloadFuzzTests
{
    /// <summary>One kind of payload: where real samples come from, how the game reads one, and the refusals it may throw.</summary>
    public sealed record Payload(string Name, Func<IEnumerable<byte[]>> Samples, Action<byte[]> Read, params Type[] Refusals)
    {
        /// <summary>
        /// Gives the test runner a short name for the row in place of the record's full member
        /// listing.
        /// </summary>
        public override string ToString() => Name;
    }

    private static readonly string Content = GameContent.Locate().Root;

    // To add a payload (a server-config reply, a push message), add a row: real samples, and the call that reads one.
    public static TheoryData<Payload> Payloads => new()
    {
        new Payload("progress file", () => [ProgressFile.write([("head", Color.Black), ("tiếng-việt", new Color(0.1f, 0.5f, 1, 1))]), ProgressFile.write([])],
            bytes => ProgressFile.read(bytes, [])),
        new Payload("legacy progress file", () => [LegacyFixture.Build("Cow", ["head", "spots"], ["FF0000", "00ff00"])],
            bytes => LegacyProgressFile.read(bytes)),
        new Payload("preferences", () => [Encoding.UTF8.GetBytes(
            """{ "VOL_SOUND": 0.5, "VOL_MUSIC": 1.0, "LANGUAGE_APP": "Vietnamese", "COLOR_ADAPTER_SNAP_INDEX": 3, "LocalizationIPAddress": "{\"country\":\"Vietnam\",\"countryCode\":\"VN\"}" }""")],
            ReadPreferences),
        new Payload("country reply", () => [Encoding.UTF8.GetBytes("""{"status":"success","country":"Vietnam","countryCode":"VN","query":"127.0.0.1"}""")],
            bytes => RequestUpdate.TryRead(Encoding.UTF8.GetString(bytes), out _, out _)),
        new Payload("picture drawing", () => [File.ReadAllBytes(Path.Combine(Content, "pictures/farm/cow/picture.svg"))],
            bytes => SkeletonLoader.Parse("farm/cow", Encoding.UTF8.GetString(bytes), File.ReadAllText(Path.Combine(Content, "pictures/farm/cow/picture.json")), PictureFacts.Fields),
            typeof(PictureFormatException)),
        new Payload("picture description", () => [File.ReadAllBytes(Path.Combine(Content, "pictures/farm/cow/picture.json"))],
            bytes => SkeletonLoader.Parse("farm/cow", File.ReadAllText(Path.Combine(Content, "pictures/farm/cow/picture.svg")), Encoding.UTF8.GetString(bytes), PictureFacts.Fields),
            typeof(PictureFormatException)),
        new Payload("image", () => [Png.Solid(16, 16, 200, 40, 40), Png.ForPath("/images/icon.png")!],
            bytes => Sprite.Decode(bytes)?.Dispose()),
    };

    [Theory]
    [MemberData(nameof(Payloads))]
    public void A_damaged_payload_is_read_as_something_or_refused(Payload payload)
    {
        // NumberStyles.None accepts plain digits only, so an unset value, "-5" or " 50" falls back
        // to 300, while "0" leaves just the cuts.
        var rounds = int.TryParse(Environment.GetEnvironmentVariable("FUZZ_ROUNDS"), NumberStyles.None, CultureInfo.InvariantCulture, out var r) ? r : 300;
        // The name's length serves as a fixed seed, so renaming a payload can change the damage it
        // gets.
        var mutator = new Mutator(payload.Name.Length);
        foreach (var sample in payload.Samples())
        {
            // Called directly and not through Read, so that even a permitted refusal fails the
            // test: an undamaged sample has to be readable.
            payload.Read(sample);
            // Every cut of a small sample, and a spread of cuts of a large one.
            var step = Math.Max(1, sample.Length / 200);
            for (var length = 0; length < sample.Length; length += step)
                Read(payload, sample[..length]);
            for (var round = 0; round < rounds; round++)
                Read(payload, mutator.Damage(sample));
        }
    }

    /// <summary>
    /// Swallows the exceptions the payload lists as refusals, subclasses included, and turns any
    /// other into a test failure. A payload that lists none may not throw at all.
    /// </summary>
    private static void Read(Payload payload, byte[] bytes)
    {
        try
        {
            payload.Read(bytes);
        }
        catch (Exception error) when (payload.Refusals.Any(t => t.IsInstanceOfType(error)))
        {
        }
        catch (Exception error)
        {
            // The message shows at most the first 200 bytes as hex, to keep it readable for large
            // samples.
            throw new Xunit.Sdk.XunitException($"The {payload.Name} {Convert.ToHexString(bytes[..Math.Min(bytes.Length, 200)])} threw {error}");
        }
    }

    /// <summary>
    /// Preferences are read from a file in the data folder, so each damaged copy gets its own
    /// folder and its own headless host.
    /// </summary>
    private static void ReadPreferences(byte[] bytes)
    {
        var folder = Directory.CreateTempSubdirectory("zunelo-fuzz-").FullName;
        try
        {
            File.WriteAllBytes(Path.Combine(folder, Preferences.FileName), bytes);
            // Declared inside the try, so the host is disposed before the finally block deletes
            // its folder.
            using var host = new HeadlessHost(folder, new HeadlessOptions { Content = GameContent.Locate() });
            var preferences = host.Engine.Preferences;
            // The values themselves do not matter; reading each key as its usual type must simply
            // not throw.
            _ = (preferences.GetFloat("VOL_SOUND"), preferences.GetInt("COLOR_ADAPTER_SNAP_INDEX"), preferences.GetString("LANGUAGE_APP"));
            RequestUpdate.TryRead(preferences.GetString(RequestUpdate.LocalizationIPAddress), out _, out _);
            // Writes an int where the sample holds a fraction and saves, since damaged preferences
            // must also remain writable.
            preferences.SetInt("VOL_SOUND", 1);
            preferences.Save();
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}

/// <summary>The whole game over damaged shipped pictures and sounds and damaged saved data, played by the random child.</summary>
[Collection(PlayedAlone.Name)]
public class DamagedGameTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_random_child_plays_over_damaged_content_and_data_and_still_finds_home(int seed)
    {
        var content = Directory.CreateTempSubdirectory("zunelo-content-").FullName;
        var folder = Directory.CreateTempSubdirectory("zunelo-damaged-").FullName;
        try
        {
            var shipped = GameContent.Locate().Root;
            // The damage goes into a copy, so the shipped content stays as it is for the other
            // tests.
            TestFolders.Copy(shipped, content);
            var mutator = new Mutator(seed);
            // Picks which files are hit, apart from the mutator's own generator, which decides
            // how. Both start from the same seed.
            var random = new Random(seed);
            // A few of the shipped files of each kind: drawings, descriptions, topic files, voices and sounds.
            foreach (var file in Directory.GetFiles(content, "*", SearchOption.AllDirectories).Where(f => !f.EndsWith(".ttf", StringComparison.Ordinal)))
            {
                // About one file in six is damaged. Fonts are left out by the filter above.
                if (random.Next(6) == 0)
                    File.WriteAllBytes(file, mutator.Damage(File.ReadAllBytes(file)));
            }
            // Damaged progress and legacy progress for every picture, and damaged preferences.
            Directory.CreateDirectory(Path.Combine(folder, "files"));
            // Ids and old names come from the shipped descriptions, because those in the copy may
            // just have been damaged beyond parsing.
            foreach (var description in Directory.GetFiles(Path.Combine(shipped, "pictures"), "picture.json", SearchOption.AllDirectories))
            {
                using var json = JsonDocument.Parse(File.ReadAllText(description));
                var id = json.RootElement.GetProperty("id").GetInt64();
                var records = ProgressFile.write([("head", Color.Black), ("body", new Color(1, 0, 0, 1))]);
                File.WriteAllBytes(Path.Combine(folder, "files", $"{id}.dat"), mutator.Damage(records));
                // Only a picture with a non-empty oldName gets a legacy file, which is stored
                // under that name and not under the id.
                if (json.RootElement.TryGetProperty("oldName", out var old) && old.GetString() is { Length: > 0 } name)
                    File.WriteAllBytes(Path.Combine(folder, "files", $"{name}.dat"), mutator.Damage(LegacyFixture.Build(name, ["head"], ["FF0000"])));
            }
            File.WriteAllBytes(Path.Combine(folder, Preferences.FileName), mutator.Damage(Encoding.UTF8.GetBytes(
                """{ "VOL_SOUND": 0.5, "LANGUAGE_APP": "English", "COLOR_ADAPTER_SNAP_INDEX": 2, "LocalizationIPAddress": "{\"country\":\"Vietnam\",\"countryCode\":\"VN\"}" }""")));

            // Like the folders it plays on, the toddler belongs to this try block: it is disposed
            // before they are deleted.
            using var toddler = new Toddler(seed, folder, new ContentStore(content, GameContent.FontFile));
            for (var round = 0; round < 3; round++)
            {
                // Going home after each of the three rounds means the next one starts from there,
                // and a dead end shows up in the round that caused it.
                toddler.Play(200);
                Assert.True(toddler.GoHome(), $"no way home: {toddler.Describe()}");
            }
        }
        finally
        {
            Directory.Delete(content, recursive: true);
            Directory.Delete(folder, recursive: true);
        }
    }
}
