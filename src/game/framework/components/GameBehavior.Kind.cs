/// <summary>The kinds of node a component follows, and what following each means.</summary>
public abstract partial class GameBehavior<T>
{
    /// <summary>One kind of followed node and what following it means.</summary>
    public abstract class Followed
    {
        public abstract bool IsOwn { get; }

        internal abstract bool Matches(Data node);

        internal abstract void Added(Data node);

        internal abstract void Removed(Data node);

        internal abstract void Reassert();

        internal abstract Listening.PropertyKind KindOf(Data owner, WrapProperty property);

        /// <summary>Runs what the declaration does on a change of this drawn property, before the component is marked dirty.</summary>
        internal abstract void React(Data owner, WrapProperty property);
    }

    /// <summary>How nodes of one kind are followed; built by a component's declaration.</summary>
    public sealed class Kind<TNode> : Followed where TNode : Data
    {
        private readonly GameBehavior<T> component;
        private readonly List<Func<TNode, WrapProperty>> children = [];
        private readonly List<Func<TNode, WrapProperty>> drawn = [];
        private readonly List<(Func<TNode, WrapProperty> Property, Action<TNode> React)> reactions = [];
        private readonly List<(Action<TNode> Add, Action<TNode> Remove)> makes = [];

        // Following the children of a property and making things for the node, in the order they were declared: a
        // logic component declared before a child may have to stand before that child's own logic runs.
        private readonly List<(Action<TNode> Add, Action<TNode> Remove)> steps = [];
        private readonly List<TNode> followed = [];

        internal Kind(GameBehavior<T> component, bool isOwn)
        {
            this.component = component;
            IsOwn = isOwn;
        }

        public override bool IsOwn { get; }

        internal System.Type NodeType => typeof(TNode);

        /// <summary>Properties whose changes redraw.</summary>
        public Kind<TNode> Redraw(params Func<TNode, WrapProperty>[] properties)
        {
            drawn.AddRange(properties);
            return this;
        }

        /// <summary>A property whose change first runs <paramref name="react"/>, then marks the component dirty.</summary>
        public Kind<TNode> Changed(Func<TNode, WrapProperty> property, Action<TNode> react)
        {
            drawn.Add(property);
            reactions.Add((property, react));
            return this;
        }

        /// <summary>A property whose children are followed and moved along as it changes.</summary>
        public Kind<TNode> Child(Func<TNode, WrapProperty> property)
        {
            children.Add(property);
            steps.Add((node => property(node).allAddCallBack(component), node => property(node).allRemoveCallBack(component)));
            return this;
        }

        /// <summary>A node of this kind gets a view from the template when it appears; the view goes back when it leaves.</summary>
        public Kind<TNode> View(Func<Template?> template, Func<Transform?>? parent = null) =>
            Make(node => UIUtils.Instantiate(node, template(), parent?.Invoke() ?? component.Transform),
                node => { if (template()?.MainComponent is { } type) node.removeCallBackAndDestroy(type); });

        /// <summary>A node of this kind gets the logic component when it appears; it is destroyed when the node leaves.</summary>
        public Kind<TNode> Logic<TLogic>() where TLogic : UpdateBehavior<TNode>, new() =>
            Make(node => UpdateUtils.makeUpdate<TLogic, TNode>(node, component.Transform),
                node => node.removeCallBackAndDestroy(typeof(TLogic)));

        /// <summary>Anything else to do when a node of this kind appears, and its undoing when it leaves.</summary>
        public Kind<TNode> Also(Action add, Action remove) => Also(_ => add(), _ => remove());

        public Kind<TNode> Also(Action<TNode> add, Action<TNode> remove) => Make(add, remove);

        private Kind<TNode> Make(Action<TNode> add, Action<TNode> remove)
        {
            makes.Add((add, remove));
            steps.Add((add, remove));
            return this;
        }

        internal override bool Matches(Data node) => node is TNode;

        internal override void Added(Data node)
        {
            var typed = (TNode)node;
            if (!followed.Contains(typed))
                followed.Add(typed);
            foreach (var (add, _) in steps)
                add(typed);
        }

        internal override void Removed(Data node)
        {
            var typed = (TNode)node;
            followed.Remove(typed);
            foreach (var (_, remove) in steps)
                remove(typed);
        }

        internal override void Reassert()
        {
            // Every make is idempotent (a node keeps at most one view or logic of a type), so running them again only fills gaps.
            foreach (var node in followed.ToArray())
            {
                foreach (var (add, _) in makes)
                    add(node);
            }
        }

        internal override void React(Data owner, WrapProperty property)
        {
            var typed = (TNode)owner;
            foreach (var (reacting, react) in reactions)
            {
                if (ReferenceEquals(reacting(typed), property))
                    react(typed);
            }
        }

        internal override Listening.PropertyKind KindOf(Data owner, WrapProperty property)
        {
            var typed = (TNode)owner;
            foreach (var child in children)
            {
                if (ReferenceEquals(child(typed), property))
                    return Listening.PropertyKind.Children;
            }
            foreach (var draw in drawn)
            {
                if (ReferenceEquals(draw(typed), property))
                    return Listening.PropertyKind.Drawn;
            }
            return Listening.PropertyKind.None;
        }
    }
}

/// <summary>The nearest ancestor of a kind that a component follows, found when its node is bound.</summary>
public sealed class Ancestor<TNode> where TNode : Data
{
    public TNode? v;
}
