/*
 * Checks that LanguageCheckChangeSetDirty passes a language change in Settings on to the view on
 * its own scene object. Each test builds an EngineFixture and then changes Settings.instance. In
 * the first, a DirtyCounter beside the follower counts the redraw requests, so its count shows
 * which changes got through.
 */
using CommonLibrary;
using Zunelo.Tests.Platform;

namespace Zunelo.Tests.Localisation;

public class LanguageFollowTests
{
    /// <summary>Counts how often it is told to redraw.</summary>
    private sealed class DirtyCounter : Component, DirtyInterface
    {
        public int Count { get; private set; }

        public void makeDirty() => Count++;
    }

    [Fact]
    public void A_view_is_marked_dirty_once_per_language_change_while_enabled_and_never_after_it_is_gone()
    {
        using var fx = new EngineFixture();
        var settings = Settings.instance;
        var view = new SceneObject("view");
        var counter = view.AddComponent<DirtyCounter>();
        var follow = view.AddComponent<LanguageCheckChangeSetDirty>();

        settings.soundVolume.v = 0.2f;
        settings.language.v = Language.Type.en;
        settings.language.v = Language.Type.en;
        settings.language.v = Language.Type.vi;
        // One for en and one for vi: the volume change and the repeated en add nothing.
        Assert.Equal(2, counter.Count);

        view.SetActive(false);
        settings.language.v = Language.Type.en;
        Assert.Equal(2, counter.Count);
        view.SetActive(true);
        settings.language.v = Language.Type.vi;
        // Only this last change counts; the one made while the view was inactive is not made up
        // for on waking.
        Assert.Equal(3, counter.Count);

        SceneObject.Destroy(view);
        fx.Host.Step();
        Assert.DoesNotContain(follow, settings.callBacks);
    }

    [Fact]
    public void Without_a_view_beside_it_a_language_change_does_nothing()
    {
        using var fx = new EngineFixture();
        var follow = new SceneObject("label").AddComponent<LanguageCheckChangeSetDirty>();
        Settings.instance.language.v = Language.Type.en;
        Assert.Null(follow.dirtyInterface);
    }
}
