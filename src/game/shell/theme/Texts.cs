using CommonLibrary;

/// <summary>Builds the grown-up screens' texts: an English default, the Vietnamese entry and any others.</summary>
public static class Texts
{
    public static TxtLanguage Of(string english, string vietnamese, params (Language.Type type, string txt)[] others)
    {
        var text = new TxtLanguage(english);
        text.add(Language.Type.vi, vietnamese);
        foreach (var (type, txt) in others)
            text.add(type, txt);
        return text;
    }
}
