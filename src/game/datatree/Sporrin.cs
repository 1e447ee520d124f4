/// <summary>The view pool, as far as the data tree needs it: the poolable contract and giving a component back.</summary>
/// <remarks>The component framework completes this class with the pool itself.</remarks>
public partial class Sporrin
{
    /// <summary>A component the pool can recycle; the framework adds <c>getSceneObject</c> once scene objects exist.</summary>
    public partial interface DespawnInterface : SceneComponentInterface
    {
        int getInstanceId();

        void setInstanceId(int instanceId);

        void onDespawn();

        int getStartAllocate();
    }

    /// <summary>Gives a component back to its recycle bin, or destroys its scene object when it has no bin.</summary>
    public static void normalDespawn(DespawnInterface component)
    {
        var recycled = false;
        despawnIntoBin(component, ref recycled);
        if (!recycled && !component.isGone())
            component.destroySceneObject();
    }

    /// <summary>The pool fills this in: it puts the component's scene object into its bin and sets <paramref name="recycled"/>.</summary>
    static partial void despawnIntoBin(DespawnInterface component, ref bool recycled);
}

/// <summary>A listener that lives on a scene object, so that taking it off a node can destroy the object or the component.</summary>
/// <remarks>The component framework implements it on its component base; the tree itself knows no scene objects.</remarks>
public interface SceneComponentInterface
{
    /// <summary>True once the component or its scene object has been destroyed.</summary>
    bool isGone();

    void destroySceneObject();

    void destroyComponent();
}
