/*
 * Covers how a template's PoolSettings decide where a spawned view comes from and where it goes
 * when given back. Sporrin.normalSpawn takes a copy from the template's bin or makes a fresh one,
 * and normalDespawn returns it to the bin or, without pool settings, destroys it. The helpers
 * Panel, Spawn and Bin wrap these steps. Most checks compare pooledCount, the copies waiting, with
 * spawnedInstanceCount, which the bin keeps as copies leave and return. An EngineFixture must be
 * set up first in each test, as it provides the pool.
 */
using Zunelo.Tests.Framework;
using Zunelo.Tests.Platform;

namespace Zunelo.Tests.Pool;

public class PoolTests
{
    /// <summary>A panel template with the given pool settings (none: not pooled).</summary>
    private static Template Panel(PoolSettings? pool) => new("panel", parent =>
    {
        var root = new SceneObject("panel", parent);
        root.AddComponent<PanelView>();
        return root;
    }, typeof(PanelView))
    { Pool = pool };

    private static PanelView Spawn(Template template, SceneObject parent) => (PanelView)Sporrin.normalSpawn(template, parent)!;

    /// <summary>
    /// Only looks the bin up and does not create it, so a test must first spawn from the template
    /// or call binOf. For a template without pool settings there is nothing to find.
    /// </summary>
    private static SporrinRecycleBin Bin(Template template) => Sporrinkit.instance!.findBin(template.Id)!;

    [Fact]
    public void A_template_without_pool_settings_is_copied_each_time_and_destroyed_when_given_back()
    {
        using var fx = new EngineFixture();
        var parent = new SceneObject("screen");
        var template = Panel(null);
        var first = Spawn(template, parent);
        Assert.NotSame(first, Spawn(template, parent));
        Assert.Equal(0, first.getInstanceId());
        Assert.Null(Sporrinkit.instance!.findBin(template.Id));

        Sporrin.normalDespawn(first);
        // Destruction is checked only after a step of the host, not straight after the despawn.
        fx.Host.Step();
        Assert.True(first.SceneObject.IsGone);
    }

    [Fact]
    public void Copies_made_ahead_come_out_last_in_first_out_and_go_back_inactive_under_the_pool()
    {
        using var fx = new EngineFixture();
        var parent = new SceneObject("screen");
        var template = Panel(new PoolSettings(StartAllocate: 3));
        var view = Spawn(template, parent);
        var bin = Bin(template);
        // Three were made ahead and one of them is handed out, which leaves two waiting.
        Assert.Equal((2, 1), (bin.pooledCount, bin.spawnedInstanceCount));
        Assert.Same(parent, view.SceneObject.Parent);
        Assert.True(view.SceneObject.ActiveInHierarchy);

        Sporrin.normalDespawn(view);
        Assert.Equal((3, 0), (bin.pooledCount, bin.spawnedInstanceCount));
        Assert.False(view.SceneObject.ActiveSelf);
        Assert.Same(Sporrinkit.instance!.SceneObject, view.SceneObject.Parent);
        Assert.Equal(1, view.Despawns);
        // Two other copies are waiting as well, so getting this one back shows that the last one
        // returned is the first one out.
        Assert.Same(view, Spawn(template, parent));
    }

    [Fact]
    public void At_the_hard_limit_a_fresh_copy_is_made_and_given_back_it_joins_the_bin()
    {
        using var fx = new EngineFixture();
        var parent = new SceneObject("screen");
        var template = Panel(new PoolSettings(AllocateIfEmpty: 3, HardLimit: 2));
        // The first spawn finds the bin empty and asks for 3 copies, but the limit cuts that to 2.
        // They serve the first two spawns; the third is made outside the bin and is not counted as
        // spawned.
        var views = Enumerable.Range(0, 3).Select(_ => Spawn(template, parent)).ToList();
        var bin = Bin(template);
        // The empty bin refilled with only as many as the limit allows.
        Assert.Equal((0, 2), (bin.pooledCount, bin.spawnedInstanceCount));
        Assert.Equal(views.Count, views.Distinct().Count());

        views.ForEach(Sporrin.normalDespawn);
        fx.Host.Step();
        // All three returns join the bin, even beyond the limit of 2, and each lowers the spawned
        // count: 2 - 3 = -1.
        Assert.Equal((3, -1), (bin.pooledCount, bin.spawnedInstanceCount));
        Assert.All(views, v => Assert.False(v.SceneObject.IsGone));
    }

    [Theory]
    [InlineData(7, 5)] // start allocation above the limit is cut to it
    [InlineData(3, 3)]
    public void Copies_made_ahead_never_exceed_the_hard_limit(int start, int pooled)
    {
        using var fx = new EngineFixture();
        var template = Panel(new PoolSettings(StartAllocate: start, HardLimit: 5));
        // Creates the bin without spawning, so the count read next is the whole start allocation
        // with nothing handed out.
        Sporrinkit.instance!.binOf(template);
        Assert.Equal(pooled, Bin(template).pooledCount);
    }

    [Fact]
    public void A_bin_that_cannot_refill_hands_out_fresh_copies_instead_of_waiting()
    {
        using var fx = new EngineFixture();
        var parent = new SceneObject("screen");
        // With nothing made ahead and a refill of 0, the bin has no copy to give, and both spawns
        // must still return a view.
        var template = Panel(new PoolSettings(AllocateIfEmpty: 0));
        var first = Spawn(template, parent);
        var second = Spawn(template, parent);
        Assert.NotSame(first, second);

        Sporrin.normalDespawn(first);
        // A copy made fresh still enters the bin when given back, and is then reused.
        Assert.Same(first, Spawn(template, parent));
    }

    /// <summary>A view that asks its bin for three copies made ahead.</summary>
    private sealed class EagerView : UIBehavior<PanelModel>
    {
        public override int getStartAllocate() => 3;

        public override bool isShouldDisableUpdate() => true;

        protected override void redraw(PanelModel model) { }
    }

    [Theory]
    [InlineData(null, 2)] // the view's answer: three made ahead, one of them handed out
    [InlineData(0, 0)] // the template's own setting holds over the view's answer
    [InlineData(1, 0)]
    public void A_template_without_a_start_allocation_takes_its_views_answer(int? start, int pooled)
    {
        using var fx = new EngineFixture();
        var template = new Template("eager", parent =>
        {
            var root = new SceneObject("eager", parent);
            root.AddComponent<EagerView>();
            return root;
        }, typeof(EagerView))
        { Pool = new PoolSettings(StartAllocate: start) };

        Sporrin.normalSpawn(template, new SceneObject("screen"));

        // One copy has been handed out by now. With a start of 1 that was the only one made ahead,
        // and with 0 the bin keeps no spare either.
        Assert.Equal(pooled, Bin(template).pooledCount);
    }
}
