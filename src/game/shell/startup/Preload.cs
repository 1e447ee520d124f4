/// <summary>Hides its object half a second after the scene starts: a cover that hides the first frames of a screen.</summary>
public sealed class Preload : Component
{
    protected override void Start() => StartRoutine(hideSoon());

    private IEnumerator<object?> hideSoon()
    {
        yield return Wait.ForSeconds(0.5f);
        SceneObject.SetActive(false);
    }
}
