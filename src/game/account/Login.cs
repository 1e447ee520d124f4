namespace LoginS;

/// <summary>One sign-in attempt: the account it signs in with, and whether it is idle or running.</summary>
public sealed partial class Login : Data
{
    public enum Property : byte
    {
        state = 0,
        account = 1,
    }

    public readonly VD<State> state;

    public readonly VD<Account> account;

    public Login()
    {
        state = new VD<State>(this, (byte)Property.state, null);
        account = new VD<Account>(this, (byte)Property.account, null);
        state.v = new StateS.None { uid = state.makeId() };
        account.v = new AccountNone { uid = account.makeId() };
    }

    /// <summary>The base of the attempt's states: idle with the last result, or running.</summary>
    public abstract class State : Data
    {
        public enum Type
        {
            None = 0,
            Log = 1,
        }

        public abstract Type getType();
    }
}
