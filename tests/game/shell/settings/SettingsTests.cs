/*
 * Checks how Settings loads from preferences, when changes are written back and what a restart
 * resets. Run sets up a temporary folder, a write-counting store, a headless host and a
 * SettingsUpdate component, in that order. Volume changes are gathered by the component and
 * written on the next frame, whereas saveLanguage writes immediately, so the tests compare the
 * write count before and after a step. Settings.instance is replaced with each run, so it must be
 * read again after a new Run is made.
 */
using CommonLibrary;
using Zunelo.Tests.Platform;

namespace Zunelo.Tests.Shell;

public class SettingsTests
{
    /// <summary>A data folder that counts whole-file writes, so that batching shows.</summary>
    private sealed class CountingFiles(string root) : FileStore(root)
    {
        public int Writes { get; private set; }

        /// <summary>
        /// Counting happens here, where whole files reach the disk, so several changed values saved
        /// together count as one write.
        /// </summary>
        protected override void WriteAndFlush(string path, ReadOnlySpan<byte> content)
        {
            Writes++;
            base.WriteAndFlush(path, content);
        }
    }

    /// <summary>A headless run on a folder of its own, with the settings' persistence in place.</summary>
    private sealed class Run : IDisposable
    {
        private readonly string folder = Directory.CreateTempSubdirectory("zunelo-test-").FullName;

        public Run(string? preferences = null)
        {
            Files = new CountingFiles(folder);
            if (preferences is not null)
                File.WriteAllText(Path.Combine(folder, Preferences.FileName), preferences);
            // The preferences file has to exist before the host is created, or the values given to
            // Run would not be loaded.
            Host = new HeadlessHost(folder, new HeadlessOptions { Content = GameContent.Locate(), Files = Files });
            Update = new SceneObject("global").AddComponent<SettingsUpdate>();
        }

        public CountingFiles Files { get; }

        public HeadlessHost Host { get; }

        public SettingsUpdate Update { get; }

        public Preferences Preferences => Host.Engine.Preferences;

        public void Dispose()
        {
            // The host goes first, so nothing it holds is still using the folder when it is
            // deleted.
            Host.Dispose();
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_first_run_starts_at_the_stored_default_volume_and_writes_nothing_until_a_volume_changes()
    {
        using var run = new Run();
        Assert.Equal((0.7f, 0.7f), (Settings.instance.soundVolume.v, Settings.instance.musicVolume.v));
        run.Host.Step(3);
        // Assigning the value already held is no change, so it must not queue a save.
        Settings.instance.soundVolume.v = 0.7f;
        // Language and country can change on the model without being stored; only saveLanguage
        // records a language choice.
        Settings.instance.language.v = Language.Type.en;
        Settings.instance.countryCode.v = "VN";
        Settings.instance.ipAddressCountry.v = SystemLanguage.Vietnamese;
        run.Host.Step(3);
        Assert.Equal(0, run.Files.Writes);
        // The default is served without being stored, so the key stays absent.
        Assert.False(run.Preferences.HasKey(Settings.VOL_SOUND));
    }

    [Fact]
    public void Stored_volumes_are_loaded_and_changes_within_a_frame_cost_one_write()
    {
        using var run = new Run("""{ "VOL_SOUND": 0.25, "VOL_MUSIC": 0.5 }""");
        Assert.Equal((0.25f, 0.5f), (Settings.instance.soundVolume.v, Settings.instance.musicVolume.v));
        // Ten assignments fall within one frame, and the last round leaves 5 / 10 = 0.5 for sound
        // and 5 / 20 = 0.25 for music.
        for (var i = 1; i <= 5; i++)
        {
            Settings.instance.soundVolume.v = i / 10f;
            Settings.instance.musicVolume.v = i / 20f;
        }
        // Nothing is written at the moment of assignment; the save waits for the step below.
        Assert.Equal(0, run.Files.Writes);
        run.Host.Step();
        Assert.Equal(1, run.Files.Writes);
        Assert.Equal((0.5f, 0.25f), (run.Preferences.GetFloat(Settings.VOL_SOUND), run.Preferences.GetFloat(Settings.VOL_MUSIC)));
        // Once the pending list is saved and emptied, the component switches itself off until
        // something changes again.
        Assert.False(run.Update.Enabled);
        Assert.Empty(run.Update.needSaveProperties);
    }

    /// <summary>
    /// A stored name beats the country, so English wins even in Vietnam. The code vi is not one of
    /// the stored names, so with an unknown country it falls through to English.
    /// </summary>
    [Theory]
    [InlineData("", SystemLanguage.Unknown, Language.Type.en)]
    [InlineData("", SystemLanguage.Vietnamese, Language.Type.vi)]
    [InlineData("English", SystemLanguage.Vietnamese, Language.Type.en)]
    [InlineData("Vietnamese", SystemLanguage.Unknown, Language.Type.vi)]
    [InlineData("vi", SystemLanguage.Unknown, Language.Type.en)]
    public void The_start_language_is_the_stored_choice_else_the_country_s(string stored, SystemLanguage country, Language.Type expected)
    {
        using var run = new Run();
        if (stored.Length > 0)
            run.Preferences.SetString(Settings.LANGUAGE_APP, stored);
        Settings.instance.ipAddressCountry.v = country;
        Assert.Equal(expected, Settings.instance.startLanguage());
    }

    [Fact]
    public void The_language_choice_is_stored_as_its_name_and_saved_at_once()
    {
        using var run = new Run();
        Settings.saveLanguage(Language.Type.vi);
        // No frame is stepped before this check, so the write has to happen inside saveLanguage
        // itself.
        Assert.Equal(1, run.Files.Writes);
        Assert.Equal("Vietnamese", run.Preferences.GetString(Settings.LANGUAGE_APP));
        Settings.saveLanguage(Language.Type.en);
        Assert.Equal("English", run.Preferences.GetString(Settings.LANGUAGE_APP));
    }

    [Fact]
    public void The_lookup_state_is_followed_as_it_is_replaced()
    {
        using var run = new Run();
        var settings = Settings.instance;
        var waiting = settings.checkIpAddressCountry.v!;
        Assert.Equal(Settings.CheckIpAddressCountry.Type.Not, waiting.getType());
        // The component listens to the current state object itself, not only to the property
        // holding it.
        Assert.Contains(run.Update, waiting.callBacks);

        var done = new CheckIpAddressS.Already { uid = settings.checkIpAddressCountry.makeId() };
        settings.checkIpAddressCountry.v = done;
        // On replacement it must leave the old state as well as join the new one, or a discarded
        // state would still reach it.
        Assert.DoesNotContain(run.Update, waiting.callBacks);
        Assert.Contains(run.Update, done.callBacks);
    }

    [Fact]
    public void A_restarted_game_has_fresh_settings()
    {
        Settings first;
        using (var run = new Run())
        {
            first = Settings.instance;
            // This change is made on the model only, and the second run has another folder, so
            // English has no way to carry over.
            first.language.v = Language.Type.en;
        }
        using var again = new Run();
        Assert.NotSame(first, Settings.instance);
        Assert.Equal(Language.Type.vi, Settings.instance.language.v);
    }
}
