namespace Zunelo.Platform;

/// <summary>The log: lines go to the host's sink, which bounds and stores them.</summary>
public sealed class Log
{
    private readonly Action<LogLevel, string> sink;

    internal Log(Action<LogLevel, string> sink) => this.sink = sink;

    public void Info(string message) => sink(LogLevel.Info, message);

    public void Warning(string message) => sink(LogLevel.Warning, message);

    public void Error(string message) => sink(LogLevel.Error, message);
}

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
