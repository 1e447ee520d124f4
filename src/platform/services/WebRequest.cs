using System.Text;

namespace Zunelo.Platform;

/// <summary>
/// One HTTP request of the game. Its answer arrives on the main thread in a later frame; an empty address,
/// no network or a bad address fail like a network error without opening a socket. Disposing it aborts it.
/// </summary>
public sealed class WebRequest : IDisposable
{
    private readonly List<KeyValuePair<string, string>> headers = [];
    private readonly List<KeyValuePair<string, string>>? form;
    private CancellationTokenSource? cancel;

    private WebRequest(string method, string url, List<KeyValuePair<string, string>>? form)
    {
        Method = method;
        Url = url;
        this.form = form;
    }

    public string Method { get; }

    public string Url { get; }

    public float TimeoutSeconds { get; set; } = 15;

    /// <summary>The largest body accepted; a larger answer fails.</summary>
    public long MaxBytes { get; set; } = 8 * 1024 * 1024;

    public bool IsDone => Response != null;

    public WebResponse? Response { get; private set; }

    public static WebRequest Get(string? url) => new("GET", url ?? "", null);

    public static WebRequest PostForm(string? url, IEnumerable<KeyValuePair<string, string>> fields) =>
        new("POST", url ?? "", [.. fields.Select(f => new KeyValuePair<string, string>(f.Key, f.Value ?? ""))]);

    /// <summary>Adds a header; a name or value with anything but printable ASCII is refused and false is returned.</summary>
    public bool SetHeader(string name, string? value)
    {
        if (!IsToken(name) || value == null || !IsPrintableAscii(value))
        {
            Engine.Current.Log.Warning($"The request header \"{(IsToken(name) ? name : "?")}\" was left out: it holds characters a header cannot carry.");
            return false;
        }
        headers.RemoveAll(h => string.Equals(h.Key, name, StringComparison.OrdinalIgnoreCase));
        headers.Add(new(name, value));
        return true;
    }

    public IReadOnlyList<KeyValuePair<string, string>> Headers => headers;

    /// <summary>Sends the request; <paramref name="done"/> runs on the main thread in a later frame.</summary>
    public WebRequest Send(Action<WebResponse>? done = null)
    {
        var engine = Engine.Current;
        if (cancel != null)
            throw new InvalidOperationException("The request was sent already.");
        cancel = new CancellationTokenSource();
        var http = engine.Services.Http;
        var call = new HttpCall(Method, Url, headers, form, TimeSpan.FromSeconds(TimeoutSeconds), MaxBytes);
        var token = cancel.Token;
        engine.RunInBackground(() =>
        {
            if (http == null || !IsHttpAddress(Url))
                return HttpAnswer.Failed(Url.Length == 0 ? "no address is set" : http == null ? "no network" : "not an http or https address");
            return http.SendAsync(call, token).GetAwaiter().GetResult();
        }, result =>
        {
            // The background work has ended, so nothing uses the token any more.
            cancel.Dispose();
            if (Response != null)
                return;
            var answer = result.IsOk ? result.Value! : HttpAnswer.Failed(result.Error!.Message);
            Response = new WebResponse(answer.Status, answer.Body, answer.NetworkError);
            done?.Invoke(Response);
        });
        return this;
    }

    /// <summary>Gives up on the request; it ends as a network error in the next frame unless it already ended.</summary>
    public void Abort()
    {
        if (Response == null)
        {
            cancel?.Cancel();
            Response = new WebResponse(0, [], "aborted");
        }
    }

    /// <summary>Aborts the request if it is still running. Its cancellation source is let go once the background work
    /// returns, since that work may still hold the token.</summary>
    public void Dispose() => Abort();

    public static bool IsHttpAddress(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" && uri.Host.Length > 0;

    private static bool IsToken(string name)
    {
        if (string.IsNullOrEmpty(name))
            return false;
        foreach (var c in name)
            if (c > 126 || c <= 32 || "()<>@,;:\\\"/[]?={}".Contains(c))
                return false;
        return true;
    }

    private static bool IsPrintableAscii(string value)
    {
        foreach (var c in value)
            if (c is < ' ' or > '~')
                return false;
        return true;
    }
}

/// <summary>A request's outcome: the status and body, or the network error that stopped it.</summary>
public sealed record WebResponse(int Status, byte[] Body, string? NetworkError)
{
    public bool IsNetworkError => NetworkError != null;

    public bool IsSuccess => NetworkError == null && Status is >= 200 and < 300;

    public string Text => Encoding.UTF8.GetString(Body);
}
