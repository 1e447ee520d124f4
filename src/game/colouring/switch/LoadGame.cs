/// <summary>What a screen's load slot holds: idle, or the loading overlay that switches to the other screen.</summary>
public abstract class LoadGame : Data
{
    public enum Type { None = 0, Load = 1 }

    public abstract Type getType();
}

namespace HomeS.LoadGameS
{
    /// <summary>The idle slot's view: it only clears its flag; the screens make none, as nothing shows while idle.</summary>
    public sealed class NoneUI : UIBehavior<NoneUI.UIData>
    {
        public override bool isShouldDisableUpdate() => true;

        protected override void redraw(UIData model) { }

        /// <summary>The idle slot: no overlay.</summary>
        public sealed class UIData : LoadGame
        {
            public override Type getType() => Type.None;
        }
    }

    public sealed partial class LoadUI
    {
        /// <summary>The active slot: while it is in a screen's slot, the overlay runs and the other screen loads.</summary>
        public sealed class UIData : LoadGame
        {
            public override Type getType() => Type.Load;
        }
    }
}
