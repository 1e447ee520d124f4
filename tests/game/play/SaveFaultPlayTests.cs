/*
 * Colours one area of the cow, makes the store fail at a chosen write step while a second is
 * coloured, then restarts with the fault gone. During the fault the file is compared byte for byte
 * with its earlier content; afterwards the restarted game and the file must both hold the colours
 * that were in memory.
 */
using ColorDataS;
using Zunelo.Tests.Platform;

namespace Zunelo.Tests.Play;

/// <summary>A progress save that fails at any step keeps the earlier colouring whole, and the quit saves the rest.</summary>
[Collection(PlayedAlone.Name)]
public class SaveFaultPlayTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("zunelo-play-faults-").FullName;

    [Theory]
    [InlineData(WriteStep.MakeFolder)]
    [InlineData(WriteStep.OpenTemporary)]
    [InlineData(WriteStep.TornWrite)]
    [InlineData(WriteStep.Flush)]
    [InlineData(WriteStep.Rename)]
    public void A_failed_progress_save_keeps_the_old_colouring_and_the_quit_saves_the_new(WriteStep step)
    {
        var files = new FaultyStore(folder);
        var game = Game.Start(folder, new HeadlessOptions { Content = GameContent.Locate(), Files = files }).OpenPicture("farm", "cow");
        const string progress = "files/35717418.dat";
        game.TapRegion("muzzle").TapSwatch(2).Wait(0.7);
        var before = files.ReadBytes(progress)!;
        Assert.Equal(["muzzle"], Records(before).Select(r => r.Name));

        files.FailAt = step;
        game.TapRegion("grass").TapSwatch(3).Wait(0.7);
        // Without a counted failure the comparison below would also pass when no save had run.
        Assert.True(files.Failures > 0, "the save was not tried");
        Assert.Equal(before, File.ReadAllBytes(files.PathOf(progress)));
        // A temporary file left behind by the failed write would show here as a second name.
        Assert.Equal(["35717418.dat"], files.List("files"));
        var grass = game.Areas.First(a => a.Name == "grass").Regions.Select(r => r.Name).ToList();
        // Taken from the running game, so it includes the grass, which the file does not hold yet.
        var colours = grass.Append("muzzle").ToDictionary(r => r, game.StoredColourOf);

        // Cleared before the restart, because the quit must now be able to write the grass.
        files.FailAt = null;
        game = game.Restart().OpenPicture("farm", "cow");
        foreach (var (region, colour) in colours)
            Assert.Equal(colour, game.StoredColourOf(region));
        Assert.Equal(colours.Keys.Order(), Records(files.ReadBytes(progress)!).Select(r => r.Name).Order());
        game.Dispose();
    }

    private static List<(string Name, Color Color)> Records(byte[] bytes)
    {
        var records = new List<(string, Color)>();
        Assert.True(ProgressFile.read(bytes, records), "the progress file is not whole");
        return records;
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
