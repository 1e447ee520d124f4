/*
 * Drives the in-app toast frame by frame in a headless game and checks the queue's data against
 * the box seen on screen. Messages go in through the queue, the host steps time, and the box is
 * read back through its position and text. Both tests wait for the home scene before they touch
 * the queue.
 */
using ToastS;

namespace Zunelo.Tests.Shell.Dialogs;

/// <summary>The in-app toast: its queue, and the box that takes each message on and off screen.</summary>
public class ToastQueueTests
{
    private static ToastData Queue => Toast.UIData.instance.toastData.v!;

    private static ToastMessageUI Box => Toast.UIData.instance.toastMessageUI.v!.findCallBack<ToastMessageUI>()!;

    /// <summary>
    /// Judged by position, not by active state: a box at Y -1000 or lower counts as gone.
    /// </summary>
    private static bool OnScreen => Box.Transform.AnchoredPosition.Y > -1000;

    /// <summary>Steps frame by frame and gives, for each stretch the box stood on screen, its text and length in seconds.</summary>
    private static List<(string Text, double Seconds)> Watch(HeadlessHost host, double seconds)
    {
        var shown = new List<(string Text, double Seconds)>();
        var wasOn = false;
        for (var t = 0.0; t < seconds; t += host.FrameSeconds)
        {
            host.Step();
            // An entry starts only when the box was off the frame before, so two equal messages
            // without a gap would merge into one. With wasOn false at first, a box already up
            // still gets its entry.
            if (OnScreen && !wasOn)
                shown.Add((Box.tvMessage!.Value, 0));
            if (OnScreen)
                shown[^1] = (shown[^1].Text, shown[^1].Seconds + host.FrameSeconds);
            wasOn = OnScreen;
        }
        return shown;
    }

    [Fact]
    public void Messages_show_one_at_a_time_in_order_and_the_box_leaves_the_screen_between_two_of_the_same_text()
    {
        using var game = new ShellGame();
        game.WaitForScene(GameSetup.HomeScene);
        Assert.False(OnScreen);

        Queue.addMessage("Hello");
        Queue.addMessage("Hello");
        Queue.addMessage("Bye");
        var shown = Watch(game.Host, 9);

        Assert.Equal(["Hello", "Hello", "Bye"], shown.Select(s => s.Text));
        Assert.All(shown, s => Assert.InRange(s.Seconds, 2.3, ToastMessage.DefaultDuration + 0.05));
        Assert.Empty(Queue.messages.vs);
        Assert.False(OnScreen);
        // maxIndex stays at 3 with the list empty, so removing messages does not lower it.
        Assert.Equal(3, Queue.maxIndex.v);
        var box = Box.Transform;
        Assert.Equal((new Vector2(550, 53), new Vector2(0.5f, 0)), (box.SizeDelta, box.AnchorMin));

        // Quitting takes the host, its queue logic and the box down together, which is no fault to report.
        game.Engine.Quit();
        Assert.DoesNotContain(game.Host.LogLines.Where(l => l.Level == LogLevel.Error).Select(l => l.Line), l => l is "toastDataUpdate null" or "why different" or "toastMessageUI null");
    }

    [Fact]
    public void A_frame_that_adds_no_time_only_pauses_the_count_and_a_message_of_no_duration_goes_at_once()
    {
        using var game = new ShellGame();
        game.WaitForScene(GameSetup.HomeScene);
        Queue.addMessage("Paused a moment");
        game.Host.Wait(1);
        Assert.True(OnScreen);
        if (Environment.GetEnvironmentVariable("ZUNELO_LOOKS") is { Length: > 0 } looks)
            game.Host.SavePng(Path.Combine(looks, "toast-box.png"));

        // One second is counted so far. The zero-time frame must not stop the count for good, so
        // 1.6 more seconds still empty the queue.
        game.Engine.Time.TimeScale = 0;
        game.Host.Step();
        game.Engine.Time.TimeScale = 1;
        game.Host.Wait(1.6);
        Assert.Empty(Queue.messages.vs);
        game.Host.Step(4);
        Assert.False(OnScreen);

        Queue.addMessage("Never seen");
        // Set before any step, while the new message is still first in the list emptied above.
        Queue.messages.vs[0].duration.v = 0;
        Queue.addMessage("Seen");
        game.Host.Step(3);
        Assert.Equal(["Seen"], Queue.messages.vs.Select(m => m.message.v));
        Assert.Equal(["Seen"], Watch(game.Host, 3.5).Select(s => s.Text));
    }
}
