/// <summary>Finding and taking down the listeners of a node, and finding the nearest ancestor of a class.</summary>
public abstract partial class Data
{
    /// <summary>The first listener that is a T, in registration order.</summary>
    public T? findCallBack<T>() where T : class
    {
        foreach (var listener in listeners)
        {
            if (listener is T found)
                return found;
        }
        return null;
    }

    /// <summary>The first listener whose class is <paramref name="type"/> or derives from it, as a T.</summary>
    public T? findCallBack<T>(System.Type type) where T : class
    {
        foreach (var listener in listeners)
        {
            if (isOfClass(listener.GetType(), type))
                return listener as T;
        }
        return null;
    }

    public bool isCorrectType<T>() => this is T;

    /// <summary>This node when it is a T, else the nearest ancestor that is.</summary>
    public T? findDataInParent<T>() where T : class
    {
        for (Data? node = this; node is not null; node = node.getDataParent())
        {
            if (node is T found)
                return found;
        }
        return null;
    }

    /// <summary>Removes every listener of the type (or of any closed form of a generic type) and recycles or destroys its view.</summary>
    public int removeCallBackAndDestroy(System.Type type) => removeListenersOf(type, listener =>
    {
        if (listener is Sporrin.DespawnInterface pooled)
            Sporrin.normalDespawn(pooled);
        else if (listener is SceneComponentInterface component && !component.isGone())
            component.destroySceneObject();
    });

    /// <summary>As <see cref="removeCallBackAndDestroy"/>, but destroys only the component and leaves its scene object.</summary>
    public int removeCallBackAndRemoveComponent(System.Type type) => removeListenersOf(type, listener =>
    {
        if (listener is SceneComponentInterface component && !component.isGone())
            component.destroyComponent();
    });

    private int removeListenersOf(System.Type type, Action<ValueChangeCallBack> takeDown)
    {
        var count = 0;
        // Walk from the back and re-read the list at every step: a removed listener may remove others
        // from its onRemoveCallBack, so the index is brought back inside the list before each use.
        for (var index = listeners.Count - 1; index >= 0; index = Math.Min(index - 1, listeners.Count - 1))
        {
            var listener = listeners[index];
            var listenerType = listener.GetType();
            if (!isOfClass(listenerType, type) && !IsSubclassOfRawGeneric(type, listenerType))
                continue;
            removeCallBack(listener, false);
            takeDown(listener);
            count++;
        }
        return count;
    }

    /// <summary>Whether a listener's class is <paramref name="type"/> or derives from it. Only classes are
    /// followed here: a listener merely implementing an interface is not of that interface's class.</summary>
    private static bool isOfClass(System.Type listenerType, System.Type type) =>
        listenerType == type || listenerType.IsSubclassOf(type);

    /// <summary>Whether <paramref name="toCheck"/> or one of its base classes is <paramref name="generic"/> or a closed form of it.</summary>
    public static bool IsSubclassOfRawGeneric(System.Type generic, System.Type? toCheck)
    {
        for (; toCheck is not null && toCheck != typeof(object); toCheck = toCheck.BaseType)
        {
            var raw = toCheck.IsGenericType ? toCheck.GetGenericTypeDefinition() : toCheck;
            if (raw == generic)
                return true;
        }
        return false;
    }
}
