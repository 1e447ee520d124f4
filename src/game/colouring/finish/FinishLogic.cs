/*
 * Moves a finished picture's model on once its cell reaches the Choose state. ReadUpdate plays the
 * name clip and marks the reading as done, while NoneUpdate replaces the waiting animation state
 * with the playing one. Both work from the changes named in Listen rather than frame by frame. The
 * holder's state is among them, so an evaluation that returned early runs again when the cell
 * opens.
 */
using CommonLibrary;

namespace ColorHolderS.ChooseS.FinishS
{
    /// <summary>Reads the picture's name aloud once, in the app language, as soon as its cell is fully open.</summary>
    public sealed class ReadUpdate : UpdateBehavior<Read>
    {
        private readonly Ancestor<ColorHolder.UIData> holder = new();

        public ColorHolder.UIData? colorHolderUIData => holder.v;

        public override bool isShouldDisableUpdate() => true;

        protected override void Listen(Listening on) => on
            .Redraw(m => m.state)
            .Ancestor(holder, h => h.colorData, h => h.state);

        protected override void evaluate(Read model)
        {
            if (model.state.v != Read.State.Wait)
                return;
            if (model.findDataInParent<ColorHolder.UIData>() is not { } cell
                || cell.state.v?.getType() != ColorHolder.UIData.State.Type.Choose)
                return;
            var colors = cell.colorData.v.data?.colors.v;
            // Vietnamese takes readVN and any other language readEN; missing colours or a missing
            // clip lead to the default clip below.
            var clip = colors is null ? null : Settings.instance.language.v == Language.Type.vi ? colors.readVN : colors.readEN;
            clip ??= GameScreens.find(model)?.defaultReadClip;
            GlobalSoundManager.UIData.instance.play(clip);
            // Set whether or not a clip was found, so a later change of the holder's data or state
            // does not start the reading again.
            model.state.v = Read.State.Finish;
        }
    }
}

namespace ColorHolderS.ChooseS.FinishS.AnimationStateS
{
    /// <summary>Waits for the cell to be fully open, then lets the finished picture play.</summary>
    public sealed class NoneUpdate : UpdateBehavior<None>
    {
        private readonly Ancestor<ColorHolder.UIData> holder = new();

        public ColorHolder.UIData? colorHolderUIData => holder.v;

        public override bool isShouldDisableUpdate() => true;

        protected override void Listen(Listening on) => on
            .Redraw(m => m.isClickAfterFinish)
            .Ancestor(holder, h => h.state);

        protected override void evaluate(None model)
        {
            if (model.findDataInParent<ColorHolder.UIData>()?.state.v?.getType() != ColorHolder.UIData.State.Type.Choose)
                return;
            if (model.findDataInParent<FinishUI.UIData>() is not { } finished)
                return;
            var playing = finished.animationState.newOrOld<Normal>();
            // Copied before the new state is put in place, so whatever reacts to the swap already
            // finds the flag set.
            playing.isClickAfterFinish.v = model.isClickAfterFinish.v;
            finished.animationState.v = playing;
        }
    }

    /// <summary>The playing state is final; it has nothing to drive.</summary>
    public sealed class NormalUpdate : UpdateBehavior<Normal>
    {
        public override bool isShouldDisableUpdate() => true;

        protected override void evaluate(Normal model) { }
    }
}
