using System.Text.RegularExpressions;

/// <summary>
/// The addresses behind the settings screen's outward buttons. Values from the server are used only when they
/// are what they claim to be, because a desktop hands any address it is given to the system.
/// </summary>
public static partial class SettingLinks
{
    /// <summary>The build setting of that name, or empty when the build has none.</summary>
    public static string Build(string key) => Engine.Current.Services.Settings.GetValueOrDefault(key) ?? "";

    /// <summary>The server's fan page when it is a web address, else the build's.</summary>
    public static string Fanpage()
    {
        var server = ServerContact.instance;
        return server.succeeded && IsWebAddress(server.fanpage) ? server.fanpage!.Trim() : Build("FANPAGE_URL");
    }

    /// <summary>The dialling address of the server's hotline when it is a phone number, else of the build's.</summary>
    public static string Hotline()
    {
        var server = ServerContact.instance;
        var number = server.succeeded && IsPhoneNumber(server.hotline) ? server.hotline! : Build("HOTLINE_NUMBER");
        return "tel://" + Digits().Replace(number, "");
    }

    public static bool IsWebAddress(string? text) =>
        Uri.TryCreate(text?.Trim(), UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" &&
        !string.IsNullOrEmpty(uri.Host) && Opener.IsOpenable(text!.Trim());

    /// <summary>A phone number: an optional leading plus, then digits with spaces, dots, dashes or brackets between.</summary>
    public static bool IsPhoneNumber(string? text) => text is not null && PhoneNumber().IsMatch(text);

    [GeneratedRegex(@"^\s*\+?[0-9][0-9 .()\-]{2,30}\s*$")]
    private static partial Regex PhoneNumber();

    // What is dialled keeps only the plus and the digits, so nothing from the text reaches the address but the number.
    [GeneratedRegex(@"[^0-9+]")]
    private static partial Regex Digits();

    /// <summary>The support mail in the app language, as a mailto address the system's mail app opens.</summary>
    public static string Mail(bool english, string productName)
    {
        var subject = string.Format(english ? "Support for the app [{0}]" : "Hỗ trợ ứng dụng [{0}]", productName);
        var body = english
            ? "Hello,\nThank you for contacting us. Please leave the following information for us to support you:\nYour first and last name:\nYour phone number:\nYour request: \nWe will contact you as soon as possible.\nBest regards,\nZunelo Team"
            : "Chào bạn,\nVui lòng để lại một số thông tin sau để chúng tôi liên hệ hỗ trợ bạn:\nHọ và tên:\nSố điện thoại:\nYêu cầu cần hỗ trợ:\nZunelo cảm ơn bạn đã liên hệ hỗ trợ. Chúng tôi sẽ liên hệ với bạn trong thời gian sớm nhất.\nTrân trọng,\nZunelo Team";
        return "mailto:" + Build("SUPPORT_EMAIL") + "?subject=" + SettingUI.MyEscapeURL(subject) + "&body=" + SettingUI.MyEscapeURL(body);
    }
}
