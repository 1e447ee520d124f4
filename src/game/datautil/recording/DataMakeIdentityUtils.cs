using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Text;

/// <summary>
/// Writes the source text of a networked identity class that mirrors a node class: a synchronised member per plain
/// value property, the mirrored node, a size count and the three listener callbacks. The text names classes of a
/// networking layer that this program does not contain; they appear only in the text.
/// </summary>
public partial class DataMakeIdentityUtils
{
    public static string UppercaseFirst(string? s) => string.IsNullOrEmpty(s) ? "" : char.ToUpperInvariant(s[0]) + s[1..];

    public static string LowercaseFirst(string? s) => string.IsNullOrEmpty(s) ? "" : char.ToLowerInvariant(s[0]) + s[1..];

    /// <summary>A node class by its simple name; any other type by its full name, nested types joined by full stops.</summary>
    public static string getTypeName(System.Type type) => typeof(Data).IsAssignableFrom(type) ? type.Name : printed(type);

    private static string printed(System.Type type)
    {
        if (!type.IsGenericType)
            return (type.FullName ?? type.Name).Replace('+', '.');
        var definition = type.GetGenericTypeDefinition();
        var name = (definition.FullName ?? definition.Name).Replace('+', '.');
        var tick = name.IndexOf('`');
        return $"{(tick < 0 ? name : name[..tick])}<{string.Join(", ", type.GetGenericArguments().Select(printed))}>";
    }

    private static readonly (System.Type Type, string List, string ToData, string ToList, string Element)[] Conversions =
    [
        (typeof(byte), "SyncListByte", "MyByte.byteConvert", "MyByte.myByteConvert", "GlobalCast<T>.CastingMyByte"),
        (typeof(sbyte), "SyncListSByte", "MySByte.sbyteConvert", "MySByte.mySByteConvert", "GlobalCast<T>.CastingMySByte"),
        (typeof(ushort), "SyncListUShort", "MyUShort.ushortConvert", "MyUShort.myUShortConvert", "GlobalCast<T>.CastingMyUShort"),
        (typeof(bool), "SyncListBool", "", "", "GlobalCast<T>.CastingBool"),
        (typeof(float), "SyncListFloat", "", "", "GlobalCast<T>.CastingSingle"),
        (typeof(int), "SyncListInt", "", "", "GlobalCast<T>.CastingInt32"),
        (typeof(string), "SyncListString", "", "", "GlobalCast<T>.CastingString"),
        (typeof(uint), "SyncListUInt", "", "", "GlobalCast<T>.CastingUInt32"),
        (typeof(ulong), "SyncListUInt64", "MyUInt64.uLongConvert", "MyUInt64.myUInt64Convert", "GlobalCast<T>.CastingMyUInt64"),
        (typeof(long), "SyncListInt64", "MyInt64.longConvert", "MyInt64.myInt64Convert", "GlobalCast<T>.CastingMyInt64"),
    ];

    private static (System.Type Type, string List, string ToData, string ToList, string Element) conversionOf(System.Type type) =>
        Conversions.FirstOrDefault(row => row.Type == type) is { Type: not null } row ? row : (type, "SyncListUnknown", "", "", "unknown");

    public static string getSyncListVariableName(System.Type type) => conversionOf(type).List;

    public static string getStringCastToDataType(System.Type type) => conversionOf(type).ToData;

    public static string getStringCastToSyncList(System.Type type) => conversionOf(type).ToList;

    public static string getGlobalCastT(System.Type type) => conversionOf(type).Element;

    /// <summary>One property field of the node class, with what the text needs of it.</summary>
    private sealed record Member(string name, System.Type declared, System.Type valueType)
    {
        public string Name => UppercaseFirst(name);

        public string V => getTypeName(valueType);

        public bool isValue => !typeof(Data).IsAssignableFrom(valueType);

        public bool isSingle => isValue && Data.IsSubclassOfRawGeneric(typeof(VO<>), declared);

        public bool isList => isValue && !isSingle && Data.IsSubclassOfRawGeneric(typeof(LO<>), declared);

        /// <summary>", " and the data conversion, or nothing when the type needs none.</summary>
        public string X => getStringCastToDataType(valueType) is { Length: > 0 } cast ? ", " + cast : "";
    }

    private static List<Member> membersOf([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields)] System.Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(field => typeof(WrapProperty).IsAssignableFrom(field.FieldType))
            .OrderBy(field => field.MetadataToken)
            .Select(field => new Member(field.Name, field.FieldType, firstArgument(field.FieldType)))
            .ToList();

    private static System.Type firstArgument(System.Type declared)
    {
        for (var step = declared; step is not null; step = step.BaseType)
        {
            if (step.IsGenericType)
                return step.GetGenericArguments()[0];
        }
        return typeof(object);
    }

    /// <summary>The identity class's source text for the node class <paramref name="type"/>.</summary>
    public static string makeIdentity([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields)] System.Type type)
    {
        var c = getTypeName(type);
        var node = LowercaseFirst(type.Name);
        var members = membersOf(type);
        var values = members.Where(m => m.isValue).ToList();
        var text = new StringBuilder();
        void line(string value = "") => text.Append(value).Append('\n');

        writeSyncVars(line, values);
        writeNetData(line, c, values);
        writeCallBacks(line, c, node, members, values);
        return text.ToString();
    }
}
