namespace CommonLibrary;

/// <summary>One sound slot's player: it starts the slot's clip on its own source, so sounds overlap freely.</summary>
public sealed partial class PlaySoundUI : UIBehavior<PlaySoundUI.UIData>
{
    public const string TemplateName = "PlaySoundUI";

    /// <summary>The "PlaySoundUI" resource: a bare object with a player and its source.</summary>
    public static readonly Template Template = Template.Of<PlaySoundUI>(TemplateName, parent =>
    {
        var root = new SceneObject(TemplateName, parent);
        var player = root.AddComponent<PlaySoundUI>();
        player.myAudioSource = root.AddComponent<AudioPlayer>();
        return root;
    });

    public AudioPlayer? myAudioSource;

    public override bool isShouldDisableUpdate() => true;

    protected override void Listen(Listening on) => on
        .Redraw(m => m.audioClip, m => m.state)
        .Singleton(() => Settings.instance, s => s.soundVolume);

    /// <summary>Makes a slot's player from the resource template under the container; not pooled.</summary>
    public static PlaySoundUI? Instantiate(UIData? slot, Transform? container)
    {
        if (slot is null || container is null)
            return null;
        var template = Template.Find(TemplateName) ?? throw new InvalidOperationException($"The resource template \"{TemplateName}\" is not registered.");
        var view = template.Instantiate(container.Owner).GetComponent<PlaySoundUI>();
        view?.setData(slot);
        return view;
    }

    protected override void redraw(UIData model)
    {
        if (myAudioSource is null)
            return;
        if (model.audioClip.v is not { } clip)
        {
            model.state.v = UIData.State.Finish;
            myAudioSource.Clip = null;
            return;
        }
        // The volume is set before a start as well, so a sound never begins at the level the slot's last one had.
        myAudioSource.Volume = Settings.instance.soundVolume.v;
        switch (model.state.v)
        {
            case UIData.State.Normal when !myAudioSource.IsPlaying:
                model.state.v = UIData.State.Finish;
                break;
            case UIData.State.Start:
                myAudioSource.Clip = clip;
                myAudioSource.Time = 0;
                myAudioSource.Play();
                model.state.v = UIData.State.Normal;
                break;
        }
    }
}
