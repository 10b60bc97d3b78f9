/*
 * Finds the rules that apply to an element by walking a tree whose first level holds the last step
 * of each chain. `GetMatches` starts `Visit` on that level; as `Visit` goes down the nodes, its
 * anchor moves outward through the styled tree, while the subject stays the element being styled.
 * Matches come out in tree order, not by precedence, and one rule can appear more than once, so
 * the caller has to sort them by `Place` before applying them.
 */
namespace Quenlit.Model;

/// <summary>
/// Every rule of one style sheet as a tree of selector steps read from right to left, so that the rules that
/// select an element are found by walking outward from it. Rules that end in the same steps share their nodes.
/// </summary>
public sealed partial class SelectorTree
{
    private readonly SelectorNode root = SelectorNode.CreateRoot();

    public SelectorTree(IEnumerable<CompoundSelector> selectors)
    {
        // Insertion order is kept among rules that end on the same node.
        foreach (var selector in selectors)
            root.Insert(selector);
    }

    /// <summary>Appends a match for each rule whose chain the subject satisfies; the caller clears the list.</summary>
    public void GetMatches(HierarchyElement? subject, List<SelectorMatch> matches)
    {
        if (subject is null)
            return;
        // The root's own wildcard step is only a placeholder and is not tested.
        foreach (var child in root.NextNodes)
            Visit(child, subject, subject, matches);
    }

    /// <summary>
    /// Counts steps, not rules, and leaves out the root: `.menu Text` and `.panel Text` share
    /// `Text` and give 3.
    /// </summary>
    public int Size() => CountBelow(root);

    /// <summary>The ancestors of the element that satisfy the node's step, nearest first.</summary>
    public IEnumerable<HierarchyElement> GetMatchingAncestors(HierarchyElement element, SelectorNode node)
    {
        // Starts at the parent, so an element does not count as its own ancestor.
        for (var ancestor = element.Parent; ancestor is not null; ancestor = ancestor.Parent)
        {
            if (node.Selector!.Matches(ancestor))
                yield return ancestor;
        }
    }

    private static int CountBelow(SelectorNode node)
    {
        int count = 0;
        foreach (var child in node.NextNodes)
            count += 1 + CountBelow(child);
        return count;
    }

    /// <summary>
    /// The node's combinator tells where to look from the anchor, the element that satisfied the
    /// step before. For `.menu &gt; Text`, `Text` is tested on the subject itself and `.menu` then
    /// on its parent. A step that fails ends this branch, with all longer chains below it.
    /// </summary>
    private void Visit(
        SelectorNode node,
        HierarchyElement anchor,
        HierarchyElement subject,
        List<SelectorMatch> matches
    )
    {
        var step = node.Selector!;
        switch (node.FollowingCombinator)
        {
            case SelectorCombinator.None:
                if (step.Matches(anchor))
                    RecordAndGoOn(node, anchor, subject, matches);
                return;
            case SelectorCombinator.Child:
                if (anchor.Parent is { } parent && step.Matches(parent))
                    RecordAndGoOn(node, parent, subject, matches);
                return;
            case SelectorCombinator.Descendent:
                // Each matching ancestor has to be tried, because the next step may hold from a
                // farther one only: in `.page > .box Text` the nearest `.box` may lie outside any
                // `.page`, while an outer one is its child. The node's own rules need just one
                // ancestor, so the flag records them once.
                bool isRecorded = false;
                foreach (var ancestor in GetMatchingAncestors(anchor, node))
                {
                    if (!isRecorded)
                        Record(node, subject, matches);
                    isRecorded = true;
                    foreach (var child in node.NextNodes)
                        Visit(child, ancestor, subject, matches);
                }
                return;
            case SelectorCombinator.AdjacentSibling:
                if (PreviousSibling(anchor) is { } previous && step.Matches(previous))
                    RecordAndGoOn(node, previous, subject, matches);
                return;
            case SelectorCombinator.Sibling:
                if (EarlierMatch(anchor, step) is { } earlier)
                    RecordAndGoOn(node, earlier, subject, matches);
                return;
        }
    }

    private void RecordAndGoOn(
        SelectorNode node,
        HierarchyElement anchor,
        HierarchyElement subject,
        List<SelectorMatch> matches
    )
    {
        // A chain can end on a node that longer chains pass through: `Text` is recorded here and
        // `.menu Text` is still followed below. The next steps are measured from the element just
        // matched.
        Record(node, subject, matches);
        foreach (var child in node.NextNodes)
            Visit(child, anchor, subject, matches);
    }

    private static void Record(SelectorNode node, HierarchyElement subject, List<SelectorMatch> matches)
    {
        // The match names the subject, not the anchor: `.menu Text` styles the text and not the
        // menu.
        foreach (var rule in node.Rules)
            matches.Add(new SelectorMatch(subject, rule));
    }

    private static HierarchyElement? PreviousSibling(HierarchyElement anchor)
    {
        var transform = anchor.Transform;
        // A first child has no previous sibling, and its index minus one would fall outside the
        // list.
        if (transform.Parent is null || transform.SiblingIndex == 0)
            return null;
        return transform.Parent.Children[transform.SiblingIndex - 1].Get<HierarchyElement>();
    }

    // Earlier siblings and everything below them, in tree order, up to the anchor itself.
    private static HierarchyElement? EarlierMatch(HierarchyElement anchor, Selector step)
    {
        if (anchor.Parent is not { } parent)
            return null;
        var stack = new Stack<Engine.Scenes.Transform>();
        // Pushed last to first, so that the first child is popped first.
        for (int i = parent.Transform.Children.Count - 1; i >= 0; i--)
            stack.Push(parent.Transform.Children[i]);
        while (stack.TryPop(out var transform))
        {
            // The anchor ends the walk, so nothing that follows it in the tree can match.
            if (transform == anchor.Transform)
                return null;
            if (transform.Get<HierarchyElement>() is { } element && step.Matches(element))
                return element;
            // Children go on top of the siblings still waiting, so a whole subtree is searched
            // before the next sibling.
            for (int i = transform.Children.Count - 1; i >= 0; i--)
                stack.Push(transform.Children[i]);
        }
        return null;
    }
}
