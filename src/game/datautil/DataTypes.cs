using System.Collections.Concurrent;
using System.Reflection;

/// <summary>Stable full names of node classes, and the registry that turns a stored name back into a new node.</summary>
/// <remarks>Only registered node classes can be made from stored bytes, so a stored name cannot create any other class.</remarks>
public static class DataTypes
{
    private static readonly ConcurrentDictionary<System.Type, string> Names = new();
    private static readonly ConcurrentDictionary<string, Func<Data>> Factories = new(gameNodeClasses());

    /// <summary>"AppDataS.AppLoginUI+UIData": the namespace, then the enclosing classes outermost first; generic
    /// arguments follow in brackets, as in "EditData`1[System.Int32]".</summary>
    public static string nameOf(System.Type type) => Names.GetOrAdd(type, static type =>
    {
        if (!type.IsGenericType || type.IsGenericTypeDefinition)
            return type.FullName ?? type.Name;
        var arguments = string.Join(",", type.GetGenericArguments().Select(nameOf));
        return $"{nameOf(type.GetGenericTypeDefinition())}[{arguments}]";
    });

    /// <summary>Makes a closed generic node class, or one from another assembly, readable from stored bytes.</summary>
    public static void register<T>() where T : Data, new() => Factories[nameOf(typeof(T))] = static () => new T();

    /// <summary>A new node of the named class with its constructor's defaults, or null for a name that is not registered.</summary>
    public static Data? create(string name) => Factories.TryGetValue(name, out var factory) ? factory() : null;

    /// <summary>Every concrete node class of the game with a public parameterless constructor.</summary>
    private static IEnumerable<KeyValuePair<string, Func<Data>>> gameNodeClasses() =>
        from type in typeof(Data).Assembly.GetTypes()
        where type.IsSubclassOf(typeof(Data)) && !type.IsAbstract && !type.ContainsGenericParameters
        let constructor = type.GetConstructor(BindingFlags.Public | BindingFlags.Instance, System.Type.EmptyTypes)
        where constructor is not null
        select KeyValuePair.Create(nameOf(type), (Func<Data>)(() => (Data)constructor.Invoke(null)));
}
