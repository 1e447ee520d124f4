namespace Zunelo.Tests.Platform;

/// <summary>What an engine keeps for a run ends with it: a later engine on the same thread starts fresh, and asking with none running fails.</summary>
public class EngineStateTests
{
    [Fact]
    public void The_render_count_the_font_and_the_singletons_end_with_their_engine()
    {
        Font firstFont;
        List<int> firstRoot;
        using (new EngineFixture())
        {
            RenderState.Changed();
            RenderState.Changed();
            Assert.Equal(2, RenderState.Version);
            firstFont = Fonts.Default;
            firstRoot = Singleton<List<int>>.instance;
            firstRoot.Add(1);
            Assert.Same(firstRoot, Singleton<List<int>>.instance);
        }

        Assert.Throws<InvalidOperationException>(() => RenderState.Version);
        Assert.Throws<InvalidOperationException>(() => Fonts.Default);
        Assert.Throws<InvalidOperationException>(() => Singleton<List<int>>.instance);
        RenderState.Changed();

        using (new EngineFixture())
        {
            Assert.Equal(0, RenderState.Version);
            Assert.NotSame(firstFont, Fonts.Default);
            Assert.Empty(Singleton<List<int>>.instance);
        }
    }
}
