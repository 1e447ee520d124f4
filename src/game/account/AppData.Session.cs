namespace AppDataS;

public sealed partial class AppData
{
    /// <summary>Asks to end the session: at once from an unconfirmed sign-in, through the sign-out request when signed in.</summary>
    public void logout()
    {
        switch (state.v)
        {
            case State.Disconnect:
                forgetSignIn();
                state.v = new State.Offline { uid = state.makeId() };
                break;
            case State.Connect { state.v: State.Connect.State.Normal } connect:
                connect.state.v = State.Connect.State.Logout;
                break;
        }
    }

    /// <summary>
    /// What every way out of a session leaves behind: no social sign-in still open, and no phone token that a later
    /// sign-in with another number could send.
    /// </summary>
    public void forgetSignIn()
    {
        if (SignInServices.Current?.Facebook is { IsLoggedIn: true } facebook)
            facebook.LogOut();
        if (user.v is { } record)
            record.oldIdToken.v = "";
    }

    /// <summary>The user's server id while signed in or awaiting confirmation, for the common headers.</summary>
    public static string? signedInUserId() =>
        instance.state.v?.getType() is State.Type.Connect or State.Type.Disconnect ? instance.user.v?.data.v?.user_id.v : null;
}
