namespace Quenlit.Model;

/// <summary>Conversions between combinators and their characters.</summary>
public static class SelectorCombinatorUtil
{
    /// <summary>Stores the character's code whatever it is; true only when that code is a defined combinator.</summary>
    public static bool TryFromChar(char combinatorChar, out SelectorCombinator result)
    {
        result = (SelectorCombinator)combinatorChar;
        return Enum.IsDefined(result);
    }

    public static string Stringify(SelectorCombinator combinator) =>
        combinator switch
        {
            SelectorCombinator.None => "",
            SelectorCombinator.Descendent
            or SelectorCombinator.AdjacentSibling
            or SelectorCombinator.Child
            or SelectorCombinator.Sibling => ((char)combinator).ToString(),
            _ => throw new ArgumentOutOfRangeException(
                nameof(combinator),
                "Undefined enum value for type " + nameof(SelectorCombinator)
            ),
        };
}
