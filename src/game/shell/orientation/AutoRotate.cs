namespace CommonLibrary;

/// <summary>Spins its object at constant speeds about each axis, from a start angle; angles grow without wrapping.</summary>
public sealed class AutoRotate : Component
{
    /// <summary>Degrees about x, y and z at creation and after <see cref="reset"/>.</summary>
    public Vector3 startAngle;

    /// <summary>Degrees per second.</summary>
    public float speedX, speedY, speedZ;

    public bool isPause;

    public float currentAngleX, currentAngleY, currentAngleZ;

    private const float Radians = 0.017453292f;

    protected override void Awake() => reset();

    public void reset() => (currentAngleX, currentAngleY, currentAngleZ) = (startAngle.X, startAngle.Y, startAngle.Z);

    // The angles are shown before they grow, so the first frame shows the start angle.
    protected override void Update()
    {
        if (isPause)
            return;
        Transform.LocalQuaternion = Quaternion.CreateFromYawPitchRoll(currentAngleY * Radians, currentAngleX * Radians, currentAngleZ * Radians);
        var delta = Engine.Current.Time.DeltaTime;
        currentAngleX += speedX * delta;
        currentAngleY += speedY * delta;
        currentAngleZ += speedZ * delta;
    }
}
