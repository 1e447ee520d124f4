/*
 * Covers asking for a second one-time code, both from the account server and from the phone
 * provider. The atCodeEntry helper brings a game to the code screen, which uses up the first
 * request, and the tests then wait out the countdown on the game's clock before tapping resend.
 * The last test uses Gate to hold the resend back until code entry is over, then lets the refusal
 * arrive late. Gate passes requests through untouched until Holding is set, which is why the first
 * request for a code gets its answer.
 */
using AppDataS;
using LoginS.StateS.PhoneS;

namespace Zunelo.Tests.Account;

/// <summary>The resend button of code entry: its countdown, and what a resent code brings.</summary>
public class ResendTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("zunelo-account-").FullName;

    /// <summary>
    /// Returns the game it was given, so the caller's using declaration is what disposes it. The
    /// phone number decides who sends the code: in these tests 0912345678 goes to the account
    /// server and 0381234567 to the provider.
    /// </summary>
    private static AccountGame atCodeEntry(AccountGame game, string number)
    {
        game.OpenAccountFromHome();
        game.Type(game.Phone!.edtPhone, number, done: true);
        return game.Until(() => SendOTP.Find() is not null, "code entry");
    }

    [Fact]
    public void A_refused_resend_says_why_as_the_first_request_would()
    {
        using var game = atCodeEntry(new AccountGame(folder), "0912345678");
        var timer = game.Phone!.resendOTPUI!;
        // The pattern accepts 50 to 59 seconds, because some frames of the countdown may already
        // have passed when code entry is noticed.
        Assert.Matches(@"^You will receive OTP code in 00:5\d$", timer.tvResendOTP!.Value);
        Assert.False(timer.btnResend!.Interactable);
        game.Host.Wait(60);
        Assert.Equal("Resend OTP", timer.tvResendOTP.Value);
        Assert.True(timer.btnResend.Interactable);

        // Set only now, so that the first request succeeds and just the resend is refused.
        game.Server.OtpRefusalCode = "122";
        game.Tap(timer.btnResend);
        game.Until(() => game.Overlay.message.v is not null, "the refusal");
        Assert.Equal("Please wait for 5 minutes to get a new OTP", game.Overlay.message.v!.message.v);
        Assert.False(timer.btnResend.Interactable);
        // One hit is the request that opened code entry and the other is the resend, so the
        // refusal did not set off a further try.
        Assert.Equal(2, game.Server.Hits["/api/auth/get-otp-ziv"]);
    }

    [Fact]
    public void A_resent_provider_code_is_checked_against_the_new_verification()
    {
        using var game = atCodeEntry(new AccountGame(folder), "0381234567");
        // Kept to tell the new verification from the old one, since both are held in a field of
        // the same kind.
        var first = ((SendOTP.ServerData.Firebase)SendOTP.Find()!.serverData.v!).verificationId.v;
        game.Host.Wait(61);
        game.Tap(game.Phone!.resendOTPUI!.btnResend);
        game.Until(() => game.Server.Hits["/provider/phone/verify"] == 2, "the resend");
        var firebase = (SendOTP.ServerData.Firebase)SendOTP.Find()!.serverData.v!;
        // The server counts the hit before the game has applied the reply, so the hit count alone
        // does not show that the new id has arrived.
        game.Until(() => firebase.verificationId.v != first, "the new verification");
        Assert.NotNull(game.Server.LastForm["/provider/phone/verify"]["resendToken"]);

        game.Type(game.Phone!.edtOTP, Zunelo.StubServer.StubServer.ProviderCode, done: true);
        game.Until(() => game.State == AppData.State.Type.Connect, "signed in");
        // The sign-in has to carry the id from the resend; sending the first one would pair the
        // new code with an old verification.
        Assert.Equal(firebase.verificationId.v, game.Server.LastForm["/provider/phone/signin"]["verificationId"]);
    }

    [Theory]
    [InlineData("0912345678", "/auth/get-otp-ziv", false)]
    [InlineData("0912345678", "/auth/get-otp-ziv", true)]
    [InlineData("0381234567", "/phone/verify", false)]
    [InlineData("0381234567", "/phone/verify", true)]
    public void A_resend_refused_after_code_entry_ended_shows_nothing(string number, string path, bool signIn)
    {
        // Declared before the game, so it is disposed after it: using declarations are undone in
        // reverse order.
        using var gate = new Gate(path);
        // Requests run on other threads, so a held one never holds the game; a wait holds the clock until every
        // other one has queued its answer.
        using var game = atCodeEntry(new AccountGame(folder, sender: gate, background: work => ThreadPool.QueueUserWorkItem(_ => work())), number);
        // Holding starts after code entry because the first request goes to the same path and
        // would otherwise be held too.
        gate.Holding = true;
        game.Host.Wait(61);
        // Both kinds of refusal are prepared, since the row decides which sender is asked: a
        // refusal code for the account server, and a reply with no fields for the provider.
        game.Server.OtpRefusalCode = "122";
        game.Server.Overrides["/provider/phone/verify"] = "{}";
        game.Tap(game.Phone!.resendOTPUI!.btnResend);
        game.Until(() => gate.Held == 1, "the resend");

        if (signIn)
        {
            // The code typed must come from the sender that the row's path belongs to, or the
            // sign-in would not go through.
            var code = path == "/phone/verify" ? Zunelo.StubServer.StubServer.ProviderCode : Zunelo.StubServer.StubServer.ServerCode;
            game.Type(game.Phone!.edtOTP, code, done: true);
            game.Until(() => game.State == AppData.State.Type.Connect, "signed in");
        }
        else
        {
            game.Tap(game.View<BeforeLoginUI>()!.btnBackOTP);
            Assert.Null(SendOTP.Find());
        }
        gate.Release();
        // Answered rises on a request thread before the game has handled the reply. Waiting for
        // pending work to drain and then stepping five frames gives a wrongly shown message time
        // to appear, so the null checks below mean something.
        game.Until(() => gate.Answered == 1 && !game.Host.Engine.HasPendingWork, "the late refusal");
        game.Host.Step(5);
        Assert.Null(game.Overlay.message.v);
        Assert.Null(ToastNotice.Get().Current);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}

/// <summary>Sends every request, but once holding, keeps those to one path back until released.</summary>
internal sealed class Gate(string path) : HttpSender, IDisposable, HoldsRequests
{
    private readonly HttpClientSender real = new();
    /// <summary>
    /// Continuations run asynchronously so that Release returns at once instead of carrying on with
    /// the held sends on the thread that called it.
    /// </summary>
    private readonly TaskCompletionSource released = new(TaskCreationOptions.RunContinuationsAsynchronously);
    /// <summary>
    /// Written by the test and read on request threads, hence volatile.
    /// </summary>
    public volatile bool Holding;
    public int Held;
    public int Answered;

    /// <summary>Once released, what it held goes on to the server and answers like any other request.</summary>
    public int HeldNow => released.Task.IsCompleted ? 0 : Volatile.Read(ref Held);

    /// <summary>
    /// TrySetResult accepts being called again, so Dispose can release a gate that the test has
    /// already opened.
    /// </summary>
    public void Release() => released.TrySetResult();

    public override async Task<HttpAnswer> SendAsync(HttpCall call, CancellationToken cancel)
    {
        // Matches the end of the address exactly, so a call with a query string after the path
        // would not be held.
        if (!Holding || !call.Url.EndsWith(path, StringComparison.Ordinal))
            return await real.SendAsync(call, cancel);
        // Held counts requests on arrival and is not lowered on release; Answered counts them once
        // the real reply is in. Both use Interlocked because sends may run on several threads.
        Interlocked.Increment(ref Held);
        await released.Task;
        var answer = await real.SendAsync(call, cancel);
        Interlocked.Increment(ref Answered);
        return answer;
    }

    public void Dispose()
    {
        released.TrySetResult();
        real.Dispose();
    }
}
