/// <summary>
/// What the account reads of the remote configuration: the accepted phone prefixes and whether account entry is
/// allowed for this app version. The configuration sets the two readers of the run's gate when it lands and bumps <see cref="change"/>
/// whenever their answers may have changed; until then the built-in prefixes apply and the gate stays closed.
/// </summary>
public sealed class AccountGate : Data
{
    public enum Property : byte { change = 0 }

    public static AccountGate instance => Singleton<AccountGate>.instance;

    /// <summary>The configured prefixes, or null while no successful configuration says otherwise.</summary>
    public Func<IReadOnlyList<string>?> phonePrefixes = static () => null;

    /// <summary>Whether the server's app version lets account entry be shown, asked without the session.</summary>
    public Func<bool> accountEntryAllowed = static () => false;

    public readonly VO<int> change;

    public AccountGate()
    {
        change = new VO<int>(this, (byte)Property.change, 0);
    }
}
