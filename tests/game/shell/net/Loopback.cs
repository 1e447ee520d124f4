/*
 * Answers HTTP requests on a free local port. The constructor starts a background loop that takes
 * one request at a time, counts it and replies from the table by path; closing the listener makes
 * the pending wait throw, which ends the loop.
 */
using System.Net;
using System.Net.Sockets;

namespace Zunelo.Tests.Shell.Net;

/// <summary>A loopback HTTP server whose answer per path a test sets; unknown paths answer 404.</summary>
public sealed class Loopback : IDisposable
{
    private readonly HttpListener listener = new();

    public Loopback()
    {
        // Port 0 lets the system pick a free port; it is known only after Start, and the probe
        // must let go before the listener takes it.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        Port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        listener.Start();
        _ = Task.Run(Serve);
    }

    public int Port { get; }

    public string BaseAddress => $"http://127.0.0.1:{Port}";

    public Dictionary<string, (int Status, byte[] Body)> Answers { get; } = [];

    public int Hits;

    private async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception)
            {
                return;
            }
            // Counted before the reply goes out, unknown paths included, so a client holding its
            // answer is already in the total.
            Interlocked.Increment(ref Hits);
            (int Status, byte[] Body) answer;
            lock (Answers)
                answer = Answers.GetValueOrDefault(context.Request.Url!.AbsolutePath, (404, "<html>404</html>"u8.ToArray()));
            context.Response.StatusCode = answer.Status;
            context.Response.ContentLength64 = answer.Body.Length;
            context.Response.OutputStream.Write(answer.Body);
            context.Response.Close();
        }
    }

    public void Dispose() => listener.Close();
}
