/// <summary>
/// The one instance of a long-lived root node per run of the game, kept by the engine so that a restarted game
/// starts fresh. Asking for one while no engine runs on the thread is a mistake, and fails.
/// </summary>
public static class Singleton<T> where T : class, new()
{
    public static T instance => Engine.Current.Single(static () => new T());
}
