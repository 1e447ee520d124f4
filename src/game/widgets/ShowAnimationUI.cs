/// <summary>
/// A panel that slides its own rect in from, or out to, the screen edge it is anchored to. Its model's state says
/// which; when a slide-out ends the model's <c>onHide</c> runs, so that the owner can take the panel away.
/// </summary>
public partial class ShowAnimationUI : UIBehavior<ShowAnimationUI.UIData>
{
    public const float ShowDuration = 0.3f;

    public abstract class State : Data
    {
        public enum Type
        {
            Show = 0,
            Normal = 1,
            Hide = 2,
        }

        public abstract Type getType();
    }

    /// <summary>A slide with its running time and its length, in seconds of fixed steps.</summary>
    public abstract class Slide : State
    {
        public enum Property : byte
        {
            time = 0,
            duration = 1,
        }

        public readonly VO<float> time;
        public readonly VO<float> duration;

        protected Slide()
        {
            time = new VO<float>(this, (byte)Property.time, 0);
            duration = new VO<float>(this, (byte)Property.duration, ShowDuration);
        }
    }

    public sealed class Show : Slide
    {
        public override Type getType() => Type.Show;
    }

    public sealed class Normal : State
    {
        public override Type getType() => Type.Normal;
    }

    public sealed class Hide : Slide
    {
        public override Type getType() => Type.Hide;
    }

    public sealed class UIData : Data
    {
        public enum Property : byte
        {
            state = 0,
            onHide = 1,
        }

        public delegate void OnHide();

        public readonly VD<State> state;
        public readonly VO<OnHide?> onHide;

        public UIData()
        {
            state = new VD<State>(this, (byte)Property.state, new Normal());
            onHide = new VO<OnHide?>(this, (byte)Property.onHide, null);
        }

        /// <summary>Starts a slide-in from fully hidden, unless one runs already.</summary>
        public void show()
        {
            if (state.v is Show)
                return;
            state.v = new Show { uid = state.makeId() };
            findCallBack<ShowAnimationUI>()?.setHidePosition();
        }

        /// <summary>Starts a slide-out, only from rest.</summary>
        public void hide()
        {
            if (state.v is Normal)
                state.v = new Hide { uid = state.makeId() };
        }
    }

    /// <summary>The frame time of the last redraw that ran to its end; a second redraw in one frame adds no time.</summary>
    public float LastTime = float.MinValue;

    public override bool isShouldDisableUpdate() => true;

    protected override void Listen(Listening on) => on
        .Child(m => m.state)
        .Node<Slide>(slide => slide.Redraw(s => s.time, s => s.duration))
        .Node<State>(_ => { });

    public void setHidePosition() => UIRectTransform.SetPosY(Transform, float.MinValue);

    protected override void redraw(UIData model)
    {
        var now = (float)Engine.Current.Time.Now;
        switch (model.state.v)
        {
            case null:
                model.state.v = new Normal { uid = model.state.makeId() };
                return;
            case Normal:
                UIRectTransform.SetPosY(Transform, 0);
                break;
            case Slide slide:
                advance(model, slide, now);
                place(slide);
                break;
        }
        LastTime = now;
    }

    private void advance(UIData model, Slide slide, float now)
    {
        if (slide.time.v <= slide.duration.v)
        {
            // Counted in fixed steps, one a rendered frame, so a slide takes as many frames at any frame rate.
            if (now != LastTime)
                slide.time.v += Time.FixedDeltaTime;
            else
                makeDirty();
            return;
        }
        model.state.v = new Normal { uid = model.state.makeId() };
        if (slide is Hide)
            model.onHide.v?.Invoke();
    }

    /// <summary>A showing panel starts a full height beyond its edge and ends at rest; a hiding one does the reverse.</summary>
    private void place(Slide slide)
    {
        var height = Transform.Rect.Height;
        var (time, duration) = (slide.time.v, slide.duration.v);
        if (height <= 0 || duration <= 0)
            return;
        var share = slide is Show ? (duration - time) / duration : time / duration;
        var distance = share * height;
        UIRectTransform.SetPosY(Transform, distance > height ? -height : MathF.Min(-distance, 0));
    }
}
