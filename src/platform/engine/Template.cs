namespace Zunelo.Platform;

/// <summary>
/// A view template: a builder that makes a fresh copy of an object tree. Copying runs the builder;
/// creation and enable hooks run after the whole copy is wired.
/// </summary>
public sealed class Template
{
    private static int nextId;
    private static readonly Dictionary<string, Template> Named = [];
    private readonly Func<SceneObject?, SceneObject> build;

    public Template(string name, Func<SceneObject?, SceneObject> build)
    {
        Name = name;
        this.build = build;
        Id = Interlocked.Increment(ref nextId);
    }

    public string Name { get; }

    /// <summary>A number unique to this template, for pools that keep one bin per template.</summary>
    public int Id { get; }

    /// <summary>Makes a copy under <paramref name="parent"/> (or among the scene's roots).</summary>
    public SceneObject Instantiate(SceneObject? parent = null)
    {
        SceneObject copy;
        using (Hooks.Suspend())
            copy = build(parent);
        copy.RunDeferredHooks();
        return copy;
    }

    /// <summary>Makes a copy and returns its component of type <typeparamref name="T"/>.</summary>
    public T Instantiate<T>(SceneObject? parent = null) where T : class =>
        Instantiate(parent).GetComponent<T>() ?? throw new InvalidOperationException($"Template {Name} has no {typeof(T).Name}.");

    /// <summary>Registers a resource template that code instantiates by name.</summary>
    public static void Register(Template template)
    {
        lock (Named)
            Named[template.Name] = template;
    }

    public static Template? Find(string name)
    {
        lock (Named)
            return Named.GetValueOrDefault(name);
    }
}
