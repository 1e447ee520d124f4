/*
 * Checks the source text that DataMakeIdentityUtils.makeIdentity builds for a Data class handed to
 * it as a Type. Two nested classes serve as input: one whose members are child nodes, and one with
 * a plain value, a byte list and a string list. The tests look for exact fragments, line breaks
 * and spaces before brackets included, so a change of layout in the generator fails here even when
 * the generated code would mean the same. A last theory covers the helpers that change the case of
 * a first letter.
 */
using Zunelo.Tests.DataTree;

namespace Zunelo.Tests.DataUtil.Recording;

public class IdentityTextTests
{
    /// <summary>Holds nodes only.</summary>
    public sealed class OnlyNodes : Data
    {
        /// <summary>
        /// The numbers repeat the indexes given to the VD and LD constructors below, and the names
        /// turn up as case labels in the expected text, so the three must change together.
        /// </summary>
        public enum Property : byte { one = 0, many = 1 }

        public readonly VD<Leaf> one;
        public readonly LD<Leaf> many;

        public OnlyNodes()
        {
            one = new VD<Leaf>(this, 0, null);
            many = new LD<Leaf>(this, 1);
        }
    }

    /// <summary>One of each value member the text tells apart.</summary>
    public sealed class Values : Data
    {
        public enum Property : byte { count = 0, bytes = 1, words = 2 }

        public readonly VO<int> count;
        public readonly LO<byte> bytes;
        public readonly LO<string> words;

        public Values()
        {
            count = new VO<int>(this, 0, 0);
            bytes = new LO<byte>(this, 1);
            words = new LO<string>(this, 2);
        }
    }

    [Fact]
    public void A_class_of_nodes_only_gets_the_fixed_lines_and_a_case_for_every_property()
    {
        var text = DataMakeIdentityUtils.makeIdentity(typeof(OnlyNodes));
        // With no value member there is nothing to synchronise, so neither the attribute nor the
        // list callback may appear.
        Assert.DoesNotContain("[SyncVar", text);
        Assert.DoesNotContain("addSyncListCallBack", text);
        Assert.Contains("private NetData<OnlyNodes> netData = new NetData<OnlyNodes>();\n", text);
        // Node properties still get a label each, in enum order, with a bare break as the body.
        Assert.Contains("case OnlyNodes.Property.one:\nbreak;\ncase OnlyNodes.Property.many:\nbreak;\n", text);
        Assert.EndsWith("#endregion\n", text);
    }

    [Fact]
    public void Value_members_get_their_variable_list_conversions_and_cases()
    {
        var text = DataMakeIdentityUtils.makeIdentity(typeof(Values));
        // The type is written by its full name, not as int, and the hook's name joins onChange to
        // the member's name with its first letter raised: count gives onChangeCount.
        Assert.Contains("public System.Int32 count;\n\npublic void onChangeCount(System.Int32 newCount)\n", text);
        Assert.Contains("this.onChangeCount(this.count);\n", text);
        Assert.Contains("ret += GetDataSize (this.count);\n", text);
        Assert.Contains("this.count = values.count.v;\n", text);
        Assert.Contains("this.count = (System.Int32)wrapProperty.getValue ();\n", text);

        // Bytes pass through a converter: byteConvert where the client data is brought up to date,
        // myByteConvert where the synchronised list is filled from the values.
        Assert.Contains("public SyncListByte bytes = new SyncListByte();\n", text);
        Assert.Contains("IdentityUtils.onSyncListChange (this.netData.clientData.bytes, this.bytes, op, index, MyByte.byteConvert);\n", text);
        Assert.Contains("IdentityUtils.refresh(this.netData.clientData.bytes, this.bytes, MyByte.byteConvert);\n", text);
        Assert.Contains("IdentityUtils.InitSync(this.bytes, values.bytes, MyByte.myByteConvert);\n", text);
        Assert.Contains("this.bytes.Callback += OnBytesChanged;\n", text);

        // Strings need no converter here, so the call ends at index, and InitSync gets the plain
        // vs list where the byte list handed over the property itself.
        Assert.Contains("IdentityUtils.onSyncListChange (this.netData.clientData.words, this.words, op, index);\n", text);
        Assert.Contains("IdentityUtils.InitSync(this.words, values.words.vs);\n", text);
        Assert.Contains("IdentityUtils.UpdateSyncList (this.words, syncs, GlobalCast<T>.CastingString);\n", text);
    }

    /// <summary>
    /// Null and empty both give an empty string instead of throwing, and a letter already in the
    /// wanted case stays as it is.
    /// </summary>
    [Theory]
    [InlineData(null, "", "")]
    [InlineData("", "", "")]
    [InlineData("abc", "Abc", "abc")]
    [InlineData("Abc", "Abc", "abc")]
    public void First_letters_change_case(string? s, string upper, string lower)
    {
        Assert.Equal(upper, DataMakeIdentityUtils.UppercaseFirst(s));
        Assert.Equal(lower, DataMakeIdentityUtils.LowercaseFirst(s));
    }
}
