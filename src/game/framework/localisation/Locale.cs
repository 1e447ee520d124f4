/*
 * Pairs one language with one text; TxtLanguage finds an entry by its type and reads the fallback
 * when txt is empty.
 */
using CommonLibrary;

/// <summary>One language's entry of a localised text.</summary>
public sealed class Locale : Data
{
    public enum Property : byte
    {
        type = 0,
        txt = 1,
    }

    public readonly VO<Language.Type> type;
    public readonly VO<string> txt;

    public Locale()
    {
        type = new VO<Language.Type>(this, (byte)Property.type, Language.Type.en);
        txt = new VO<string>(this, (byte)Property.txt, "");
    }
}
