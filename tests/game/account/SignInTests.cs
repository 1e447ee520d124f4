/*
 * Plays whole sign-ins through the account screens while a stub server answers the requests.
 * getCode brings a phone user to code entry, assertSignedIn waits for the connected state and
 * checks what was stored, and refusedResume builds on it with a restart against a refusing server.
 * The games of one test share one folder, so what a game stores is what the next one reads after
 * Restart. Type and Tap act on the views, Until steps the game to a condition, and LastForm and
 * Hits show what reached the server.
 */
using AppDataS;
using LoginS;
using LoginS.StateS;
using LoginS.StateS.PhoneS;
using Log = LoginS.StateS.Log;

namespace Zunelo.Tests.Account;

/// <summary>Signing in and out through the account screens, against the stub account server.</summary>
public class SignInTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each test gets a folder of its own
    /// and no stored sign-in leaks from one test into the next.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("zunelo-account-").FullName;

    /// <summary>A number whose code the server sends by SMS (national numbers starting with 9), and one the provider verifies.</summary>
    private const string SmsNumber = "0912345678";
    private const string ProviderNumber = "0381234567";

    /// <summary>
    /// Submits the number through the field's done action and returns once SendOTP.Find() gives a
    /// step. It hands back the game it was given, so the caller can create it inside the call and
    /// still own and dispose it.
    /// </summary>
    private static AccountGame getCode(AccountGame game, string number)
    {
        game.OpenAccountFromHome();
        game.Type(game.Phone!.edtPhone, number, done: true);
        return game.Until(() => SendOTP.Find() is not null, "code entry");
    }

    private static void assertSignedIn(AccountGame game)
    {
        // The state is waited for before the panel, since the panel only follows once the session
        // is connected. The stored text and the key are read after both.
        game.Until(() => game.State == AppData.State.Type.Connect, "signed in");
        game.Until(() => game.View<AfterLoginUI>() is not null, "the account panel");
        var stored = game.Host.Engine.Preferences.GetString(AppDataPreferenceUpdate.UserPref);
        Assert.StartsWith("zs1:", stored);
        var key = game.Session.user.v!.data.v!.secret_key.v;
        Assert.NotEmpty(key);
        // No file of the data folder holds the session's secrets in the clear.
        foreach (var (path, text) in game.DataFiles())
            Assert.DoesNotContain(key, text);
        // File.GetUnixFileMode throws on Windows, so the check that only the owner can read and
        // write the key file runs elsewhere.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(game.Folder, "keys", "UserPref.key")));
    }

    [Fact]
    public void A_phone_user_signs_in_with_the_servers_code_after_a_wrong_one_and_sees_the_panel()
    {
        using var game = getCode(new AccountGame(folder), SmsNumber);
        var phone = game.Phone!;
        var before = game.View<BeforeLoginUI>()!;
        Assert.Equal("ENTER OTP CODE", before.lbHeader!.Value);
        Assert.Contains(SmsNumber, before.lbHeaderSub!.Value);
        Assert.True(before.btnBackOTP!.SceneObject.ActiveSelf);
        // The back arrow sits inside the card's corner, not half over its edge.
        var (arrow, card) = (bounds(before.btnBackOTP.Transform), bounds(before.btnBackOTP.Transform.Parent!));
        Assert.True(arrow.Min.X >= card.Min.X && arrow.Min.Y >= card.Min.Y && arrow.Max.X <= card.Max.X && arrow.Max.Y <= card.Max.Y,
            $"the back arrow {arrow} leaves the card {card}");
        // No code has been typed yet, so there is nothing to send.
        Assert.False(phone.btnSendOTP!.Interactable);
        // The server gets the national form without its leading zero: 0912345678 goes out as
        // 912345678.
        Assert.Equal("912345678", game.Server.LastForm["/api/auth/get-otp-ziv"]["phone"]);
        Assert.Equal(game.Server.BaseAddress + "/api", AppData.BaseUrl);
        Assert.Equal(AppData.BaseUrl + "/user/logout", ClientConnectStateUpdate.LOGOUT_URL);
        Assert.Contains(game.Host.LogLines, l => l.Level == LogLevel.Error && l.Line == "TaskCheckDefault");

        // Has to differ from StubServer.ServerCode, or the refusal below would never come.
        game.Type(phone.edtOTP, "000000").Tap(phone.btnSendOTP);
        game.Until(() => game.Overlay.message.v is not null, "the refusal");
        Assert.Equal("You have entered wrong OTP.", game.Overlay.message.v!.message.v);
        // A wrong code does not end the attempt: the state stays Offline and the same step comes
        // back for another try.
        Assert.Equal(AppData.State.Type.Offline, game.State);
        game.Until(() => SendOTP.Find() is not null, "code entry again");
        game.Host.Key(Key.Escape);
        game.Host.Step(3);

        // Phone is read from the game again rather than through the local, which was taken before
        // the refusal.
        game.Type(game.Phone!.edtOTP, Zunelo.StubServer.StubServer.ServerCode).Tap(game.Phone!.btnSendOTP);
        assertSignedIn(game);
        var form = game.Server.LastForm["/api/auth/login-by-phone-v2"];
        // The sequences are compared in order, so this fixes the order of the form's fields as
        // well as their names. A field without a name would show up as an extra entry.
        Assert.Equal(new[] { "appKey", "phone", "id_token", "fcm_token", "device_id", "device_info", "app_id", "hdh", "otp" }, form.AllKeys.Select(k => k ?? ""));
        Assert.Equal("2", form["hdh"]);
        var panel = game.View<AfterLoginUI>()!;
        Assert.Equal("ACCOUNT", panel.lbAccount!.Value);
        // The panel shows the number as it was typed, with the zero that the request for the code
        // left out.
        Assert.Equal("Phone number: 0912345678", panel.tvFullName!.Value);
        Assert.Equal("Log out", panel.tvLogOut!.Value);
    }

    [Fact]
    public void The_phone_field_keeps_a_number_of_fifteen_characters_at_most_and_the_code_field_six_digits()
    {
        using var game = new AccountGame(folder);
        game.OpenAccountFromHome();
        // Spaces, brackets, dashes and letters are dropped first, which leaves +84912345678901234.
        // That is 18 characters, and the cut to 15 counts the plus sign, giving +84912345678901.
        game.Type(game.Phone!.edtPhone, "+84 (912) 345-678-901-234 ext");
        Assert.Equal("+84912345678901", game.Phone!.edtPhone!.Value);

        game.Type(game.Phone!.edtPhone, SmsNumber, done: true).Until(() => SendOTP.Find() is not null, "code entry");
        // The letter and the dash go before the cut, so 12a3-45678 becomes 12345678 and then
        // 123456. Cutting first would leave only 1234.
        game.Type(game.Phone!.edtOTP, "12a3-45678");
        Assert.Equal("123456", game.Phone!.edtOTP!.Value);
        // The field, the step's own data and the text on screen have to agree, as each could keep
        // a different cut of the input.
        Assert.Equal("123456", SendOTP.Find()!.otp.v);
        Assert.Equal("123456", game.Phone!.edtOTP!.ShownText);
    }

    [Fact]
    public void A_phone_user_signs_in_with_the_providers_code_and_the_token_it_gave()
    {
        using var game = getCode(new AccountGame(folder), ProviderNumber);
        // The type of serverData tells which side checks the code, and with it which login address
        // is used further down.
        Assert.IsType<SendOTP.ServerData.Firebase>(SendOTP.Find()!.serverData.v);
        // The provider wants the international form: the leading 0 of 0381234567 is replaced by
        // +84.
        Assert.Equal("+84381234567", game.Server.LastForm["/provider/phone/verify"]["phoneNumber"]);
        // The done action of the field submits the code here, where the SMS test taps the button
        // instead.
        game.Type(game.Phone!.edtOTP, Zunelo.StubServer.StubServer.ProviderCode, done: true);
        assertSignedIn(game);
        // This path logs in at another address than the SMS one and proves the number with the
        // provider's id_token. The number keeps its plus sign in the phone field but not in
        // fcm_token.
        var form = game.Server.LastForm["/api/auth/login-by-phone"];
        Assert.Equal("+84381234567", form["phone"]);
        Assert.StartsWith("id-", form["id_token"]);
        Assert.Equal("phone-84381234567", form["fcm_token"]);
        // The digits 381234567 occur in both 0381234567 and +84381234567, so one search finds
        // either form in the log.
        Assert.DoesNotContain(game.Host.LogLines, l => l.Line.Contains("381234567") || l.Line.Contains(form["id_token"]!));
    }

    [Fact]
    public void A_Facebook_user_signs_in_sees_the_graph_picture_and_signs_out_of_both()
    {
        using var game = new AccountGame(folder);
        game.OpenAccountFromHome().Tap(game.View<BeforeLoginUI>()!.btnLoginFacebook);
        assertSignedIn(game);
        var account = Assert.IsType<AccountFacebook>(game.Session.user.v!.account.v);
        Assert.Equal(("1001", "Lan", "Nguyen"), (account.userId.v, account.firstName.v, account.lastName.v));
        Assert.Equal("Lan Nguyen", game.View<AfterLoginUI>()!.tvFullName!.Value);
        // The sign-in does not wait for the picture, so its request may come after the panel is
        // up.
        game.Until(() => game.Server.Hits.ContainsKey("/graph/1001/picture"), "the picture");
        Assert.True(SignInServices.Of(game.Host.Engine)!.Facebook.IsLoggedIn);

        // Signing out has to clear three things: the session state, the provider's own login and
        // the stored record. A login left at the provider would outlive the session.
        game.Tap(game.View<AfterLoginUI>()!.btnLogOut);
        game.Until(() => game.State == AppData.State.Type.Offline, "signed out");
        Assert.False(SignInServices.Of(game.Host.Engine)!.Facebook.IsLoggedIn);
        Assert.Equal("", game.Host.Engine.Preferences.GetString(AppDataPreferenceUpdate.UserPref));
        game.Until(() => game.View<BeforeLoginUI>() is not null, "the sign-in view again");
    }

    [Fact]
    public void A_declined_Facebook_sign_in_ends_the_attempt_and_frees_the_buttons()
    {
        using var game = new AccountGame(folder);
        game.Server.FacebookDeclines = true;
        game.OpenAccountFromHome().Tap(game.View<BeforeLoginUI>()!.btnLoginFacebook);
        // A finished attempt goes back to None, and the None carries the outcome in a state of its
        // own, here StateFail with its reason.
        game.Until(() => game.OfflineLogin?.state.v is None { state.v: StateFail }, "the failure");
        Assert.Equal(StateFail.Reason.GetFacebookDataFail, ((StateFail)((None)game.OfflineLogin!.state.v!).state.v!).reason.v);
        Assert.True(game.View<BeforeLoginUI>()!.btnLoginFacebook!.Interactable);
        Assert.Equal("Login with Facebook", game.View<BeforeLoginUI>()!.tvLoginFacebook!.Value);
    }

    [Fact]
    public void A_stored_sign_in_resumes_after_a_restart_and_the_reconnect_view_signs_out_at_once()
    {
        // A using variable cannot be assigned again, and Restart returns another game to go on
        // with, so the tests that restart dispose the last game by hand.
        var game = new AccountGame(folder);
        game.OpenAccountFromHome().Tap(game.View<BeforeLoginUI>()!.btnLoginFacebook);
        assertSignedIn(game);
        game = game.Restart();
        game.Until(() => game.State == AppData.State.Type.Connect, "the stored sign-in confirmed");
        // Resuming takes exactly one profile request; a resume that asked twice would fail here.
        Assert.Equal(1, game.Server.Hits["/api/user/detail"]);

        // The server forgot the session: the profile answers -2 and the app signs out without a word.
        game.Server.ForgetSessions();
        var restarted = game.Restart();
        restarted.Until(() => restarted.State == AppData.State.Type.Offline, "signed out by the server");
        Assert.Equal("", restarted.Host.Engine.Preferences.GetString(AppDataPreferenceUpdate.UserPref));
        Assert.False(SignInServices.Of(restarted.Host.Engine)!.Facebook.IsLoggedIn);
        restarted.Dispose();
    }

    /// <summary>A signed-in game restarted against a server that refuses the stored sign-in, waiting to retry.</summary>
    private AccountGame refusedResume()
    {
        var game = new AccountGame(folder);
        game.OpenAccountFromHome().Tap(game.View<BeforeLoginUI>()!.btnLoginFacebook);
        assertSignedIn(game);
        // Set before the restart, so the first profile request of the restarted game is already
        // refused. Null puts the normal answers back. The caller disposes the returned game.
        game.Server.ProfileStatus = 0;
        game = game.Restart();
        game.Until(() => game.State == AppData.State.Type.Disconnect && DisconnectUI.IsNeedRetry(), "a refused resume");
        return game;
    }

    [Fact]
    public void The_reconnect_view_offers_a_retry_after_a_refusal_and_signs_out_at_once()
    {
        var game = refusedResume();
        game.OpenAccountFromHome();
        var view = game.View<DisconnectUI>()!;
        // The name comes from the stored sign-in, as the server has not confirmed the profile in
        // this run.
        Assert.Equal("Lan Nguyen", view.tvFullName!.Value);
        Assert.Equal("Logging in again ...", view.tvMessage!.Value);
        Assert.True(view.btnRetry!.SceneObject.ActiveSelf);

        game.Server.ProfileStatus = null;
        game.Tap(view.btnRetry);
        game.Until(() => game.State == AppData.State.Type.Connect, "the retry confirmed");
        game.Until(() => game.View<AfterLoginUI>() is not null, "the panel after the retry");

        game.Server.ProfileStatus = 0;
        game = game.Restart();
        game.Until(() => DisconnectUI.IsNeedRetry(), "refused again");
        game.OpenAccountFromHome().Tap(game.View<DisconnectUI>()!.btnLogOut);
        // There is no Until here on purpose: the sign-out must be complete when Tap returns,
        // without waiting for an answer.
        Assert.Equal(AppData.State.Type.Offline, game.State);
        game.Dispose();
    }

    [Fact]
    public void A_change_of_the_network_resumes_a_refused_sign_in_at_once_rather_than_a_minute_later()
    {
        var game = refusedResume();
        // GetValueOrDefault gives 0 for an address not asked yet, where the indexer would throw.
        int Checks() => game.Server.Hits.GetValueOrDefault("/api/user/detail");
        var checks = Checks();
        // Shows that no retry comes by itself in this time, so the requests counted below are due
        // to the network changes.
        game.Host.Wait(5);
        Assert.Equal(checks, Checks());

        // The machine loses its network, then gets it back: each change tries again at once.
        game.Host.NetworkReachable = false;
        game.Until(() => Checks() == checks + 1 && DisconnectUI.IsNeedRetry(), "a resume as the network went");
        // Cleared only after the first attempt was refused; any earlier and that attempt would
        // have signed in already.
        game.Server.ProfileStatus = null;
        game.Host.NetworkReachable = true;
        // The frame limit keeps a later timed retry from passing for the immediate one.
        game.Until(() => game.State == AppData.State.Type.Connect, "the sign-in confirmed as the network came back", frames: 300);
        Assert.Equal(checks + 2, Checks());
        game.Dispose();
    }

    [Fact]
    public void Without_any_address_a_sign_in_fails_the_ordinary_way_and_never_at_once()
    {
        using var game = new AccountGame(folder, settings: s =>
        {
            foreach (var key in new[] { "GEOIP_URL", "ACCOUNT_SERVER_URL", "SIGN_IN_PROVIDER_URL", "GRAPH_URL" })
                s[key] = "";
        });
        game.Overlay.isOpen.v = true;
        game.Host.Step(3);
        // The handler is called directly, not through Tap, so the next line sees the state before
        // another frame runs. It must still be Log: the failure may not arrive inside the click
        // itself.
        game.View<BeforeLoginUI>()!.onClickBtnFacebookLogin();
        Assert.IsType<Log>(game.OfflineLogin!.state.v);
        game.Until(() => game.OfflineLogin!.state.v is None, "the failure");
        Assert.Equal(StateFail.Reason.GetFacebookDataFail, ((StateFail)((None)game.OfflineLogin!.state.v!).state.v!).reason.v);

        game.Type(game.Phone!.edtPhone, "0381234567", done: true);
        game.Until(() => game.Overlay.message.v is not null, "the message");
        Assert.Equal("No internet connection. Please check and try again", game.Overlay.message.v!.message.v);
        // After the message the phone step is back at RequestOTP, so the number can be sent again.
        Assert.IsType<RequestOTP>(SessionView.PhoneStep(SessionView.Running(game.OfflineLogin))!.sub.v);
        Assert.Equal(AppData.State.Type.Offline, game.State);
    }

    [Fact]
    public void A_Google_sign_in_never_completes_and_ends_after_its_wait()
    {
        using var game = new AccountGame(folder);
        game.OpenAccountFromHome().Tap(game.View<BeforeLoginUI>()!.btnLoginGoogle);
        Assert.False(game.View<BeforeLoginUI>()!.btnLoginFacebook!.Interactable);
        // Brackets the time limit: the attempt still runs after 299 and has ended by 301.
        game.Host.Wait(299);
        Assert.IsType<Log>(game.OfflineLogin!.state.v);
        game.Host.Wait(2);
        var reason = ((StateFail)((None)game.OfflineLogin!.state.v!).state.v!).reason.v;
        // Two reasons are accepted, as the attempt's own time-out and the failure of the Google
        // step can end it.
        Assert.Contains(reason, new[] { StateFail.Reason.TimeOut, StateFail.Reason.GetGoogleDataFail });
        // Gives the view frames to redraw after the state changed, before its button is read.
        game.Host.Step(2);
        Assert.True(game.View<BeforeLoginUI>()!.btnLoginFacebook!.Interactable);
    }

    /// <summary>
    /// Maps two opposite corners and sorts them per axis, so a mirrored transform still gives Min
    /// below Max: corners (5,1) and (2,4) become (2,1) and (5,4). With only two corners the box is
    /// exact for unrotated transforms only.
    /// </summary>
    private static (System.Numerics.Vector2 Min, System.Numerics.Vector2 Max) bounds(Transform transform)
    {
        var rect = transform.Rect;
        var (a, b) = (transform.TransformPoint(rect.Min), transform.TransformPoint(rect.Min + rect.Size));
        return (System.Numerics.Vector2.Min(a, b), System.Numerics.Vector2.Max(a, b));
    }

    /// <summary>
    /// Runs after the test method has returned, when games held by a using declaration are already
    /// disposed and no longer use the folder.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);
}
