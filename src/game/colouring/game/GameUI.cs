using AppDataS;
using ColorHolderS.StateS;
using HomeS.LoadGameS;

/// <summary>
/// The game screen: the picture carousel of one topic and the buttons around it. It lends the opened picture's
/// views its sounds, the hand tutorial's parent and the pool of area markers.
/// </summary>
public sealed partial class GameUI : UIBehavior<GameUI.UIData>, GameScreen
{
    /// <summary>The topic shown when none was chosen on the home screen.</summary>
    public AssetReference? defaultTopic;

    public UIData? selfData;

    public Button? btnBack, btnSetting, btnReset, btnNext;

    /// <summary>The floating more-games button's manager; the button logic tells it when the button may show.</summary>
    public CrossAdsS.BtnMoreGameManagerUI? btnMoreGameManager;
    public Template? colorAdapterPrefab;
    public Template? loadPrefab;
    public SceneObject? loadGameContainer;
    public SceneObject? tutorialContainer;
    public SceneObject? blackCirclePool;
    public AudioClip? defaultRead;
    public AudioClip? gamePlayFillColor;
    public AudioClip? playTopic;

    public override bool isShouldDisableUpdate() => true;

    public Transform? blackCirclePoolTransform => blackCirclePool?.Transform;

    public Transform screenTransform => Transform;

    public Transform? tutorialContainerTransform => tutorialContainer?.Transform;

    public AudioClip? gamePlayFillColorClip => gamePlayFillColor;

    public AudioClip? defaultReadClip => defaultRead;

    private static CommonLibrary.AssetBunbleS.AssetReferenceManager<TopicScriptable>? topics => GameAssetManager.instance.topicReferenceManager.v;

    protected override void Awake()
    {
        base.Awake();
        Wire(btnBack, onClickBtnBack);
        Wire(btnSetting, onClickBtnSetting);
        Wire(btnReset, onClickBtnReset);
        Wire(btnNext, onClickBtnNext);
        if (data is not null)
            return;
        var model = new UIData();
        selfData = model;
        var catalogue = GameAssetManager.instance;
        if (catalogue.choosenTopic is { } chosen)
        {
            // Taken before the catalogue lets go, so the topic never loses its last user on the way.
            model.setTopicReference(chosen);
            catalogue.setChosenTopic(null);
        }
        else
        {
            model.setTopicReference(defaultTopic);
        }
        setData(model);
        AppLoginUI.UIData.instance.mainUISub.v = model;
        refresh();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (selfData is null || !ReferenceEquals(data, selfData))
            return;
        selfData.setTopicReference(null);
        setData(null);
        var overlay = AppLoginUI.UIData.instance;
        if (ReferenceEquals(overlay.mainUISub.v, selfData))
            overlay.mainUISub.v = null;
    }

    protected override void Listen(Listening on) => on
        .Child(m => m.colorAdapter)
        .Child(m => m.loadGame)
        .Logic<GameButtonUpdate>()
        .Singleton(() => topics, r => r.latestLoad, r => r.loadCount)
        .View<ColorAdapter.UIData>(() => colorAdapterPrefab)
        .Node<LoadGame>(slot => slot.Also(
            node => { if (node is LoadUI.UIData load) UIUtils.Instantiate(load, loadPrefab, loadGameContainer?.Transform ?? Transform); },
            node => node.removeCallBackAndDestroy(typeof(LoadUI))));

    public override void onRemoveCallBack<TD>(TD node, bool isHide)
    {
        if (node is UIData model && ReferenceEquals(model, data))
            model.setTopicReference(null);
        base.onRemoveCallBack(node, isHide);
    }

    protected override void redraw(UIData model)
    {
        model.topic.v = topics?.getAsset(model.getTopicReference()) is { isReleased: false } topic ? topic : null;
        UIRectTransform.SetSiblingIndex(model.colorAdapter.v, 2);
        UIRectTransform.SetSiblingIndexLast(model.loadGame.v);
    }

    /// <summary>Closes the open picture (from where its opening had got to); with none open, goes home.</summary>
    public void onClickBtnBack()
    {
        if (data is not { } model)
            return;
        foreach (var holder in model.colorAdapter.v?.holders.vs ?? [])
        {
            // A cell the carousel put out of sight keeps its model, and a picture that was closing there stays
            // closing while its logic sleeps; only a picture on screen may hold the way back.
            if (holder.findCallBack<ColorHolder>() is not { SceneObject.ActiveInHierarchy: true })
                continue;
            switch (holder.state.v)
            {
                case None:
                    continue;
                case Opening opening:
                    var closing = holder.state.newOrOld<Closing>();
                    closing.time.v = opening.duration.v - opening.time.v;
                    holder.state.v = closing;
                    return;
                case Choose:
                    holder.state.v = holder.state.newOrOld<Closing>();
                    return;
                default:
                    return;
            }
        }
        if (model.loadGame.v is { } slot && slot.getType() != LoadGame.Type.None)
            return;
        CommonLibrary.GlobalSoundManager.UIData.instance.playBigButton();
        model.loadGame.v = new LoadUI.UIData { uid = model.loadGame.makeId() };
    }

    public void onClickBtnSetting() => AppLoginUI.UIData.instance.onClickBtnSetting();

    private static void Wire(Button? button, Action click)
    {
        if (button is not null)
            button.Clicked += click;
    }
}
