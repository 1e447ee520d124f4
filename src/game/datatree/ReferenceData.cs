using System.Runtime.CompilerServices;

/// <summary>A link to a node that lives elsewhere in the tree; it owns nothing and compares by the node it links.</summary>
/// <remarks>Listeners attached through a link go to the linked node.</remarks>
public readonly struct ReferenceData<T> : AddCallBackInterface, IEquatable<ReferenceData<T>> where T : Data
{
    public static readonly ReferenceData<T> Null = default;

    public readonly T? data;

    public ReferenceData(T? data)
    {
        this.data = data;
    }

    public bool Equals(ReferenceData<T> other) => ReferenceEquals(data, other.data);

    public override bool Equals(object? obj) => obj is ReferenceData<T> other && Equals(other);

    public override int GetHashCode() => data is null ? 0 : RuntimeHelpers.GetHashCode(data);

    public void addCallBack(ValueChangeCallBack callBack) => data?.addCallBack(callBack);

    public void removeCallBack(ValueChangeCallBack callBack, bool isHide) => data?.removeCallBack(callBack, false);
}
