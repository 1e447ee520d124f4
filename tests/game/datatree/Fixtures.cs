using System.Runtime.CompilerServices;

namespace Zunelo.Tests.DataTree;

/// <summary>A small keyed node, the element of the fixture's lists and dictionaries.</summary>
public class Leaf : Data, GetKeyInterface<string>
{
    public enum Property : byte { name = 0, count = 1 }

    public readonly VO<string> name;
    public readonly VO<int> count;

    public Leaf() : this("")
    {
    }

    public Leaf(string name, uint uid = 0)
    {
        this.uid = uid;
        this.name = new VO<string>(this, (byte)Property.name, name);
        count = new VO<int>(this, (byte)Property.count, 0);
    }

    public string getKey() => name.v;
}

/// <summary>A leaf of another class, to show where class matters beside the uid.</summary>
public sealed class OtherLeaf : Leaf
{
    public OtherLeaf() : this("")
    {
    }

    public OtherLeaf(string name, uint uid = 0) : base(name, uid)
    {
    }
}

/// <summary>A plain keyed value, for the dictionary of values.</summary>
public sealed record Tag(string key, int weight) : GetKeyInterface<string>
{
    public string getKey() => key;
}

/// <summary>A node with one property of every kind.</summary>
public sealed class Tree : Data
{
    public enum Property : byte { number = 0, text = 1, single = 2, leaves = 3, numbers = 4, byName = 5, tags = 6, colour = 7, words = 8 }

    public readonly VO<int> number;
    public readonly VO<string> text;
    public readonly VD<Leaf> single;
    public readonly LD<Leaf> leaves;
    public readonly LO<int> numbers;
    public readonly DD<Leaf, string> byName;
    public readonly DO<Tag, string> tags;
    public readonly VO<Color> colour;
    public readonly VO<CommonLibrary.TxtLanguage?> words;

    public Tree()
    {
        number = new VO<int>(this, (byte)Property.number, 0);
        text = new VO<string>(this, (byte)Property.text, "");
        single = new VD<Leaf>(this, (byte)Property.single, null);
        leaves = new LD<Leaf>(this, (byte)Property.leaves);
        numbers = new LO<int>(this, (byte)Property.numbers);
        byName = new DD<Leaf, string>(this, (byte)Property.byName);
        tags = new DO<Tag, string>(this, (byte)Property.tags);
        colour = new VO<Color>(this, (byte)Property.colour, Color.White);
        words = new VO<CommonLibrary.TxtLanguage?>(this, (byte)Property.words, null);
    }
}

/// <summary>A node that can hold itself, as deep as anyone likes.</summary>
public sealed class Nest : Data
{
    public readonly VD<Nest> inner;
    public readonly LO<Color> colours;

    public Nest()
    {
        inner = new VD<Nest>(this, 0, null);
        colours = new LO<Color>(this, 1);
    }
}

/// <summary>A listener that writes down what it hears.</summary>
public class Ear : ValueChangeCallBack
{
    public readonly List<string> heard = [];
    public readonly List<object> reports = [];
    public Action<WrapProperty>? onSync;

    public virtual void onAddCallBack<T>(T data) where T : Data => heard.Add($"add {data}");

    public virtual void onRemoveCallBack<T>(T data, bool isHide) where T : Data => heard.Add($"remove {data}");

    public void onUpdateSync<T>(WrapProperty wrapProperty, IReadOnlyList<Sync<T>> syncs)
    {
        reports.Add(syncs);
        heard.Add($"sync {wrapProperty.n}: {string.Join(" ", syncs.Select(Describe.record))}");
        onSync?.Invoke(wrapProperty);
    }
}

/// <summary>Short texts of records, so a test can state a whole report in one line.</summary>
public static class Describe
{
    public static string record<T>(Sync<T> sync) => sync switch
    {
        SyncSet<T> set => $"Set@{set.index}[{values(set.olds)}>{values(set.news)}]",
        SyncAdd<T> add => $"Add@{add.index}[{values(add.values)}]",
        SyncRemove<T> remove => $"Remove@{remove.index}[{values(remove.values)}]",
        SyncDictAdd<T> add => $"DictAdd[{values(add.values)}]",
        SyncDictRemove<T> remove => $"DictRemove[{values(remove.values)}]",
        SyncDictSet<T> set => $"DictSet[{values(set.olds)}>{values(set.news)}]",
        _ => "?",
    };

    private static string values<T>(IEnumerable<T> values) => string.Join(",", values.Select(value => value switch
    {
        Leaf leaf => $"{leaf.name.v}{leaf.uid}",
        null => "null",
        _ => value.ToString(),
    }));

    public static string hex(byte[] bytes) => Convert.ToHexString(bytes);
}

internal static class FixtureRegistration
{
    /// <summary>Nodes of the test assembly are not among the game's classes, so they are registered for reading.</summary>
    [ModuleInitializer]
    internal static void register()
    {
        DataTypes.register<Leaf>();
        DataTypes.register<OtherLeaf>();
        DataTypes.register<Tree>();
        DataTypes.register<Nest>();
    }
}
