namespace Zunelo.Platform;

/// <summary>How many copies a pooled template keeps and makes at a time. Without a start allocation, the pool asks the
/// template's main component how many copies to make ahead.</summary>
public sealed record PoolSettings(int AllocateIfEmpty = 1, int? StartAllocate = null, int? HardLimit = null, int? MaintainWhenCulling = null,
    float CullInterval = 10, bool PersistBetweenScenes = false);

/// <summary>
/// A view template: a builder that makes a fresh copy of an object tree. Copying runs the builder;
/// creation and enable hooks run after the whole copy is wired.
/// </summary>
public sealed class Template
{
    private static int nextId;
    /// <summary>The resource templates of one run, so that runs side by side (or one after another) never share them.</summary>
    private sealed class Registry
    {
        public readonly Dictionary<string, Template> named = [];
    }

    private static Dictionary<string, Template> Named => Engine.Current.Single(static () => new Registry()).named;
    private readonly Func<SceneObject?, SceneObject> build;

    public Template(string name, Func<SceneObject?, SceneObject> build, Type? mainComponent = null)
    {
        Name = name;
        this.build = build;
        MainComponent = mainComponent;
        Id = Interlocked.Increment(ref nextId);
    }

    /// <summary>A template whose copies carry a <typeparamref name="T"/> on their root, the component that stands for the copy.</summary>
    public static Template Of<T>(string name, Func<SceneObject?, SceneObject> build) where T : Component => new(name, build, typeof(T));

    /// <summary>The type of the component on a copy's root that stands for the copy (a view, say); null when there is none.</summary>
    public Type? MainComponent { get; }

    /// <summary>When set, copies are recycled through a pool instead of destroyed.</summary>
    public PoolSettings? Pool { get; init; }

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
    public static void Register(Template template) => Named[template.Name] = template;

    public static Template? Find(string name) => Named.GetValueOrDefault(name);
}
