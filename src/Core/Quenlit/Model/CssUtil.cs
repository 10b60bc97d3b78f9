/*
 * Reduces a parsed selector to one number, adding up the weights of its steps or members by
 * recursion. `IsSupported` walks the same three shapes and has to be asked first, because
 * `CalculateSpecificity` throws on any other kind of selector. `Quenliter` sorts its rules by this
 * number, lowest first, so that the higher ones are applied later and win.
 */
using System.Linq;
using ExCSS;

namespace Quenlit.Model;

/// <summary>The specificity by which the rules of a style sheet are ordered.</summary>
public static class CssUtil
{
    public static int CalculateSpecificity(ISelector selector) =>
        selector switch
        {
            SelectorBase simple => SimpleSpecificity(simple.Text),
            Selectors list => list.Sum(CalculateSpecificity),
            ComplexSelector complex => complex.Sum(step => CalculateSpecificity(step.Selector)),
            _ => throw new ArgumentOutOfRangeException(
                nameof(selector),
                "Unknown selector type " + selector.GetType().Name
            ),
        };

    /// <summary>Whether <see cref="CalculateSpecificity"/> can measure the selector, so that it can become a rule.</summary>
    public static bool IsSupported(ISelector selector) =>
        selector switch
        {
            SelectorBase => true,
            Selectors list => list.All(IsSupported),
            ComplexSelector complex => complex.All(step => IsSupported(step.Selector)),
            _ => false,
        };

    private static int SimpleSpecificity(string text)
    {
        // The wildcard adds nothing, so `* h1` ranks the same as `h1`.
        if (text.Length == 0 || text == "*")
            return 0;
        if (text[0] == '#')
            return 100;
        if (text[0] == '.')
            return 10;
        // The 1 stands for the leading name, and each mark after it adds its weight: `Text.title`
        // gives 1 + 10 = 11.
        int specificity = 1;
        foreach (var character in text)
        {
            if (character == '#')
                specificity += 100;
            else if (character == '.')
                specificity += 10;
        }
        return specificity;
    }
}
