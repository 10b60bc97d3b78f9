namespace Quenlit.Model;

/// <summary>One step of a selector chain: the parts one element must satisfy, and how the next step relates to it.</summary>
public sealed class Selector(SelectorPart[] parts, SelectorCombinator followingCombinator)
{
    public SelectorPart[] Parts { get; set; } = parts;

    /// <summary>The combinator between this step and the next one to its right; <c>None</c> on the last step.</summary>
    public SelectorCombinator FollowingCombinator { get; set; } = followingCombinator;

    public SelectorPart LastPart => Parts[^1];

    public override string ToString()
    {
        var parts = string.Join(", ", Parts);
        return FollowingCombinator == SelectorCombinator.None
            ? parts
            : SelectorCombinatorUtil.Stringify(FollowingCombinator) + parts;
    }
}
