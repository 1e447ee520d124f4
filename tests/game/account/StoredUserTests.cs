/*
 * Checks the stored user record from its text form up to the state the game starts in. One group
 * puts a text into the preferences before a ShellGame starts and looks at the resulting state,
 * another takes User and UserData through JSON and back without a game. The rest covers phone
 * numbers: which ones pass the check, how a configuration reply changes that, and the two forms a
 * number is sent in.
 */
using System.Globalization;
using System.Text.Json;
using AppDataS;
using LoginS;
using Zunelo.Tests.Promo;
using Zunelo.Tests.Shell;

namespace Zunelo.Tests.Account;

/// <summary>The stored user record: how it reads back at start, its JSON form, and the checks of numbers it holds.</summary>
public class StoredUserTests
{
    /// <summary>
    /// An account_type of 2 makes the account read back as an AccountPhone, which the start test
    /// relies on when it casts.
    /// </summary>
    private const string PhoneRecord = "{\"account_type\":2,\"account\":{\"phoneNumber\":\"0912345678\"},\"status\":1,\"data\":{\"user_id\":\"u1\",\"secret_key\":\"k1\"}}";

    /// <summary>
    /// Swaps the third character from the end for a different one: A becomes B, anything else
    /// becomes A. The length and the beginning stay the same, so only a check of the content can
    /// notice. The text needs at least three characters.
    /// </summary>
    private static string tamper(string sealedText) =>
        sealedText[..^3] + (sealedText[^3] == 'A' ? 'B' : 'A') + sealedText[^2..];

    /// <summary>
    /// Each row holds a label, a function that makes the stored text and the state expected after
    /// the start. It is a function because sealing needs the keys of the engine under test, which
    /// does not exist when the rows are built. An empty object still counts as a stored sign-in and
    /// ends in Disconnect, while text that cannot be parsed or unsealed ends in Offline.
    /// </summary>
    public static TheoryData<string, Func<Engine, string>, AppData.State.Type> StoredTexts => new()
    {
        { "nothing", _ => "", AppData.State.Type.Offline },
        { "not JSON", _ => "{oops", AppData.State.Type.Offline },
        { "an empty object", _ => "{}", AppData.State.Type.Disconnect },
        { "plain JSON of an earlier version", _ => PhoneRecord, AppData.State.Type.Disconnect },
        { "sealed", e => e.Secrets.Seal(AppDataPreferenceUpdate.UserPref, PhoneRecord)!, AppData.State.Type.Disconnect },
        { "sealed, then changed", e => tamper(e.Secrets.Seal(AppDataPreferenceUpdate.UserPref, PhoneRecord)!), AppData.State.Type.Offline },
        { "sealed under a key that is gone", e => { var s = e.Secrets.Seal(AppDataPreferenceUpdate.UserPref, PhoneRecord)!; e.Files.Delete("keys/UserPref.key"); return s; }, AppData.State.Type.Offline },
    };

    [Theory]
    [MemberData(nameof(StoredTexts))]
    public void The_stored_record_is_read_at_start_and_anything_unreadable_means_signed_out(string what, Func<Engine, string> stored, AppData.State.Type expected)
    {
        // Kept outside the callback so that the end of the test can compare the preference with
        // exactly what was put in.
        string? text = null;
        // The callback runs while the game is being set up, when Engine.Current is already the new
        // engine but the record has not been read yet.
        using var game = new ShellGame(stored: p => { text = stored(Engine.Current); p.SetString(AppDataPreferenceUpdate.UserPref, text); });
        game.Host.Step(2);
        // Assert.True is used for its message: a failure names the row by its label.
        Assert.True(expected == AppData.instance.state.v!.getType(), what);
        // The empty object has no account in it, so there is no number to compare.
        if (expected == AppData.State.Type.Disconnect && what != "an empty object")
            Assert.Equal("0912345678", ((AccountPhone)AppData.instance.user.v!.account.v!).phoneNumber.v);
        // Reading never rewrites what is stored.
        Assert.Equal(text, game.Engine.Preferences.GetString(AppDataPreferenceUpdate.UserPref));
    }

    [Fact]
    public void The_record_writes_and_reads_back_its_values_in_any_culture()
    {
        var culture = CultureInfo.CurrentCulture;
        // Thai culture counts years in the Buddhist calendar, so a date formatted without a fixed
        // culture would say 2563 instead of 2020. The finally block puts the old culture back for
        // whatever runs next on this thread.
        CultureInfo.CurrentCulture = new CultureInfo("th-TH");
        try
        {
            var user = new User();
            var facebook = new AccountFacebook();
            (facebook.userId.v, facebook.firstName.v, facebook.lastName.v, facebook.accessToken.v) = ("1001", "Lan", "Nguyễn", "tok");
            user.account.v = facebook;
            user.data.v!.secret_key.v = "k1";
            // The leap day fails to parse if the year shifts to 2563, and the hour 13 shows
            // whether a 24-hour clock is used.
            user.data.v.userData.v!.birthday.v = new DateTime(2020, 2, 29, 13, 5, 9);
            var json = user.convertToJSON().ToJsonString();
            Assert.Contains("\"birthday\":\"2020-02-29 13:05:09\"", json);
            // A date that was never set is written as DateTime.MinValue rather than left out.
            Assert.Contains("\"update_time\":\"0001-01-01 00:00:00\"", json);

            var back = new User();
            back.parseJson(JsonDocument.Parse(json).RootElement, true);
            var read = Assert.IsType<AccountFacebook>(back.account.v);
            Assert.Equal(("1001", "Lan", "Nguyễn", "tok"), (read.userId.v, read.firstName.v, read.lastName.v, read.accessToken.v));
            Assert.Equal(new DateTime(2020, 2, 29, 13, 5, 9), back.data.v!.userData.v!.birthday.v);
            Assert.Equal("k1", back.data.v.secret_key.v);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void Each_member_is_read_strictly_on_its_own()
    {
        var user = new User();
        user.data.v!.secret_key.v = "old";
        var phone = new AccountPhone();
        phone.otp.v = "123456";
        phone.phoneNumber.v = "0912345678";
        // The one-time code is left out of the JSON, so it does not get into the stored record.
        Assert.DoesNotContain("otp", phone.convertToJSON().ToJsonString());

        // A value of the wrong type is not converted: the text "1" does not become the status 1,
        // nor the number 1 a true signup. Such a member gets its default, and the others are still
        // read, as api_version shows.
        user.parseJson(JsonDocument.Parse("{\"status\":\"1\",\"signup\":1,\"secretKey\":5,\"api_version\":\"3\"}").RootElement, false);
        Assert.Equal((0, false, "", "3"), (user.status.v, user.signup.v, user.secretKey.v, user.api_version.v));
        // A reply without "data" empties the session keys and leaves a fresh profile.
        Assert.Equal("", user.data.v!.secret_key.v);

        var profile = new UserData();
        profile.parseJson(JsonDocument.Parse("{\"login_type\":\"2\",\"signup\":1,\"birthday\":\"yesterday\",\"full_name\":\"Lan\"}").RootElement);
        Assert.Equal((0, false, DateTime.MinValue, "Lan"), (profile.login_type.v, profile.signup.v, profile.birthday.v, profile.full_name.v));
        // Emptying a profile leaves it just like a new one, every member included.
        profile.parseJson(JsonDocument.Parse(new UserData { full_name = { v = "Lan" }, birthday = { v = DateTime.Now }, login_type = { v = 2 }, signup = { v = true } }.convertToJSON().ToJsonString()).RootElement);
        profile.reset();
        Assert.Equal(new UserData().convertToJSON().ToJsonString(), profile.convertToJSON().ToJsonString());
        // A number with a decimal point is refused as an integer even when its fraction is zero.
        Assert.False(JsonRead.TryInt(JsonDocument.Parse("{\"status\":1.0}").RootElement, "status", out _));
    }

    /// <summary>
    /// The refused numbers each break one rule: 0121234567 has ten digits but an unknown prefix,
    /// others are a digit short or long or contain a space or letter. The one ending in a line feed
    /// has ten characters and would slip past a pattern that ends in $, which also matches before a
    /// final line feed. The last row has ten characters too, but starts with a plus sign.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("0912345678", true)]
    [InlineData("0121234567", false)]
    [InlineData("091234567", false)]
    [InlineData("09123456789", false)]
    [InlineData("091234567\n", false)]
    [InlineData("09123 4567", false)]
    [InlineData("091234567a", false)]
    [InlineData("+841234567", false)]
    public void A_typed_number_passes_the_check_only_as_ten_digits_with_a_known_prefix(string number, bool passes)
    {
        // A fresh engine has no configuration reply, so the built-in prefixes hold whatever ran before on this thread.
        using var fx = new Zunelo.Tests.Platform.EngineFixture();
        Assert.Equal(passes, AppIdentity.IsValidTelephone(number));
    }

    [Fact]
    public void The_configured_prefixes_replace_the_built_in_ones()
    {
        using var game = new ShellGame();
        // The configured prefix takes the place of the built-in ones instead of joining them:
        // +841234567 now passes and 0912345678, accepted before, does not.
        PromoFixtures.Install(PromoFixtures.Reply(config: new { phone_verify = "+84" }));
        Assert.True(AppIdentity.IsValidTelephone("+841234567"));
        Assert.False(AppIdentity.IsValidTelephone("0912345678"));
        PromoFixtures.Install(PromoFixtures.Reply(config: new { phone_verify = "" }));
        Assert.True(AppIdentity.IsValidTelephone("0121234567"));
        // The same prefix in a reply whose result is an error has no effect.
        PromoFixtures.Install(PromoFixtures.Reply(result: "error", config: new { phone_verify = "+84" }));
        Assert.False(AppIdentity.IsValidTelephone("+841234567"));
    }

    /// <summary>
    /// Only one prefix is taken off. 0841234567 loses its zero and keeps the 84 behind it, while
    /// 84912345678 loses the 84. The international form changes only numbers with a leading zero,
    /// so 912345678 stays as it is. Length is not checked: 0 alone becomes +84.
    /// </summary>
    [Theory]
    [InlineData("0912345678", "+84912345678", "912345678")]
    [InlineData("84912345678", "84912345678", "912345678")]
    [InlineData("+84912345678", "+84912345678", "912345678")]
    [InlineData("0841234567", "+84841234567", "841234567")]
    [InlineData("8412345678", "8412345678", "12345678")]
    [InlineData("912345678", "912345678", "912345678")]
    [InlineData("0", "+84", "")]
    [InlineData("", "", "")]
    public void A_number_has_an_international_and_a_national_form(string typed, string international, string national)
    {
        Assert.Equal(international, AccountPhone.FormatPhoneNumber(typed));
        Assert.Equal(national, AccountPhone.FormatPhoneNumberForZIV(typed));
    }
}
