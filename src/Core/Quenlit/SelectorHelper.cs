/*
 * Finds scene objects by CSS selector and tests single objects against one. GetTargets sorts a
 * selector by kind: simple and compound ones go by their text to SimpleTargets, the members of a
 * list are queried in turn, and a complex one is matched from its right end, where the last step
 * gives candidates and ValidateSelectors checks the steps before it. SimpleTargets filters the
 * static lists held by ChildCache, whereas ValidateSelectors reads the live tree through
 * WouldSelect. After objects or components change, ClearCachedChildren has to run before the next
 * query, or that query still works on the old lists.
 */
using System.Linq;
using ExCSS;

namespace Quenlit;

/// <summary>
/// Answers which objects below a root one selector selects, top-down on the scene tree and from the element
/// components alone. Styling does not use it. The objects below the root are cached until
/// <see cref="ClearCachedChildren"/>, whatever root a later query passes.
/// </summary>
public static class SelectorHelper
{
    /// <summary>Lazily, the transforms that the selector selects; one object can come more than once.</summary>
    public static IEnumerable<Transform> GetTargets(Transform root, ISelector? selector) =>
        selector switch
        {
            null => [],
            // The parser hands a compound such as Text.title as a list; it is one simple selector's text.
            ExCSS.CompoundSelector compound => SimpleTargets(root, compound.Text),
            ListSelector list => list.SelectMany(member => GetTargets(root, member)),
            SelectorBase simple => SimpleTargets(root, simple.Text),
            ComplexSelector complex => HandleComplexSelector(root, complex),
            _ => [],
        };

    /// <summary>
    /// Takes candidates from the last step and keeps those whose surroundings fit the earlier ones.
    /// For "Panel &gt; Text.title" the candidates come from "Text.title", and "Panel" with its
    /// "&gt;" is left to check. As an iterator it does nothing until it is enumerated.
    /// </summary>
    public static IEnumerable<Transform> HandleComplexSelector(Transform root, ComplexSelector complex)
    {
        var steps = complex.ToArray();
        var candidates = GetTargets(root, steps[^1].Selector).ToList();
        // Reversed so that the step nearest the candidate comes first, which is the order
        // ValidateSelectors walks in.
        var others = steps[..^1].Reverse().ToList();
        foreach (var candidate in candidates)
        {
            if (ValidateSelectors(candidate, others))
                yield return candidate;
        }
    }

    /// <summary>Whether the target's surroundings satisfy the steps, taken from right to left.</summary>
    public static bool ValidateSelectors(Transform target, IReadOnlyList<CombinatorSelector> steps)
    {
        // Each step carries the combinator that stands to its right, so the delimiter tells how to
        // get from the target to the object the step describes. For "A > B + C" and a target C,
        // the first step is B with "+", which moves the target to the previous sibling; the second
        // is A with ">", which tests that sibling's parent.
        foreach (var step in steps)
        {
            if (SimpleText(step.Selector) is null)
                return false;
            switch (step.Delimiter)
            {
                case ">":
                    if (target.Parent is not { } parent || !WouldSelect(parent, step.Selector))
                        return false;
                    // The parent becomes the target, so the next step is tested from there and not
                    // from the candidate.
                    target = parent;
                    break;
                case " ":
                    return GetAncestors(target).Any(ancestor => WouldSelect(ancestor, step.Selector));
                case "+":
                    if (PreviousSibling(target) is not { } previous || !WouldSelect(previous, step.Selector))
                        return false;
                    target = previous;
                    break;
                case "~":
                    // The lambda captures this copy, because other cases reassign the parameter.
                    var before = target;
                    if (
                        !GetSiblings(target)
                            .Any(sibling =>
                                sibling.SiblingIndex < before.SiblingIndex
                                && WouldSelect(sibling, step.Selector)
                            )
                    )
                        return false;
                    break;
                default:
                    PlatformLog.Warning("Unhandled combinator: " + step.Delimiter);
                    return false;
            }
        }
        return true;
    }

    /// <summary>Whether one simple selector holds for the object.</summary>
    public static bool WouldSelect(Transform target, ISelector selector)
    {
        if (SimpleText(selector) is not { } text)
            return false;
        // An object without an id falls through to the component test below, which fails because
        // no type name starts with "#". A class selector on an object without classes ends the
        // same way.
        if (text.StartsWith('#') && target.Get<ICssId>() is { } holder)
            return string.Equals(holder.Id, text[1..], StringComparison.Ordinal);
        if (text.StartsWith('*'))
            return true;
        if (text.StartsWith('.') && target.Get<ICssClassMember>() is { } member)
            return member.IsClassMember(text[1..]);
        // The search starts at index 1 so that a leading dot is not taken for the divider.
        // "Text.title" gives 4, hence component name "Text" and class "title".
        int dot = text.IndexOf('.', 1);
        if (dot < 0)
            return HasComponentNamed(target, text);
        return target.Get<ICssClassMember>() is { } classMember
            && classMember.IsClassMember(text[(dot + 1)..])
            && HasComponentNamed(target, text[..dot]);
    }

    /// <summary>
    /// Lets the next query collect the lists again from the root it is given.
    /// </summary>
    public static void ClearCachedChildren() => ChildCache.Clear();

    /// <summary>The other children of the object's parent.</summary>
    public static IEnumerable<Transform> GetSiblings(Transform transform) =>
        transform.Parent is { } parent ? parent.Children.Where(child => child != transform) : [];

    /// <summary>
    /// Goes from the nearest parent up to the top of the tree, without the object itself.
    /// </summary>
    public static IEnumerable<Transform> GetAncestors(Transform transform)
    {
        for (var ancestor = transform.Parent; ancestor is not null; ancestor = ancestor.Parent)
            yield return ancestor;
    }

    public static IEnumerable<Transform> GetChildren(Transform transform) => transform.Children;

    /// <summary>
    /// Hands out the cached list itself, inactive objects included, so repeated queries cost no new
    /// walk of the tree.
    /// </summary>
    public static IReadOnlyList<Transform> GetDescendantsCached(Transform root) =>
        ChildCache.Descendants(root);

    public static IReadOnlyList<ICssClassMember> GetDescendantClassesCached(Transform root) =>
        ChildCache.Classes(root);

    public static IReadOnlyList<ICssId> GetDescendantIdsCached(Transform root) => ChildCache.Ids(root);

    /// <summary>
    /// Null marks a list or a complex selector, whose text WouldSelect could not read as one simple
    /// selector; both callers treat null as no match.
    /// </summary>
    private static string? SimpleText(ISelector selector) =>
        selector is SelectorBase or ExCSS.CompoundSelector ? selector.Text : null;

    /// <summary>
    /// The order of the tests matters: the leading dot is dealt with first, so a dot found
    /// afterwards must divide a component name from a class.
    /// </summary>
    private static IEnumerable<Transform> SimpleTargets(Transform root, string text)
    {
        if (text == "*")
            return GetDescendantsCached(root);
        if (text.StartsWith('.'))
            return GetDescendantClassesCached(root)
                .Where(member => member.IsClassMember(text[1..]))
                .Select(member => member.Transform);
        int dot = text.IndexOf('.', 1);
        if (dot > 0)
        {
            return GetDescendantClassesCached(root)
                .Where(member =>
                    member.IsClassMember(text[(dot + 1)..])
                    && HasComponentNamed(member.Transform, text[..dot])
                )
                .Select(member => member.Transform);
        }
        if (text.StartsWith('#'))
            return IdTarget(root, text[1..]);
        return GetDescendantsCached(root).Where(transform => HasComponentNamed(transform, text));
    }

    /// <summary>
    /// Being an iterator, it looks the id up only on enumeration, so the exception for a doubled id
    /// surfaces there and not at the call to GetTargets. An unknown id gives an empty sequence.
    /// </summary>
    private static IEnumerable<Transform> IdTarget(Transform root, string id)
    {
        // Single throws for two holders of one id, which is the author's mistake to hear of.
        if (
            GetDescendantIdsCached(root)
                .SingleOrDefault(holder => string.Equals(holder.Id, id, StringComparison.Ordinal)) is
            { } holder
        )
            yield return holder.Transform;
    }

    private static Transform? PreviousSibling(Transform transform) =>
        transform.Parent is { } parent && transform.SiblingIndex > 0
            ? parent.Children[transform.SiblingIndex - 1]
            : null;

    /// <summary>
    /// Compares the exact runtime type's short name, with capitals significant. A component of a
    /// derived class does not answer to its base class's name.
    /// </summary>
    private static bool HasComponentNamed(Transform transform, string typeName) =>
        transform.SceneObject.Components.Any(component => component.GetType().Name == typeName);

    private static class ChildCache
    {
        private static List<Transform>? s_descendants;
        private static List<ICssClassMember>? s_classes;
        private static List<ICssId>? s_ids;

        /// <summary>
        /// Runs once, before the first use of this class, and registers Clear so that a process
        /// reset also drops the static lists.
        /// </summary>
        static ChildCache() => ProcessState.OnReset(Clear);

        /// <summary>
        /// Drops the references without emptying the lists, so a caller still enumerating an
        /// earlier list is not disturbed.
        /// </summary>
        public static void Clear() => (s_descendants, s_classes, s_ids) = (null, null, null);

        public static List<Transform> Descendants(Transform root) =>
            s_descendants ??= root.GetAllInChildren<Transform>(includeInactive: true);

        public static List<ICssClassMember> Classes(Transform root) =>
            s_classes ??= root.GetAllInChildren<ICssClassMember>(includeInactive: true);

        public static List<ICssId> Ids(Transform root) =>
            s_ids ??= root.GetAllInChildren<ICssId>(includeInactive: true);
    }
}
