using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Zunelo.StubServer;

/// <summary>
/// A loopback HTTP server that answers as the outside services do. "?fail=error", "?fail=rubbish" or "?fail=hang"
/// on any path, or "/control?fail=..." for every later request until "/control?fail=", makes it misbehave.
/// </summary>
public sealed partial class StubServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly CancellationTokenSource stopping = new();
    private volatile string standingFault = "";

    private StubServer(int port)
    {
        Port = port;
        listener.Prefixes.Add($"http://127.0.0.1:{port}/");
        routes.Add(ConfigRoute);
        RegisterAccountRoutes();
    }

    public int Port { get; }

    public string BaseAddress => $"http://127.0.0.1:{Port}";

    /// <summary>The country the IP lookup reports.</summary>
    public string Country { get; set; } = "Vietnam";

    public string CountryCode { get; set; } = "VN";

    /// <summary>How many requests arrived, per path.</summary>
    public Dictionary<string, int> Hits { get; } = [];

    /// <summary>Starts serving on the port, or on a free one for 0.</summary>
    public static StubServer Start(int port = 0)
    {
        var server = new StubServer(port == 0 ? FreePort() : port);
        server.listener.Start();
        _ = Task.Run(server.Serve);
        return server;
    }

    private async Task Serve()
    {
        while (!stopping.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception) when (stopping.IsCancellationRequested || !listener.IsListening)
            {
                return;
            }
            _ = Task.Run(() => Answer(context));
        }
    }

    private async Task Answer(HttpListenerContext context)
    {
        var path = context.Request.Url?.AbsolutePath ?? "/";
        lock (Hits)
            Hits[path] = Hits.GetValueOrDefault(path) + 1;
        var response = context.Response;
        try
        {
            if (path == "/control")
            {
                standingFault = context.Request.QueryString["fail"] ?? "";
                Send(response, 200, "text/plain", "ok"u8.ToArray());
                return;
            }
            var fault = context.Request.QueryString["fail"] ?? standingFault;
            switch (fault)
            {
                case "error":
                    Send(response, 500, "text/html", "<html><body><h1>500 Internal Server Error</h1></body></html>"u8.ToArray());
                    return;
                case "rubbish":
                    Send(response, 200, "application/octet-stream", [0x00, 0x9f, 0x3c, 0x7b, 0xff, 0x22, 0x01]);
                    return;
                case "hang":
                    // Holds the connection until the server stops, so a client's time-out or abort is what ends it.
                    await Task.Delay(Timeout.Infinite, stopping.Token).ContinueWith(_ => { });
                    response.Abort();
                    return;
            }
            Route(path, context.Request, response);
        }
        catch (Exception) when (stopping.IsCancellationRequested)
        {
        }
    }

    /// <summary>Routes kept in other files of this class answer first; each returns whether it took the request.</summary>
    private readonly List<Func<string, HttpListenerRequest, HttpListenerResponse, bool>> routes = [];

    private void Route(string path, HttpListenerRequest request, HttpListenerResponse response)
    {
        foreach (var route in routes)
        {
            if (route(path, request, response))
                return;
        }
        if (path == "/json")
        {
            var json = $"{{\"status\":\"success\",\"country\":\"{Country}\",\"countryCode\":\"{CountryCode}\",\"query\":\"127.0.0.1\"}}";
            Send(response, 200, "application/json", Encoding.UTF8.GetBytes(json));
        }
        else if (Png.ForPath(path) is { } png)
            Send(response, 200, "image/png", png);
        else
            Send(response, 404, "text/html", "<html><body>404 Not Found</body></html>"u8.ToArray());
    }

    internal static void Send(HttpListenerResponse response, int status, string type, byte[] body)
    {
        response.StatusCode = status;
        response.ContentType = type;
        response.ContentLength64 = body.Length;
        response.OutputStream.Write(body);
        response.Close();
    }

    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    public void Dispose()
    {
        stopping.Cancel();
        listener.Close();
    }
}
