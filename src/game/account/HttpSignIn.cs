/*
 * Posts social and phone sign-ins to a provider, sends profile queries to a second address, and
 * turns each reply into a callback. Both clients build their addresses with Address and read
 * replies through Fields and Text, so a refused request, a broken body and a missing field all end
 * as an empty text. Success therefore means that the needed id or token is not empty. The social
 * client holds its token between calls; the phone client holds nothing, so the caller carries the
 * verification id from VerifyPhoneNumber through GetCredential to SignInWithCredential.
 */
using System.Globalization;
using System.Text.Json;

/// <summary>
/// The sign-in services as thin HTTP clients of a provider (SIGN_IN_PROVIDER_URL) and a profile service (GRAPH_URL),
/// for hosts without the mobile sign-in libraries. Without an address every call fails; nothing ever succeeds
/// without the provider's answer, and every answer comes in a later frame.
/// </summary>
public static class HttpSignIn
{
    public static SignInServices FromSettings(IReadOnlyDictionary<string, string> settings)
    {
        // Trailing slashes are cut because the paths bring their own: a root ending in "/" joined
        // to "/phone/verify" would give "//phone/verify".
        var provider = settings.GetValueOrDefault("SIGN_IN_PROVIDER_URL", "").TrimEnd('/');
        var graph = settings.GetValueOrDefault("GRAPH_URL", "").TrimEnd('/');
        return new SignInServices { Facebook = new Social(provider, graph), Phone = new Phone(provider) };
    }

    /// <summary>
    /// A missing root stays empty instead of turning into a bare path such as "/phone/verify", so
    /// an unset service has no address at all.
    /// </summary>
    private static string Address(string root, string path) => root.Length == 0 ? "" : root + path;

    /// <summary>The reply as a flat map of texts, or null when it is no JSON object.</summary>
    private static Dictionary<string, string>? Fields(WebResponse response)
    {
        if (!response.IsSuccess || !JsonRead.TryParse(response.Body, out var json) || json.ValueKind != JsonValueKind.Object)
            return null;
        var fields = new Dictionary<string, string>(StringComparer.Ordinal);
        // Should a name come twice, the later member decides: it overwrites the earlier text, or
        // removes it when its own text cannot be read.
        foreach (var (name, value) in JsonRead.Members(json))
        {
            // Values that are not texts are flattened: true becomes "True", 12 becomes "12", and a
            // nested object keeps its raw JSON as one text.
            var field = value.ValueKind switch
            {
                JsonValueKind.String => JsonRead.TryText(value, out var text) ? text : null,
                JsonValueKind.True => true.ToString(CultureInfo.InvariantCulture),
                JsonValueKind.False => false.ToString(CultureInfo.InvariantCulture),
                _ => value.GetRawText(),
            };
            // A text that is not whole characters reads as absent, like a missing member.
            if (field is null)
                fields.Remove(name);
            else
                fields[name] = field;
        }
        return fields;
    }

    /// <summary>
    /// A null map and a missing name both read as empty, so callers test only the length.
    /// </summary>
    private static string Text(Dictionary<string, string>? fields, string name) => fields?.GetValueOrDefault(name) ?? "";

    private sealed class Social(string provider, string graph) : FacebookSignIn
    {
        /// <summary>
        /// Empty means signed out. It lives in memory only, and just a sign-in reply or LogOut
        /// changes it.
        /// </summary>
        private string token = "";

        public override bool IsLoggedIn => token.Length > 0;

        public override string CurrentAccessToken => token;

        public override void LogIn(IReadOnlyList<string> permissions, Action<FacebookLoginResult> done)
        {
            WebRequest.PostForm(Address(provider, "/facebook/login"), [new("permissions", string.Join(",", permissions))]).Send(response =>
            {
                var fields = Fields(response);
                var user = Text(fields, "userId");
                var given = Text(fields, "accessToken");
                // Both fields must be there; a reply with only one of them, or a failed request,
                // also clears the token of an earlier sign-in. The token is set before done runs,
                // so the callback can query the profile at once.
                token = user.Length > 0 && given.Length > 0 ? given : "";
                done(new FacebookLoginResult(token.Length > 0 ? user : null));
            });
        }

        public override void Graph(string query, Action<IReadOnlyDictionary<string, string>?> done)
        {
            // The query is appended as it stands, so it must start with "/" and be escaped
            // already.
            var request = WebRequest.Get(Address(graph, query));
            // The token travels in a header, never in the address, which ends up in logs.
            if (token.Length > 0)
                request.SetHeader("Authorization", "Bearer " + token);
            request.Send(response => done(Fields(response)));
        }

        public override void LogOut() => token = "";
    }

    private sealed class Phone(string provider) : PhoneVerification
    {
        public override void VerifyPhoneNumber(string number, uint timeoutMs, PhoneResendToken? resend,
            Action<PhoneCredential> completed, Action<string> failed, Action<string, PhoneResendToken?> codeSent, Action<string> timedOut)
        {
            List<KeyValuePair<string, string>> form = [new("phoneNumber", number)];
            // Without a resend token the field is left out altogether, which makes this a first
            // request for the number.
            if (resend is not null)
                form.Add(new("resendToken", resend.Value));
            var request = WebRequest.PostForm(Address(provider, "/phone/verify"), form);
            // Milliseconds become seconds with their fraction kept, and never less than one: 2500
            // gives 2.5, while 500 and 0 both give 1.
            request.TimeoutSeconds = Math.Max(1, timeoutMs / 1000f);
            request.Send(response =>
            {
                var fields = Fields(response);
                var id = Text(fields, "verificationId");
                // The verification id alone decides the outcome. This client answers through
                // failed or codeSent only; it never calls completed or timedOut, so the user has
                // to type the code.
                if (id.Length == 0)
                {
                    failed(response.IsNetworkError ? "the provider cannot be reached" : "the provider refused the number");
                    return;
                }
                var again = Text(fields, "resendToken");
                codeSent(id, again.Length > 0 ? new PhoneResendToken(again) : null);
            });
        }

        public override PhoneCredential GetCredential(string verificationId, string code)
        {
            // Only presence is checked here, before any request; whether the code is right is
            // known when SignInWithCredential gets its reply.
            if (string.IsNullOrEmpty(verificationId) || string.IsNullOrEmpty(code))
                throw new ArgumentException("A credential needs a verification and a code.");
            return new PhoneCredential(verificationId, code);
        }

        public override void SignInWithCredential(PhoneCredential credential, Action<PhoneUser?, string?> done)
        {
            WebRequest.PostForm(Address(provider, "/phone/signin"), [new("verificationId", credential.VerificationId), new("code", credential.Code)])
                .Send(response =>
                {
                    var fields = Fields(response);
                    var id = Text(fields, "userId");
                    // Only the user id is required. The other fields may be empty, and an empty
                    // idToken later makes FetchIdToken answer null.
                    if (id.Length == 0)
                    {
                        done(null, response.IsNetworkError ? "the provider cannot be reached" : "the code was not accepted");
                        return;
                    }
                    done(new PhoneUser(id, Text(fields, "phoneNumber"), Text(fields, "providerId"), Text(fields, "idToken")), null);
                });
        }

        /// <summary>
        /// The token came with the sign-in reply, so no request is made; posting the answer keeps
        /// done from running inside the caller's own call.
        /// </summary>
        public override void FetchIdToken(PhoneUser user, Action<string?> done) =>
            Engine.Current.Post(() => done(user.IdToken.Length > 0 ? user.IdToken : null));
    }
}
