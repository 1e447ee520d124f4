/*
 * Drives the cycle that feeds the more-games button: draw an app, wait for its icon, queue it,
 * pause, and draw again. The logic for each step is attached according to the type of the current
 * state, and a step ends by putting a new state into the parent Show. The app travels inside the
 * WaitImage state, then passes into the button's queue, which is the only link to the button's
 * view.
 */
using CrossAdsS.AskS.SuccessS;

namespace CrossAdsS.MoreGameS;

/// <summary>Nothing runs while there is no button: the manager shows it again once a reply and the gate allow.</summary>
public sealed class HideUpdate : UpdateBehavior<Hide>
{
    public override bool isShouldDisableUpdate() => true;

    protected override void evaluate(Hide model)
    {
    }
}

/// <summary>Gives the cycle's current step its logic.</summary>
public sealed class ShowUpdate : UpdateBehavior<Show>
{
    public override bool isShouldDisableUpdate() => true;

    protected override void Listen(Listening on) => on
        .Child(m => m.state)
        .Logic<Choose, ChooseUpdate>()
        .Logic<WaitImage, WaitImageUpdate>()
        .Logic<WaitNext, WaitNextUpdate>();

    /// <summary>
    /// Empty because the steps replace the state themselves; this class only picks the logic that
    /// goes with it.
    /// </summary>
    protected override void evaluate(Show model)
    {
    }
}

/// <summary>Draws one app at random among each campaign's first library creative.</summary>
public sealed class ChooseUpdate : UpdateBehavior<Choose>
{
    public readonly ServerAppVersionCheckChange serverAppVersionCheckChange = new();

    public override bool isShouldDisableUpdate() => true;

    protected override void Listen(Listening on) => on.Watch(serverAppVersionCheckChange);

    /// <summary>
    /// Empty without a successful reply. Campaigns already installed are dropped, and so are those
    /// with no library creative, whose search gives null. Of three campaigns, one installed and one
    /// without such a creative, a single candidate remains.
    /// </summary>
    public static List<AdCreative> Candidates() =>
        CrossAdsManager.successReply() is { } reply
            ? [.. reply.campaigns.vs.Where(c => !c.alreadyInstalled.v)
                .Select(c => c.ad_creatives.vs.Find(a => a.adformat_name.v == AdCreative.Library))
                .OfType<AdCreative>()]
            : [];

    protected override void evaluate(Choose model)
    {
        var candidates = Candidates();
        // With nothing to draw the state stays Choose, and a later evaluation tries again.
        if (candidates.Count == 0 || model.findDataInParent<Show>() is not { } show)
            return;
        var next = new WaitImage { uid = show.state.makeId() };
        // The app is set before the state is put in place, so the waiting step finds it. Earlier
        // draws are not remembered, so the same app can come up twice running.
        next.adCreative.v = new ReferenceData<AdCreative>(candidates[Engine.Current.Random.Next(candidates.Count)]);
        show.state.v = next;
    }
}

/// <summary>Waits for the drawn app's icon, then queues the app for the button.</summary>
public sealed class WaitImageUpdate : UpdateBehavior<WaitImage>
{
    /// <summary>
    /// The cache entry being followed, kept so that it can be let go through the same reference.
    /// </summary>
    public Images.ImageCache? imageCache;

    public override bool isShouldDisableUpdate() => true;

    protected override void Listen(Listening on) => PromoImages.Entries(on
        .Bound(() => { }, forgetEntry));

    protected override void evaluate(WaitImage model)
    {
        if (model.adCreative.v.data is not { } creative)
            return;
        var url = creative.getAppIconUrl();
        if (url.Length == 0)
            return;
        var entry = PromoImages.Follow(this, ref imageCache, url);
        // Until the icon has loaded the state is left alone. Both parents are looked up before
        // anything is written, so an app is not queued without the cycle also moving on.
        if (entry.state.v is not Images.Cache.Success
            || model.findDataInParent<BtnMoreGameManagerUI.UIData>() is not { } manager || model.findDataInParent<Show>() is not { } show)
            return;
        // An existing button model is reused, keeping its slide state and queue; the first ready
        // icon is what creates one.
        var button = manager.btnMoreGame.newOrOld<BtnMoreGameUI.UIData>();
        button.next.add(new ReferenceData<AdCreative>(creative));
        manager.btnMoreGame.v = button;
        show.state.v = new WaitNext { uid = show.state.makeId() };
    }

    private void forgetEntry() => PromoImages.Forget(this, ref imageCache);

    protected override void OnDestroy()
    {
        forgetEntry();
        base.OnDestroy();
    }
}

/// <summary>Ten seconds before the next app is drawn.</summary>
public sealed class WaitNextUpdate : UpdateBehavior<WaitNext>
{
    /// <summary>
    /// Counted from the queuing of an app, and far longer than the half second the button needs to
    /// swap icons.
    /// </summary>
    public const float Seconds = 10;

    public Routine? nextRoutine;

    public override bool isShouldDisableUpdate() => false;

    public override List<Routine?>? getRoutineList() => [nextRoutine];

    protected override void evaluate(WaitNext model) => startRoutine(ref nextRoutine, next(model));

    private static IEnumerator<object?> next(WaitNext model)
    {
        yield return Wait.ForSeconds(Seconds);
        // After the pause the cycle may have left this state, so only the same instance may start
        // a new draw.
        if (model.findDataInParent<Show>() is { } show && ReferenceEquals(show.state.v, model))
            show.state.v = new Choose { uid = show.state.makeId() };
    }
}
