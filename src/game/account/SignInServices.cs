/// <summary>
/// The outside sign-in services the account uses; every answer arrives on the main thread in a later frame. The host
/// gives each engine its own before the game starts; without them every sign-in fails.
/// </summary>
public sealed class SignInServices
{
    public required FacebookSignIn Facebook { get; init; }

    public required PhoneVerification Phone { get; init; }

    /// <summary>The running game's services, or null when its host gave none.</summary>
    public static SignInServices? Current => Of(Engine.Current);

    /// <summary>The services the host gave this engine, or null.</summary>
    public static SignInServices? Of(Engine engine) => engine.Single(static () => new Given()).Services;

    /// <summary>Gives the engine's game its sign-in services; the host calls it before the game starts.</summary>
    public static void Give(Engine engine, SignInServices? services) => engine.Single(static () => new Given()).Services = services;

    private sealed class Given
    {
        public SignInServices? Services { get; set; }
    }
}

/// <summary>Sign-in with a social account and a query of its profile.</summary>
public abstract class FacebookSignIn
{
    /// <summary>Asks the user to sign in with the read permissions; <paramref name="done"/> hears once, with or without a user.</summary>
    public abstract void LogIn(IReadOnlyList<string> permissions, Action<FacebookLoginResult> done);

    /// <summary>Whether a user is signed in now.</summary>
    public abstract bool IsLoggedIn { get; }

    /// <summary>The current access token, empty without a user.</summary>
    public abstract string CurrentAccessToken { get; }

    /// <summary>A profile query such as "/me?fields=first_name"; the reply's fields, or null when it failed.</summary>
    public abstract void Graph(string query, Action<IReadOnlyDictionary<string, string>?> done);

    public abstract void LogOut();

    /// <summary>Whether the service is set up and ready.</summary>
    public virtual bool IsInitialized => true;

    /// <summary>
    /// Sets the service up. <paramref name="initComplete"/> hears once when the set-up ends (ready or not);
    /// <paramref name="hideUnity"/> hears false when the service covers the game with its own screens and true
    /// when it gives the screen back.
    /// </summary>
    public virtual void Init(Action initComplete, Action<bool> hideUnity) => initComplete();

    /// <summary>Tells the service that the app was opened (one of its app events).</summary>
    public virtual void ActivateApp() => Engine.Current.AppEvents.LogEvent("app_opened");
}

/// <summary>What a social sign-in answered: the token's user id, or nothing when the user did not sign in.</summary>
public sealed record FacebookLoginResult(string? UserId);

/// <summary>Phone-number verification by a code sent to the phone, and sign-in with the verified number.</summary>
public abstract class PhoneVerification
{
    /// <summary>
    /// Sends a code to the number (international form). Exactly one of the callbacks answers: verified by itself
    /// (a credential), failed (an error text), code sent (a verification id and a resending token), or timed out.
    /// </summary>
    public abstract void VerifyPhoneNumber(string number, uint timeoutMs, PhoneResendToken? resend,
        Action<PhoneCredential> completed, Action<string> failed, Action<string, PhoneResendToken?> codeSent, Action<string> timedOut);

    /// <summary>The credential of a typed code; throws <see cref="ArgumentException"/> when no credential can be made.</summary>
    public abstract PhoneCredential GetCredential(string verificationId, string code);

    /// <summary>Signs in with a credential; the user, or the error text.</summary>
    public abstract void SignInWithCredential(PhoneCredential credential, Action<PhoneUser?, string?> done);

    /// <summary>The signed-in user's identity token, or null when it cannot be had.</summary>
    public abstract void FetchIdToken(PhoneUser user, Action<string?> done);
}

/// <summary>Lets a code be sent again to the same number.</summary>
public sealed record PhoneResendToken(string Value);

/// <summary>A code with the verification it answers.</summary>
public sealed record PhoneCredential(string VerificationId, string Code);

/// <summary>A user signed in by phone.</summary>
public sealed record PhoneUser(string UserId, string PhoneNumber, string ProviderId, string IdToken);
