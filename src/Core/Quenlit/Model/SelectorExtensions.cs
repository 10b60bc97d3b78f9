namespace Quenlit.Model;

/// <summary>The test of one chain step against one element of the styled tree.</summary>
public static class SelectorExtensions
{
    public static bool Matches(this Selector selector, HierarchyElement? element)
    {
        if (element is null || selector.Parts is not { Length: > 0 } parts)
            return false;
        foreach (var part in parts)
        {
            bool holds = part.Type switch
            {
                SelectorType.Wildcard => true,
                SelectorType.Type => element.IsTypeMember(part.Value),
                SelectorType.Class => element.IsClassMember(part.Value),
                SelectorType.Id => element.HasId(part.Value),
                // Pseudo-classes describe states that the tree does not have, so they never hold.
                SelectorType.PseudoClass or SelectorType.RecursivePseudoClass or SelectorType.Unknown =>
                    false,
                _ => throw new ArgumentOutOfRangeException(
                    nameof(selector),
                    part.Type,
                    "Undefined selector part type"
                ),
            };
            if (!holds)
                return false;
        }
        return true;
    }
}
