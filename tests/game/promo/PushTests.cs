namespace Zunelo.Tests.Platform;

public class PushTests
{
    [Fact]
    public void Inbox_files_arrive_on_the_main_thread_after_subscription_once_each_and_bad_ones_are_logged()
    {
        using var fx = new EngineFixture();
        var push = Push.instance;
        Assert.Throws<ArgumentException>(() => push.Initialise("not-a-guid"));
        Assert.Throws<InvalidOperationException>(() => push.Subscribe(_ => { }));
        fx.Host.Files.WriteText("push/a.json", "{\"Type\":\"ImageBanner\",\"Count\":3}");
        fx.Host.Files.WriteText("push/b.json", "no json");
        fx.Host.Files.WriteText("push/c.txt", "{}");
        fx.Host.Files.WriteBytes("push/d.json", new byte[Push.MaxBytes + 1]);
        // Nothing is read before anyone listens.
        fx.Host.Step(3);
        Assert.Equal(4, fx.Host.Files.List("push").Count);

        push.Initialise("5d7c2a38-1f0e-4b6a-9c3d-2e8f7a6b5c41");
        var heard = new List<PushNotification>();
        push.Subscribe(heard.Add);
        Assert.Empty(heard);
        fx.Host.Step(2);
        var note = Assert.Single(heard);
        Assert.Equal("ImageBanner", note.AdditionalData["Type"]);
        Assert.Null(note.AdditionalData["Count"]);
        Assert.Equal(["c.txt"], fx.Host.Files.List("push"));
        Assert.Equal(2, fx.Host.LogLines.Count(l => l.Level == LogLevel.Warning && l.Line.Contains("was dropped")));
        fx.Host.Wait(3);
        Assert.Single(heard);
    }
}
