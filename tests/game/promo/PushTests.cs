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
        // The file too large goes at once; the one that is no JSON gets a second look before it is dropped.
        Assert.Equal(["b.json", "c.txt"], fx.Host.Files.List("push"));
        Assert.Equal(1, fx.Host.LogLines.Count(l => l.Level == LogLevel.Warning && l.Line.Contains("was dropped")));
        fx.Host.Wait(3);
        Assert.Single(heard);
        Assert.Equal(["c.txt"], fx.Host.Files.List("push"));
        Assert.Equal(2, fx.Host.LogLines.Count(l => l.Level == LogLevel.Warning && l.Line.Contains("was dropped")));
    }

    [Fact]
    public void A_file_caught_half_written_is_heard_once_its_writer_has_finished_it()
    {
        using var fx = new EngineFixture();
        var push = Push.instance;
        push.Initialise("5d7c2a38-1f0e-4b6a-9c3d-2e8f7a6b5c41");
        var heard = new List<PushNotification>();
        push.Subscribe(heard.Add);
        // A writer that opens the file and writes it in pieces: empty at first, then the start of the object.
        fx.Host.Files.WriteText("push/a.json", "");
        fx.Host.Step(2);
        fx.Host.Files.WriteText("push/a.json", "{\"Type\":\"ImageBanner\",\"Image");
        fx.Host.Wait(1.5);
        Assert.Empty(heard);
        Assert.Equal(["a.json"], fx.Host.Files.List("push"));
        fx.Host.Files.WriteText("push/a.json", "{\"Type\":\"ImageBanner\",\"ImageBanner\":\"https://example.org/a.png\"}");
        fx.Host.Wait(1.5);
        Assert.Equal("https://example.org/a.png", Assert.Single(heard).AdditionalData["ImageBanner"]);
        Assert.Empty(fx.Host.Files.List("push"));
        Assert.DoesNotContain(fx.Host.LogLines, l => l.Level == LogLevel.Warning);
    }

    [Fact]
    public void A_file_whose_texts_are_half_a_character_costs_none_of_the_good_ones_polled_with_it()
    {
        using var fx = new EngineFixture();
        fx.Host.Files.WriteText("push/a.json", "{\"Type\":\"ImageBanner\",\"ImageBanner\":\"https://example.org/a.png\"}");
        fx.Host.Files.WriteText("push/b.json", "{\"Type\":\"\\ud800\",\"ImageBanner\":\"https://example.org/b.png\"}");
        fx.Host.Files.WriteText("push/c.json", "{\"Type\":\"ImageBanner\",\"\\udfff\":\"x\"}");
        fx.Host.Files.WriteText("push/d.json", "{\"Type\":\"ImageBanner\"}");
        var push = Push.instance;
        push.Initialise("5d7c2a38-1f0e-4b6a-9c3d-2e8f7a6b5c41");
        var heard = new List<PushNotification>();
        push.Subscribe(heard.Add);
        fx.Host.Step(2);
        Assert.Equal(["a.json", "b.json", "c.json", "d.json"], heard.Select(n => n.Name));
        Assert.Equal("https://example.org/a.png", heard[0].AdditionalData["ImageBanner"]);
        Assert.Null(heard[1].AdditionalData["Type"]);
        Assert.Equal("https://example.org/b.png", heard[1].AdditionalData["ImageBanner"]);
        Assert.Equal(["Type"], heard[2].AdditionalData.Keys);
        Assert.Empty(fx.Host.Files.List("push"));
    }
}
