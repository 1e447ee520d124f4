using System.Globalization;

/// <summary>Tree paths: a node named by uids and property names, so that it can be found again in a copy of the tree.</summary>
public abstract partial class Data
{
    /// <summary>One step of a path: the uid of a node and the byte name of the property that holds it.</summary>
    public struct SI
    {
        public uint i;
        public byte n;

        public SI(uint dataId, byte property)
        {
            i = dataId;
            n = property;
        }

        public override readonly string ToString() => $"({i}, {n})";

        /// <summary>Whether <paramref name="checkChildren"/> starts with every step of <paramref name="checkParent"/>.</summary>
        public static bool isParent(List<SI> checkParent, List<SI> checkChildren)
        {
            if (checkChildren.Count < checkParent.Count)
                return false;
            for (var k = checkParent.Count - 1; k >= 0; k--)
            {
                if (checkParent[k].i != checkChildren[k].i || checkParent[k].n != checkChildren[k].n)
                    return false;
            }
            return true;
        }

        /// <summary>"5,2;1,0;" for the steps (5, 2) and (1, 0).</summary>
        public static string serialize(List<SI> informs) => string.Concat(informs.Select(inform => $"{inform.i},{inform.n};"));

        /// <summary>Reads the text of <see cref="serialize"/>; pieces without exactly two parts are skipped, bad numbers read as 0.</summary>
        public static List<SI> deserialize(string jsInform)
        {
            var informs = new List<SI>();
            foreach (var piece in jsInform.Split(';'))
            {
                var parts = piece.Split(',');
                if (parts.Length != 2)
                    continue;
                uint.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var id);
                byte.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var name);
                informs.Add(new SI(id, name));
            }
            return informs;
        }
    }

    public List<SI> makeSearchInforms() => makeSearchInforms(null);

    /// <summary>The path from this node up to the top, or up to and including <paramref name="endParentData"/>; leaf first.</summary>
    public List<SI> makeSearchInforms(Data? endParentData)
    {
        var path = new List<SI>();
        for (Data? node = this; node is not null; node = node == endParentData ? null : node.getDataParent())
            path.Add(new SI(node.uid, node.propertyName));
        return path;
    }

    public List<uint> makeUIntSearchInforms() => makeSearchInforms().SelectMany(inform => new[] { inform.i, inform.n }).ToList();

    /// <summary>Resolves a path on the node where it ends (its top): each step down picks the child of that uid.</summary>
    public Data? findData(List<SI> idList)
    {
        if (idList.Count == 0)
            return null;
        var current = this;
        for (var step = idList.Count - 1; ; step--)
        {
            var inform = idList[step];
            if (current.uid != inform.i || (current.p is not null && current.p.n != inform.n))
                return null;
            if (step == 0)
                return current;
            var next = idList[step - 1];
            var property = current.findProperty(next.n);
            if (property is null || !typeof(Data).IsAssignableFrom(property.getValueType()))
                return null;
            var child = property.findNode(next.i);
            if (child is null)
                return null;
            current = child;
        }
    }

    /// <summary>The property named by the first step, on the node that the rest of the path names.</summary>
    public WrapProperty? findPropertyForData(List<SI> idList) =>
        idList.Count == 0 ? null : findData(idList.GetRange(1, idList.Count - 1))?.findProperty(idList[0].n);

    /// <summary>The property that a stored change names, with this node as the root of its path.</summary>
    public WrapProperty? findProperty(WrapChange change) => findData(change.pi.v)?.findProperty(change.vn.v);
}
