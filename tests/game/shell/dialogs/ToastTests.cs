/*
 * Checks the notice that shows short texts above whatever is open, in simulated time. Texts wait
 * in line: the notice shows one, fades it, then takes the next, and its current text is null when
 * none is left. The second test feeds that line from a timed component.
 */
namespace Zunelo.Tests.Shell.Dialogs;

public class ToastTests
{
    [Fact]
    public void A_notice_shows_above_an_open_dialog_then_goes_and_the_next_one_follows()
    {
        using var stage = new DialogStage(CommonLibrary.Language.Type.vi);
        stage.OpenDialog(new MessageUI.UIData());
        const string first = "Đăng nhập không thành công. Vui lòng kiểm tra kết nối mạng và thử lại sau ít phút.";
        Toast.showMessage(first);
        Toast.showMessage("Sign in failed.");
        var notice = ToastNotice.Get();
        stage.Host.Wait(1);
        stage.Look("toast-vi");
        Assert.Equal(first, notice.Current);
        var text = notice.SceneObject.GetComponentInChildren<Text>()!;
        Assert.True(text.Layout.Fits, "the long notice wraps to fit");

        // One second has already passed, so this lands 0.05 s after the first notice's show and
        // fade, when the second is current.
        stage.Host.Wait(ToastNotice.ShowSeconds + ToastNotice.FadeSeconds - 1 + 0.05);
        Assert.Equal("Sign in failed.", notice.Current);
        stage.Host.Wait(ToastNotice.ShowSeconds + ToastNotice.FadeSeconds + 0.05);
        Assert.Null(notice.Current);
        Assert.False(text.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_notice_check_shows_a_run_of_numbers_every_three_seconds_that_always_fits_and_pauses_while_disabled()
    {
        using var stage = new DialogStage();
        var check = new SceneObject("check").AddComponent<ToastTestUpdate>();
        var notice = ToastNotice.Get();
        stage.Host.Wait(2.9);
        Assert.Null(notice.Current);
        stage.Host.Wait(0.2);
        Assert.NotNull(notice.Current);
        Assert.StartsWith("01", notice.Current);

        // Turning the check off and on must carry on with the run it already has: the log line
        // appears once and the run is not left paused.
        check.Enabled = false;
        check.Enabled = true;
        var lines = stage.Host.LogLines.Select(l => l.Line).ToList();
        Assert.Equal(1, lines.Count(l => l == "Why routine != null"));
        Assert.False(check.checkToast!.IsPaused);

        // The longest text the check makes, the numbers 0 to 198 run together, still wraps inside the box.
        var longest = string.Concat(Enumerable.Range(0, 199));
        // Ten one-digit, ninety two-digit and ninety-nine three-digit numbers: 10 + 180 + 297 =
        // 487.
        Assert.Equal(487, longest.Length);
        // Stops new numbers, then waits out the one on show, so the long text is current after a
        // single step.
        check.SceneObject.SetActive(false);
        stage.Host.Wait(ToastNotice.ShowSeconds + ToastNotice.FadeSeconds + 0.1);
        Toast.showMessage(longest);
        stage.Host.Step();
        Assert.Equal(longest, notice.Current);
        Assert.True(notice.SceneObject.GetComponentInChildren<Text>()!.Layout.Fits);
        stage.Look("toast-longest");
    }
}
