using System.Text.Json;
using System.Text.Json.Nodes;

namespace AppDataS;

public sealed partial class UserData
{
    public JsonObject convertToJSON() => new()
    {
        ["id"] = id.v,
        ["username"] = username.v,
        ["full_name"] = full_name.v,
        ["email"] = email.v,
        ["about"] = about.v,
        ["avatar"] = avatar.v,
        ["status"] = status.v,
        ["update_time"] = JsonRead.WriteDate(update_time.v),
        ["create_time"] = JsonRead.WriteDate(create_time.v),
        ["address"] = address.v,
        ["remember_token"] = remember_token.v,
        ["phone"] = phone.v,
        ["birthday"] = JsonRead.WriteDate(birthday.v),
        ["role_id"] = role_id.v,
        ["modify_time"] = JsonRead.WriteDate(modify_time.v),
        ["modify_by"] = modify_by.v,
        ["gender"] = gender.v,
        ["login_type"] = login_type.v,
        ["is_connect"] = is_connect.v,
        ["ip"] = ip.v,
        ["first_name"] = first_name.v,
        ["last_name"] = last_name.v,
        ["device_info"] = device_info.v,
        ["os_info"] = os_info.v,
        ["coins"] = coins.v,
        ["app_id"] = app_id.v,
        ["create_by"] = create_by.v,
        ["device_id"] = device_id.v,
        ["signup"] = signup.v,
    };

    public void parseJson(JsonElement json)
    {
        id.v = JsonRead.Text(json, "id");
        username.v = JsonRead.Text(json, "username");
        full_name.v = JsonRead.Text(json, "full_name");
        email.v = JsonRead.Text(json, "email");
        about.v = JsonRead.Text(json, "about");
        avatar.v = JsonRead.Text(json, "avatar");
        status.v = JsonRead.Text(json, "status");
        update_time.v = JsonRead.Date(json, "update_time");
        create_time.v = JsonRead.Date(json, "create_time");
        address.v = JsonRead.Text(json, "address");
        remember_token.v = JsonRead.Text(json, "remember_token");
        phone.v = JsonRead.Text(json, "phone");
        birthday.v = JsonRead.Date(json, "birthday");
        role_id.v = JsonRead.Text(json, "role_id");
        modify_time.v = JsonRead.Date(json, "modify_time");
        modify_by.v = JsonRead.Text(json, "modify_by");
        gender.v = JsonRead.Text(json, "gender");
        login_type.v = JsonRead.Int(json, "login_type");
        is_connect.v = JsonRead.Text(json, "is_connect");
        ip.v = JsonRead.Text(json, "ip");
        first_name.v = JsonRead.Text(json, "first_name");
        last_name.v = JsonRead.Text(json, "last_name");
        device_info.v = JsonRead.Text(json, "device_info");
        os_info.v = JsonRead.Text(json, "os_info");
        coins.v = JsonRead.Text(json, "coins");
        app_id.v = JsonRead.Text(json, "app_id");
        create_by.v = JsonRead.Text(json, "create_by");
        device_id.v = JsonRead.Text(json, "device_id");
        signup.v = JsonRead.Bool(json, "signup");
    }

    /// <summary>Every member back to what a missing member reads as, which is the empty profile.</summary>
    public void reset() => parseJson(default);
}
