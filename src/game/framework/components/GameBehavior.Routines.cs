/// <summary>The resumable routines of a component: paused while it is disabled, stopped when it is destroyed.</summary>
public abstract partial class GameBehavior<T>
{
    /// <summary>A class that uses routines returns a new list of its routine slots; the base has none.</summary>
    public virtual List<Routine?>? getRoutineList() => null;

    public virtual bool isPauseWhenDisable() => true;

    /// <summary>Starts the routine into the slot unless the slot holds one that is still running.</summary>
    public void startRoutine(ref Routine? slot, IEnumerator<object?> body)
    {
        if (slot is null || slot.IsDone)
            slot = StartRoutine(body);
    }

    public void destroyRoutine(Routine? routine) => routine?.Stop();

    protected override void OnEnable()
    {
        // Also here, for a subclass whose own creation hook replaces the base one.
        reassertOnWake();
        if (isPauseWhenDisable() && getRoutineList() is { } routines)
        {
            foreach (var routine in routines)
            {
                if (routine is { IsDone: false, IsPaused: true })
                    routine.Resume();
            }
        }
    }

    protected override void OnDisable()
    {
        if (isPauseWhenDisable() && getRoutineList() is { } routines)
        {
            foreach (var routine in routines)
            {
                if (routine is { IsDone: false, IsPaused: false })
                    routine.Pause();
            }
        }
    }

    protected override void OnDestroy()
    {
        if (getRoutineList() is { } routines)
        {
            foreach (var routine in routines)
                destroyRoutine(routine);
        }
    }

    /// <summary>
    /// Once destroyed, nothing may keep this component alive: leaving its own node undoes every other registration.
    /// This waits until the subclass's own destroy step is done, as that step may still need the node (a screen
    /// clears the overlay's slot only while it is bound to the model it put there).
    /// </summary>
    protected override void AfterDestroy() => leaveAll();
}
