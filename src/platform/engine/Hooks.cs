using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Zunelo.Platform;

/// <summary>Runs component hooks so that one failing hook is logged and the frame goes on.</summary>
public static class Hooks
{
    [ThreadStatic] private static int suspended;

    /// <summary>While building a copy, creation and enable hooks wait until the whole copy is wired.</summary>
    internal static bool Suspended => suspended > 0;

    internal static IDisposable Suspend()
    {
        suspended++;
        return new Resume();
    }

    /// <summary>Runs a hook given as a static lambda, so that calling it allocates nothing.</summary>
    internal static void Run(Component component, Action<Component> hook)
    {
        try
        {
            hook(component);
        }
        catch (Exception error)
        {
            Engine.Current.ReportHookFailure(component, error);
        }
    }

    private sealed class Resume : IDisposable
    {
        private bool done;

        public void Dispose()
        {
            if (!done)
                suspended--;
            done = true;
        }
    }
}

/// <summary>Which per-frame hooks a component type overrides, so that the engine calls only those.</summary>
[Flags]
internal enum HookKind
{
    None = 0,
    Start = 1,
    Fixed = 2,
    Update = 4,
    Late = 8,
}

internal readonly record struct HookKinds(HookKind Value)
{
    private static readonly ConcurrentDictionary<Type, HookKinds> Cache = [];

    public bool Has(HookKind kind) => (Value & kind) != 0;

    /// <summary>What <see cref="Of"/> reads of a component class.</summary>
    public const DynamicallyAccessedMemberTypes Members = DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods;

    public static HookKinds Of([DynamicallyAccessedMembers(Members)] Type type)
    {
        if (Cache.TryGetValue(type, out var known))
            return known;
        var kinds = HookKind.None;
        if (Overrides(type, "Start"))
            kinds |= HookKind.Start;
        if (Overrides(type, "FixedUpdate"))
            kinds |= HookKind.Fixed;
        if (Overrides(type, "Update"))
            kinds |= HookKind.Update;
        if (Overrides(type, "LateUpdate"))
            kinds |= HookKind.Late;
        return Cache[type] = new HookKinds(kinds);
    }

    private static bool Overrides([DynamicallyAccessedMembers(Members)] Type type, string name) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)?.DeclaringType
            != typeof(Component);
}
