namespace Zunelo.Platform;

/// <summary>Loads shipped content away from the main thread; completion is told on the main thread, also for a failed load.</summary>
public static class AssetLoader
{
    public static AssetHandle<T> Load<T>(string path, Func<ContentStore, string, T> parse) where T : class
    {
        var engine = Engine.Current;
        var handle = new AssetHandle<T>(path);
        var content = engine.Services.Content;
        engine.RunInBackground(() => parse(content, path), result =>
        {
            if (result.IsOk)
                handle.Complete(result.Value, null);
            else
            {
                engine.Log.Error($"The asset {path} could not be loaded: {result.Error!.Message}");
                handle.Complete(null, result.Error);
            }
        });
        return handle;
    }
}

/// <summary>A load under way or done: its fraction, its value or error, and a completion callback.</summary>
public sealed class AssetHandle<T>(string path) where T : class
{
    private Action<AssetHandle<T>>? completed;

    public string Path { get; } = path;

    public float Progress { get; private set; }

    public bool IsDone { get; private set; }

    public T? Value { get; private set; }

    public Exception? Error { get; private set; }

    public bool Failed => IsDone && Value == null;

    /// <summary>Runs on the main thread when the load ends, at once when it already has.</summary>
    public void OnCompleted(Action<AssetHandle<T>> action)
    {
        if (IsDone)
            action(this);
        else
            completed += action;
    }

    /// <summary>Lets go of the loaded value.</summary>
    public void Release()
    {
        (Value as IDisposable)?.Dispose();
        Value = null;
    }

    internal void Complete(T? value, Exception? error)
    {
        Value = value;
        Error = error;
        Progress = 1;
        IsDone = true;
        var callbacks = completed;
        completed = null;
        callbacks?.Invoke(this);
    }
}
