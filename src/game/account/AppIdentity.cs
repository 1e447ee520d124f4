using System.Text.RegularExpressions;
using CommonLibrary;

/// <summary>The app's identifier, the device's identifier and the check of a typed phone number.</summary>
public static partial class AppIdentity
{
    private const string BuiltInPrefixes = "086,096,097,098,032,033,034,035,036,037,038,039,088,091,094,083,084,085,081,082,089,090,093,070,079,077,076,078,092,056,058,099,059";

    public static readonly TxtLanguage txtPhoneEmpty = Texts.Of("Please enter your phone number.", "Vui lòng nhập số điện thoại!");

    public static readonly TxtLanguage txtPhoneNumberError = Texts.Of("Phone number is not valid.", "Số điện thoại không hợp lệ.");

    /// <summary>Only an Android build has the Android identifier; every other platform is the iOS one.</summary>
    public static string AppID => OperatingSystem.IsAndroid() ? "com.zunelo.android.tolvamira" : "com.zunelo.ios.tolvamira";

    /// <summary>The Android device id; other platforms have none and answer the empty text.</summary>
    public static string GetDeviceID() => "";

    /// <summary>Ten digits or pluses whose first three characters are an accepted prefix; the empty text also passes.</summary>
    public static bool IsValidTelephone(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return true;
        if (text.Length != 10 || !Pattern().IsMatch(text))
            return false;
        // A successful configuration's list replaces the built-in one, even when it is empty.
        IReadOnlyList<string> prefixes = CrossAdsS.CrossAdsManager.successReply()?.config.v?.phone_verify is { } configured
            ? configured.vs
            : BuiltInPrefixes.Split(',');
        if (prefixes.Count == 0)
            return true;
        var start = text[..3];
        return prefixes.Any(p => string.Equals(p, start, StringComparison.Ordinal));
    }

    /// <summary>The most characters the number check reads; a phone field takes no more.</summary>
    public const int LongestTelephone = 15;

    // \z, not $: a "$" also matches before a final line break, which would let a number with a newline through.
    // Its upper bound is LongestTelephone.
    [GeneratedRegex(@"^([+0-9]{9,15})\z", RegexOptions.CultureInvariant)]
    private static partial Regex Pattern();
}
