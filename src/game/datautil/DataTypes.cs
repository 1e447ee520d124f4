using System.Collections.Concurrent;
using System.Collections.Frozen;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

/// <summary>Stable full names of node classes, and the registry that turns a stored name back into a new node.</summary>
/// <remarks>Only registered node classes can be made from stored bytes, so a stored name cannot create any other class.</remarks>
public static class DataTypes
{
    private static readonly ConcurrentDictionary<System.Type, string> Names = new();
    // Classes of other assemblies, registered as a program starts, before any stored bytes are read.
    private static readonly ConcurrentDictionary<string, Func<Data>> Registered = new();

    // Fixed at the first read, so that no run can change what another reads.
    private static readonly Lazy<FrozenDictionary<string, Func<Data>>> Factories = new(static () =>
        gameNodeClasses().Concat(Registered).GroupBy(static pair => pair.Key).ToFrozenDictionary(static group => group.Key, static group => group.Last().Value));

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
    /// <exception cref="InvalidOperationException">Stored bytes have been read already: the classes are fixed by then.</exception>
    public static void register<T>() where T : Data, new()
    {
        if (Factories.IsValueCreated)
            throw new InvalidOperationException($"{nameOf(typeof(T))} is registered after stored nodes were read; register node classes as the program starts.");
        Registered[nameOf(typeof(T))] = static () => new T();
    }

    /// <summary>A new node of the named class with its constructor's defaults, or null for a name that is not registered.</summary>
    public static Data? create(string name) => Factories.Value.TryGetValue(name, out var factory) ? factory() : null;

    /// <summary>Every concrete node class of the game with a public parameterless constructor, closed generic classes
    /// included: those are found where the game's classes name them (a property's element type, a base class).</summary>
    /// <remarks>The native build keeps this assembly whole (a trimmer root in src/desktop), so no node class or constructor is missing.</remarks>
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "The game assembly is a trimmer root of the native build.")]
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "Node classes keep their parameterless constructor, see Data.")]
    private static IEnumerable<KeyValuePair<string, Func<Data>>> gameNodeClasses() =>
        from type in closedTypesNamedBy(typeof(Data).Assembly)
        where type.IsSubclassOf(typeof(Data)) && !type.IsAbstract
        let constructor = type.GetConstructor(BindingFlags.Public | BindingFlags.Instance, System.Type.EmptyTypes)
        where constructor is not null
        select KeyValuePair.Create(nameOf(type), (Func<Data>)(() => (Data)constructor.Invoke(null)));

    /// <summary>
    /// The assembly's own classes without open parameters, and every closed class of it that they name in their fields
    /// and base classes, followed as far as those name further ones: <c>VD&lt;EditData&lt;SortData&gt;&gt;</c> leads to
    /// <c>EditData&lt;SortData&gt;</c>, and a row's base <c>Row&lt;int&gt;</c> to its record <c>RequestChangeUpdate&lt;int&gt;.UpdateData</c>.
    /// </summary>
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "The game assembly is a trimmer root of the native build.")]
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "The game assembly is a trimmer root of the native build.")]
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "The game assembly is a trimmer root of the native build.")]
    private static HashSet<System.Type> closedTypesNamedBy(Assembly assembly)
    {
        var found = new HashSet<System.Type>();
        var generic = assembly.GetTypes().Where(static type => type.IsGenericTypeDefinition).ToArray();
        var pending = new Stack<System.Type>(assembly.GetTypes().Where(static type => !type.ContainsGenericParameters));
        while (pending.TryPop(out var type))
        {
            if (type.ContainsGenericParameters || type.Assembly != assembly || !found.Add(type))
                continue;
            if (type.BaseType is { } baseType)
                pending.Push(baseType);
            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly))
                foreach (var named in typesWithin(field.FieldType))
                    pending.Push(named);
            // A property of State<Colors> may hold any state of Colors, such as Success<Colors>, which no field names.
            if (type.IsConstructedGenericType)
                foreach (var derived in generic.Where(derived => derived.BaseType is { IsConstructedGenericType: true } baseType
                    && baseType.GetGenericTypeDefinition() == type.GetGenericTypeDefinition()
                    && baseType.GetGenericArguments().SequenceEqual(derived.GetGenericArguments())))
                    if (closed(derived, type.GetGenericArguments()) is { } made)
                        pending.Push(made);
        }
        return found;
    }

    /// <summary>The definition over these arguments, or null where they break its constraints.</summary>
    /// <remarks>The native build has these classes compiled: each is a state the game makes for the same arguments.</remarks>
    [UnconditionalSuppressMessage("AOT", "IL3050", Justification = "Each class made here is one the game itself creates for these arguments.")]
    [UnconditionalSuppressMessage("Trimming", "IL2055", Justification = "The game assembly is a trimmer root of the native build.")]
    private static System.Type? closed(System.Type definition, System.Type[] arguments)
    {
        try
        {
            return definition.MakeGenericType(arguments);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    /// <summary>A type and the types it is built from: generic arguments and array elements, all the way down.</summary>
    private static IEnumerable<System.Type> typesWithin(System.Type type)
    {
        yield return type;
        var parts = type.HasElementType ? [type.GetElementType()!] : type.IsGenericType ? type.GetGenericArguments() : System.Type.EmptyTypes;
        foreach (var part in parts)
            foreach (var inner in typesWithin(part))
                yield return inner;
    }
}
