namespace AppDataS.ScreenOrientationS;

/// <summary>The wanted screen orientation, as a state applied once: the app starts in a landscape state already applied.</summary>
public sealed class AppScreenOrientation : Data
{
    public enum Property : byte
    {
        state = 0,
    }

    public readonly VD<State> state;

    public AppScreenOrientation() => state = new VD<State>(this, (byte)Property.state, new State.Landscape { alreadySet = { v = true } });

    public abstract class State : Data
    {
        public enum Type
        {
            Landscape = 0,
            Portrait = 1,
        }

        public enum Property : byte
        {
            alreadySet = 0,
        }

        /// <summary>The orientation of this state has been applied to the screen.</summary>
        public readonly VO<bool> alreadySet;

        protected State() => alreadySet = new VO<bool>(this, (byte)Property.alreadySet, false);

        public abstract Type getType();

        public sealed class Landscape : State
        {
            public override Type getType() => Type.Landscape;
        }

        public sealed class Portrait : State
        {
            public override Type getType() => Type.Portrait;
        }
    }
}
