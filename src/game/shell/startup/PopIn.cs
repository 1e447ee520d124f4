/// <summary>Keeps its object hidden for a while after the scene starts, then pops it in with a little overshoot.</summary>
public sealed class PopIn : Component
{
    public float delay;
    public float duration = 0.45f;

    protected override void Awake() => Transform.LocalScale = new Vector3(0, 0, 1);

    protected override void Start() => StartRoutine(popIn());

    private IEnumerator<object?> popIn()
    {
        yield return Wait.ForSeconds(delay);
        Engine.Current.Tweens.Scale(SceneObject, new Vector3(0, 0, 1), Vector3.One, duration).SetEase(Ease.OutBack);
    }
}
