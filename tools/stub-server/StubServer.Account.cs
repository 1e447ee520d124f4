/*
 * Answers sign-in, profile and provider requests from fixed rules and state held in memory.
 * AnswerAccount is added to the routes; it records the request, lets Overrides reply first and
 * otherwise chooses the answer by path. Sign-in through the provider runs in order: verify issues
 * an id, signin trades it and the code for a token kept by phone, and login-by-phone compares that
 * token. A successful sign-in stores a profile under a session key, which later profile and logout
 * requests send in the secretKey header. The dictionaries are used under locks and the counter
 * through Interlocked, so requests may overlap.
 */
using System.Collections.Specialized;
using System.Net;
using System.Text;
using System.Text.Json.Nodes;
using System.Web;

namespace Zunelo.StubServer;

/// <summary>
/// The account server under "/api", the sign-in provider under "/provider" and the profile service under "/graph".
/// Codes: the server's own SMS code is 123456 (111111 answers "expired", anything else "wrong code"); the provider's
/// code is 654321. National numbers starting with 9 get their code by the server's SMS, all others from the provider.
/// </summary>
public sealed partial class StubServer
{
    public const string ServerCode = "123456";
    public const string ExpiredCode = "111111";
    public const string ProviderCode = "654321";
    /// <summary>
    /// Also part of the access token, the expected signal and the picture path, so those stay in
    /// step when it changes.
    /// </summary>
    public const string FacebookUserId = "1001";

    /// <summary>
    /// Profiles by session key, the value sent out as data.secret_key. Take the lock on this
    /// dictionary for every access.
    /// </summary>
    private readonly Dictionary<string, JsonObject> sessions = [];
    /// <summary>
    /// The newest token for each phone, keyed by the number as it was given to verify, plus sign
    /// included.
    /// </summary>
    private readonly Dictionary<string, string> idTokens = [];
    /// <summary>
    /// One counter serves both sessions and verifications, so session numbers can have gaps.
    /// </summary>
    private int issued;

    /// <summary>The last form and headers each path received.</summary>
    public Dictionary<string, NameValueCollection> LastForm { get; } = [];

    /// <summary>
    /// Filled together with LastForm and under that dictionary's lock, so both describe the same
    /// request.
    /// </summary>
    public Dictionary<string, NameValueCollection> LastHeaders { get; } = [];

    /// <summary>The user declines the social sign-in.</summary>
    public bool FacebookDeclines { get; set; }

    /// <summary>The profile request answers this status instead of the session's (for instance 0 or -2).</summary>
    public int? ProfileStatus { get; set; }

    /// <summary>The code request is refused with this error code, when set.</summary>
    public string? OtpRefusalCode { get; set; }

    /// <summary>Answers a path with this JSON text instead, or never answers it for "hang".</summary>
    public System.Collections.Concurrent.ConcurrentDictionary<string, string> Overrides { get; } = new();

    /// <summary>The server forgets every session, as when it was reset.</summary>
    public void ForgetSessions()
    {
        // Only the sessions go: the counter runs on and tokens already issued by the provider stay
        // valid.
        lock (sessions)
            sessions.Clear();
    }

    private void RegisterAccountRoutes() => routes.Add(AnswerAccount);

    private bool AnswerAccount(string path, HttpListenerRequest request, HttpListenerResponse response)
    {
        // Returning false before the body is read or anything is recorded leaves the request
        // untouched for another route.
        if (!path.StartsWith("/api/", StringComparison.Ordinal) && !path.StartsWith("/provider/", StringComparison.Ordinal)
            && !path.StartsWith("/graph/", StringComparison.Ordinal))
            return false;
        // The body stream can be read only once, so the form is parsed here and handed to the
        // methods below.
        var form = ReadForm(request);
        lock (LastForm)
        {
            LastForm[path] = form;
            LastHeaders[path] = new NameValueCollection(request.Headers);
        }
        // Checked after recording, so LastForm and LastHeaders also show requests whose reply is
        // replaced or held back.
        if (Overrides.TryGetValue(path, out var fixedReply))
        {
            if (fixedReply == "hang")
            {
                try
                {
                    // Holds this thread until the server stops. The cancellation comes out of Wait
                    // as an AggregateException, which is the expected way on to Abort, where the
                    // connection is dropped without a reply.
                    Task.Delay(Timeout.Infinite, stopping.Token).Wait();
                }
                catch (AggregateException)
                {
                }
                response.Abort();
            }
            else
            {
                Send(response, 200, "application/json", Encoding.UTF8.GetBytes(fixedReply));
            }
            return true;
        }
        // A null reply becomes the 404 page below; that covers unknown paths and a /graph/me
        // request with the wrong bearer token. For check-default-login, data is true for
        // "912345678" and false for a missing phone.
        JsonNode? reply = path switch
        {
            "/api/user/detail" => Profile(request.Headers["secretKey"] ?? ""),
            "/api/user/loginbysignalv3" => FacebookSignIn(form),
            "/api/auth/login-by-phone" => PhoneSignIn(form, byProvider: true),
            "/api/auth/login-by-phone-v2" => PhoneSignIn(form, byProvider: false),
            "/api/auth/check-default-login" => new JsonObject { ["status"] = 1, ["data"] = (form["phone"] ?? "").StartsWith('9') },
            "/api/auth/get-otp-ziv" => OtpRefusalCode is { } refused ? Refusal(refused, "The code cannot be sent now.") : new JsonObject { ["status"] = 1 },
            "/api/user/logout" => Logout(request.Headers["secretKey"] ?? ""),
            "/provider/facebook/login" => FacebookDeclines ? new JsonObject() : new JsonObject { ["userId"] = FacebookUserId, ["accessToken"] = "fb-token-" + FacebookUserId },
            "/provider/phone/verify" => Verify(form["phoneNumber"] ?? ""),
            "/provider/phone/signin" => ProviderSignIn(form),
            "/graph/me" => request.Headers["Authorization"] == "Bearer fb-token-" + FacebookUserId
                ? new JsonObject { ["first_name"] = "Lan", ["last_name"] = "Nguyen", ["id"] = FacebookUserId }
                : null,
            _ => null,
        };
        // Handled apart from the switch because it answers with image bytes, not JSON. It must
        // come before the null check, as the switch has no case for this path and would lead to a
        // 404.
        if (path == $"/graph/{FacebookUserId}/picture")
        {
            Send(response, 200, "image/png", Png.ForPath("/images/icon.png")!);
            return true;
        }
        if (reply is null)
            Send(response, 404, "text/html", "<html><body>404 Not Found</body></html>"u8.ToArray());
        else
            Send(response, 200, "application/json", Encoding.UTF8.GetBytes(reply.ToJsonString()));
        return true;
    }

    private static NameValueCollection ReadForm(HttpListenerRequest request)
    {
        // Without a body the collection is empty, so each field reads as null and the callers'
        // fallbacks apply.
        if (!request.HasEntityBody)
            return [];
        using var reader = new StreamReader(request.InputStream, Encoding.UTF8);
        return HttpUtility.ParseQueryString(reader.ReadToEnd());
    }

    private static JsonObject Refusal(string code, string message) =>
        new() { ["status"] = 0, ["error"] = new JsonObject { ["code"] = code, ["message"] = message } };

    /// <summary>A signed-in reply with a new session for the profile.</summary>
    private JsonObject SignedIn(string name, string phone, string avatar)
    {
        // Atomic, so two sign-ins at once get different numbers; the number then ties together the
        // id and the tokens of one reply.
        var number = Interlocked.Increment(ref issued);
        var key = $"session-{number}-{Guid.NewGuid():N}";
        var profile = new JsonObject
        {
            ["id"] = number.ToString(System.Globalization.CultureInfo.InvariantCulture),
            ["full_name"] = name,
            ["phone"] = phone,
            ["avatar"] = avatar,
            ["update_time"] = "2026-01-02 03:04:05",
            ["login_type"] = 1,
            ["signup"] = false,
        };
        lock (sessions)
            sessions[key] = profile;
        // Only data.secret_key is a key of sessions; the top-level secretKey is a separate text
        // that finds no profile. The profile is cloned because a JSON node can have only one
        // parent, and the stored one must remain free.
        return new JsonObject
        {
            ["status"] = 1,
            ["signup"] = false,
            ["secretKey"] = "secret-" + number,
            ["acess_token"] = "access-" + number,
            ["data"] = new JsonObject
            {
                ["user_id"] = "u" + number,
                ["secret_key"] = key,
                ["refresh_key"] = "refresh-" + number,
                ["userData"] = profile.DeepClone(),
            },
            ["api_version"] = "3",
            ["oldIdToken"] = "",
        };
    }

    private JsonObject Profile(string key)
    {
        JsonObject? profile;
        lock (sessions)
            profile = sessions.GetValueOrDefault(key);
        // ProfileStatus wins over the real state. Without it, an unknown or forgotten key gives -2
        // and a known one 1; data is sent only with status 1 and an existing session.
        var status = ProfileStatus ?? (profile is null ? -2 : 1);
        return status == 1 && profile is not null ? new JsonObject { ["status"] = 1, ["data"] = profile.DeepClone() } : new JsonObject { ["status"] = status };
    }

    /// <summary>
    /// All three fields must agree with FacebookUserId: "fb-token-1001", "facebook_1001" and type
    /// "2". Anything else gives a bare status 0 without an error object.
    /// </summary>
    private JsonObject FacebookSignIn(NameValueCollection form) =>
        form["acessToken"] == "fb-token-" + FacebookUserId && form["signal"] == "facebook_" + FacebookUserId && form["type"] == "2"
            ? SignedIn("Lan Nguyen", "", "")
            : new JsonObject { ["status"] = 0 };

    private JsonObject PhoneSignIn(NameValueCollection form, bool byProvider)
    {
        var phone = form["phone"] ?? "";
        // Checked first, so a wrong hdh gives code 100 whatever the code or token says.
        if (form["hdh"] != "2")
            return Refusal("100", "Unknown device.");
        if (byProvider)
        {
            string? expected;
            lock (idTokens)
                expected = idTokens.GetValueOrDefault(phone);
            // The phone must be written exactly as it was for the provider: a token stored for
            // "+84912345678" is not found under "912345678".
            return expected is not null && form["id_token"] == expected ? SignedIn("", phone, "") : Refusal("127", "The phone could not be confirmed.");
        }
        // This way takes the national number and puts the 0 back in the profile, "912345678"
        // becoming "0912345678"; the provider's way keeps the phone as sent.
        return form["otp"] switch
        {
            ServerCode => SignedIn("", "0" + phone, ""),
            ExpiredCode => Refusal("125", "OTP code has been expire."),
            _ => Refusal("126", "You have entered wrong OTP."),
        };
    }

    /// <summary>
    /// Answers status 1 for an unknown key too, so logging out twice succeeds.
    /// </summary>
    private JsonObject Logout(string key)
    {
        lock (sessions)
            sessions.Remove(key);
        return new JsonObject { ["status"] = 1 };
    }

    /// <summary>
    /// The number travels inside the id, as in "verify-7:+84912345678", so nothing needs to be
    /// stored until the code comes back.
    /// </summary>
    private JsonObject Verify(string international)
    {
        var number = Interlocked.Increment(ref issued);
        return international.StartsWith('+')
            ? new JsonObject { ["verificationId"] = $"verify-{number}:{international}", ["resendToken"] = "resend-" + number }
            : new JsonObject { ["error"] = "not an international number" };
    }

    private JsonObject ProviderSignIn(NameValueCollection form)
    {
        var verification = form["verificationId"] ?? "";
        var colon = verification.IndexOf(':');
        // A missing or malformed id has no colon and is refused in the same way as a wrong code.
        if (colon < 0 || form["code"] != ProviderCode)
            return new JsonObject { ["error"] = "the code was not accepted" };
        var phone = verification[(colon + 1)..];
        var token = "id-" + Guid.NewGuid().ToString("N");
        // A later sign-in for the same phone replaces the token, and the earlier one then no
        // longer matches.
        lock (idTokens)
            idTokens[phone] = token;
        return new JsonObject { ["userId"] = "phone-" + phone.TrimStart('+'), ["phoneNumber"] = phone, ["providerId"] = "phone", ["idToken"] = token };
    }
}
