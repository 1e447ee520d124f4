/*
 * Carries out an HttpCall and turns the outcome into an HttpAnswer. SendAsync checks the address,
 * builds the request, then reads the body piece by piece under one deadline. A bad address, a
 * timeout, a network error or an oversized body comes back as a failed answer with status 0, while
 * the caller's own cancellation is thrown.
 */
using System.Net;

namespace Zunelo.Platform;

/// <summary>
/// Sends requests with one shared HTTP client. Certificate checks stay on, redirects are not followed
/// (a redirect could carry the request's secrets elsewhere), and a body is cut off at the call's byte limit.
/// </summary>
public sealed class HttpClientSender : HttpSender, IDisposable
{
    /// <summary>
    /// The client's own timeout is off because each call brings its own, set in SendAsync.
    /// </summary>
    private readonly HttpClient client = new(new SocketsHttpHandler
    {
        AllowAutoRedirect = false,
        AutomaticDecompression = DecompressionMethods.GZip | DecompressionMethods.Deflate,
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
    })
    { Timeout = Timeout.InfiniteTimeSpan };

    public override async Task<HttpAnswer> SendAsync(HttpCall call, CancellationToken cancel)
    {
        if (!Uri.TryCreate(call.Url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
            return HttpAnswer.Failed("not an http or https address");
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        // The linked token ends on the caller's cancel or this deadline, which covers the body as
        // well as the headers.
        timeout.CancelAfter(call.Timeout);
        try
        {
            using var request = new HttpRequestMessage(new HttpMethod(call.Method), uri);
            foreach (var (name, value) in call.Headers)
                request.Headers.TryAddWithoutValidation(name, value);
            if (call.Form != null)
                request.Content = new FormUrlEncodedContent(call.Form);
            // Returning once the headers are in keeps the client from buffering the whole body
            // before the limit below applies.
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, timeout.Token);
            await using var stream = await response.Content.ReadAsStreamAsync(timeout.Token);
            using var body = new MemoryStream();
            var buffer = new byte[16 * 1024];
            int read;
            while ((read = await stream.ReadAsync(buffer, timeout.Token)) > 0)
            {
                // Counts bytes after decompression; with MaxBytes 20000, 16384 held plus 4000 read
                // fails, while exactly 20000 passes.
                if (body.Length + read > call.MaxBytes)
                    return HttpAnswer.Failed("the answer is larger than allowed");
                body.Write(buffer, 0, read);
            }
            // An error status such as 404, or an unfollowed 302, is still an answer, with no
            // network error.
            return new HttpAnswer((int)response.StatusCode, body.ToArray(), null);
        }
        catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
        {
            return HttpAnswer.Failed("timed out");
        }
        catch (HttpRequestException error)
        {
            return HttpAnswer.Failed(error.Message);
        }
        catch (IOException error)
        {
            return HttpAnswer.Failed(error.Message);
        }
    }

    public void Dispose() => client.Dispose();
}
