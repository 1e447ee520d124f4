/*
 * Checks how a web request behaves from the caller's side: when its answer arrives, what ending it
 * early does, and what really goes out on the wire. Sending only starts the work, and the tests
 * step the host's frames to let an answer come in. The first two tests use an empty address, so
 * they need no server, while the last talks to a small TCP server on this machine.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using WebRequest = Zunelo.Platform.WebRequest;
using WebResponse = Zunelo.Platform.WebResponse;

namespace Zunelo.Tests.Platform;

public class WebRequestTests
{
    [Fact]
    public void An_empty_address_fails_like_a_network_error_in_a_later_frame()
    {
        using var fx = new EngineFixture();
        WebResponse? answer = null;
        WebRequest.Get("").Send(r => answer = r);
        Assert.Null(answer);
        fx.Host.Step();
        Assert.True(answer!.IsNetworkError);
    }

    [Fact]
    public void Disposing_a_request_aborts_it_while_it_runs_and_keeps_its_answer_once_it_has_one()
    {
        using var fx = new EngineFixture();
        WebResponse? late = null;
        // The empty body disposes the request before any frame has run, so the later step must not
        // call back.
        using (var running = WebRequest.Get("").Send(r => late = r))
        {
        }
        fx.Host.Step();
        Assert.Null(late);

        // Here the answer arrives first. Dispose, Abort and the second Dispose at the end of the
        // scope must then all leave it in place.
        using var done = WebRequest.Get("").Send();
        fx.Host.Step();
        var answer = done.Response;
        done.Dispose();
        done.Abort();
        Assert.Same(answer, done.Response);
    }

    [Fact]
    public async Task A_real_request_reaches_a_loopback_server_with_its_headers_and_form()
    {
        // Port 0 lets the system pick a free port, which is read back only after Start.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        var received = new StringBuilder();
        var server = Task.Run(() =>
        {
            using var client = listener.AcceptTcpClient();
            using var stream = client.GetStream();
            var buffer = new byte[8192];
            var text = "";
            // Headers and body may come in several reads, so it reads on until the form field is
            // there; é is the two UTF-8 bytes C3 A9, escaped.
            while (!text.Contains("name=B%C3%A9"))
                text += Encoding.UTF8.GetString(buffer, 0, stream.Read(buffer));
            received.Append(text);
            var body = "{\"status\":1}"u8.ToArray();
            stream.Write(Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n"));
            stream.Write(body);
        });
        using var sender = new HttpClientSender();
        var folder = Directory.CreateTempSubdirectory().FullName;
        using var host = new HeadlessHost(folder, new HeadlessOptions { Content = GameContent.Locate(), Http = sender });
        var request = WebRequest.PostForm($"http://127.0.0.1:{port}/api/user/detail", [new("name", "Bé")]);
        Assert.True(request.SetHeader("platform", "1"));
        // A refused header returns false and is left out of the request: a line break would start
        // a second header, and é is not ASCII.
        Assert.False(request.SetHeader("user", "a\r\nInjected: yes"));
        Assert.False(request.SetHeader("user", "Bé"));
        request.Send();
        host.StepUntil(() => request.IsDone);
        // The server task is awaited before its text is read, so the two threads never use the
        // builder at the same time.
        await server;
        Assert.True(request.Response!.IsSuccess);
        Assert.Equal("{\"status\":1}", request.Response.Text);
        Assert.Contains("platform: 1", received.ToString());
        Assert.DoesNotContain("Injected", received.ToString());
        Directory.Delete(folder, true);
    }
}
