/*
 * Follows pooled copies over time: how culling shrinks a bin, and what a scene change does to it.
 * Panel builds a template with the wanted pool settings, and Fill stocks its bin by spawning and
 * despawning through Sporrin, which keeps its bins in Sporrinkit.instance. The tests then move the
 * fixture's clock or load scenes and read the bin's pooledCount. The EngineFixture has to exist
 * before Fill or any spawn, since both work on the current pool.
 */
using Zunelo.Tests.Framework;
using Zunelo.Tests.Platform;

namespace Zunelo.Tests.Pool;

public class PoolLifetimeTests
{
    private static Template Panel(PoolSettings pool) => new("panel", parent =>
    {
        var root = new SceneObject("panel", parent);
        root.AddComponent<PanelView>();
        return root;
    }, typeof(PanelView))
    { Pool = pool };

    /// <summary>Puts <paramref name="count"/> copies into the template's bin by handing them out and taking them back.</summary>
    private static SporrinRecycleBin Fill(Template template, int count)
    {
        var parent = new SceneObject("screen");
        // ToList spawns all the copies before the first is given back. Returned one by one, the
        // same copy would be handed out again and the bin would not reach the count.
        var views = Enumerable.Range(0, count).Select(_ => (PanelView)Sporrin.normalSpawn(template, parent)!).ToList();
        views.ForEach(Sporrin.normalDespawn);
        return Sporrinkit.instance!.findBin(template.Id)!;
    }

    /// <summary>
    /// The numbers fit a pass that removes half the surplus over 5, rounded down, plus one. From 10
    /// the surplus is 5, so 3 go and 7 stay; from 7 it is 2, so 2 go and 5 stay; at 5 nothing more
    /// goes.
    /// </summary>
    [Theory]
    [InlineData(6, new[] { 5 })]
    [InlineData(7, new[] { 5 })]
    [InlineData(10, new[] { 7, 5, 5 })]
    public void Each_culling_pass_thins_about_half_of_the_surplus(int pooled, int[] afterPasses)
    {
        using var fx = new EngineFixture();
        var bin = Fill(Panel(new PoolSettings(MaintainWhenCulling: 5, CullInterval: 1)), pooled);
        Assert.Equal(pooled, bin.pooledCount);
        foreach (var expected in afterPasses)
        {
            fx.Host.Wait(10);
            Assert.Equal(expected, bin.pooledCount);
        }
    }

    [Fact]
    public void A_bin_is_not_culled_again_before_its_own_interval_has_passed()
    {
        using var fx = new EngineFixture();
        var bin = Fill(Panel(new PoolSettings(MaintainWhenCulling: 2, CullInterval: 15)), 12);
        fx.Host.Wait(10);
        Assert.Equal(6, bin.pooledCount);
        fx.Host.Wait(10);
        // Only 10 of the 15 have passed since the last cull. After the next wait it is 20, and the
        // bin is thinned again, from 6 to 3.
        Assert.Equal(6, bin.pooledCount);
        fx.Host.Wait(10);
        Assert.Equal(3, bin.pooledCount);
    }

    [Fact]
    public void A_pool_whose_bins_do_not_cull_runs_no_routine()
    {
        using var fx = new EngineFixture();
        Fill(Panel(new PoolSettings()), 3);
        Assert.Equal(0, fx.Engine.Routines.Count);
    }

    [Fact]
    public void Scene_changes_after_the_first_empty_the_bins_that_do_not_persist()
    {
        using var fx = new EngineFixture();
        fx.Engine.Scenes.Register("home", _ => { });
        fx.Engine.Scenes.Register("game", _ => { });
        var scoped = Panel(new PoolSettings(StartAllocate: 2));
        var kept = Panel(new PoolSettings(StartAllocate: 2, PersistBetweenScenes: true));
        var pool = Sporrinkit.instance!;
        var scopedBin = pool.binOf(scoped);
        var keptBin = pool.binOf(kept)!;

        fx.Engine.Scenes.Load("home");
        fx.Host.Step();
        // The first load leaves even the bin that does not persist in place; only the second
        // removes it.
        Assert.Same(scopedBin, pool.findBin(scoped.Id));

        var overlay = new SceneObject("overlay");
        fx.Engine.Scenes.MarkPersistent(overlay);
        // Placed under a persistent object, this copy outlives the scene change that removes its
        // bin, which makes it possible to give it back afterwards.
        var outside = (PanelView)Sporrin.normalSpawn(scoped, overlay)!;
        fx.Engine.Scenes.Load("game");
        fx.Host.Step();
        Assert.Null(pool.findBin(scoped.Id));
        Assert.Equal([keptBin], pool.recycleBinCollection);
        Assert.Equal(2, keptBin.pooledCount);

        // From now on the template is copied and destroyed like an unpooled one, and so is a copy out of the old bin.
        var fresh = (PanelView)Sporrin.normalSpawn(scoped, pool.SceneObject)!;
        Assert.Null(pool.findBin(scoped.Id));
        // An id of 0 is what a copy made without a bin reports.
        Assert.Equal(0, fresh.getInstanceId());
        Sporrin.normalDespawn(outside);
        Sporrin.normalDespawn(fresh);
        fx.Host.Step();
        Assert.True(outside.SceneObject.IsGone && fresh.SceneObject.IsGone);
        Assert.Equal([keptBin], pool.recycleBinCollection);

        // Registered again by hand, the template is pooled once more.
        pool.manageRecycleBin(scopedBin!);
        Sporrin.normalDespawn((PanelView)Sporrin.normalSpawn(scoped, pool.SceneObject)!);
        Assert.Equal(2, pool.findBin(scoped.Id)!.pooledCount);
    }
}
