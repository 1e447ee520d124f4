namespace Zunelo.Platform;

/// <summary>The outcome of work done elsewhere: a value or the error that stopped it.</summary>
public readonly record struct Result<T>(T? Value, Exception? Error)
{
    public bool IsOk => Error == null;

    public static Result<T> Ok(T value) => new(value, null);

    public static Result<T> Fail(Exception error) => new(default, error);
}
