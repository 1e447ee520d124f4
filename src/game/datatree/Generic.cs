/// <summary>Whether values of a type can take listeners: nodes and node links can, everything else cannot.</summary>
public static class Generic
{
    public static bool IsAddCallBackInterface<T>() => Cache<T>.value;

    public static bool IsAddCallBackInterface(System.Type type) => typeof(AddCallBackInterface).IsAssignableFrom(type);

    private static class Cache<T>
    {
        public static readonly bool value = IsAddCallBackInterface(typeof(T));
    }
}
