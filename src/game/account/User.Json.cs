/*
 * Writes the user, its session and its profile as nested JSON and reads them back, User calling
 * MyData and MyData calling UserData. Reading replaces instead of merging: a member that is
 * missing or of the wrong type becomes the default, so no value from an earlier user stays behind.
 * The account is the exception and is kept unless a readable one is asked for. Member names must
 * match in both directions, or stored records lose those values.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace AppDataS;

public sealed partial class User
{
    /// <summary>
    /// Missing parts are written as empty or default objects, so a record has the same members
    /// every time. The account_type number picks the class in parseJson, so the two must stay in
    /// step.
    /// </summary>
    public JsonObject convertToJSON() => new()
    {
        ["account_type"] = (int)(account.v?.getType() ?? LoginS.Account.Type.None),
        ["account"] = account.v?.convertToJSON() ?? [],
        ["status"] = status.v,
        ["signup"] = signup.v,
        ["secretKey"] = secretKey.v,
        ["acess_token"] = acess_token.v,
        ["data"] = data.v?.convertToJSON() ?? new MyData().convertToJSON(),
        ["api_version"] = api_version.v,
        ["oldIdToken"] = oldIdToken.v,
    };

    /// <summary>Reads a stored record or a sign-in reply; the account only when asked (a reply carries none).</summary>
    public void parseJson(JsonElement json, bool needAccount)
    {
        if (needAccount && JsonRead.TryInt(json, "account_type", out var type)
            && JsonRead.TryMember(json, "account", out var stored) && stored.ValueKind == JsonValueKind.Object)
        {
            // An unknown number, such as 7, gives null and leaves the present account untouched.
            LoginS.Account? read = type switch
            {
                0 => new LoginS.AccountNone(),
                1 => new LoginS.AccountFacebook(),
                2 => new LoginS.AccountPhone(),
                3 => new LoginS.AccountGoogle(),
                _ => null,
            };
            if (read is not null)
            {
                read.uid = account.makeId();
                // The account is filled before it is assigned, so listeners do not see it half
                // read.
                read.parseJSON(stored);
                account.v = read;
            }
        }
        // Without a "status" member this becomes 0, which does not count as signed in.
        status.v = JsonRead.Int(json, "status");
        signup.v = JsonRead.Bool(json, "signup");
        secretKey.v = JsonRead.Text(json, "secretKey");
        acess_token.v = JsonRead.Text(json, "acess_token");
        if (data.v is null)
            data.v = new MyData { uid = data.makeId() };
        if (JsonRead.TryMember(json, "data", out var session))
            data.v.parseJson(session);
        else
            data.v.reset();
        api_version.v = JsonRead.Text(json, "api_version");
        oldIdToken.v = JsonRead.Text(json, "oldIdToken");
    }
}

public sealed partial class MyData
{
    public JsonObject convertToJSON() => new()
    {
        ["user_id"] = user_id.v,
        ["secret_key"] = secret_key.v,
        ["refresh_key"] = refresh_key.v,
        ["userData"] = userData.v?.convertToJSON() ?? new UserData().convertToJSON(),
    };

    /// <summary>
    /// A value that is not an object is accepted too: each reader then gives its default, which
    /// empties the session.
    /// </summary>
    public void parseJson(JsonElement json)
    {
        user_id.v = JsonRead.Text(json, "user_id");
        secret_key.v = JsonRead.Text(json, "secret_key");
        refresh_key.v = JsonRead.Text(json, "refresh_key");
        if (userData.v is null)
            userData.v = new UserData { uid = userData.makeId() };
        if (JsonRead.TryMember(json, "userData", out var profile))
            userData.v.parseJson(profile);
        else
            userData.v.reset();
    }

    public void reset()
    {
        user_id.v = "";
        secret_key.v = "";
        refresh_key.v = "";
        // The profile is replaced by a new object here, while parseJson fills the present one, so
        // a reference held across a reset goes stale.
        userData.v = new UserData { uid = userData.makeId() };
    }
}
