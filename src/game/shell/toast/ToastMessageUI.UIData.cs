namespace ToastS;

public partial class ToastMessageUI
{
    /// <summary>The box's model: the message that should be on screen now, and where the box is in showing it.</summary>
    public sealed class UIData : Data
    {
        public enum Property : byte
        {
            toastMessage = 0,
            state = 1,
        }

        /// <summary>Written only by the host.</summary>
        public readonly VO<ReferenceData<ToastMessage>> toastMessage;

        public readonly VD<State> state;

        public UIData()
        {
            toastMessage = new VO<ReferenceData<ToastMessage>>(this, (byte)Property.toastMessage, ReferenceData<ToastMessage>.Null);
            state = new VD<State>(this, (byte)Property.state, new Hide());
        }

        /// <summary>A step of the box, about one message (or none).</summary>
        public abstract class State : Data
        {
            public enum Type
            {
                Hide = 0,
                Appear = 1,
                Show = 2,
                Disappear = 3,
            }

            public enum Property : byte
            {
                toastMessage = 0,
            }

            public readonly VO<ReferenceData<ToastMessage>> toastMessage;

            protected State() =>
                toastMessage = new VO<ReferenceData<ToastMessage>>(this, (byte)Property.toastMessage, ReferenceData<ToastMessage>.Null);

            public abstract Type getType();
        }

        /// <summary>Off screen; takes the next message when the host names one.</summary>
        public sealed class Hide : State
        {
            public override Type getType() => Type.Hide;
        }

        public sealed class Appear : State
        {
            public override Type getType() => Type.Appear;
        }

        /// <summary>On screen until the host names another message or none.</summary>
        public sealed class Show : State
        {
            public override Type getType() => Type.Show;
        }

        public sealed class Disappear : State
        {
            public override Type getType() => Type.Disappear;
        }

        /// <summary>Moves the box to a new state about <paramref name="message"/>.</summary>
        internal void moveTo<TState>(ToastMessage? message) where TState : State, new()
        {
            var next = new TState { uid = state.makeId() };
            next.toastMessage.v = new ReferenceData<ToastMessage>(message);
            state.v = next;
        }
    }
}
