// The three parts of an identity class's text, in the order they are written.
public partial class DataMakeIdentityUtils
{
    /// <summary>
    /// Emitted as a comment, so the else branch of each generated handler compiles but does nothing
    /// when there is no client data.
    /// </summary>
    private const string ClientDataNull = "// Debug.LogError (\"clientData null: \" + this);";

    /// <summary>
    /// Expects only members holding plain values; makeIdentity has already filtered out those
    /// holding nodes. The handler names built here, onChangeX and OnXChanged, are spelled again in
    /// writeNetData, so a rename must be made in both. A member score of type VO&lt;int&gt; yields
    /// a field score and a hook onChangeScore(System.Int32 newScore).
    /// </summary>
    private static void writeSyncVars(Action<string> line, List<Member> values)
    {
        line("#region SyncVar");
        line("");
        foreach (var member in values)
        {
            line("#region " + member.name);
            line("");
            // A member that is neither single nor list falls through both branches and leaves an
            // empty region.
            if (member.isSingle)
            {
                line($"[SyncVar(hook = \"onChange{member.Name}\")]");
                line($"public {member.V} {member.name};");
                line("");
                line($"public void onChange{member.Name}({member.V} new{member.Name})");
                line("{");
                line($"this.{member.name} = new{member.Name};");
                line("if (this.netData.clientData != null) {");
                line($"this.netData.clientData.{member.name}.v = new{member.Name};");
                line("} else {");
                line(ClientDataNull);
                line("}");
                line("}");
                line("");
            }
            else if (member.isList)
            {
                // The name comes from the conversion table: a ushort list becomes SyncListUShort,
                // while a type without a row, such as an enum, becomes SyncListUnknown.
                var list = getSyncListVariableName(member.valueType);
                line($"public {list} {member.name} = new {list}();");
                line("");
                line($"private void On{member.Name}Changed({list}.Operation op, int index)");
                line("{");
                line("if (this.netData.clientData != null) {");
                // X brings its own leading comma, so it must follow index directly: a byte list
                // ends in "index, MyByte.byteConvert);" and an int list in "index);".
                line($"IdentityUtils.onSyncListChange (this.netData.clientData.{member.name}, this.{member.name}, op, index{member.X});");
                line("} else {");
                line(ClientDataNull);
                line("}");
                line("}");
            }
            line("#endregion");
            line("");
        }
        line("#endregion");
        line("");
    }

    private static void writeNetData(Action<string> line, string c, List<Member> values)
    {
        line("#region NetData");
        line("");
        line($"private NetData<{c}> netData = new NetData<{c}>();");
        line("");
        line("public override NetDataDelegate getNetData ()");
        line("{");
        line("return this.netData;");
        line("}");
        line("");
        // Without a list member there is nothing to subscribe, so the override is left out and the
        // generated class keeps the inherited method.
        if (values.Any(m => m.isList))
        {
            line("public override void addSyncListCallBack ()");
            line("{");
            line("base.addSyncListCallBack ();");
            foreach (var member in values.Where(m => m.isList))
                line($"this.{member.name}.Callback += On{member.Name}Changed;");
            line("}");
            line("");
        }
        line("public override void refreshClientData ()");
        line("{");
        line("if (this.netData.clientData != null) {");
        // Pushes the current state into the client data. A single value goes through its own hook,
        // called with the value the field already holds, so only the copy to the client data has
        // an effect. A list is handed over whole, with the same optional conversion as in its
        // change handler.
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
        line("");
        line("public override int refreshDataSize ()");
        line("{");
        line("int ret = GetDataSize (this.netId);");
        line("{");
        foreach (var member in values)
            line($"ret += GetDataSize (this.{member.name});");
        line("}");
        line("return ret;");
        line("}");
        line("");
        line("#endregion");
        line("");
    }

    /// <summary>
    /// Takes both lists because they serve different steps: values drives the copying when a node
    /// is added, members drives the switch over changed properties. The node argument becomes a
    /// local variable name in the text, as in "TaskData taskData = data as TaskData;".
    /// </summary>
    private static void writeCallBacks(Action<string> line, string c, string node, List<Member> members, List<Member> values)
    {
        line("#region implemt callback");
        line("");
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
            // The order of the tests matters: the last one accepts any list, so lists needing a
            // conversion must be caught before it. A byte list passes the property itself plus
            // MyByte.myByteConvert; an int list has an empty conversion and passes its vs
            // directly.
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
        // Closes the four blocks still open here: the observer test, the bare block around it, the
        // type test and the method.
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
        // A single call that yields three lines of text, since the string carries its own line
        // breaks and tabs.
        line("if (WrapProperty.checkError (wrapProperty)) {\n\t\t\t\treturn;\n\t\t\t}");
        line("if (wrapProperty.p is " + c + ") {");
        line("switch ((" + c + ".Property)wrapProperty.n) {");
        // Goes through members, not values, so that a property holding nodes gets a case with a
        // bare break and does not reach the default branch, which logs an error.
        foreach (var member in members)
        {
            line("case " + c + ".Property." + member.name + ":");
            // The T in the list cast is literal text: it refers to the type parameter of the
            // generated onUpdateSync<T>, as in GlobalCast<T>.CastingInt32.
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
        line("");
        line("#endregion");
    }

    /// <summary>
    /// Shared ending of the add and remove callbacks. Its braces match what both callers have
    /// opened, in this order: method, type test, bare block, observer test. A block added to or
    /// removed from either caller unbalances the generated text.
    /// </summary>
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
