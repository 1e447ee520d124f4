using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Zunelo.Tests;

/// <summary>
/// Several games run side by side in one process (the test classes run in parallel, each with engines of its own),
/// so a static field that can be written is state that one engine can leak into another. Such state belongs to an
/// engine, or is immutable.
/// </summary>
public class StaticStateTests
{
    /// <summary>The few writable statics that are sound, each with its reason.</summary>
    private static readonly Dictionary<string, string> Allowed = new()
    {
        ["Zunelo.Platform.Engine.current"] = "thread-static: which engine runs on the calling thread, where every lookup of a run starts",
        ["Zunelo.Platform.Hooks.suspended"] = "thread-static: the copies being built on the calling thread's stack, back to 0 when the outermost is done",
        ["BinaryForm.depth"] = "thread-static: how deep the read under way on the calling thread's stack is, back to 0 when it returns",
        ["Zunelo.Platform.Template.nextId"] = "taken atomically: templates are shared by every engine, so their ids must be unique in the process",
        ["Zunelo.Platform.FileStore.writes"] = "taken atomically: temporary names must be unique in the process, whichever engine writes",
        ["Zunelo.Desktop.MemoryTrim.allocatedAtTrim"] = "the collector and the C heap belong to the process, which runs one window's engine",
        ["Zunelo.Desktop.MemoryTrim.lastTrim"] = "the collector and the C heap belong to the process, which runs one window's engine",
    };

    [Fact]
    public void No_static_field_can_be_written_outside_the_allow_list()
    {
        var assemblies = new[] { typeof(Engine).Assembly, typeof(GameContent).Assembly, LoadDesktop() };
        var found = (
            from type in assemblies.SelectMany(a => a.GetTypes())
            from field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            where !field.IsInitOnly && !field.IsLiteral && !IsCompilerDelegateCache(type, field)
            select $"{(type.FullName ?? type.Name).Replace('+', '.')}.{field.Name}").ToList();

        var loose = found.Except(Allowed.Keys).Order(StringComparer.Ordinal).ToList();
        Assert.True(loose.Count == 0, "Tie these to their engine, or make them immutable: " + string.Join(", ", loose));
        // An entry whose field has gone is a reason nobody needs any more.
        Assert.Empty(Allowed.Keys.Except(found));
    }

    /// <summary>
    /// The program's assembly, built beside this one (it is not referenced, since that would bring the shipped content
    /// and settings in beside the tests). Its own libraries load from its folder; the game and the platform are the
    /// ones already loaded.
    /// </summary>
    private static Assembly LoadDesktop()
    {
        var here = AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar);
        var path = Path.Combine(Path.GetDirectoryName(Path.GetDirectoryName(here))!, "Zunelo.Desktop", Path.GetFileName(here), "zunelo-colors.dll");
        return new ProgramContext(path).LoadFromAssemblyPath(path);
    }

    private sealed class ProgramContext(string path) : AssemblyLoadContext("program", isCollectible: true)
    {
        private readonly AssemblyDependencyResolver resolver = new(path);

        protected override Assembly? Load(AssemblyName name) =>
            Default.Assemblies.Any(loaded => loaded.GetName().Name == name.Name) ? null
                : resolver.ResolveAssemblyToPath(name) is { } file ? LoadFromAssemblyPath(file) : null;
    }

    /// <summary>
    /// The compiler keeps the delegates of lambdas and method groups in static fields of classes of its own; each is
    /// written once with an equal delegate, whichever engine gets there first, and holds nothing of a run.
    /// </summary>
    private static bool IsCompilerDelegateCache(Type type, FieldInfo field) =>
        type.IsDefined(typeof(CompilerGeneratedAttribute)) && field.Name.StartsWith('<') && typeof(Delegate).IsAssignableFrom(field.FieldType);
}
