using System.Reflection;
using System.Text;

/// <summary>
/// Writes the source text of a networked identity class that mirrors a node class: a synchronised member per plain
/// value property, the mirrored node, a size count and the three listener callbacks. The text names classes of a
/// networking layer that this program does not contain; they appear only in the text.
/// </summary>
public class DataMakeIdentityUtils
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

    private static readonly (System.Type Type, string List, string ToData, string ToList, string Element)[] conversions =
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
        conversions.FirstOrDefault(row => row.Type == type) is { Type: not null } row ? row : (type, "SyncListUnknown", "", "", "unknown");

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

    private static List<Member> membersOf(System.Type type) =>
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
    public static string makeIdentity(System.Type type)
    {
        var c = getTypeName(type);
        var node = LowercaseFirst(type.Name);
        var members = membersOf(type);
        var values = members.Where(m => m.isValue).ToList();
        var text = new StringBuilder();
        void line(string value = "") => text.Append(value).Append('\n');
        const string clientDataNull = "// Debug.LogError (\"clientData null: \" + this);";

        line("#region SyncVar");
        line();
        foreach (var member in values)
        {
            line("#region " + member.name);
            line();
            if (member.isSingle)
            {
                line($"[SyncVar(hook = \"onChange{member.Name}\")]");
                line($"public {member.V} {member.name};");
                line();
                line($"public void onChange{member.Name}({member.V} new{member.Name})");
                line("{");
                line($"this.{member.name} = new{member.Name};");
                line("if (this.netData.clientData != null) {");
                line($"this.netData.clientData.{member.name}.v = new{member.Name};");
                line("} else {");
                line(clientDataNull);
                line("}");
                line("}");
                line();
            }
            else if (member.isList)
            {
                var list = getSyncListVariableName(member.valueType);
                line($"public {list} {member.name} = new {list}();");
                line();
                line($"private void On{member.Name}Changed({list}.Operation op, int index)");
                line("{");
                line("if (this.netData.clientData != null) {");
                line($"IdentityUtils.onSyncListChange (this.netData.clientData.{member.name}, this.{member.name}, op, index{member.X});");
                line("} else {");
                line(clientDataNull);
                line("}");
                line("}");
            }
            line("#endregion");
            line();
        }
        line("#endregion");
        line();

        line("#region NetData");
        line();
        line($"private NetData<{c}> netData = new NetData<{c}>();");
        line();
        line("public override NetDataDelegate getNetData ()");
        line("{");
        line("return this.netData;");
        line("}");
        line();
        if (values.Any(m => m.isList))
        {
            line("public override void addSyncListCallBack ()");
            line("{");
            line("base.addSyncListCallBack ();");
            foreach (var member in values.Where(m => m.isList))
                line($"this.{member.name}.Callback += On{member.Name}Changed;");
            line("}");
            line();
        }
        line("public override void refreshClientData ()");
        line("{");
        line("if (this.netData.clientData != null) {");
        foreach (var member in values)
        {
            if (member.isSingle)
                line($"this.onChange{member.Name}(this.{member.name});");
            else if (member.isList)
                line($"IdentityUtils.refresh(this.netData.clientData.{member.name}, this.{member.name}{member.X});");
        }
        line("} else {");
        line("Debug.Log (\"clientData null\");");
        line("}");
        line("}");
        line();
        line("public override int refreshDataSize ()");
        line("{");
        line("int ret = GetDataSize (this.netId);");
        line("{");
        foreach (var member in values)
            line($"ret += GetDataSize (this.{member.name});");
        line("}");
        line("return ret;");
        line("}");
        line();
        line("#endregion");
        line();

        line("#region implemt callback");
        line();
        line("public override void onAddCallBack<T> (T data)");
        line("{");
        line("if (data is " + c + ") {");
        line($"{c} {node} = data as {c};");
        line("// Set new parent");
        line("this.addTransformToParent();");
        line("// Set property");
        line("{");
        line($"this.serialize (this.searchInfor, {node}.makeSearchInforms ());");
        foreach (var member in values)
        {
            if (member.isSingle)
                line($"this.{member.name} = {node}.{member.name}.v;");
            else if (member.isList && getStringCastToSyncList(member.valueType) is { Length: > 0 } y)
                line($"IdentityUtils.InitSync(this.{member.name}, {node}.{member.name}, {y});");
            else if (member.isList)
                line($"IdentityUtils.InitSync(this.{member.name}, {node}.{member.name}.vs);");
        }
        line("}");
        line("// Observer");
        line("{");
        line("GameObserver observer = GetComponent<GameObserver> ();");
        line("if (observer != null) {");
        line("observer.checkChange = new FollowParentObserver (observer);");
        line($"observer.setCheckChangeData ({node});");
        closingBlock(line);

        line("public override void onRemoveCallBack<T> (T data, bool isHide)");
        line("{");
        line("if (data is " + c + ") {");
        line($"// {c} {node} = data as {c};");
        line("// Observer");
        line("{");
        line("GameObserver observer = GetComponent<GameObserver> ();");
        line("if (observer != null) {");
        line("observer.setCheckChangeData (null);");
        closingBlock(line);

        line("public override void onUpdateSync<T> (WrapProperty wrapProperty, List<Sync<T>> syncs)");
        line("{");
        line("if (WrapProperty.checkError (wrapProperty)) {\n\t\t\t\treturn;\n\t\t\t}");
        line("if (wrapProperty.p is " + c + ") {");
        line("switch ((" + c + ".Property)wrapProperty.n) {");
        foreach (var member in members)
        {
            line("case " + c + ".Property." + member.name + ":");
            if (member.isSingle)
                line("this." + member.name + " = (" + member.V + ")wrapProperty.getValue ();");
            else if (member.isList)
                line($"IdentityUtils.UpdateSyncList (this.{member.name}, syncs, {getGlobalCastT(member.valueType)});");
            line("break;");
        }
        line("default:");
        line("Debug.LogError (\"Unknown wrapProperty: \" + wrapProperty + \"; \" + this);");
        line("break;");
        line("}");
        line("return;");
        line("}");
        line("Debug.LogError (\"Don't process: \" + wrapProperty + \"; \" + syncs + \"; \" + this);");
        line("}");
        line();
        line("#endregion");
        return text.ToString();
    }

    private static void closingBlock(Action<string> line)
    {
        line("} else {");
        line("Debug.LogError (\"observer null: \" + this);");
        line("}");
        line("}");
        line("return;");
        line("}");
        line("Debug.LogError (\"Don't process: \" + data + \"; \" + this);");
        line("}");
        line("");
    }
}
