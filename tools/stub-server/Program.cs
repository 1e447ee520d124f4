using Zunelo.StubServer;

// A developer's stand-in for the outside services, on loopback only: `dotnet run --project tools/stub-server -- --port 8765`.
var port = 8765;
for (var i = 0; i + 1 < args.Length; i++)
{
    if (args[i] == "--port" && !int.TryParse(args[i + 1], out port))
    {
        Console.Error.WriteLine("--port needs a number.");
        return 2;
    }
}
using var server = StubServer.Start(port);
Console.WriteLine($"Serving on {server.BaseAddress} (Ctrl+C stops).");
var stop = new ManualResetEventSlim();
Console.CancelKeyPress += (_, e) =>
{
    e.Cancel = true;
    stop.Set();
};
stop.Wait();
return 0;
