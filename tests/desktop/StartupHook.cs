/// <summary>
/// Loaded into the program by the runtime's start-up hooks when a test names this assembly in DOTNET_STARTUP_HOOKS:
/// once the file named by ZUNELO_TEST_FAULT_AFTER exists, a thread of its own throws an error that nothing catches,
/// as a fault in any of the program's threads would. Outside such a test it does nothing.
/// </summary>
public static class StartupHook
{
    public const string Variable = "ZUNELO_TEST_FAULT_AFTER";
    public const string Message = "a fault no thread of the game catches";

    public static void Initialize()
    {
        if (Environment.GetEnvironmentVariable(Variable) is not { Length: > 0 } file)
            return;
        new Thread(() =>
        {
            while (!File.Exists(file))
                Thread.Sleep(20);
            throw new InvalidOperationException(Message);
        })
        { IsBackground = true, Name = "fault" }.Start();
    }
}
