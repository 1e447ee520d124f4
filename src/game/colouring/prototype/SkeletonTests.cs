/// <summary>Loops its skeleton's "idle" for a second, then leaves the skeleton without an animation.</summary>
public sealed class TestMaterialBlockProperty : Component
{
    public SkeletonAnimation? skeleton;

    protected override void Start()
    {
        skeleton = SceneObject.GetComponent<SkeletonAnimation>();
        if (skeleton is null)
            return;
        skeleton.Loop = true;
        skeleton.AnimationName = "idle";
        StartRoutine(later());
    }

    private IEnumerator<object?> later()
    {
        yield return Wait.ForSeconds(1);
        Default();
    }

    public void Default()
    {
        if (skeleton is null)
            return;
        skeleton.Loop = false;
        skeleton.AnimationName = "";
    }
}

/// <summary>Tweens the fill shader's reveal of its own region from 0 to 100 over five seconds, on a colour of its own.</summary>
public sealed class TestSepratorRender : Component
{
    public Color m_colorTo = Color.White;

    protected override void Start()
    {
        var block = new PropertyBlock();
        block.Clear();
        block.SetColor("_BgColor", m_colorTo);
        var renderer = SceneObject.GetComponent<RegionRenderer>();
        Engine.Current.Log.Info($"{renderer}");
        Engine.Current.Tweens.Float(SceneObject, 0, 100, 5, value =>
        {
            block.SetFloat("_circleSizePercent", value);
            renderer?.SetPropertyBlock(block);
        });
    }
}
