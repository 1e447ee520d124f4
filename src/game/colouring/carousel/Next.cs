namespace ColorAdapterS;

/// <summary>The next-picture request of the carousel: idle, or a move to a picture that is to open.</summary>
public sealed class Next : Data
{
    public enum Property : byte { state = 0 }

    public readonly VD<State> state;

    public Next() => state = new VD<State>(this, (byte)Property.state, new State.None());

    /// <summary>Whether a move is under way.</summary>
    public abstract class State : Data
    {
        public enum Type { None = 0, Move = 1 }

        public abstract Type getType();

        /// <summary>No move is under way.</summary>
        public sealed class None : State
        {
            public override Type getType() => Type.None;
        }

        /// <summary>A move to <c>itemIndex</c> from the picture open at <c>fromIndex</c>, which sets the scroll's length.</summary>
        public sealed class Move : State
        {
            public enum Property : byte { itemIndex = 0, fromIndex = 1, alreadyScroll = 2 }

            public readonly VO<int> itemIndex;
            public readonly VO<int> fromIndex;
            public readonly VO<bool> alreadyScroll;

            public Move()
            {
                itemIndex = new VO<int>(this, (byte)Property.itemIndex, 0);
                fromIndex = new VO<int>(this, (byte)Property.fromIndex, 0);
                alreadyScroll = new VO<bool>(this, (byte)Property.alreadyScroll, false);
            }

            public override Type getType() => Type.Move;
        }
    }
}
