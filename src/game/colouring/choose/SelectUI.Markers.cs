/*
 * Covers the selected area with markers. placeMarkers carries a fixed lattice from world units
 * through screen pixels into the space of the area's root, then into that of each region, and puts
 * a marker where a region's collider contains the point. Markers come first from the previous
 * selection, then from the pool, then from the prefab, and are recorded in oldBlackCircles. redraw
 * calls placeMarkers when the area changes, and returnMarkers hands the list back to the pool when
 * the model is removed.
 */
namespace ColorHolderS.ChooseS.NormalUIS;

/// <summary>The selection markers: one fixed lattice over the whole view, a marker on every point inside the area.</summary>
public partial class SelectUI
{
    /// <summary>The markers' size in world units, which the lattice is laid out in.</summary>
    public const float MarkerWorldScale = 0.5f;

    /// <summary>The lattice, in world units: 180 staggered columns 1/12 apart, 60 points each, 1/6 apart.</summary>
    public static readonly IReadOnlyList<Vector2> SelectGrids = makeGrids();

    /// <summary>
    /// The markers now parented to this view. The next placing reuses them, and Update reads the
    /// first one's brightness to follow the pulse.
    /// </summary>
    public readonly List<SceneObject> oldBlackCircles = [];

    // Kept from one placing to the next: arrays of the lattice's size would otherwise go to the large object heap on every tap.
    private readonly Vector2[] latticeInRoot = new Vector2[SelectGrids.Count];
    private readonly Vector2[] latticeInRegion = new Vector2[SelectGrids.Count];
    private readonly bool[] latticeInside = new bool[SelectGrids.Count];

    public Transform? blackCirclePool;

    private static List<Vector2> makeGrids()
    {
        var points = new List<Vector2>(180 * 60);
        for (var i = 0; i < 180; i++)
        {
            // Even columns run d from -60 to 58 and odd ones from -59 to 59, so both hold 60
            // points and neighbours are offset by 1/12 in height. Column 1, for example, starts at
            // x = 1/12 - 7, y = -59/12.
            for (var d = i % 2 == 0 ? -60 : -59; d < 60; d += 2)
                points.Add(new Vector2(i / 12f - 7, d / 12f));
        }
        return points;
    }

    private void placeMarkers(Transform area)
    {
        var screen = Engine.Current.Screen;
        var worldScale = FrameRenderer.WorldScale(screen);
        var center = new Vector2(screen.Width / 2f, screen.Height / 2f);
        var toPixels = FrameRenderer.RootToPixels(area.Owner, screen);
        Matrix3x2.Invert(toPixels, out var toRoot);
        var rootUnitsPerWorld = worldScale / MathF.Abs(toPixels.M11);

        // Lattice points as the area's root (the camera's world or a canvas) has them.
        var rootPoints = latticeInRoot;
        for (var i = 0; i < rootPoints.Length; i++)
        {
            var point = SelectGrids[i];
            // World y points up and pixel y down, hence the minus; adding the centre puts world
            // (0, 0) in the middle of the screen.
            rootPoints[i] = Vector2.Transform(new Vector2(point.X * worldScale, -point.Y * worldScale) + center, toRoot);
        }
        var retained = new List<Vector2>();
        var local = latticeInRegion;
        var inside = latticeInside;
        foreach (var region in area.Owner.Children)
        {
            if (region.GetComponent<Collider2D>() is not { } collider)
                continue;
            Matrix3x2.Invert(region.Transform.World, out var toRegion);
            // The collider tests points in its region's own space, so the lattice is converted
            // again for every region that has one.
            for (var i = 0; i < rootPoints.Length; i++)
                local[i] = Vector2.Transform(rootPoints[i], toRegion);
            collider.ContainsLocal(local, inside);
            for (var i = 0; i < rootPoints.Length; i++)
            {
                if (inside[i])
                    retained.Add(rootPoints[i]);
            }
        }

        blackCirclePool ??= GameScreens.find(data)?.blackCirclePoolTransform;
        // A copy, because oldBlackCircles changes while markers are taken and returned. What is
        // left in the queue is surplus: with 40 markers held and 25 needed, 15 go back.
        var reuse = new Queue<SceneObject>(oldBlackCircles);
        var scale = new Vector3(MarkerWorldScale * rootUnitsPerWorld, MarkerWorldScale * rootUnitsPerWorld, 1);
        foreach (var point in retained)
        {
            var marker = takeMarker(reuse);
            // Null means that the view's own markers, the pool and the prefab have nothing to
            // give, so later points would get none either.
            if (marker is null)
                break;
            marker.Transform.Position = point;
            UIUtils.SetGlobalScale(marker.Transform, scale);
            marker.GetComponent<BlackCircle>()?.play();
        }
        foreach (var spare in reuse)
        {
            oldBlackCircles.Remove(spare);
            giveBack(spare);
        }
    }

    private SceneObject? takeMarker(Queue<SceneObject> reuse)
    {
        if (reuse.TryDequeue(out var own))
            return own;
        SceneObject? marker = null;
        if (blackCirclePool is { Owner.IsGone: false } pool && pool.Owner.Children.Count > 0)
        {
            marker = pool.Owner.Children[0];
            marker.SetParent(SceneObject);
        }
        else if (blackCirclePrefab is not null)
            marker = blackCirclePrefab.Instantiate(SceneObject);
        if (marker is not null)
            oldBlackCircles.Add(marker);
        return marker;
    }

    private void giveBack(SceneObject marker)
    {
        if (blackCirclePool is { Owner.IsGone: false } pool)
            marker.SetParent(pool.Owner);
        else
            SceneObject.Destroy(marker);
    }

    private void returnMarkers()
    {
        // Without a live pool the markers stay listed and parented here, and the next placing
        // takes them first.
        if (blackCirclePool is not { Owner.IsGone: false })
            return;
        foreach (var marker in oldBlackCircles)
            giveBack(marker);
        oldBlackCircles.Clear();
    }
}
