namespace AppDataS;

/// <summary>The user profile as the account server keeps it; the screens show the full name, picture and phone.</summary>
public sealed partial class UserData : Data
{
    public enum Property : byte
    {
        id = 0,
        username = 1,
        full_name = 2,
        email = 3,
        about = 4,
        avatar = 5,
        status = 6,
        update_time = 7,
        create_time = 8,
        address = 9,
        remember_token = 10,
        phone = 11,
        birthday = 12,
        role_id = 13,
        modify_time = 14,
        modify_by = 15,
        gender = 16,
        login_type = 17,
        is_connect = 18,
        ip = 19,
        first_name = 20,
        last_name = 21,
        device_info = 22,
        os_info = 23,
        coins = 24,
        app_id = 25,
        create_by = 26,
        device_id = 27,
        signup = 28,
    }

    public readonly VO<string> id;
    public readonly VO<string> username;
    public readonly VO<string> full_name;
    public readonly VO<string> email;
    public readonly VO<string> about;
    public readonly VO<string> avatar;
    public readonly VO<string> status;
    public readonly VO<DateTime> update_time;
    public readonly VO<DateTime> create_time;
    public readonly VO<string> address;
    public readonly VO<string> remember_token;
    public readonly VO<string> phone;
    public readonly VO<DateTime> birthday;
    public readonly VO<string> role_id;
    public readonly VO<DateTime> modify_time;
    public readonly VO<string> modify_by;
    public readonly VO<string> gender;
    public readonly VO<int> login_type;
    public readonly VO<string> is_connect;
    public readonly VO<string> ip;
    public readonly VO<string> first_name;
    public readonly VO<string> last_name;
    public readonly VO<string> device_info;
    public readonly VO<string> os_info;
    public readonly VO<string> coins;
    public readonly VO<string> app_id;
    public readonly VO<string> create_by;
    public readonly VO<string> device_id;
    public readonly VO<bool> signup;

    public UserData()
    {
        id = new VO<string>(this, (byte)Property.id, "");
        username = new VO<string>(this, (byte)Property.username, "");
        full_name = new VO<string>(this, (byte)Property.full_name, "");
        email = new VO<string>(this, (byte)Property.email, "");
        about = new VO<string>(this, (byte)Property.about, "");
        avatar = new VO<string>(this, (byte)Property.avatar, "");
        status = new VO<string>(this, (byte)Property.status, "");
        update_time = new VO<DateTime>(this, (byte)Property.update_time, DateTime.MinValue);
        create_time = new VO<DateTime>(this, (byte)Property.create_time, DateTime.MinValue);
        address = new VO<string>(this, (byte)Property.address, "");
        remember_token = new VO<string>(this, (byte)Property.remember_token, "");
        phone = new VO<string>(this, (byte)Property.phone, "");
        birthday = new VO<DateTime>(this, (byte)Property.birthday, DateTime.MinValue);
        role_id = new VO<string>(this, (byte)Property.role_id, "");
        modify_time = new VO<DateTime>(this, (byte)Property.modify_time, DateTime.MinValue);
        modify_by = new VO<string>(this, (byte)Property.modify_by, "");
        gender = new VO<string>(this, (byte)Property.gender, "");
        login_type = new VO<int>(this, (byte)Property.login_type, 0);
        is_connect = new VO<string>(this, (byte)Property.is_connect, "");
        ip = new VO<string>(this, (byte)Property.ip, "");
        first_name = new VO<string>(this, (byte)Property.first_name, "");
        last_name = new VO<string>(this, (byte)Property.last_name, "");
        device_info = new VO<string>(this, (byte)Property.device_info, "");
        os_info = new VO<string>(this, (byte)Property.os_info, "");
        coins = new VO<string>(this, (byte)Property.coins, "");
        app_id = new VO<string>(this, (byte)Property.app_id, "");
        create_by = new VO<string>(this, (byte)Property.create_by, "");
        device_id = new VO<string>(this, (byte)Property.device_id, "");
        signup = new VO<bool>(this, (byte)Property.signup, false);
    }
}
