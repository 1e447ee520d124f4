using System.Diagnostics.CodeAnalysis;

/// <summary>A node of the model tree: a uid, the link to the property that holds it, its properties and its listeners.</summary>
/// <remarks>
/// Reports never travel upwards: a property tells only the listeners of the node that owns it. A copy makes a new node
/// of the source's own class, so every node class keeps its parameterless constructor in a trimmed native build.
/// </remarks>
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)]
public abstract partial class Data : AddCallBackInterface
{
    /// <summary>The uid that stands for no id; nothing in the tree assigns or tests it.</summary>
    public const uint UNKNOWN_ID = 0xFFFFFFFF;

    /// <summary>Id among the children made through the holding property's counter; 0 until someone sets it.</summary>
    public uint uid;

    /// <summary>The property of the parent that holds this node; only properties move it, as children come and go.</summary>
    public WrapProperty? p { get; internal set; }

    /// <summary>Set on the top node of a tree that is marked as a root; nothing in this program sets it.</summary>
    public bool isRoot;

    /// <summary>The view that the view factory last made for this node, when that view mirrors its rectangle.</summary>
    public HaveTransformData? haveTransformData;

    private readonly List<WrapProperty> properties = [];

    // The one place that edits the list directly is the rect mirror of the widgets, which empties it without callbacks.
    internal readonly List<ValueChangeCallBack> listeners = [];

    /// <summary>The node's properties in construction order; each property appends itself.</summary>
    public IReadOnlyList<WrapProperty> pts => properties;

    /// <summary>The registered listeners in registration order, without duplicates.</summary>
    public IReadOnlyList<ValueChangeCallBack> callBacks => listeners;

    internal void addProperty(WrapProperty property) => properties.Add(property);

    /// <summary>Registers a listener once, then tells it; the listener may change this node's listeners from there.</summary>
    public void addCallBack(ValueChangeCallBack callBack)
    {
        if (callBack is null || indexOf(callBack) >= 0)
            return;
        listeners.Add(callBack);
        callBack.onAddCallBack<Data>(this);
    }

    /// <summary>Unregisters a listener and tells it, only when it was registered.</summary>
    public void removeCallBack(ValueChangeCallBack callBack, bool isHide)
    {
        var index = indexOf(callBack);
        if (index < 0)
            return;
        listeners.RemoveAt(index);
        callBack.onRemoveCallBack<Data>(this, isHide);
    }

    /// <summary>Listeners are told apart by identity: two listeners that compare equal are still two listeners.</summary>
    private int indexOf(ValueChangeCallBack callBack)
    {
        for (var index = 0; index < listeners.Count; index++)
        {
            if (ReferenceEquals(listeners[index], callBack))
                return index;
        }
        return -1;
    }

    /// <summary>The full class name and the uid, as in "ColorHolder+UIData-3".</summary>
    public override string ToString() => $"{DataTypes.nameOf(GetType())}-{uid}";

    public virtual bool isHaveIdentityTemplate() => true;

    public Data? getDataParent() => p?.p;

    /// <summary>The byte name of the holding property, 0 for a node that no property holds.</summary>
    public byte propertyName => p?.n ?? 0;

    /// <summary>The first property with the given byte name.</summary>
    public WrapProperty? findProperty(byte propertyName)
    {
        foreach (var property in properties)
        {
            if (property.n == propertyName)
                return property;
        }
        return null;
    }

    /// <summary>Appends the ancestors, nearest first; the node itself is not appended.</summary>
    public void getParentList(List<Data> parentList)
    {
        for (var parent = getDataParent(); parent is not null; parent = parent.getDataParent())
            parentList.Add(parent);
    }

    public string getListWrapPropertyString() => string.Concat(properties.Select(property => $"{{{property}}}"));

    public bool isHaveRoot()
    {
        var top = this;
        while (top.getDataParent() is { } parent)
            top = parent;
        return top.isRoot;
    }

    public NeedRequest isNeedRequestServerByNetworkIdentity() => default;

    public HaveTransformData? findTransformData() => haveTransformData;

    /// <summary>Attaches the listener to the values of every property whose values can take listeners, one level down.</summary>
    public void addCallBackAllChildren(ValueChangeCallBack valueChangeCallBack)
    {
        foreach (var property in properties)
        {
            if (Generic.IsAddCallBackInterface(property.getValueType()))
                property.allAddCallBack(valueChangeCallBack);
        }
    }

    public void removeCallBackAllChildren(ValueChangeCallBack valueChangeCallBack)
    {
        foreach (var property in properties)
        {
            if (Generic.IsAddCallBackInterface(property.getValueType()))
                property.allRemoveCallBack(valueChangeCallBack);
        }
    }
}
