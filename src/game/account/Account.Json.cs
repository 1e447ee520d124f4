using System.Text.Json;
using System.Text.Json.Nodes;

namespace LoginS;

public abstract partial class Account
{
    /// <summary>The account's members as the stored user record keeps them.</summary>
    public abstract JsonObject convertToJSON();

    public abstract void parseJSON(JsonElement json);
}

public sealed partial class AccountNone
{
    public override JsonObject convertToJSON() => [];

    public override void parseJSON(JsonElement json) { }
}

public sealed partial class AccountGoogle
{
    public override JsonObject convertToJSON() => [];

    public override void parseJSON(JsonElement json) { }
}

public sealed partial class AccountFacebook
{
    public override JsonObject convertToJSON() => new()
    {
        ["userId"] = userId.v,
        ["firstName"] = firstName.v,
        ["lastName"] = lastName.v,
        ["accessToken"] = accessToken.v,
    };

    public override void parseJSON(JsonElement json)
    {
        userId.v = JsonRead.Text(json, "userId");
        firstName.v = JsonRead.Text(json, "firstName");
        lastName.v = JsonRead.Text(json, "lastName");
        accessToken.v = JsonRead.Text(json, "accessToken");
    }
}

public sealed partial class AccountPhone
{
    // The one-time code is never written.
    public override JsonObject convertToJSON() => new() { ["phoneNumber"] = phoneNumber.v };

    public override void parseJSON(JsonElement json)
    {
        if (JsonRead.TryText(json, "phoneNumber", out var number))
            phoneNumber.v = number;
    }

    /// <summary>The international form: a leading 0 becomes +84; anything else is left as it is.</summary>
    public static string FormatPhoneNumber(string? number)
    {
        number ??= "";
        return number.StartsWith('0') ? "+84" + number[1..] : number;
    }

    /// <summary>The national form without prefix, as the account server's own codes want it.</summary>
    public static string FormatPhoneNumberForZIV(string? number)
    {
        number ??= "";
        if (number.StartsWith('0'))
            number = number[1..];
        if (number.StartsWith("84", StringComparison.Ordinal) && number.Length != 9)
            number = number[2..];
        if (number.StartsWith("+84", StringComparison.Ordinal))
            number = number[3..];
        return number;
    }
}
