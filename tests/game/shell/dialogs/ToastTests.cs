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

        stage.Host.Wait(ToastNotice.ShowSeconds + ToastNotice.FadeSeconds - 1 + 0.05);
        Assert.Equal("Sign in failed.", notice.Current);
        stage.Host.Wait(ToastNotice.ShowSeconds + ToastNotice.FadeSeconds + 0.05);
        Assert.Null(notice.Current);
        Assert.False(text.SceneObject.ActiveInHierarchy);
    }
}
