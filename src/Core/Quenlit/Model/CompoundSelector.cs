using System.Diagnostics.CodeAnalysis;
using System.Linq;
using Quenlit.Utilities;
using Css = ExCSS;

namespace Quenlit.Model;

/// <summary>
/// One style rule: its selector text, its specificity, its selectors as chains of steps and its declarations.
/// A selector or declaration that cannot be used is reported as a warning that names the rule, and left out.
/// </summary>
public sealed class CompoundSelector
{
    public readonly int Specificity;

    public readonly string SelectorString;

    /// <summary>
    /// The steps of every comma-separated alternative, left to right; the last step of each has the combinator
    /// <c>None</c>, which ends that alternative.
    /// </summary>
    public readonly List<Selector> Selectors = [];

    public readonly List<CssDeclaration> StyleProperties = [];

    /// <summary>
    /// The rule's place in its sheet once the rules are ordered by specificity, equals keeping the sheet's order:
    /// an element's rules apply in this order, so that the later of two that set a property wins.
    /// </summary>
    public int Place { get; init; }

    public CompoundSelector(Css.IStyleRule rule)
    {
        SelectorString = rule.SelectorText;
        foreach (var property in rule.Style)
        {
            var declaration = CssDeclaration.From(property);
            if (Styler.IsApplicable(declaration, out var problem))
                StyleProperties.Add(declaration);
            else
                Warn(problem);
        }
        VisitBaseSelector(rule.Selector);
        Specificity = CssUtil.CalculateSpecificity(rule.Selector);
    }

    public override string ToString() => SelectorString;

    private void VisitBaseSelector(Css.ISelector? selector)
    {
        switch (selector)
        {
            case null:
                return;
            case Css.ListSelector list:
                foreach (var member in list)
                    VisitBaseSelector(member);
                return;
            case Css.CompoundSelector compound:
                if (Log.Verbose(this))
                    PlatformLog.Warning("Simple selector wrapped in SelectorList", this);
                VisitSimpleSelector(compound.Text);
                return;
            case Css.ComplexSelector complex:
                VisitComplexSelector(complex);
                return;
            case Css.SelectorBase simple:
                VisitSimpleSelector(simple.Text);
                return;
        }
    }

    private void VisitComplexSelector(Css.ComplexSelector complex)
    {
        // A failed step drops the whole alternative: its earlier steps would otherwise end in an open
        // combinator and join the next alternative, which would then select the wrong elements.
        int start = Selectors.Count;
        var steps = complex.ToArray();
        for (int i = 0; i < steps.Length; i++)
        {
            var text = StepText(steps[i].Selector);
            if (text.Length == 0)
            {
                DropAlternative(start, "Expected simple selector inside complex selector " + complex.Text);
                return;
            }
            if (!ParseSimpleSelector(text, out var parts))
            {
                DropAlternative(start, "Unable to parse: " + text);
                return;
            }
            var combinator = SelectorCombinator.None;
            if (i < steps.Length - 1)
            {
                var delimiter = steps[i].Delimiter;
                if (
                    delimiter.Length != 1
                    || !SelectorCombinatorUtil.TryFromChar(delimiter[0], out combinator)
                    || combinator == SelectorCombinator.None
                )
                {
                    Warn("Unsupported selector delimiter: " + delimiter);
                    // The step keeps the character's code, which no step test accepts.
                    combinator = (SelectorCombinator)(delimiter.Length > 0 ? delimiter[0] : '?');
                }
            }
            Selectors.Add(new Selector(parts, combinator));
        }
    }

    private string StepText(Css.ISelector selector)
    {
        switch (selector)
        {
            case Css.SelectorBase simple:
                return simple.Text;
            case Css.CompoundSelector compound:
                if (Log.Verbose(this))
                    PlatformLog.Warning("Unwrapping simple selecter from AggregateSelectorList", this);
                return compound.Text;
            default:
                return "";
        }
    }

    private void VisitSimpleSelector(string text)
    {
        if (ParseSimpleSelector(text, out var parts))
            Selectors.Add(new Selector(parts, SelectorCombinator.None));
    }

    private bool ParseSimpleSelector(string text, [NotNullWhen(true)] out SelectorPart[]? parts)
    {
        if (!SelectorPart.ExtractParts(text, out parts))
        {
            Warn("Unabled to parse selector: " + text);
            return false;
        }
        if (Array.Exists(parts, part => part.Type == SelectorType.Unknown))
        {
            Warn("Unsupported selector detected");
            return false;
        }
        if (Array.Exists(parts, part => part.Type == SelectorType.RecursivePseudoClass))
        {
            Warn("Recursive selector detected: " + text);
            return false;
        }
        if (Array.Exists(parts, part => part.Type == SelectorType.PseudoClass))
            Warn("A pseudo-class never matches: " + text);
        return true;
    }

    private void DropAlternative(int start, string problem)
    {
        Warn(problem);
        Selectors.RemoveRange(start, Selectors.Count - start);
    }

    private void Warn(string problem) =>
        PlatformLog.Warning($"{problem} (in the rule '{SelectorString}')", this);
}
