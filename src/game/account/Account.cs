namespace LoginS;

/// <summary>The account a sign-in uses, and that the signed-in user keeps.</summary>
public abstract partial class Account : Data
{
    public enum Type
    {
        None = 0,
        Facebook = 1,
        Phone = 2,
        Google = 3,
    }

    public abstract Type getType();
}

/// <summary>No account chosen.</summary>
public sealed partial class AccountNone : Account
{
    public override Type getType() => Type.None;
}

/// <summary>A Facebook account, filled in by the Facebook sign-in.</summary>
public sealed partial class AccountFacebook : Account
{
    public enum Property : byte
    {
        userId = 0,
        firstName = 1,
        lastName = 2,
        accessToken = 3,
    }

    public readonly VO<string> userId;
    public readonly VO<string> firstName;
    public readonly VO<string> lastName;
    public readonly VO<string> accessToken;

    public AccountFacebook()
    {
        userId = new VO<string>(this, (byte)Property.userId, "");
        firstName = new VO<string>(this, (byte)Property.firstName, "");
        lastName = new VO<string>(this, (byte)Property.lastName, "");
        accessToken = new VO<string>(this, (byte)Property.accessToken, "");
    }

    public override Type getType() => Type.Facebook;
}

/// <summary>A phone-number account; the one-time code is never stored.</summary>
public sealed partial class AccountPhone : Account
{
    public enum Property : byte
    {
        phoneNumber = 0,
        otp = 1,
    }

    public readonly VO<string> phoneNumber;
    public readonly VO<string> otp;

    public AccountPhone()
    {
        phoneNumber = new VO<string>(this, (byte)Property.phoneNumber, "");
        otp = new VO<string>(this, (byte)Property.otp, "");
    }

    public override Type getType() => Type.Phone;
}

/// <summary>A Google account; it carries nothing of its own.</summary>
public sealed partial class AccountGoogle : Account
{
    public override Type getType() => Type.Google;
}
