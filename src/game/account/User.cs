namespace AppDataS;

/// <summary>The signed-in user: the linked account, the sign-in reply's keys, the server session and its profile.</summary>
public sealed partial class User : Data
{
    public enum Property : byte
    {
        account = 0,
        status = 1,
        signup = 2,
        secretKey = 3,
        acess_token = 4,
        data = 5,
        api_version = 6,
        oldIdToken = 7,
    }

    public readonly VD<LoginS.Account> account;

    /// <summary>The status of the last sign-in reply applied; 1 is signed in.</summary>
    public readonly VO<int> status;

    public readonly VO<bool> signup;

    public readonly VO<string> secretKey;

    // Spelled as the server spells it.
    public readonly VO<string> acess_token;

    public readonly VD<MyData> data;

    public readonly VO<string> api_version;

    /// <summary>The last phone-verification token; a phone sign-in without a fresh one sends this.</summary>
    public readonly VO<string> oldIdToken;

    public User()
    {
        account = new VD<LoginS.Account>(this, (byte)Property.account, null);
        status = new VO<int>(this, (byte)Property.status, 0);
        signup = new VO<bool>(this, (byte)Property.signup, false);
        secretKey = new VO<string>(this, (byte)Property.secretKey, "");
        acess_token = new VO<string>(this, (byte)Property.acess_token, "");
        data = new VD<MyData>(this, (byte)Property.data, null);
        api_version = new VO<string>(this, (byte)Property.api_version, "");
        oldIdToken = new VO<string>(this, (byte)Property.oldIdToken, "");
        account.v = new LoginS.AccountNone { uid = account.makeId() };
        data.v = new MyData { uid = data.makeId() };
    }
}

/// <summary>The server session: the user's server id, the session key and the refresh key, and the profile.</summary>
public sealed partial class MyData : Data
{
    public enum Property : byte
    {
        user_id = 0,
        secret_key = 1,
        refresh_key = 2,
        userData = 3,
    }

    public readonly VO<string> user_id;

    public readonly VO<string> secret_key;

    /// <summary>Kept and stored; no request uses it.</summary>
    public readonly VO<string> refresh_key;

    public readonly VD<UserData> userData;

    public MyData()
    {
        user_id = new VO<string>(this, (byte)Property.user_id, "");
        secret_key = new VO<string>(this, (byte)Property.secret_key, "");
        refresh_key = new VO<string>(this, (byte)Property.refresh_key, "");
        userData = new VD<UserData>(this, (byte)Property.userData, null);
        userData.v = new UserData { uid = userData.makeId() };
    }
}
