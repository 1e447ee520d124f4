/*
 * Opens message dialogs over the home screen and checks their texts, their two buttons and the
 * back key. Each test fills a MessageUI model, and DialogStage puts it on the overlay and makes
 * its view. Closing is seen as the overlay's message becoming null, and the actions are counted to
 * tell which one ran.
 */
using CommonLibrary;

namespace Zunelo.Tests.Shell.Dialogs;

public class MessageDialogTests
{
    [Theory]
    [InlineData(Language.Type.en, "Message", "No internet connection. Please try again.", "Continue")]
    [InlineData(Language.Type.vi, "Thông báo", "Không có kết nối mạng. Vui lòng thử lại.", "Tiếp tục")]
    public void The_dialog_shows_its_texts_and_its_button_runs_the_action_once_and_closes(
        Language.Type language, string title, string message, string button)
    {
        using var stage = new DialogStage(language);
        // The constructor's text serves for English, and Vietnamese is added beside it.
        var key = new TxtLanguage("No internet connection.");
        key.add(Language.Type.vi, "Không có kết nối mạng.");
        var runs = 0;
        var model = new MessageUI.UIData();
        model.keyMessage.v = key;
        // The ending is joined straight onto the message, so it brings its own leading space.
        model.addEndMessage.v = language == Language.Type.en ? " Please try again." : " Vui lòng thử lại.";
        model.action.v = () => runs++;
        var view = stage.OpenDialog(model);
        stage.Look($"dialog-{language}");

        Assert.Equal([title, message, button], new[] { view.tvTitle!.Value, view.tvMessage!.Value, view.tvBtn!.Value });
        // The model sets neither a yes text nor a yes action, so that button stays hidden.
        Assert.False(view.btnYes!.SceneObject.ActiveSelf);
        Assert.True(view.tvMessage.Layout.Fits, "the message fits its box");
        var sounds = stage.Host.Sounds.Played.Count;

        // The label sits inside the button, so the tap goes to the label's parent.
        stage.Host.Tap(view.tvBtn.Transform.Parent!.Owner);
        Assert.Equal(1, runs);
        Assert.Null(stage.Overlay.message.v);
        // Exactly one more sound than before the tap: the button's own click.
        Assert.Equal(sounds + 1, stage.Host.Sounds.Played.Count);
    }

    [Fact]
    public void A_literal_message_wins_and_the_yes_button_runs_its_own_action_in_the_forced_language()
    {
        using var stage = new DialogStage(Language.Type.vi);
        var (closed, accepted) = (0, 0);
        var model = new MessageUI.UIData();
        // The literal text is shown as it is; the key and the ending set below must not appear.
        model.message.v = "Sign in failed.";
        model.keyMessage.v = MessageUI.txtPopUpOK;
        model.addEndMessage.v = "ignored";
        model.keyTitle.v = MessageUI.txtPopUpTitleConfirm;
        model.keyBtn.v = MessageUI.txtPopUpCancelConfirm;
        model.keyBtnYes.v = MessageUI.txtPopUpAcceptConfirm;
        model.action.v = () => closed++;
        model.actionYes.v = () => accepted++;
        // The app runs in Vietnamese here, but the forced language starts as English, hence the
        // English texts expected below.
        model.forceLanguage.v = new CommonLibrary.Language.Force.Have { uid = model.forceLanguage.makeId() };
        var view = stage.OpenDialog(model);
        stage.Look("dialog-confirm");

        Assert.Equal(["Confirm", "Sign in failed.", "Cancel", "Accept"], new[] { view.tvTitle!.Value, view.tvMessage!.Value, view.tvBtn!.Value, view.tvYes!.Value });
        // Forcing Vietnamese later redraws the open dialog in place.
        ((Language.Force.Have)model.forceLanguage.v).language.v = Language.Type.vi;
        stage.Host.Step();
        Assert.Equal("Xác nhận", view.tvTitle.Value);

        stage.Host.Tap(view.btnYes!.SceneObject);
        // Accepting closes the dialog without running the ordinary close action.
        Assert.Equal((0, 1), (closed, accepted));
        Assert.Null(stage.Overlay.message.v);
    }

    [Fact]
    public void Escape_closes_the_dialog_through_the_overlay_and_runs_its_action()
    {
        using var stage = new DialogStage();
        var runs = 0;
        var model = new MessageUI.UIData();
        model.action.v = () => runs++;
        model.showBackground.v = false;
        var view = stage.OpenDialog(model);
        Assert.False(view.background!.ActiveSelf);

        stage.Host.Key(Key.Escape).Step();
        // Escape counts as the ordinary button: the action runs once and the dialog closes.
        Assert.Equal(1, runs);
        Assert.Null(stage.Overlay.message.v);
        // A model that no view shows leaves the key to others.
        Assert.False(new MessageUI.UIData().processEvent(new KeyEvent(KeyEventType.Up, Key.Escape)));
    }
}
