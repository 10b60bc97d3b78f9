namespace Quenlit.Model;

public sealed partial class SelectorTree
{
    /// <summary>One step of one or more chains; the path from the root down to it spells a chain backwards.</summary>
    public sealed class SelectorNode
    {
        private readonly bool isRoot;
        private readonly List<SelectorNode> children = [];
        private readonly List<CompoundSelector> rules = [];

        public Selector? Selector;

        public SelectorNode? Parent;

        private SelectorNode(bool isRoot) => this.isRoot = isRoot;

        public SelectorCombinator FollowingCombinator =>
            Selector?.FollowingCombinator ?? SelectorCombinator.None;

        public IReadOnlyList<SelectorNode> NextNodes => children;

        /// <summary>
        /// The rules whose chains end here, in the order inserted. A rule that repeats an earlier one's selector adds
        /// to it: applied in this order, the later declaration of a property wins and the others stay.
        /// </summary>
        public IReadOnlyList<CompoundSelector> Rules => rules;

        /// <summary>The rule inserted last of those that end here, or none.</summary>
        public CompoundSelector? CompoundSelector => rules.Count > 0 ? rules[^1] : null;

        public SelectorNode this[int index] => children[index];

        public static SelectorNode CreateRoot() =>
            new(isRoot: true)
            {
                Selector = new Selector(
                    [new SelectorPart(SelectorType.Wildcard, "")],
                    SelectorCombinator.None
                ),
            };

        /// <summary>Inserts each comma-separated chain of the rule; only the root takes rules.</summary>
        public void Insert(CompoundSelector compoundSelector)
        {
            if (!isRoot)
            {
                PlatformLog.Error("Selectors can only inserted into the tree from the root node");
                return;
            }
            int start = 0;
            var steps = compoundSelector.Selectors;
            for (int i = 0; i < steps.Count; i++)
            {
                if (steps[i].FollowingCombinator == SelectorCombinator.None || i == steps.Count - 1)
                {
                    InsertChain(compoundSelector, steps, start, i);
                    start = i + 1;
                }
            }
        }

        public static bool SelectorsEqual(Selector alpha, Selector beta, bool includeCombinators)
        {
            if (includeCombinators && alpha.FollowingCombinator != beta.FollowingCombinator)
                return false;
            if (alpha.Parts.Length != beta.Parts.Length)
                return false;
            for (int i = 0; i < alpha.Parts.Length; i++)
            {
                if (
                    alpha.Parts[i].Type != beta.Parts[i].Type
                    || !string.Equals(alpha.Parts[i].Value, beta.Parts[i].Value, StringComparison.Ordinal)
                )
                    return false;
            }
            return true;
        }

        private void InsertChain(CompoundSelector rule, List<Selector> steps, int first, int last)
        {
            var current = ChildFor(steps[last], includeCombinators: false);
            for (int i = last - 1; i >= first; i--)
                current = current.ChildFor(steps[i], includeCombinators: true);
            // A rule whose alternatives repeat one chain, as in `h1, h1`, is applied once.
            if (!current.rules.Contains(rule))
                current.rules.Add(rule);
        }

        private SelectorNode ChildFor(Selector step, bool includeCombinators)
        {
            var child = children.Find(node => SelectorsEqual(node.Selector!, step, includeCombinators));
            if (child is null)
            {
                child = new SelectorNode(isRoot: false) { Selector = step, Parent = this };
                children.Add(child);
            }
            return child;
        }
    }
}
