/// <summary>
/// One topic card: the topic's card picture in its own colours and the topic's name in the app language; a tap on a
/// side card brings it to the middle, a tap on the middle card starts the topic.
/// </summary>
public sealed partial class TopicHolder : UIBehavior<TopicHolder.UIData>
{
    public SceneObject? bg;
    public Text? tvName;
    public SceneObject? contentContainer;
    public SceneObject? loading;
    public Button? btnPlay;

    /// <summary>
    /// The card's hold on its picture: redraw shows it once the topic is loaded, and it is released
    /// when the topic is absent, the model is removed or the component is destroyed.
    /// </summary>
    private readonly CardPicture card = new();

    public override bool isShouldDisableUpdate() => true;

    private static CommonLibrary.AssetBunbleS.AssetReferenceManager<TopicScriptable>? topics => GameAssetManager.instance.topicReferenceManager.v;

    private static CommonLibrary.AssetBunbleS.AssetReferenceManager<Colors>? pictures => GameAssetManager.instance.colorsReferenceManager.v;

    protected override void Awake()
    {
        base.Awake();
        if (btnPlay is not null)
            btnPlay.Clicked += onClickBtnPlay;
    }

    /// <summary>
    /// A finished load changes nothing in the card's own model, so the redraw also watches both
    /// registries' load state. The item index is left out because redraw does not read it.
    /// </summary>
    protected override void Listen(Listening on) => on
        .Redraw(m => m.assetReference, m => m.topic, m => m.scale)
        .Singleton(() => topics, r => r.latestLoad, r => r.loadCount)
        .Singleton(() => pictures, r => r.latestLoad, r => r.loadCount);

    public override void onRemoveCallBack<TD>(TD node, bool isHide)
    {
        // Only the removal of the card's own model releases the picture; other nodes pass straight
        // to the base.
        if (ReferenceEquals(node, data))
            card.Release(this);
        base.onRemoveCallBack(node, isHide);
    }

    protected override void OnDestroy()
    {
        card.Release(this);
        base.OnDestroy();
    }

    protected override void redraw(UIData model)
    {
        // A topic that is not loaded, or already released, becomes null here and brings back the
        // spinner. With no reference the model keeps the topic it had.
        if (model.assetReference.v is { } reference)
            model.topic.v = topics?.getAsset(reference) is { isReleased: false } loaded ? loaded : null;
        var topic = model.topic.v;
        loading?.SetActive(topic is null);
        contentContainer?.SetActive(topic is not null);
        if (topic is null)
        {
            card.Release(this);
            return;
        }
        if (contentContainer is not null)
            contentContainer.Transform.LocalScale = new Vector3(model.scale.v, model.scale.v, 1);
        if (bg is not null)
            card.Show(this, topic, bg);
        if (tvName is not null)
            tvName.Value = Settings.instance.language.v == CommonLibrary.Language.Type.vi ? topic.nameVI : topic.nameEN;
    }

    public void onClickBtnPlay()
    {
        if (data is not { topic.v: not null } model)
            return;
        var carousel = model.findDataInParent<TopicAdapter.UIData>();
        var adapter = carousel?.findCallBack<TopicAdapter>();
        // If the carousel, its adapter, the snapper or a nearest cell is missing, this test fails
        // and the tap goes on to start the topic.
        if (adapter?.Snapper?.CellNearestMiddle() is { } middle && middle.ItemIndex != model.itemIndex.v)
        {
            // The scroll time grows with distance: from item 2 to item 5 it is 3 × 0.25 = 0.75.
            var duration = Math.Abs(model.itemIndex.v - middle.ItemIndex) * 0.25f;
            // The snapper reports the scroll's arrival as a snap, and its handlers remember the item.
            adapter.myListAdapter.SmoothScrollTo(model.itemIndex.v, duration, 0.5f, 0.5f, overrideRunning: false);
            return;
        }
        // The tap is dropped without a home model, or while the load slot holds anything whose
        // type is not None; an empty slot lets it through.
        if (model.findDataInParent<HomeUI.UIData>() is not { } home || home.loadGame.v is { } slot && slot.getType() != LoadGame.Type.None)
            return;
        // The choice is set before the load slot is filled, so whatever reacts to the slot finds
        // it. The catalogue then holds the topic itself, even after the carousel lets go.
        GameAssetManager.instance.setChosenTopic(model.assetReference.v);
        if (home.findCallBack<HomeUI>() is { } homeView)
            CommonLibrary.GlobalSoundManager.UIData.instance.play(homeView.playTopicAudio);
        home.loadGame.v = new HomeS.LoadGameS.LoadUI.UIData { uid = home.loadGame.makeId() };
    }

    /// <summary>One card: the topic it shows, the loaded topic, its index and its size by its distance from the middle.</summary>
    public sealed class UIData : Data
    {
        /// <summary>
        /// The constructor passes each number to its matching VO, so a new property needs a
        /// distinct value here and its own VO there.
        /// </summary>
        public enum Property : byte { assetReference = 0, topic = 1, itemIndex = 2, scale = 3 }

        public readonly VO<AssetReference?> assetReference;
        public readonly VO<TopicScriptable?> topic;
        public readonly VO<int> itemIndex;
        public readonly VO<float> scale;

        public UIData()
        {
            assetReference = new VO<AssetReference?>(this, (byte)Property.assetReference, null);
            topic = new VO<TopicScriptable?>(this, (byte)Property.topic, null);
            itemIndex = new VO<int>(this, (byte)Property.itemIndex, 0);
            scale = new VO<float>(this, (byte)Property.scale, 1);
        }
    }
}
