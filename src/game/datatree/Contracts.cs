/// <summary>A listener of nodes: told when it joins or leaves a node, and of every real change of that node's properties.</summary>
public interface ValueChangeCallBack
{
    void onAddCallBack<T>(T data) where T : Data;

    void onRemoveCallBack<T>(T data, bool isHide) where T : Data;

    /// <summary>The records are shared with the other listeners of the same report, so they are only read.</summary>
    void onUpdateSync<T>(WrapProperty wrapProperty, IReadOnlyList<Sync<T>> syncs);
}

/// <summary>Something a listener can be attached to: a node, or a link that passes the listener on to its node.</summary>
public interface AddCallBackInterface
{
    void addCallBack(ValueChangeCallBack callBack);

    void removeCallBack(ValueChangeCallBack callBack, bool isHide);
}

/// <summary>An element that names the key under which a dictionary property stores it.</summary>
public interface GetKeyInterface<K>
{
    K getKey();
}

/// <summary>A component that can be told to redraw or re-evaluate in its next step.</summary>
public interface DirtyInterface
{
    void makeDirty();
}

/// <summary>A view that shows one node: where it stands in the scene, the node, and the class of node it binds.</summary>
public partial interface HaveTransformInterface
{
    Transform getTransform();

    Data? getData();

    System.Type getDataType();

    void setDirty(bool dirty);
}

/// <summary>A view whose rectangle is mirrored by a node; the widgets add the mirror and the placement.</summary>
public partial interface HaveTransformData
{
    void setDirtyForTransformData();

    Data? getDataHaveTransformData();
}
