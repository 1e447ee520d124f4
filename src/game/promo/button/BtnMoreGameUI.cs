/*
 * Runs the button as a small state machine driven by redraws: None goes to Appear once an app is
 * queued, Appear to Show when its slide ends, Show to Change when another app waits, and Change
 * back to Appear. Each redraw first lets the current state act and then loads the icon of
 * whichever app the resulting state carries. The two sliding states finish in tween callbacks,
 * which alone move them on. The queue lives in the model and is filled from outside, while this
 * view only takes from its end.
 */
using CrossAdsS.AskS.SuccessS;

namespace CrossAdsS;

/// <summary>
/// The floating more-games button: one promoted app's icon at rest, sliding out and back in with the next app
/// whenever one is queued. A tap opens the more-games pop-up with the shown app brought into view.
/// </summary>
public partial class BtnMoreGameUI : UIBehavior<BtnMoreGameUI.UIData>
{
    /// <summary>
    /// Length of one slide; replacing an app takes two, out and in, so 0.5 seconds of movement.
    /// </summary>
    public const float SlideSeconds = 0.25f;

    public SceneObject? content;
    public UrlImage? appIcon;

    /// <summary>The icon in a sprite of the 2D scene, for a template that shows it there; this button's own template leaves it unset.</summary>
    public UrlSprite? appSprite;

    public readonly Ancestor<BtnMoreGameManagerUI.UIData> btnMoreGameManagerUIData = new();

    public override bool isShouldDisableUpdate() => true;

    protected override void Listen(Listening on) => on
        .Child(m => m.state)
        .Redraw(m => m.next)
        .Ancestor(btnMoreGameManagerUIData, m => m.canShow)
        .Node<BtnMoreGameS.Show>(show => show.Redraw(s => s.adCreative));

    private BtnMoreGameManagerUI? manager => btnMoreGameManagerUIData.v?.findCallBack<BtnMoreGameManagerUI>();

    private Vector2 startPosition => manager?.startPos?.Position ?? Vector2.Zero;

    /// <summary>
    /// Without a manager or its marker the button slides to 350 below zero, and rests at zero by
    /// the same fallback rule.
    /// </summary>
    private Vector2 targetPosition => manager?.targetPos?.Position ?? new Vector2(0, -350);

    protected override void redraw(UIData model)
    {
        // A button with no manager above it counts as allowed to show.
        var visible = btnMoreGameManagerUIData.v?.canShow.v ?? true;
        if (content is not null)
            step(model, visible);
        // Read after the step, so a state entered just now already supplies its app. In None there
        // is no app and the pictures keep their last address.
        if (model.shown() is { } creative)
        {
            appIcon?.setUrl(creative.getAppIconUrl());
            appSprite?.setUrl(creative.getAppIconUrl());
        }
    }

    private void step(UIData model, bool visible)
    {
        switch (model.state.v)
        {
            case BtnMoreGameS.None:
                Transform.Position = startPosition;
                if (model.next.vs.Count == 0)
                {
                    content!.SetActive(false);
                    break;
                }
                // The newest app is taken: with A then B queued, B appears first and A stays for a
                // later change.
                model.state.v = new BtnMoreGameS.Appear { uid = model.state.makeId(), adCreative = { v = model.next.vs[^1] } };
                content!.SetActive(visible);
                model.next.removeAt(model.next.vs.Count - 1);
                break;
            case BtnMoreGameS.Show show:
                content!.SetActive(visible);
                Transform.Position = startPosition;
                // The outgoing app is carried into Change so its icon stays up during the slide
                // out. The next app is left in the queue until that slide has ended.
                if (model.next.vs.Count > 0)
                    model.state.v = new BtnMoreGameS.Change { uid = model.state.makeId(), adCreative = { v = show.adCreative.v } };
                break;
            case BtnMoreGameS.Appear appear:
                content!.SetActive(visible);
                if (appear.alreadyAnimation.v)
                    break;
                // Set before the tween starts, so that further redraws during the slide do not
                // start it again.
                appear.alreadyAnimation.v = true;
                slide(targetPosition, startPosition, () =>
                {
                    // The view may hold other data or another state by the time the tween ends;
                    // only the very state that started the slide may be followed by Show.
                    if (data is { } now && ReferenceEquals(now.state.v, appear))
                        now.state.v = new BtnMoreGameS.Show { uid = now.state.makeId(), adCreative = { v = appear.adCreative.v } };
                });
                break;
            case BtnMoreGameS.Change change:
                content!.SetActive(visible);
                if (change.alreadyAnimation.v)
                    break;
                change.alreadyAnimation.v = true;
                slide(startPosition, targetPosition, () =>
                {
                    // The queue is checked again here because the app that caused the change was
                    // never reserved, and the index from the end needs at least one entry.
                    if (data is not { } now || !ReferenceEquals(now.state.v, change) || now.next.vs.Count == 0)
                        return;
                    now.state.v = new BtnMoreGameS.Appear { uid = now.state.makeId(), adCreative = { v = now.next.vs[^1] } };
                    now.next.removeAt(now.next.vs.Count - 1);
                });
                break;
        }
    }

    private void slide(Vector2 from, Vector2 to, Action done)
    {
        // Placed at the start at once, without waiting for the tween's first step. With the
        // fallback positions, a slide out at t = 0.5 stands at y = -175.
        Transform.Position = from;
        Engine.Current.Tweens.Float(SceneObject, 0, 1, SlideSeconds, t => Transform.Position = Vector2.Lerp(from, to, t))
            .SetEase(Ease.InCubic).OnComplete(done);
    }

    public void onClickBtnMoreGame()
    {
        if (data is not { } model)
            return;
        // The app is null while the state is None; during a slide out it is still the outgoing
        // one.
        MoreGamePopUpManager.UIData.instance.open(model.shown(), isAutoOpen: false);
    }
}
