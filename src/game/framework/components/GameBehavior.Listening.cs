/// <summary>The declaration of what a component follows, from which its three listener callbacks are derived.</summary>
public abstract partial class GameBehavior<T>
{
    /// <summary>
    /// What a component follows: its own node first, then other kinds of node in the order declared, the first
    /// match deciding. Each kind names the properties that carry followed children, the properties whose changes
    /// redraw, and what is made for a node of that kind when it appears (a view, a logic component) and undone when it goes.
    /// Following children and making things run in the order they were declared, both when a node appears and when it goes.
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

        /// <summary>A property of the own node whose change first runs <paramref name="react"/>, then marks the component dirty.</summary>
        public Listening Changed(Func<T, WrapProperty> property, Action<T> react)
        {
            OwnKind.Changed(property, react);
            return this;
        }

        /// <summary>Something to do each time the own node is bound, and its undoing when it is let go.</summary>
        public Listening Bound(Action add, Action remove)
        {
            OwnKind.Also(add, remove);
            return this;
        }

        /// <summary>Follows a long-lived node from the moment the own node is bound; changes of the named properties redraw.</summary>
        public Listening Singleton<TNode>(Func<TNode?> node, params Func<TNode, WrapProperty>[] redraw) where TNode : Data
        {
            // The node joined is remembered and left, not looked up again: by the time the component leaves,
            // the getter may answer with another run's node, and the one it joined would keep it forever.
            TNode? joined = null;
            OwnKind.Also(() =>
            {
                var found = node();
                if (!ReferenceEquals(found, joined))
                    joined?.removeCallBack(component, false);
                joined = found;
                found?.addCallBack(component);
            }, () =>
            {
                var left = joined;
                joined = null;
                left?.removeCallBack(component, false);
            });
            return Node<TNode>(kind => kind.Redraw(redraw));
        }

        /// <summary>Follows the nearest ancestor of a kind, kept in <paramref name="slot"/> while the own node is bound.</summary>
        public Listening Ancestor<TNode>(Ancestor<TNode> slot, params Func<TNode, WrapProperty>[] redraw) where TNode : Data
        {
            OwnKind.Also(() => DataUtils.addParentCallBack(component.data, component, ref slot.v),
                () => DataUtils.removeParentCallBack(component.data, component, ref slot.v));
            return Node<TNode>(kind => kind.Redraw(redraw));
        }

        /// <summary>Makes again whatever a followed node is missing, as its view or logic may have gone with another screen.</summary>
        internal void Reassert()
        {
            foreach (var kind in kinds)
                kind.Reassert();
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
}
