/*
 * Runs the built program as a child process through ProgramRun and judges it by its exit status,
 * standard error and log file. Settings and data paths lie in a temporary folder that belongs to
 * one test case, since xUnit makes a new instance for each. Where a game really starts, the
 * appearance of its log.txt is the cue to end it, either by SIGTERM or by the fault that
 * StartupHook throws.
 */
namespace Zunelo.Tests.Desktop;

/// <summary>The program as started from a shell: what it refuses it says in one line, whatever stands behind standard error.</summary>
public sealed class ProgramTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("zunelo-program-").FullName;

    /// <summary>
    /// The cases try a second line, a break inside a literal, and a single line of 100,000
    /// characters, which would overrun the length limit if the message quoted it.
    /// </summary>
    public static TheoryData<string> NotJson() =>
    [
        "not json at all\nsecond line of the file\n",
        "{ \"APP_VERSION\": tru\ne }",
        new string('x', 100_000),
    ];

    [Theory]
    [MemberData(nameof(NotJson))]
    public void A_settings_file_that_is_not_json_is_refused_in_one_short_line(string text)
    {
        var settings = Path.Combine(folder, "settings.json");
        File.WriteAllText(settings, text);
        var (status, error) = ProgramRun.Run(["--data-dir", Path.Combine(folder, "data"), "--settings", settings]);
        Assert.Equal(1, status);
        // Empty entries are dropped, so the closing newline does not count as a second line.
        var line = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"zunelo-colors: the settings file {settings} is not valid JSON (at line 1,", line);
        Assert.True(line.Length < 200, line);
    }

    [Fact]
    public void A_settings_file_saved_with_a_byte_order_mark_is_read_as_json()
    {
        var settings = Path.Combine(folder, "settings.json");
        // Written as bytes so that the mark, EF BB BF in UTF-8, surely stands first.
        File.WriteAllBytes(settings, [.. "\uFEFF"u8, .. "{ \"APP_VERSION\": \"1.0.0\" }"u8]);
        var data = Path.Combine(folder, "data");
        // Accepted settings start the game, which must be told to end or Run would time out after
        // 60 seconds.
        var (status, error) = ProgramRun.Run(["--data-dir", data, "--settings", settings], termOnce: Path.Combine(data, "log.txt"));
        Assert.Equal((0, ""), (status, error));
    }

    [Theory]
    [InlineData("2>/dev/full", 1)]
    [InlineData("2>&-", 1)]
    [InlineData("2>/dev/full", 2)]
    public void A_refusal_to_a_standard_error_that_is_full_or_closed_still_ends_with_its_own_status(string errorTo, int expected)
    {
        // Without this device the case passes unchecked.
        if (!File.Exists("/dev/full"))
            return;
        var settings = Path.Combine(folder, "none.json");
        // The expected status also picks the refusal: 2 for an unknown option, 1 for a settings
        // file that does not exist.
        string[] args = expected == 2 ? ["--no-such-option"] : ["--data-dir", Path.Combine(folder, "data"), "--settings", settings];
        Assert.Equal(expected, ProgramRun.Run(args, errorTo).Status);
    }

    [Fact]
    public void A_game_whose_sound_fails_and_whose_standard_error_is_full_plays_on_and_ends_cleanly()
    {
        if (!File.Exists("/dev/full"))
            return;
        // With a sound driver that does not exist the game says at start that it plays silently; its first log line
        // comes after it listens for SIGTERM.
        var data = Path.Combine(folder, "data");
        // Run applies these variables after its own, so this driver replaces the dummy one.
        var (status, _) = ProgramRun.Run(["--data-dir", data], "2>/dev/full",
            new Dictionary<string, string> { ["SDL_AUDIO_DRIVER"] = "no-such-driver" }, termOnce: Path.Combine(data, "log.txt"));
        Assert.Equal(0, status);
        Assert.Contains("no sound device", File.ReadAllText(Path.Combine(data, "log.txt")));
    }

    [Fact]
    public void An_error_on_another_thread_that_ends_the_game_is_in_its_log_file_as_well()
    {
        var data = Path.Combine(folder, "data");
        var log = Path.Combine(data, "log.txt");
        // No signal is sent here, so only the hook's fault can end the run before the time limit.
        var (status, error) = ProgramRun.Run(["--data-dir", data], environment: new Dictionary<string, string>
        {
            ["DOTNET_STARTUP_HOOKS"] = typeof(StartupHook).Assembly.Location,
            [StartupHook.Variable] = log,
        });
        Assert.NotEqual(0, status);
        Assert.Contains(StartupHook.Message, error);
        var written = File.ReadAllText(log);
        Assert.Contains($"Error: The game stopped on an error: System.InvalidOperationException: {StartupHook.Message}", written);
        Assert.Contains("at StartupHook", written);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
