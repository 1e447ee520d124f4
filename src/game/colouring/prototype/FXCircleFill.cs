/// <summary>An axis-aligned box in three dimensions, by its centre and size.</summary>
public readonly record struct Box(Vector3 center, Vector3 size)
{
    public Vector3 min => center - size / 2;

    public Vector3 max => center + size / 2;
}

/// <summary>Fades its object's colour from a start to a target colour at a rate in fades per second.</summary>
public sealed class FXCircleFill : Component
{
    public Color m_startColor = Color.White;
    public Color m_targetColor = Color.White;
    public float m_speed = 1;
    public double m_startTime;

    protected override void Start() => m_startTime = Engine.Current.Time.Now;

    protected override void Update()
    {
        if (SceneObject.GetComponent<Graphic>() is not { } graphic)
            return;
        var t = Math.Clamp((float)(Engine.Current.Time.Now - m_startTime) * m_speed, 0, 1);
        graphic.Color = new Color(
            m_startColor.R + (m_targetColor.R - m_startColor.R) * t,
            m_startColor.G + (m_targetColor.G - m_startColor.G) * t,
            m_startColor.B + (m_targetColor.B - m_startColor.B) * t,
            m_startColor.A + (m_targetColor.A - m_startColor.A) * t);
    }

    /// <summary>How much of <paramref name="obj"/> lies inside <paramref name="region"/>, axis by axis multiplied; logged.</summary>
    public static float BoundsContainedPercentage(Box obj, Box region)
    {
        var result = 1f;
        for (var axis = 0; axis < 3; axis++)
        {
            float regionCentre = region.center[axis], objMin = obj.min[axis], objMax = obj.max[axis];
            var d = regionCentre < objMin ? objMax - region.max[axis] : region.min[axis] - objMin;
            result *= Math.Clamp(1 - d / obj.size[axis], 0, 1);
        }
        Engine.Current.Log.Info(result.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return result;
    }
}

/// <summary>A button handler that only logs; a scene's button can be bound to it.</summary>
public sealed class TestButton : Component
{
    public void ClickButton() => Engine.Current.Log.Info("click");
}
