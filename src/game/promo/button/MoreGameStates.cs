using CrossAdsS.AskS.SuccessS;

namespace CrossAdsS.MoreGameS;

/// <summary>No button: no reply yet, or the gate is closed.</summary>
public sealed class Hide : BtnMoreGameManagerUI.UIData.State
{
    public override Type getType() => Type.Hide;
}

/// <summary>The button's cycle: choose an app, wait for its icon, queue it, wait ten seconds.</summary>
public sealed class Show : BtnMoreGameManagerUI.UIData.State
{
    public enum Property : byte { state = 0 }

    public readonly VD<State> state;

    public Show()
    {
        state = new VD<State>(this, (byte)Property.state, null);
        state.v = new Choose { uid = state.makeId() };
    }

    public override Type getType() => Type.Show;

    public abstract class State : Data
    {
        public enum Type { Choose = 0, WaitImage = 1, WaitNext = 2 }

        public abstract Type getType();
    }
}

/// <summary>Drawing the next app to show.</summary>
public sealed class Choose : Show.State
{
    public override Type getType() => Type.Choose;
}

/// <summary>The drawn app, until its icon is in the picture cache.</summary>
public sealed class WaitImage : Show.State
{
    public enum Property : byte { adCreative = 0 }

    public readonly VO<ReferenceData<AdCreative>> adCreative;

    public WaitImage() => adCreative = new VO<ReferenceData<AdCreative>>(this, (byte)Property.adCreative, ReferenceData<AdCreative>.Null);

    public override Type getType() => Type.WaitImage;
}

/// <summary>The pause before the next app is drawn.</summary>
public sealed class WaitNext : Show.State
{
    public override Type getType() => Type.WaitNext;
}
