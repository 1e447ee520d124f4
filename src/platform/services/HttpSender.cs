namespace Zunelo.Platform;

/// <summary>Sends one HTTP request away from the main thread; the host supplies it (none means no network).</summary>
public abstract class HttpSender
{
    public abstract Task<HttpAnswer> SendAsync(HttpCall call, CancellationToken cancel);
}

/// <summary>A request as the game describes it.</summary>
public sealed record HttpCall(string Method, string Url, IReadOnlyList<KeyValuePair<string, string>> Headers,
    IReadOnlyList<KeyValuePair<string, string>>? Form, TimeSpan Timeout, long MaxBytes);

/// <summary>What came back: a status and body, or a network error.</summary>
public sealed record HttpAnswer(int Status, byte[] Body, string? NetworkError)
{
    public static HttpAnswer Failed(string error) => new(0, [], error);
}
