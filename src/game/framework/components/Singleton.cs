/// <summary>
/// The one instance of a long-lived root node per run of the game. Outside a running game (a test of the model
/// layer alone) each thread has its own.
/// </summary>
public static class Singleton<T> where T : class, new()
{
    [ThreadStatic] private static T? detached;

    public static T instance => Engine.TryCurrent is { } engine ? engine.Single(static () => new T()) : detached ??= new T();
}
