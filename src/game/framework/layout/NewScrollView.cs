using System.Globalization;

/// <summary>How <see cref="NewScrollView"/> moves once the finger lets go.</summary>
public enum TypeMovement
{
    Free = 0,
    ToTarget = 1,
}

/// <summary>
/// A horizontal carousel over the children of a content rect, optionally looping, that snaps to the nearest item
/// and draws items larger the nearer they are to the middle. A template wires the scroll view's drag and move events
/// to <see cref="StartDrag"/>, <see cref="EndDrag"/> and <see cref="LoopObject"/>.
/// </summary>
public sealed class NewScrollView : Component
{
    public TypeMovement m_typeMove;
    public Transform? m_parents;
    public int m_countChild;

    /// <summary>The spacing of the items, in canvas units.</summary>
    public int m_distanceChild;

    public bool m_loop;
    public float m_scaleMin;
    public float m_maxX, m_minX;
    public bool m_isLerpHorizontal;
    public float m_targetHorizontal;
    public float[] m_posChild = [];
    public ScrollView? scroll;

    /// <summary>The items placed in a row with their numbers; a looping row is wrapped around the middle.</summary>
    public void Layout()
    {
        m_posChild = new float[m_countChild];
        if (m_parents is not { } content)
            return;
        var count = ItemCount;
        for (var i = 0; i < count; i++)
        {
            var child = content.Owner.Children[i];
            child.Transform.LocalPosition = new Vector3(m_distanceChild * i, -60, 0);
            if (child.GetComponentInChildren<Text>(includeInactive: true) is { } label)
                label.Value = i.ToString(CultureInfo.InvariantCulture);
            child.Name = i.ToString(CultureInfo.InvariantCulture);
        }
        if (!m_loop)
            return;
        content.Pivot = new Vector2(0.5f);
        if (scroll is not null)
            scroll.Movement = ScrollMovement.Unrestricted;
        var span = m_countChild * m_distanceChild;
        var contentX = content.LocalPosition.X;
        for (var i = 0; i < count; i++)
        {
            var t = content.Owner.Children[i].Transform;
            var x = t.LocalPosition.X + contentX;
            if (x > m_maxX)
                t.LocalPosition = t.LocalPosition with { X = x - span };
            else if (x < m_minX)
                t.LocalPosition = t.LocalPosition with { X = x + span };
        }
        LoopObject();
    }

    /// <summary>Moves items that left one end to the other end, then scales each by its distance from the middle.</summary>
    public void LoopObject()
    {
        if (!m_loop || m_parents is not { } content)
            return;
        var children = content.Owner.Children;
        var count = ItemCount;
        var contentX = content.LocalPosition.X;
        for (var i = 0; i < count; i++)
        {
            var t = children[i].Transform;
            var x = t.LocalPosition.X + contentX;
            if (x > m_maxX)
                t.LocalPosition = children[(i + 1) % count].Transform.LocalPosition - new Vector3(m_distanceChild, 0, 0);
            else if (x < m_minX)
                t.LocalPosition = children[(i + count - 1) % count].Transform.LocalPosition + new Vector3(m_distanceChild, 0, 0);
            // The scale goes by where the item was before it moved: twice the smallest at the middle, the smallest at the ends.
            var s = m_maxX > 0 ? m_scaleMin * (2 * m_maxX - MathF.Abs(x)) / m_maxX : m_scaleMin;
            t.LocalScale = new Vector3(s, s, t.LocalScale.Z);
        }
    }

    public void StartDrag() => m_isLerpHorizontal = false;

    /// <summary>Aims at the item nearest the middle; the first of equals wins.</summary>
    public void EndDrag()
    {
        if (m_parents is not { } content || ItemCount == 0)
            return;
        m_isLerpHorizontal = true;
        var nearest = 0;
        for (var i = 1; i < ItemCount; i++)
            if (MathF.Abs(m_posChild[i]) < MathF.Abs(m_posChild[nearest]))
                nearest = i;
        m_targetHorizontal = -content.Owner.Children[nearest].Transform.AnchoredPosition.X;
        var log = Engine.Current.Log;
        log.Info($"carousel snaps to item {nearest}");
        log.Info($"carousel target {m_targetHorizontal.ToString(CultureInfo.InvariantCulture)}");
    }

    protected override void Start()
    {
        m_maxX = m_countChild * m_distanceChild / 2;
        m_minX = -m_maxX;
        scroll = SceneObject.GetComponent<ScrollView>();
        Layout();
    }

    protected override void Update()
    {
        if (m_typeMove != TypeMovement.ToTarget || m_parents is not { } content)
            return;
        for (var i = 0; i < ItemCount; i++)
            m_posChild[i] = content.Owner.Children[i].Transform.AnchoredPosition.X + content.AnchoredPosition.X;
        if (!m_isLerpHorizontal)
            return;
        var rate = scroll?.DecelerationRate ?? 0;
        var at = content.AnchoredPosition;
        var x = float.Lerp(at.X, m_targetHorizontal, Math.Clamp(rate * 10 * Engine.Current.Time.DeltaTime, 0, 1));
        if (MathF.Abs(x - m_targetHorizontal) < 2)
        {
            x = m_targetHorizontal;
            m_isLerpHorizontal = false;
        }
        content.AnchoredPosition = at with { X = x };
    }

    /// <summary>The items the row holds: as many as it was told of, but no more than the content has.</summary>
    private int ItemCount => m_parents is null ? 0 : Math.Min(Math.Min(m_countChild, m_posChild.Length), m_parents.Owner.Children.Count);
}
