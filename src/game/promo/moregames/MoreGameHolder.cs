using CrossAdsS.AskS.SuccessS;

namespace CrossAdsS.GridS;

/// <summary>One promoted app in the grid: its icon and name; a tap opens its store page and reports the click.</summary>
public partial class MoreGameHolder : UIBehavior<MoreGameHolder.UIData>
{
    public sealed class UIData : Data
    {
        public enum Property : byte { adCreative = 0 }

        /// <summary>The grid cell this model is shown in; not observed.</summary>
        public MyCellViewsHolder? viewsHolder;

        public readonly VO<ReferenceData<AdCreative>> adCreative;

        public UIData() => adCreative = new VO<ReferenceData<AdCreative>>(this, (byte)Property.adCreative, ReferenceData<AdCreative>.Null);
    }

    public UrlImage? ivAppIcon;
    public Text? tvAppName;
    public ShakeAnimator? animator;

    /// <summary>What the cell shows; hidden while the cell has no app, so no earlier app's icon stays behind.</summary>
    public SceneObject? content;

    public readonly Ancestor<MoreGameGrid.UIData> moreGameGridUIData = new();

    public override bool isShouldDisableUpdate() => true;

    protected override void Listen(Listening on) => on
        .Child(m => m.adCreative)
        .Node<AdCreative>(creative => creative.Child(c => c.ad_creative_info))
        .Node<AdCreativeInfo>(info => info.Redraw(i => i.title, i => i.text, i => i.cta_text, i => i.image, i => i.click_url))
        .Ancestor(moreGameGridUIData)
        .Node<MoreGameGrid.UIData>(grid => grid.Child(g => g.shake))
        .Node<Shake>(shake => shake.Redraw(s => s.adCreative));

    protected override void redraw(UIData model)
    {
        var creative = model.adCreative.v.data;
        content?.SetActive(creative is not null);
        if (creative is null)
        {
            animator?.Play(ShakeAnimator.Idle);
            return;
        }
        if (animator is not null && moreGameGridUIData.v?.shake.v is { } shake)
            animator.Play(ReferenceEquals(shake.adCreative.v.data, creative) ? ShakeAnimator.Action : ShakeAnimator.Idle);
        if (ivAppIcon is not null)
        {
            var icon = creative.getAppIconUrl();
            if (icon.Length > 0)
                ivAppIcon.setUrl(icon);
            else
                ivAppIcon.clear();
        }
        if (tvAppName is not null)
            tvAppName.Value = creative.ad_creative_info.v?.title.v ?? "";
    }

    public void onClickOpen()
    {
        if (data?.adCreative.v.data is not { } creative)
            return;
        var link = creative.getLinkStore();
        MyAnalytics.SubmitEventClickQuangcaocheo(link);
        PromoRules.openLink(link);
        PromoRules.trackClick(creative);
        if (data.findDataInParent<MoreGamePopUpUI.UIData>() is { } popUp)
            popUp.alreadyOpenMoreGame.v = true;
    }
}

/// <summary>A cell's two looks: at rest, or wobbling to draw the eye.</summary>
public sealed class ShakeAnimator : Component
{
    public const string Action = "action";
    public const string Idle = "idle";

    private string state = Idle;
    private Tween? wobble;

    public string State => state;

    public void Play(string name)
    {
        if (name == state && (name == Idle || wobble is { IsDone: false }))
            return;
        state = name;
        wobble?.Kill();
        wobble = null;
        Transform.LocalRotation = 0;
        Transform.LocalScale = Vector3.One;
        if (name != Action)
            return;
        // A happy wiggle with a little swell, settling before the highlight moves on.
        wobble = Engine.Current.Tweens.Float(SceneObject, 0, 1, 1.2f, t =>
        {
            var fade = 1 - t;
            Transform.LocalRotation = MathF.Sin(t * MathF.PI * 8) * 7 * fade;
            Transform.LocalScale = new Vector3(1 + 0.08f * MathF.Sin(t * MathF.PI), 1 + 0.08f * MathF.Sin(t * MathF.PI), 1);
        });
    }
}
