/// <summary>The declaration of what a component follows, from which its three listener callbacks are derived.</summary>
public abstract partial class GameBehavior<T>
{
    /// <summary>
    /// What a component follows: its own node first, then other kinds of node in the order declared, the first
    /// match deciding. Each kind names the properties that carry followed children, the properties whose changes
    /// redraw, and what is made for a node of that kind when it appears (a view, a logic component) and undone when it goes.
    /// </summary>
    public sealed class Listening
    {
        /// <summary>What a followed property means to the component.</summary>
        public enum PropertyKind { None, Children, Drawn }

        private readonly GameBehavior<T> component;
        private readonly List<Followed> kinds = [];

        internal Listening(GameBehavior<T> component) => this.component = component;

        private Kind<T> OwnKind => (Kind<T>)kinds[0];

        internal void Own() => kinds.Add(new Kind<T>(component, isOwn: true));

        /// <summary>Properties of the own node whose changes redraw.</summary>
        public Listening Redraw(params Func<T, WrapProperty>[] properties)
        {
            OwnKind.Redraw(properties);
            return this;
        }

        /// <summary>A property of the own node whose children are followed (and moved along as it changes).</summary>
        public Listening Child(Func<T, WrapProperty> property)
        {
            OwnKind.Child(property);
            return this;
        }

        /// <summary>Makes the logic component <typeparamref name="TLogic"/> for the own node, under this component.</summary>
        public Listening Logic<TLogic>() where TLogic : UpdateBehavior<T>, new()
        {
            OwnKind.Logic<TLogic>();
            return this;
        }

        /// <summary>A child node of this kind gets a view from the template, under this component (or <paramref name="parent"/>).</summary>
        public Listening View<TChild>(Func<Template?> template, Func<Transform?>? parent = null) where TChild : Data =>
            Node<TChild>(kind => kind.View(template, parent));

        /// <summary>A child node of this kind gets the logic component <typeparamref name="TLogic"/>.</summary>
        public Listening Logic<TChild, TLogic>() where TChild : Data where TLogic : UpdateBehavior<TChild>, new() =>
            Node<TChild>(kind => kind.Logic<TLogic>());

        /// <summary>Another kind of node this component follows: a child, a linked node, a singleton or an ancestor.</summary>
        public Listening Node<TNode>(Action<Kind<TNode>> declare) where TNode : Data
        {
            var kind = kinds.OfType<Kind<TNode>>().FirstOrDefault(k => !k.IsOwn && k.NodeType == typeof(TNode));
            if (kind is null)
            {
                kind = new Kind<TNode>(component, isOwn: false);
                kinds.Add(kind);
            }
            declare(kind);
            return this;
        }

        /// <summary>Follows a long-lived node from the moment the own node is bound; changes of the named properties redraw.</summary>
        public Listening Singleton<TNode>(Func<TNode?> node, params Func<TNode, WrapProperty>[] redraw) where TNode : Data
        {
            OwnKind.Also(() => node()?.addCallBack(component), () => node()?.removeCallBack(component, false));
            return Node<TNode>(kind => kind.Redraw(redraw));
        }

        /// <summary>Follows the nearest ancestor of a kind, kept in <paramref name="slot"/> while the own node is bound.</summary>
        public Listening Ancestor<TNode>(Ancestor<TNode> slot, params Func<TNode, WrapProperty>[] redraw) where TNode : Data
        {
            OwnKind.Also(() => DataUtils.addParentCallBack(component.data, component, ref slot.v),
                () => DataUtils.removeParentCallBack(component.data, component, ref slot.v));
            return Node<TNode>(kind => kind.Redraw(redraw));
        }

        internal Followed? Find(Data node)
        {
            foreach (var kind in kinds)
            {
                if (kind.Matches(node))
                    return kind;
            }
            return null;
        }
    }

    /// <summary>One kind of followed node and what following it means.</summary>
    public abstract class Followed
    {
        public abstract bool IsOwn { get; }

        internal abstract bool Matches(Data node);

        internal abstract void Added(Data node);

        internal abstract void Removed(Data node);

        internal abstract Listening.PropertyKind KindOf(Data owner, WrapProperty property);
    }

    /// <summary>How nodes of one kind are followed; built by a component's declaration.</summary>
    public sealed class Kind<TNode> : Followed where TNode : Data
    {
        private readonly GameBehavior<T> component;
        private readonly List<Func<TNode, WrapProperty>> children = [];
        private readonly List<Func<TNode, WrapProperty>> drawn = [];
        private readonly List<(Action<TNode> Add, Action<TNode> Remove)> makes = [];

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

        /// <summary>A property whose children are followed and moved along as it changes.</summary>
        public Kind<TNode> Child(Func<TNode, WrapProperty> property)
        {
            children.Add(property);
            return this;
        }

        /// <summary>A node of this kind gets a view from the template when it appears; the view goes back when it leaves.</summary>
        public Kind<TNode> View(Func<Template?> template, Func<Transform?>? parent = null)
        {
            makes.Add((node => UIUtils.Instantiate(node, template(), parent?.Invoke() ?? component.Transform),
                node => { if (template()?.MainComponent is { } type) node.removeCallBackAndDestroy(type); }
            ));
            return this;
        }

        /// <summary>A node of this kind gets the logic component when it appears; it is destroyed when the node leaves.</summary>
        public Kind<TNode> Logic<TLogic>() where TLogic : UpdateBehavior<TNode>, new()
        {
            makes.Add((node => UpdateUtils.makeUpdate<TLogic, TNode>(node, component.Transform),
                node => node.removeCallBackAndDestroy(typeof(TLogic))));
            return this;
        }

        /// <summary>Anything else to do when a node of this kind appears, and its undoing when it leaves.</summary>
        public Kind<TNode> Also(Action add, Action remove) => Also(_ => add(), _ => remove());

        public Kind<TNode> Also(Action<TNode> add, Action<TNode> remove)
        {
            makes.Add((add, remove));
            return this;
        }

        internal override bool Matches(Data node) => node is TNode;

        internal override void Added(Data node)
        {
            var typed = (TNode)node;
            foreach (var property in children)
                property(typed).allAddCallBack(component);
            foreach (var (add, _) in makes)
                add(typed);
        }

        internal override void Removed(Data node)
        {
            var typed = (TNode)node;
            foreach (var property in children)
                property(typed).allRemoveCallBack(component);
            foreach (var (_, remove) in makes)
                remove(typed);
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
