namespace CommonLibrary;

/// <summary>The catalogue of languages: the values, their English display names, and the two the app can be shown in.</summary>
public abstract partial class Language : Data
{
    /// <summary>The English display name of every value, as in "English (United States)".</summary>
    public static readonly Dictionary<Type, string> dict;

    /// <summary>The languages the settings screen offers, in this order.</summary>
    public static readonly Type[] SupportTypes;

    static Language()
    {
        dict = [];
        SupportTypes = [Type.en, Type.vi];
        foreach (var type in Enum.GetValues<Type>())
            dict[type] = displayName(type);
    }

    /// <summary>The position of a language among the supported ones; 0 for one that is not supported.</summary>
    public static int GetSupportIndex(Type type) => Math.Max(0, Array.IndexOf(SupportTypes, type));

    /// <summary>The supported language at a position; English outside the list.</summary>
    public static Type GetSupportType(int index) => index >= 0 && index < SupportTypes.Length ? SupportTypes[index] : Type.en;

    /// <summary>A choice of the language in which one model's texts are read: the app's, or a fixed one.</summary>
    public abstract class Force : Data
    {
        public enum Type
        {
            None = 0,
            Have = 1,
        }

        public abstract Type getType();

        /// <summary>Read texts in the app language.</summary>
        public sealed class None : Force
        {
            public override Type getType() => Type.None;
        }

        /// <summary>Read texts in <c>language</c>, whatever the app language is.</summary>
        public sealed class Have : Force
        {
            public enum Property : byte
            {
                language = 0,
            }

            public readonly VO<Language.Type> language;

            public Have()
            {
                language = new VO<Language.Type>(this, (byte)Property.language, Language.Type.en);
            }

            public override Type getType() => Type.Have;
        }
    }
}
