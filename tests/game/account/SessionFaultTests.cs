/*
 * Puts sign-in and sign-out through awkward conditions: broken or incomplete replies, hostile
 * characters, requests that get no answer and data left from an earlier user. Replies are replaced
 * through the stub server's Overrides, and what the game sent is read back from its recorded
 * forms, headers and hit counts. Where a request must stay unanswered, Holds takes the place of
 * the normal sender and work runs on the thread pool, so the waiting request does not block the
 * game's frames. ServerAnswerTests does the same for phone sign-ins that are refused or left
 * waiting.
 */
using System.Collections.Specialized;
using AppDataS;
using LoginS;
using LoginS.StateS;
using LoginS.StateS.PhoneS;

namespace Zunelo.Tests.Account;

/// <summary>The places where a sign-in used to go wrong: replies without keys, secrets left behind, hostile values.</summary>
public class SessionFaultTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no case sees files saved by
    /// another.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("zunelo-account-").FullName;

    private static void signInWithFacebook(AccountGame game)
    {
        game.OpenAccountFromHome().Tap(game.View<BeforeLoginUI>()!.btnLoginFacebook);
        game.Until(() => game.State == AppData.State.Type.Connect, "signed in");
    }

    [Fact]
    public void A_sign_in_reply_whose_texts_are_half_a_character_still_signs_in_with_those_left_empty()
    {
        using var game = new AccountGame(folder);
        game.Server.Overrides["/api/user/loginbysignalv3"] =
            "{\"status\":1,\"api_version\":\"\\ud800\",\"\\udc00\":0,\"data\":{\"user_id\":\"u1\",\"secret_key\":\"s1\",\"userData\":{\"full_name\":\"Lan\\udc00\",\"phone\":\"0900\"}}}";
        signInWithFacebook(game);
        var user = game.Session.user.v!;
        Assert.Equal(("", "u1", "s1"), (user.api_version.v, user.data.v!.user_id.v, user.data.v.secret_key.v));
        Assert.Equal(("", "0900"), (user.data.v.userData.v!.full_name.v, user.data.v.userData.v.phone.v));
    }

    [Theory]
    [InlineData("{\"status\":1}")]
    [InlineData("{\"status\":1,\"data\":{\"user_id\":\"u1\",\"secret_key\":\"\"}}")]
    public void A_sign_in_reply_without_a_session_key_signs_nobody_in(string reply)
    {
        using var game = new AccountGame(folder);
        // Both replies claim success with status 1. One has no data at all and the other has a
        // user id with an empty secret key, so the status alone must not be taken as a sign-in.
        game.Server.Overrides["/api/user/loginbysignalv3"] = reply;
        game.OpenAccountFromHome().Tap(game.View<BeforeLoginUI>()!.btnLoginFacebook);
        game.Until(() => game.OfflineLogin?.state.v is None { state.v: StateFail }, "the failure");
        Assert.Equal(StateFail.Reason.ServerReturnFail, ((StateFail)((None)game.OfflineLogin!.state.v!).state.v!).reason.v);
        Assert.Equal(AppData.State.Type.Offline, game.State);
        // The stored user must stay empty too, or a later start could pick up a session that was
        // never granted.
        Assert.Equal("", game.Host.Engine.Preferences.GetString(AppDataPreferenceUpdate.UserPref));
    }

    [Fact]
    public void A_sign_out_the_server_never_answers_ends_after_15_seconds_and_closes_Facebook_too()
    {
        // Only the logout path is held, so the sign-in before it completes normally.
        using var game = new AccountGame(folder, sender: new Holds("/user/logout"), background: work => ThreadPool.QueueUserWorkItem(_ => work()));
        signInWithFacebook(game);
        game.Until(() => game.View<AfterLoginUI>() is not null, "the panel");
        game.Tap(game.View<AfterLoginUI>()!.btnLogOut);
        Assert.Equal("Logging out", game.View<AfterLoginUI>()!.tvLogOut!.Value);
        Assert.False(game.View<AfterLoginUI>()!.btnLogOut!.Interactable);
        // After 14 seconds the session must still be connected, and it then has 120 frames to fall
        // back to Offline. Checking both sides catches a limit that is too short as well as one
        // that is too long.
        game.Host.Wait(14);
        Assert.Equal(AppData.State.Type.Connect, game.State);
        game.Until(() => game.State == AppData.State.Type.Offline, "the fallback", frames: 120);
        Assert.False(SignInServices.Of(game.Host.Engine)!.Facebook.IsLoggedIn);
    }

    [Fact]
    public void A_phone_token_never_goes_out_with_another_number_or_after_a_sign_out()
    {
        using var game = new AccountGame(folder);
        // Plants a token before any number has been entered. The sign-in form must then carry an
        // empty id_token, showing that the token was not sent along with a number it does not
        // belong to.
        game.Session.user.v!.oldIdToken.v = "someone-elses-token";
        game.OpenAccountFromHome();
        game.Type(game.Phone!.edtPhone, "0912345678", done: true);
        game.Until(() => SendOTP.Find() is not null, "code entry");
        game.Type(game.Phone!.edtOTP, Zunelo.StubServer.StubServer.ServerCode).Tap(game.Phone!.btnSendOTP);
        game.Until(() => game.State == AppData.State.Type.Connect, "signed in");
        Assert.Equal("", game.Server.LastForm["/api/auth/login-by-phone-v2"]["id_token"]);

        // Planted again, this time on the signed-in user, to show that signing out clears it.
        game.Session.user.v!.oldIdToken.v = "this-users-token";
        game.Until(() => game.View<AfterLoginUI>() is not null, "the panel").Tap(game.View<AfterLoginUI>()!.btnLogOut);
        game.Until(() => game.State == AppData.State.Type.Offline, "signed out");
        Assert.Equal("", game.Session.user.v!.oldIdToken.v);
    }

    [Fact]
    public void Values_from_outside_are_cleaned_before_they_go_into_headers_and_the_picture_address()
    {
        using var game = new AccountGame(folder);
        // The id and the key contain a carriage return and line feed followed by text shaped like
        // a header. Written out raw, that would start a new header line in the logout request.
        game.Server.Overrides["/api/user/loginbysignalv3"] =
            "{\"status\":1,\"data\":{\"user_id\":\"u7\\r\\nInjected: 1\",\"secret_key\":\"key\\r\\nInjected: 2\",\"userData\":{\"full_name\":\"Lan\"}}}";
        signInWithFacebook(game);
        var account = (AccountFacebook)game.Session.user.v!.account.v!;
        // These values contain characters that have a meaning in an address. Escaped, the slash
        // becomes %2F, ? becomes %3F and = becomes %3D in the user id, and &, the space and #
        // become %26, %20 and %23 in the token, so the id stays one path segment and the token one
        // query value.
        account.userId.v = "1001/../x?y=1";
        account.accessToken.v = "a&b=c #d";
        var (_, picture) = AfterLoginUI.NameAndPicture(game.Session.user.v, keepOther: false);
        Assert.Equal(game.Server.BaseAddress + "/graph/1001%2F..%2Fx%3Fy%3D1/picture?type=large&access_token=a%26b%3Dc%20%23d", picture);
        // The picture address contains the access token, so it must not turn up in the log.
        Assert.DoesNotContain(game.Host.LogLines, l => l.Line.Contains("access_token"));

        game.Until(() => game.View<AfterLoginUI>() is not null, "the panel").Tap(game.View<AfterLoginUI>()!.btnLogOut);
        game.Until(() => game.State == AppData.State.Type.Offline, "signed out");
        NameValueCollection headers = game.Server.LastHeaders["/api/user/logout"];
        // The line breaks are dropped and the rest is joined up, so "u7\r\nInjected: 1" arrives as
        // the single value "u7Injected: 1" and no header called Injected exists.
        Assert.Null(headers["Injected"]);
        Assert.Equal("keyInjected: 2", headers["secretKey"]);
        Assert.Equal("u7Injected: 1", headers["user_id"]);
    }

    [Fact]
    public void The_picture_comes_once_through_the_image_cache_and_a_panel_opened_again_shows_nothing_of_the_user_before()
    {
        using var game = new AccountGame(folder);
        signInWithFacebook(game);
        var panel = game.Until(() => game.View<AfterLoginUI>() is not null, "the panel").View<AfterLoginUI>()!;
        var face = panel.avatar!.image!;
        game.Until(() => face.Sprite is not null, "the picture");
        // Kept to compare by reference later: the reopened panel has to show this very sprite, not
        // an equal copy.
        var shown = face.Sprite;
        // AbsolutePath leaves out the query, which gives the key under which the server counts
        // hits for the picture.
        var path = new Uri(AfterLoginUI.NameAndPicture(game.Session.user.v, keepOther: false).Picture!).AbsolutePath;

        // The same user's picture opened again is the one already fetched: no second download, the same pixels.
        game.Escape();
        game.Overlay.isOpen.v = true;
        game.Host.Step(3);
        Assert.Same(shown, game.View<AfterLoginUI>()!.avatar!.image!.Sprite);
        Assert.Equal(1, game.Server.Hits[path]);
        game.Escape();
        Assert.Null(game.Overlay.sub.v);

        // Another user's record without a picture: the panel must not show the first one's face or name.
        var user = game.Session.user.v!;
        // Turns the record into one with no Facebook account, name or avatar, leaving the phone
        // number as the only thing to show. The panel then has to clear the earlier sprite and
        // build its title from the number.
        user.account.v = new AccountPhone { uid = user.account.makeId() };
        user.data.v!.userData.v!.full_name.v = "";
        user.data.v!.userData.v!.avatar.v = "";
        user.data.v!.userData.v!.phone.v = "0987654321";
        game.Overlay.isOpen.v = true;
        game.Host.Step(3);
        var again = game.View<AfterLoginUI>()!;
        Assert.Null(again.avatar!.image!.Sprite);
        Assert.Equal("Phone number: 0987654321", again.tvFullName!.Value);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}


/// <summary>Where a phone sign-in goes when the account server refuses it or keeps it waiting.</summary>
public class ServerAnswerTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("zunelo-account-").FullName;

    [Fact]
    public void A_sign_in_the_server_does_not_answer_is_not_sent_twice_and_ends_at_its_time_limit()
    {
        // Holds the final sign-in request only, so asking for the code still works and the flow
        // gets as far as the server step.
        var sender = new Holds("/auth/login-by-phone-v2");
        using var game = new AccountGame(folder, sender: sender, background: work => ThreadPool.QueueUserWorkItem(_ => work()));
        game.OpenAccountFromHome();
        game.Type(game.Phone!.edtPhone, "0912345678", done: true);
        game.Until(() => SendOTP.Find() is not null, "code entry");
        game.Type(game.Phone!.edtOTP, Zunelo.StubServer.StubServer.ServerCode).Tap(game.Phone!.btnSendOTP);
        game.Until(() => sender.Held == 1, "the sign-in request");

        // Waits past ResendSeconds, the point at which a second request might go out. The step
        // must still be in Wait, and since Held only goes up, a count of 1 proves that no other
        // request was sent.
        game.Host.Wait(StepLoginUpdate.ResendSeconds + 5);
        var step = Assert.IsType<StepLogin>(((LoginS.StateS.Log)game.OfflineLogin!.state.v!).step.v);
        Assert.Equal(StepLogin.State.Wait, step.state.v);
        Assert.Equal(1, sender.Held);

        // Allows up to 12,000 frames because the time limit lies well beyond the wait above. The
        // login must then end as a TimeOut failure instead of waiting on.
        game.Until(() => game.OfflineLogin?.state.v is None, "the time limit", frames: 60 * 200);
        Assert.Equal(StateFail.Reason.TimeOut, ((StateFail)((None)game.OfflineLogin!.state.v!).state.v!).reason.v);
        Assert.Equal(AppData.State.Type.Offline, game.State);
    }

    [Fact]
    public void An_expired_server_code_sends_the_user_back_to_ask_for_a_new_one_without_asking_who_sends_it()
    {
        using var game = new AccountGame(folder);
        game.OpenAccountFromHome();
        game.Type(game.Phone!.edtPhone, "0912345678", done: true);
        game.Until(() => SendOTP.Find() is not null, "code entry");
        game.Type(game.Phone!.edtOTP, Zunelo.StubServer.StubServer.ExpiredCode).Tap(game.Phone!.btnSendOTP);
        game.Until(() => game.Overlay.message.v is not null, "the refusal");
        Assert.Equal("OTP code has been expire.", game.Overlay.message.v!.message.v);
        var running = Assert.IsType<LoginS.StateS.Log>(game.OfflineLogin!.state.v);
        var step = Assert.IsType<StepGetData>(running.step.v);
        var request = Assert.IsType<RequestOTP>(Assert.IsType<StepGetDataPhoneNumber>(step.sub.v).sub.v);
        // The flow returns to the request step with SMS still recorded as the sender and the state
        // set to Fail. That remembered sender is what lets the next request skip the question of
        // who sends the code.
        Assert.Equal((RequestOTP.ServerSendOTP.SMS, RequestOTP.State.Fail), (request.serverSendOTP.v, request.state.v));
        Assert.True(game.Phone!.btnRequestOTP!.Interactable);

        game.Escape();
        // Both forms were recorded during the first request. Removing them means that whatever is
        // found after the tap was sent by that tap.
        game.Server.LastForm.Remove("/api/auth/check-default-login");
        game.Server.LastForm.Remove("/api/auth/get-otp-ziv");
        game.Tap(game.Phone!.btnRequestOTP);
        game.Until(() => SendOTP.Find() is not null, "code entry again");
        Assert.True(game.Server.LastForm.ContainsKey("/api/auth/get-otp-ziv"));
        Assert.False(game.Server.LastForm.ContainsKey("/api/auth/check-default-login"));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}

/// <summary>Sends every request, but holds those to one path without ever answering, counting them.</summary>
internal sealed class Holds(string path) : HttpSender, IDisposable, HoldsRequests
{
    private readonly HttpClientSender real = new();
    /// <summary>
    /// Cancelled in Dispose, which is the one thing that ends the wait of a held request.
    /// </summary>
    private readonly CancellationTokenSource stop = new();
    public int Held;

    /// <summary>
    /// Equal to Held at any moment, because a held request is not let go while the test runs.
    /// </summary>
    public int HeldNow => Volatile.Read(ref Held);

    public override async Task<HttpAnswer> SendAsync(HttpCall call, CancellationToken cancel)
    {
        // Requests to other addresses go straight to the real sender, with the caller's
        // cancellation passed on.
        if (!call.Url.EndsWith(path, StringComparison.Ordinal))
            return await real.SendAsync(call, cancel);
        Interlocked.Increment(ref Held);
        // The endless delay ends by cancellation, which would make the await throw. The empty
        // continuation absorbs that, so the method goes on to return a failed answer. The caller's
        // own token is not watched here.
        await Task.Delay(Timeout.Infinite, stop.Token).ContinueWith(_ => { });
        return HttpAnswer.Failed("stopped");
    }

    public void Dispose()
    {
        // Ends the waits first, so that held calls can finish instead of staying pending after the
        // test.
        stop.Cancel();
        real.Dispose();
    }
}
