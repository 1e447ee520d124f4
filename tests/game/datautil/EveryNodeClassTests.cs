using System.Reflection;
using Zunelo.Tests.Platform;

namespace Zunelo.Tests.DataUtil;

/// <summary>Every node class of the game, closed generic classes included, reads back from its bytes as it was written.</summary>
public class EveryNodeClassTests
{
    private static readonly Assembly Game = typeof(Data).Assembly;

    private static readonly Lazy<Dictionary<string, Type>> Classes = new(findNodeClasses);

    public static TheoryData<string> NodeClasses() => new(Classes.Value.Keys.Order(StringComparer.Ordinal));

    [Theory]
    [MemberData(nameof(NodeClasses))]
    public void A_node_written_read_and_written_again_gives_the_same_bytes(string name)
    {
        using var fx = new EngineFixture();
        var node = (Data)Activator.CreateInstance(Classes.Value[name])!;
        node.uid = 9;
        presentTexts(node);
        var written = Data.MakeBinary(node)!;

        var back = Data.parseBinary(new BinaryReader(new MemoryStream(written)));

        Assert.IsType(node.GetType(), back);
        Assert.Equal(Convert.ToHexString(written), Convert.ToHexString(Data.MakeBinary(back)!));
    }

    [Fact]
    public void The_classes_found_include_the_closed_generic_ones_of_the_widgets_and_the_catalogue()
    {
        Assert.Contains(DataTypes.nameOf(typeof(EditData<SortData>)), Classes.Value.Keys);
        Assert.Contains(DataTypes.nameOf(typeof(RequestChangeUpdate<int>.UpdateData)), Classes.Value.Keys);
        Assert.Contains(DataTypes.nameOf(typeof(CommonLibrary.AssetBunbleS.AssetReferenceManager<Colors>)), Classes.Value.Keys);
    }

    [Fact]
    public void The_readable_classes_are_fixed_once_stored_bytes_are_read()
    {
        // A class registered in the middle of a run would change what every other game running beside it can read.
        Assert.Null(DataTypes.create("NoSuchNode"));
        Assert.Throws<InvalidOperationException>(DataTypes.register<LateNode>);
        Assert.Null(DataTypes.create(DataTypes.nameOf(typeof(LateNode))));
    }

    private sealed class LateNode : Data
    {
    }

    /// <summary>The form has no absent text, so a text row's record, which starts without one, is given the empty text
    /// that any edit leaves there; every child node is walked, since a row holds its record as a child.</summary>
    private static void presentTexts(Data node)
    {
        foreach (var property in node.pts)
        {
            if (property is ValueWrapProperty<string?> { v: null } text)
                text.v = "";
            if (property.GetType().GetProperty("v")?.GetValue(property) is Data child && ReferenceEquals(child.p, property))
                presentTexts(child);
        }
    }

    /// <summary>
    /// The classes a stored tree can hold: the concrete non-generic ones, then whatever their properties can hold, found
    /// by making each node and looking at its live properties. A property of a generic element type can hold any of
    /// the game's generic node classes closed over the same arguments, when that fits it.
    /// </summary>
    private static Dictionary<string, Type> findNodeClasses()
    {
        using var fx = new EngineFixture();
        var definitions = Game.GetTypes().Where(type => type.IsGenericTypeDefinition && type.IsSubclassOf(typeof(Data))).ToArray();
        var found = new Dictionary<string, Type>();
        var pending = new Queue<Type>(Game.GetTypes().Where(type => !type.IsGenericType && creatable(type)));
        while (pending.TryDequeue(out var type))
        {
            if (!found.TryAdd(DataTypes.nameOf(type), type))
                continue;
            var node = (Data)Activator.CreateInstance(type)!;
            foreach (var held in node.pts.SelectMany(property => property.GetType().GetGenericArguments()))
            {
                if (!held.IsConstructedGenericType || !typeof(Data).IsAssignableFrom(held))
                    continue;
                foreach (var definition in definitions.Where(d => d.GetGenericArguments().Length == held.GetGenericArguments().Length))
                {
                    var closed = tryClose(definition, held.GetGenericArguments());
                    if (closed is not null && held.IsAssignableFrom(closed) && creatable(closed))
                        pending.Enqueue(closed);
                }
            }
        }
        return found;
    }

    private static bool creatable(Type type) =>
        type.IsSubclassOf(typeof(Data)) && !type.IsAbstract && type.GetConstructor(Type.EmptyTypes) is not null;

    private static Type? tryClose(Type definition, Type[] arguments)
    {
        try
        {
            return definition.MakeGenericType(arguments);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }
}
