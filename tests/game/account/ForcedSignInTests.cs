/*
 * Plays the sign-in flow through AccountGame with forcible set, watching the overlay's isForceOpen
 * flag. The flag is checked after AllowAccountEntry, which is the call that lets the forced view
 * appear. Two tests follow the forced view through a completed and an abandoned sign-in; the other
 * two take away one condition, the account server or the country, and expect the flag to stay
 * False.
 */
using AppDataS;

namespace Zunelo.Tests.Account;

/// <summary>The sign-in view that opens by itself for a signed-out device in Vietnam.</summary>
public class ForcedSignInTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("zunelo-account-").FullName;

    private static void allowAccountEntry(AccountGame game) => game.AllowAccountEntry();

    [Fact]
    public void A_signed_out_device_in_Vietnam_must_sign_in_and_is_free_once_it_has()
    {
        using var game = new AccountGame(folder, forcible: true);
        // Being forcible is not enough by itself: the flag is still False here and turns True
        // during the AllowAccountEntry call, with no frame stepped in between.
        Assert.Equal(AppLoginUI.UIData.ForceOpenType.False, game.Overlay.isForceOpen.v);
        allowAccountEntry(game);
        Assert.Equal(AppLoginUI.UIData.ForceOpenType.True, game.Overlay.isForceOpen.v);
        var view = game.Until(() => game.View<BeforeLoginUI>() is not null, "the forced view").View<BeforeLoginUI>()!;
        Assert.Equal("PLEASE SIGN IN TO CONTINUE", view.lbHeader!.Value);
        Assert.False(view.btnClose!.SceneObject.ActiveSelf);
        game.Look("forced-en");
        // The language changes while the view is open, so the header has to be rewritten in place.
        // The steps give it frames to do so before the text is read.
        global::Settings.instance.language.v = CommonLibrary.Language.Type.vi;
        game.Host.Step(3);
        Assert.Equal("VUI LÒNG ĐĂNG NHẬP ĐỂ TIẾP TỤC", view.lbHeader.Value);
        game.Look("forced-vi");
        global::Settings.instance.language.v = CommonLibrary.Language.Type.en;
        game.Host.Step(3);
        // With no sign-in running, the back key must leave the forced view open.
        game.Escape();
        Assert.NotNull(game.View<BeforeLoginUI>());

        game.Tap(view.btnLoginFacebook);
        game.Until(() => game.State == AppData.State.Type.Connect, "signed in");
        game.Until(() => game.Overlay.sub.v is null, "the overlay closed");
        // A successful sign-in clears the flag as well as closing the overlay. The sign-out below
        // relies on this, since it expects both to stay that way.
        Assert.Equal(AppLoginUI.UIData.ForceOpenType.False, game.Overlay.isForceOpen.v);

        // Signing out again in the same run does not force the view back.
        game.Session.logout();
        game.Until(() => game.State == AppData.State.Type.Offline, "signed out");
        Assert.Equal(AppLoginUI.UIData.ForceOpenType.False, game.Overlay.isForceOpen.v);
        Assert.Null(game.Overlay.sub.v);
    }

    [Fact]
    public void The_back_key_abandons_a_sign_in_that_never_ends_and_gives_the_forced_view_its_buttons_back()
    {
        using var game = new AccountGame(folder, forcible: true);
        allowAccountEntry(game);
        var view = game.Until(() => game.View<BeforeLoginUI>() is not null, "the forced view").View<BeforeLoginUI>()!;
        game.Tap(view.btnLoginGoogle);
        game.Host.Step(2);
        // Negating the "or" requires both buttons to be disabled, not just the one that was
        // tapped.
        Assert.False(view.btnLoginFacebook!.Interactable || view.btnLoginGoogle!.Interactable);
        // The hidden close does nothing while the view is forced; only the back key reaches the running sign-in.
        view.onClickBtnClose();
        Assert.IsType<LoginS.StateS.Log>(SessionView.CurrentLogin!.state.v);

        // Here the back key ends the running attempt, taking the login from Log to None, while the
        // same view object stays open and still forced. Both provider buttons must work again, or
        // the user would be stuck on a view that cannot be closed.
        game.Escape();
        game.Host.Step(2);
        Assert.IsType<LoginS.StateS.None>(SessionView.CurrentLogin!.state.v);
        Assert.True(view.btnLoginFacebook.Interactable && view.btnLoginGoogle!.Interactable);
        Assert.Same(view, game.View<BeforeLoginUI>());
        Assert.Equal(AppLoginUI.UIData.ForceOpenType.True, game.Overlay.isForceOpen.v);
    }

    [Fact]
    public void Without_an_account_server_nothing_is_forced()
    {
        // A blank account server address switches the forcing off even though the game is forcible
        // and entry has been allowed.
        using var game = new AccountGame(folder, settings: s => s["ACCOUNT_SERVER_URL"] = "", forcible: true);
        allowAccountEntry(game);
        Assert.Equal(AppLoginUI.UIData.ForceOpenType.False, game.Overlay.isForceOpen.v);
        Assert.Null(game.Overlay.sub.v);
    }

    [Fact]
    public void Outside_Vietnam_nothing_is_forced()
    {
        var server = Zunelo.StubServer.StubServer.Start();
        // The country is set before the game is built on this server, so that any lookup the game
        // makes already gets France.
        server.Country = "France";
        server.CountryCode = "FR";
        using var game = new AccountGame(folder, server, forcible: true);
        allowAccountEntry(game);
        Assert.Equal(AppLoginUI.UIData.ForceOpenType.False, game.Overlay.isForceOpen.v);
        server.Dispose();
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
