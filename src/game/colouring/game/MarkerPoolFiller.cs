/// <summary>
/// Makes area markers ahead of need while the game screen shows, a few each frame, so that the first tap on a large
/// area finds them ready instead of building hundreds in the frame that must show them.
/// </summary>
public sealed class MarkerPoolFiller : Component
{
    /// <summary>About the markers of the largest area of a picture; a larger area makes the rest when tapped.</summary>
    public const int Target = 1200;

    /// <summary>Markers made in one frame: a small share of a frame's time.</summary>
    public const int PerFrame = 48;

    public SceneObject? pool;

    private int made;

    protected override void Update()
    {
        if (pool is not { IsGone: false } || made >= Target)
            return;
        // It counts what it made, not what the pool holds, so markers out on a picture are not made again.
        for (var i = 0; i < PerFrame && made < Target; i++, made++)
            BlackCircle.Prefab.Instantiate(pool);
    }
}
