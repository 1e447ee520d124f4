/// <summary>Taking copies out of the pool and giving them back.</summary>
public partial class Sporrin
{
    /// <summary>
    /// A copy of the template under <paramref name="parent"/> (among the scene's roots without one), from its bin when
    /// the template is pooled; returns the copy's main component.
    /// </summary>
    public static Component? normalSpawn(Template template, SceneObject? parent)
    {
        SceneObject? copy = null;
        var pool = template.Pool is not null ? Sporrinkit.instance : null;
        var bin = pool?.binOf(template);
        if (bin is not null)
        {
            copy = bin.spawn();
            if (copy is not null)
            {
                // Moved while still inactive, so that the enable hooks run once, in place.
                copy.SetParent(parent);
                copy.SetActive(true);
            }
        }
        if (copy is null)
        {
            copy = template.Instantiate(parent);
            bin?.adopt(copy);
        }
        var main = template.MainComponent is { } type ? copy.Components.FirstOrDefault(type.IsInstanceOfType) : null;
        if (main is DespawnInterface poolable && bin is not null)
            poolable.setInstanceId(template.Id);
        return main;
    }

    /// <summary>As <see cref="normalSpawn(Template, SceneObject)"/>, then gives the copy a world scale.</summary>
    public static Component? normalSpawn(Template template, SceneObject? parent, Vector3 globalScale)
    {
        var main = normalSpawn(template, parent);
        if (main is not null)
            UIUtils.SetGlobalScale(main.Transform, globalScale);
        return main;
    }

    /// <summary>Puts a view back into the bin it came from; the data tree calls this when a view's node leaves.</summary>
    static partial void despawnIntoBin(DespawnInterface component, ref bool recycled)
    {
        var key = component.getInstanceId();
        if (key == 0 || component.getSceneObject() is not { } sceneObject || Sporrinkit.instance is not { } pool
            || pool.findBin(key) is not { } bin || !bin.owns(sceneObject))
            return;
        bin.despawn(sceneObject);
        sceneObject.SetParent(pool.SceneObject);
        component.onDespawn();
        recycled = true;
    }
}

/// <summary>The holder of the pool manager, made on first use in each run and kept across scenes.</summary>
public static class Sporrinkit
{
    /// <summary>The pool manager of the running engine.</summary>
    public static Sporrin? instance
    {
        get
        {
            var current = Engine.Current;
            var held = current.Single(static () => new Held());
            if (held.pool is null || held.pool.IsGone)
            {
                var holder = new SceneObject("Sporrinkit");
                current.Scenes.MarkPersistent(holder);
                holder.SetActive(false);
                held.pool = holder.AddComponent<Sporrin>();
                holder.SetActive(true);
            }
            return held.pool;
        }
    }

    private sealed class Held
    {
        public Sporrin? pool;
    }
}
