using CommonLibrary.AssetBunbleS;

/// <summary>
/// Binds the catalogue for the run, carries the shipped topic list, and gives each registry the logic that loads
/// and lets go of its assets.
/// </summary>
public sealed class GameAssetManagerUpdate : UpdateBehavior<GameAssetManager>
{
    /// <summary>Every topic, in home-screen order; read from the content when the component starts.</summary>
    public AssetReference?[]? topics;

    public override bool isShouldDisableUpdate() => true;

    protected override void Awake()
    {
        topics ??= TopicList.Read(Engine.Current.Services.Content);
        setData(GameAssetManager.instance);
    }

    protected override void Listen(Listening on) => on
        .Child(m => m.topicReferenceManager)
        .Child(m => m.colorsReferenceManager)
        .Logic<AssetReferenceManager<TopicScriptable>, TopicS.TopicReferenceManagerUpdate>()
        .Logic<AssetReferenceManager<Colors>, ColorsReferenceManagerUpdate>();

    protected override void evaluate(GameAssetManager model) { }
}
