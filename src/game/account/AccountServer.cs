using System.Runtime.InteropServices;
using System.Text.Json;
using CommonLibrary;

/// <summary>The account server's addresses, the values its forms share, and how a reply is read.</summary>
public static class AccountServer
{
    /// <summary>The server's base, which ends in "/api"; empty when the build names none, and then every request fails.</summary>
    public static string BaseUrl => Engine.Current.Services.Settings.GetValueOrDefault("ACCOUNT_SERVER_URL", "").Trim().TrimEnd('/');

    /// <summary>A path under the base ("/user/detail"); the empty address when no server is set.</summary>
    public static string Url(string path) => BaseUrl is { Length: > 0 } root ? root + path : "";

    public static string AppKey => Engine.Current.Services.Settings.GetValueOrDefault("APP_KEY", "");

    /// <summary>The device model as the forms send it.</summary>
    public static string DeviceModel => RuntimeInformation.OSDescription;

    /// <summary>A form post with the common headers, and the session key as a header when one is given.</summary>
    public static WebRequest Post(string path, IEnumerable<KeyValuePair<string, string>> form, string? secretKey = null)
    {
        var request = WebRequest.PostForm(Url(path), form);
        // The account's own timers bound the wait (the 120 s re-send, the 300 s limit of a sign-in, the 15 s of a
        // sign-out), so the transport only gives up once the longest of them is over.
        request.TimeoutSeconds = LoginS.StateS.Log.DefaultTimeOut;
        WebRequestExtends.UpdateHeader(request);
        // The key came from a reply; it is cleaned like every other header value, so it can never start a header of its own.
        if (secretKey is not null)
            request.SetHeader("secretKey", WebRequestExtends.HeaderValue(secretKey));
        return request;
    }

    /// <summary>The outcome of reading a reply.</summary>
    public enum Outcome
    {
        /// <summary>No answer, or an HTTP error status.</summary>
        Failed,

        /// <summary>An answer that is not one JSON object.</summary>
        NotJson,

        Json,
    }

    public static Outcome Read(WebResponse response, out JsonElement root)
    {
        root = default;
        if (!response.IsSuccess)
            return Outcome.Failed;
        if (!JsonRead.TryParse(response.Text, out root) || root.ValueKind != JsonValueKind.Object)
            return Outcome.NotJson;
        return Outcome.Json;
    }

    /// <summary>Shows a message in the app-wide dialog, replacing any shown there.</summary>
    public static void ShowMessage(string text)
    {
        var overlay = AppDataS.AppLoginUI.UIData.instance;
        var dialog = overlay.message.newOrOld<MessageUI.UIData>();
        dialog.keyMessage.v = null;
        dialog.message.v = text;
        dialog.keyBtn.v = MessageUI.txtBtn;
        dialog.showBackground.v = true;
        dialog.action.v = null;
        overlay.message.v = dialog;
    }

    public static TxtLanguage Text(string english, string vietnamese) => Texts.Of(english, vietnamese);
}
