using System.Text.Json;
using CommonLibrary;

namespace LoginS.StateS.PhoneS;

// What a code request sends and how its reply reads, shared by the first request and a resend.
public sealed partial class RequestOTPUpdate
{
    public static readonly TxtLanguage txtErrorCode125 = Texts.Of("OTP code has been expire. Please get a new OTP.", "Mã OTP đã hết hạn.Vui lòng lấy lại OTP và thử lại");
    public static readonly TxtLanguage txtErrorCode121 = Texts.Of("You have entered wrong OTP too many times. Please wait for 10 minutes and try again.", "Bạn đã nhập sai OTP quá số lần cho phép.Vui lòng đợi 10 phút và thử lại.");
    public static readonly TxtLanguage txtErrorCode126 = Texts.Of("You have entered wrong OTP. Please try again", "Bạn đã nhập sai OTP.Vui lòng nhập đúng OTP.");
    public static readonly TxtLanguage txtErrorCode122 = Texts.Of("Please wait for 5 minutes to get a new OTP", "Vui lòng đợi 5 phút lấy lại OTP");
    public static readonly TxtLanguage txtErrorCode120 = Texts.Of("You have exceeded the number of times getting new OTP per day. Please try again in 24 hours.", "Bạn đã lấy OTP quá số lần cho phép trong 1 ngày.Vui lòng thử lại sau 24h.");

    /// <summary>The form both code requests send: the national number, the app key and the app.</summary>
    public static List<KeyValuePair<string, string>> CodeForm(string number) =>
        [new("phone", number), new("appKey", AccountServer.AppKey), new("app_id", AppIdentity.AppID)];

    /// <summary>
    /// Whether the server sent a code; when it did not, the user hears why (no network, or the server's reason),
    /// the same for the first request and for a resend.
    /// </summary>
    public static bool AcceptedCodeRequest(WebResponse response)
    {
        switch (AccountServer.Read(response, out var reply))
        {
            case AccountServer.Outcome.Failed:
                AccountServer.ShowMessage(txtNoInternetConnection.get());
                return false;
            case AccountServer.Outcome.NotJson:
                return false;
        }
        if (!JsonRead.TryInt(reply, "status", out var status))
            return false;
        if (status == 1)
            return true;
        if (RefusalMessage(reply) is { Length: > 0 } message)
            AccountServer.ShowMessage(message);
        return false;
    }

    /// <summary>The text of a refused code request: the known codes' own texts, else the server's message.</summary>
    public static string? RefusalMessage(JsonElement reply)
    {
        if (!JsonRead.TryMember(reply, "error", out var error) || !JsonRead.TryText(error, "code", out var code))
            return null;
        return code switch
        {
            "125" => txtErrorCode125.get(),
            "121" => txtErrorCode121.get(),
            "126" => txtErrorCode126.get(),
            "122" => txtErrorCode122.get(),
            "120" => txtErrorCode120.get(),
            _ => JsonRead.TryText(error, "message", out var message) ? message : null,
        };
    }
}
