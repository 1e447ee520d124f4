/*
 * Reads static TxtLanguage fields of the two sign-in views and compares them with exact wording.
 * The language is passed in through a Language.Force.Have value, so no test here changes a
 * language setting. The table hands field names to the theory as strings, and reflection turns
 * them back into fields; the last test reads its one field directly.
 */
using AppDataS;
using AppDataS.BeforeLoginUIS.FirebaseS;
using CommonLibrary;

namespace Zunelo.Tests.Account;

/// <summary>The sign-in screens' texts in the languages that are built in but not offered in the settings.</summary>
public class AccountTextTests
{
    /// <summary>
    /// Rows hold a field name, a language and the exact text, line breaks included. Because nameof
    /// builds the names, renaming a field without updating its row fails to compile.
    /// </summary>
    public static TheoryData<string, Language.Type, string> Texts => new()
    {
        { nameof(BeforeLoginUI.txtOr), Language.Type.de, "ODER" },
        { nameof(BeforeLoginUI.txtDangNhapTaiKhoan), Language.Type.de, "LOGIN ACCOUNT" },
        { nameof(BeforeLoginUI.txtDangNhapTaiKhoan), Language.Type.es, "CUENTA DE INICIO DE SESIÓN" },
        { nameof(BeforeLoginUI.txtLoginFacebookGetData), Language.Type.it, "Recupero dei dati dell'account Facebook ..." },
        { nameof(BeforeLoginUI.txtHeaderSendOTPToPhone), Language.Type.fr, "LE CODE OTP A ÉTÉ ENVOYÉ AU NUMÉRO DE TÉLÉPHONE" },
        { nameof(BeforeLoginUI.txtOrNhapOTP), Language.Type.pt, "VOCÊ NÃO GANHA CÓDIGO OTP?\nENTRE EM QUALQUER OUTRO FORMULÁRIO" },
        { nameof(LoginPhoneFirebaseUI.txtSendOTP), Language.Type.pt, "CONFIRME" },
        { nameof(LoginPhoneFirebaseUI.txtHaveCredentialFirebaseCancel), Language.Type.de, "Stornieren" },
        { nameof(LoginPhoneFirebaseUI.txtLoggingInByPhone), Language.Type.es, "Iniciar sesión en el servidor por número de teléfono" },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void Sign_in_texts_read_in_every_built_in_language(string field, Language.Type language, string expected)
    {
        // GetField returns null for a name that is not a public field of BeforeLoginUI, and the
        // lookup then moves to LoginPhoneFirebaseUI. A name found on both would be read from
        // BeforeLoginUI.
        var holder = typeof(BeforeLoginUI).GetField(field) is { } onView ? onView : typeof(LoginPhoneFirebaseUI).GetField(field)!;
        var text = (TxtLanguage)holder.GetValue(null)!;

        Assert.Equal(expected, text.get(new Language.Force.Have { language = { v = language } }));
    }

    [Fact]
    public void The_sent_code_header_keeps_its_english_default_unchanged()
    {
        Assert.Equal("The OTP code has been sent to the phone number", BeforeLoginUI.txtHeaderSendOTPToPhone.get(new Language.Force.Have { language = { v = Language.Type.en } }));
        Assert.Equal("MÃ OTP ĐÃ ĐƯỢC GỬI ĐẾN SỐ ĐIỆN THOẠI", BeforeLoginUI.txtHeaderSendOTPToPhone.get(new Language.Force.Have { language = { v = Language.Type.vi } }));
    }
}
