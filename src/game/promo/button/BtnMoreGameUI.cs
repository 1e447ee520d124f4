using CrossAdsS.AskS.SuccessS;

namespace CrossAdsS
{
    /// <summary>
    /// The floating more-games button: one promoted app's icon at rest, sliding out and back in with the next app
    /// whenever one is queued. A tap opens the more-games pop-up with the shown app brought into view.
    /// </summary>
    public partial class BtnMoreGameUI : UIBehavior<BtnMoreGameUI.UIData>
    {
        public sealed class UIData : Data
        {
            public enum Property : byte { state = 0, next = 1 }

            public readonly VD<State> state;

            /// <summary>Apps whose icons are ready, queued by the manager and taken from the end.</summary>
            public readonly LO<ReferenceData<AdCreative>> next;

            public UIData()
            {
                state = new VD<State>(this, (byte)Property.state, null);
                state.v = new BtnMoreGameS.None { uid = state.makeId() };
                next = new LO<ReferenceData<AdCreative>>(this, (byte)Property.next);
            }

            public abstract class State : Data
            {
                public enum Type { None = 0, Show = 1, Appear = 2, Change = 3 }

                public abstract Type getType();
            }

            /// <summary>The app of a state that carries one.</summary>
            public AdCreative? shown() => state.v switch
            {
                BtnMoreGameS.Show show => show.adCreative.v.data,
                BtnMoreGameS.Appear appear => appear.adCreative.v.data,
                BtnMoreGameS.Change change => change.adCreative.v.data,
                _ => null,
            };
        }

        public const float SlideSeconds = 0.25f;

        public SceneObject? content;
        public UrlImage? appIcon;

        public readonly Ancestor<BtnMoreGameManagerUI.UIData> btnMoreGameManagerUIData = new();

        public override bool isShouldDisableUpdate() => true;

        protected override void Listen(Listening on) => on
            .Child(m => m.state)
            .Redraw(m => m.next)
            .Ancestor(btnMoreGameManagerUIData, m => m.canShow)
            .Node<BtnMoreGameS.Show>(show => show.Redraw(s => s.adCreative));

        private BtnMoreGameManagerUI? manager => btnMoreGameManagerUIData.v?.findCallBack<BtnMoreGameManagerUI>();

        private Vector2 startPosition => manager?.startPos?.Position ?? Vector2.Zero;

        private Vector2 targetPosition => manager?.targetPos?.Position ?? new Vector2(0, -350);

        protected override void redraw(UIData model)
        {
            var visible = btnMoreGameManagerUIData.v?.canShow.v ?? true;
            if (content is not null)
                step(model, visible);
            if (appIcon is not null && model.shown() is { } creative)
                appIcon.setUrl(creative.getAppIconUrl());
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
                    model.state.v = new BtnMoreGameS.Appear { uid = model.state.makeId(), adCreative = { v = model.next.vs[^1] } };
                    content!.SetActive(visible);
                    model.next.removeAt(model.next.vs.Count - 1);
                    break;
                case BtnMoreGameS.Show show:
                    content!.SetActive(visible);
                    Transform.Position = startPosition;
                    if (model.next.vs.Count > 0)
                        model.state.v = new BtnMoreGameS.Change { uid = model.state.makeId(), adCreative = { v = show.adCreative.v } };
                    break;
                case BtnMoreGameS.Appear appear:
                    content!.SetActive(visible);
                    if (appear.alreadyAnimation.v)
                        break;
                    appear.alreadyAnimation.v = true;
                    slide(targetPosition, startPosition, () =>
                    {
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
            Transform.Position = from;
            Engine.Current.Tweens.Float(SceneObject, 0, 1, SlideSeconds, t => Transform.Position = Vector2.Lerp(from, to, t))
                .SetEase(Ease.InCubic).OnComplete(done);
        }

        public void onClickBtnMoreGame()
        {
            if (data is not { } model)
                return;
            MoreGamePopUpManager.UIData.instance.open(model.shown(), isAutoOpen: false);
        }
    }
}

namespace CrossAdsS.BtnMoreGameS
{
    /// <summary>Freshly made; nothing shown yet.</summary>
    public sealed class None : BtnMoreGameUI.UIData.State
    {
        public override Type getType() => Type.None;
    }

    /// <summary>The app at rest.</summary>
    public sealed class Show : BtnMoreGameUI.UIData.State
    {
        public enum Property : byte { adCreative = 0 }

        public readonly VO<ReferenceData<AdCreative>> adCreative;

        public Show() => adCreative = new VO<ReferenceData<AdCreative>>(this, (byte)Property.adCreative, ReferenceData<AdCreative>.Null);

        public override Type getType() => Type.Show;
    }

    /// <summary>The app sliding in.</summary>
    public sealed class Appear : BtnMoreGameUI.UIData.State
    {
        public enum Property : byte { adCreative = 0, alreadyAnimation = 1 }

        public readonly VO<ReferenceData<AdCreative>> adCreative;
        public readonly VO<bool> alreadyAnimation;

        public Appear()
        {
            adCreative = new VO<ReferenceData<AdCreative>>(this, (byte)Property.adCreative, ReferenceData<AdCreative>.Null);
            alreadyAnimation = new VO<bool>(this, (byte)Property.alreadyAnimation, false);
        }

        public override Type getType() => Type.Appear;
    }

    /// <summary>The outgoing app sliding out.</summary>
    public sealed class Change : BtnMoreGameUI.UIData.State
    {
        public enum Property : byte { adCreative = 0, alreadyAnimation = 1 }

        public readonly VO<ReferenceData<AdCreative>> adCreative;
        public readonly VO<bool> alreadyAnimation;

        public Change()
        {
            adCreative = new VO<ReferenceData<AdCreative>>(this, (byte)Property.adCreative, ReferenceData<AdCreative>.Null);
            alreadyAnimation = new VO<bool>(this, (byte)Property.alreadyAnimation, false);
        }

        public override Type getType() => Type.Change;
    }
}
