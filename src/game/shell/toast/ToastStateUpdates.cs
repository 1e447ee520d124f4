using static ToastS.ToastMessageUI.UIData;

namespace ToastS;

/// <summary>
/// The common shape of the box's state logic: one step per run, in the frame after the state arrived or changed,
/// on the box found above the state node; without a box model or its view the step is skipped.
/// </summary>
public abstract class ToastStateUpdate<TState> : UpdateBehavior<TState> where TState : State
{
    public override bool isShouldDisableUpdate() => true;

    // A new state steps in a later frame, never inside the change that made it, so each step is one frame's work.
    public override void onAfterSetData() => makeDirty();

    protected override void FixedUpdate() { }

    protected override void evaluate(TState model)
    {
        if (model.findDataInParent<ToastMessageUI.UIData>() is not { } box || box.findCallBack<ToastMessageUI>() is not { } view)
            return;
        step(model, box, view);
    }

    protected abstract void step(TState state, ToastMessageUI.UIData box, ToastMessageUI view);

    protected static void write(ToastMessageUI view, ToastMessage? message)
    {
        if (view.tvMessage is not null && message is not null)
            view.tvMessage.Value = message.message.v;
    }
}

/// <summary>Off screen; copies the message the host names into the state, then moves on to show it.</summary>
public sealed class HideUpdate : ToastStateUpdate<Hide>
{
    private readonly Ancestor<ToastMessageUI.UIData> parent = new();

    public ToastMessageUI.UIData? toastMessageUIData => parent.v;

    protected override void Listen(Listening on) => on
        .Redraw(s => s.toastMessage)
        .Ancestor(parent, box => box.toastMessage);

    protected override void step(Hide state, ToastMessageUI.UIData box, ToastMessageUI view)
    {
        ToastMessageUI.HideRect.set(view.Transform);
        if (state.toastMessage.v.data is { } carried)
        {
            write(view, carried);
            box.moveTo<Appear>(carried);
        }
        else if (box.toastMessage.v.data is { } wanted)
        {
            write(view, wanted);
            state.toastMessage.v = new ReferenceData<ToastMessage>(wanted);
        }
        // Switched off and on, the container lays the new text out again.
        if (view.toastMessageContainer is { } container)
        {
            container.SetActive(false);
            container.SetActive(true);
        }
    }
}

public sealed class AppearUpdate : ToastStateUpdate<Appear>
{
    protected override void step(Appear state, ToastMessageUI.UIData box, ToastMessageUI view)
    {
        ToastMessageUI.ShowRect.set(view.Transform);
        write(view, state.toastMessage.v.data);
        box.moveTo<Show>(state.toastMessage.v.data);
    }
}

/// <summary>On screen while the host still names this very message; a later one, even with the same text, takes it down.</summary>
public sealed class ShowUpdate : ToastStateUpdate<Show>
{
    private readonly Ancestor<ToastMessageUI.UIData> parent = new();

    public ToastMessageUI.UIData? toastMessageUIData => parent.v;

    protected override void Listen(Listening on) => on
        .Redraw(s => s.toastMessage)
        .Ancestor(parent, box => box.toastMessage);

    protected override void step(Show state, ToastMessageUI.UIData box, ToastMessageUI view)
    {
        ToastMessageUI.ShowRect.set(view.Transform);
        write(view, state.toastMessage.v.data);
        if (!ReferenceEquals(state.toastMessage.v.data, box.toastMessage.v.data))
            box.moveTo<Disappear>(state.toastMessage.v.data);
    }
}

public sealed class DisappearUpdate : ToastStateUpdate<Disappear>
{
    protected override void Listen(Listening on) => on.Redraw(s => s.toastMessage);

    protected override void step(Disappear state, ToastMessageUI.UIData box, ToastMessageUI view)
    {
        ToastMessageUI.ShowRect.set(view.Transform);
        write(view, state.toastMessage.v.data);
        box.moveTo<Hide>(null);
    }
}
