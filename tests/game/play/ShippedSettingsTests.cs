using System.Text.Json;

namespace Zunelo.Tests.Play;

/// <summary>The build settings the program ships with: the game played on them asks the network for nothing.</summary>
[Collection(PlayedAlone.Name)]
public class ShippedSettingsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("zunelo-shipped-").FullName;

    [Fact]
    public void With_the_shipped_settings_a_random_child_never_sends_a_request()
    {
        var shipped = Path.Combine(GameContent.Locate().Root, "..", "src", "desktop", "settings.json");
        var settings = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(shipped))!;
        var sender = new CountingSender();
        using var toddler = new Toddler(7, folder, settings: settings, http: sender);
        toddler.Play(600);
        Assert.True(toddler.GoHome(), toddler.Describe());
        // Past the country lookup's retry time, so a lookup that asked again would have been seen.
        toddler.Host.Wait(45);
        Assert.Empty(sender.Calls);
    }

    /// <summary>A network that answers nothing and remembers every address it was asked for.</summary>
    private sealed class CountingSender : HttpSender
    {
        public List<string> Calls { get; } = [];

        public override Task<HttpAnswer> SendAsync(HttpCall call, CancellationToken cancel)
        {
            lock (Calls)
                Calls.Add(call.Url);
            return Task.FromResult(HttpAnswer.Failed("no network in this test"));
        }
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
