/*
 * Tests how the asset registry shares a loaded asset between its users, using fake assets in place
 * of files. A user calls add and remove with itself as the key; the first add makes an entry whose
 * load runs over the next frames, and the entry goes a frame after the last user has left.
 * FakeLoadUpdate counts loads per engine, FakeAsset records its release, and FakeReader notes what
 * a view would see at each redraw. The engine fixture must exist before MakeRegistry, since both
 * the registry's updater and the counter belong to the running engine.
 */
using CommonLibrary.AssetBunbleS;
using Zunelo.Tests.Platform;

namespace Zunelo.Tests.Colouring;

/// <summary>An asset that knows whether it was let go of.</summary>
public sealed class FakeAsset(string folder) : IDisposable
{
    public string Folder { get; } = folder;

    public bool Released { get; private set; }

    /// <summary>
    /// Releasing an asset shows up as a call to Dispose, so the flag is the test's proof of it.
    /// </summary>
    public void Dispose() => Released = true;
}

/// <summary>Loads fake assets, counting the loads of each engine; a folder named "broken" fails as a missing file would.</summary>
public sealed class FakeLoadUpdate : LoadUpdate<FakeAsset>
{
    /// <summary>The loads started in the running engine.</summary>
    public static int Loads => Engine.Current.Single(static () => new Counter()).loads;

    protected override AssetHandle<FakeAsset> startLoad(AssetReference reference)
    {
        // Fetched here and captured, so the loading callback does not have to ask for the current
        // engine, which it might do from another thread.
        var counter = Engine.Current.Single(static () => new Counter());
        return AssetLoader.Load(reference.Folder, (_, folder) =>
        {
            // Counted before the folder is looked at, so a failing load counts as well.
            // Interlocked keeps the number right when loads overlap.
            Interlocked.Increment(ref counter.loads);
            return folder == "broken" ? throw new FileNotFoundException($"{folder} is missing") : new FakeAsset(folder);
        });
    }

    private sealed class Counter
    {
        /// <summary>
        /// A field and not a property, because Interlocked.Increment needs a reference to it.
        /// </summary>
        public int loads;
    }
}

public sealed class FakeManagerUpdate : AssetReferenceManagerUpdate<FakeAsset, FakeLoadUpdate> { }

/// <summary>A reader as the cells are: it looks at the asset again whenever the registry tells of a completed load.</summary>
public sealed class FakeReader : UIBehavior<AssetReferenceManager<FakeAsset>>
{
    /// <summary>
    /// Set before setData, so that the first redraw already asks for the right asset.
    /// </summary>
    public AssetReference? Shown;

    /// <summary>
    /// One entry for each redraw, null when the asset was not there at that moment.
    /// </summary>
    public List<string?> Seen { get; } = [];

    public override bool isShouldDisableUpdate() => true;

    /// <summary>
    /// latestLoad holds the GUID of the asset, which stays the same when one asset completes twice
    /// in a row. Listening to loadCount as well makes the second completion noticeable.
    /// </summary>
    protected override void Listen(Listening on) => on.Redraw(m => m.latestLoad, m => m.loadCount);

    protected override void redraw(AssetReferenceManager<FakeAsset> model) => Seen.Add(model.getAsset(Shown)?.Folder);
}

public class AssetRegistryTests
{
    /// <summary>
    /// The registry by itself is only data; makeUpdate attaches the updater that carries out loads
    /// and releases as frames pass.
    /// </summary>
    private static AssetReferenceManager<FakeAsset> MakeRegistry()
    {
        var registry = new AssetReferenceManager<FakeAsset>();
        UpdateUtils.makeUpdate<FakeManagerUpdate, AssetReferenceManager<FakeAsset>>(registry, new SceneObject("registry").Transform);
        return registry;
    }

    [Fact]
    public void A_use_handed_over_within_a_frame_keeps_the_asset_and_the_last_user_leaving_releases_it_later()
    {
        using var fx = new EngineFixture();
        var registry = MakeRegistry();
        var cow = new AssetReference("farm/cow", "c0");
        object screen = new(), cell = new();
        // Adding the same user twice counts as one use: the single remove of screen further down
        // is enough to end it.
        registry.add(cow, screen);
        registry.add(cow, screen);
        Assert.Equal(0, registry.assetReferenceDatas.dict[cow].useChange.v);
        Assert.Null(registry.getAsset(cow));
        fx.Host.StepUntil(() => registry.getAsset(cow) is not null, 10);
        var asset = registry.getAsset(cow)!;

        // The new user is added before the old one leaves and no frame runs between the two, so
        // the entry has a user at each moment.
        registry.add(cow, cell);
        registry.remove(cow, screen);
        fx.Host.Step(3);
        Assert.Same(asset, registry.getAsset(cow));
        Assert.False(asset.Released);
        Assert.Equal(1, FakeLoadUpdate.Loads);

        registry.remove(cow, cell);
        // Removing the last user does not release at once. The asset stays available until the
        // next frame, which leaves time for another user to take over.
        Assert.Same(asset, registry.getAsset(cow));
        fx.Host.Step();
        Assert.True(asset.Released);
        Assert.Empty(registry.assetReferenceDatas.dict);

        // The next use makes a new entry and loads again.
        registry.add(cow, cell);
        fx.Host.StepUntil(() => registry.getAsset(cow) is not null, 10);
        Assert.Equal(2, FakeLoadUpdate.Loads);
    }

    [Fact]
    public void A_failed_load_ends_as_success_without_an_asset_with_one_log_line_while_another_loads()
    {
        using var fx = new EngineFixture();
        var registry = MakeRegistry();
        var broken = new AssetReference("broken", "b0");
        var hen = new AssetReference("farm/hen", "h0");
        registry.add(broken, this);
        registry.add(hen, this);
        fx.Host.Step(3);
        // A failed load is a Success whose asset is null. getAsset also gives null while loading,
        // so only the state tells the two apart.
        var state = Assert.IsType<Success<FakeAsset>>(registry.assetReferenceDatas.dict[broken].state.v);
        Assert.Null(state.asset);
        Assert.Null(registry.getAsset(broken));
        Assert.Equal("farm/hen", registry.getAsset(hen)?.Folder);
        // One line, the loader's, which says why.
        Assert.Contains("broken is missing", Assert.Single(fx.Host.LogLines, l => l.Line.Contains("broken")).Line);
    }

    [Fact]
    public void Readers_hear_of_every_completed_load_also_when_the_same_asset_completes_twice_in_a_row()
    {
        using var fx = new EngineFixture();
        var registry = MakeRegistry();
        var cow = new AssetReference("farm/cow", "c0");
        var reader = new SceneObject("reader").AddComponent<FakeReader>();
        reader.Shown = cow;
        reader.setData(registry);
        registry.add(cow, this);
        fx.Host.Step(3);
        registry.remove(cow, this);
        fx.Host.Step();
        // Forgets the redraws of the first load, so that what is left at the end belongs to the
        // second.
        reader.Seen.Clear();

        registry.add(cow, this);
        fx.Host.Step(3);
        Assert.Equal("c0", registry.latestLoad.v);
        // Both watched values may change with one completion, yet the reader is redrawn only once.
        Assert.Equal(["farm/cow"], reader.Seen);
    }

    [Fact]
    public void A_load_whose_entry_went_away_is_released_on_arrival_and_changes_nothing()
    {
        using var fx = new EngineFixture();
        var registry = MakeRegistry();
        var cow = new AssetReference("farm/cow", "c0");
        registry.add(cow, this);
        var entry = registry.assetReferenceDatas.dict[cow];
        // The loader is reached through the load state and has to be picked up now, as the entry
        // is gone from the registry later on.
        var loader = entry.state.v!.findCallBack<FakeLoadUpdate>()!;
        // Lets the load start before the last use is taken away; the result then arrives for an
        // entry nobody holds.
        fx.Host.Step();
        registry.remove(cow, this);
        fx.Host.Step(3);
        Assert.Empty(registry.assetReferenceDatas.dict);
        Assert.True(loader.progress!.IsDone);
        // The load did run to its end, but its asset is not kept, and the abandoned entry stays in
        // the Load state instead of turning to Success.
        Assert.Null(loader.progress.Value);
        Assert.IsType<Load<FakeAsset>>(entry.state.v);
        Assert.Equal("", registry.latestLoad.v);
    }
}
