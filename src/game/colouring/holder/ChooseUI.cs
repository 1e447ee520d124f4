namespace ColorHolderS;

/// <summary>
/// The opened picture: shows the colouring view or the finished view for its <c>sub</c>, choosing it once, when it
/// first draws, by whether the picture is already finished.
/// </summary>
public sealed class ChooseUI : UIBehavior<ChooseUI.UIData>
{
    public Template? normalPrefab;
    public Template? finishPrefab;

    public override bool isShouldDisableUpdate() => true;

    protected override void Listen(Listening on) => on
        .Child(m => m.sub)
        .View<ChooseS.NormalUI.UIData>(() => normalPrefab)
        .View<ChooseS.FinishUI.UIData>(() => finishPrefab);

    protected override void redraw(UIData model)
    {
        // Once set, the sub is changed only by the fill (finished) and the finished view (reset): never here.
        if (model.sub.v is not null)
            return;
        model.sub.v = ColorHolder.UIData.isFinish(model)
            ? model.sub.newOrOld<ChooseS.FinishUI.UIData>()
            : model.sub.newOrOld<ChooseS.NormalUI.UIData>();
    }

    /// <summary>The opened picture's model: which of its two views it shows.</summary>
    public sealed class UIData : Data
    {
        public enum Property : byte { sub = 0 }

        public readonly VD<Sub> sub;

        public UIData() => sub = new VD<Sub>(this, (byte)Property.sub, null);

        /// <summary>The model of one of the opened picture's views: colouring or finished.</summary>
        public abstract class Sub : Data
        {
            public enum Type { Normal = 0, Finish = 1 }

            public abstract Type getType();
        }
    }
}
