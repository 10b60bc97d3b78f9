/*
 * Checks the selector and value model under the styler without a scene. Selector text is cut into
 * typed parts, parsed rules become chains of steps joined by combinators, and a specificity number
 * is added up from the steps. On the value side, a declaration's text becomes a colour, a number,
 * a word or plain text, and a separate reader turns hex codes and colour names into engine
 * colours. The ExCSS parser supplies the parsed selectors and rules, and its colours serve as the
 * reference for the name table.
 */
using System.Linq;
using Core.Quenlit.Styling;
using Quenlit.Model;

namespace Core.Tests.Quenlit;

public sealed class SelectorModelTests
{
    /// <summary>
    /// A space inside the selector yields an Unknown part with an empty value, which prints as
    /// 'Unknown:' between the two real parts. Letters after '#' may start with a hyphen. The bare
    /// 'a' is refused.
    /// </summary>
    [Theory]
    [InlineData("Text.title", "Type:Text Class:title")]
    [InlineData("#main", "Id:main")]
    [InlineData("#-x", "Id:-x")]
    [InlineData("*", "Wildcard:*")]
    [InlineData(":hover", "PseudoClass:hover")]
    [InlineData(":not(.x)", "RecursivePseudoClass:.x")]
    [InlineData("Text .x", "Type:Text Unknown: Class:x")]
    [InlineData("a", null)]
    public void ASimpleSelectorIsCutIntoTypedParts(string selector, string? expected)
    {
        bool isFound = SelectorPart.ExtractParts(selector, out var parts);

        Assert.Equal(expected is not null, isFound);
        // On failure the parts are null rather than empty, and that null is compared with the null
        // in the case data.
        Assert.Equal(
            expected,
            parts is null ? null : string.Join(" ", parts.Select(part => $"{part.Type}:{part.Value}"))
        );
    }

    [Fact]
    public void CombinatorsAreTheirCharacters()
    {
        // A refused character still comes back as its code, 124 for '|'. The undefined value is
        // used again below to make Stringify throw.
        Assert.False(SelectorCombinatorUtil.TryFromChar('|', out var pipe));
        Assert.Equal(124, (int)pipe);
        Assert.True(SelectorCombinatorUtil.TryFromChar('~', out var sibling));
        Assert.Equal(
            ["", ">", "~"],
            new[] { SelectorCombinator.None, SelectorCombinator.Child, sibling }.Select(
                SelectorCombinatorUtil.Stringify
            )
        );
        var failure = Assert.Throws<ArgumentOutOfRangeException>(() =>
            SelectorCombinatorUtil.Stringify(pipe)
        );
        Assert.Contains("Undefined enum value for type SelectorCombinator", failure.Message);
        // An Unknown part has no prefix that could be written in front of it, so asking for one
        // throws.
        Assert.Throws<ArgumentOutOfRangeException>(() => SelectorPart.TypeAsPrefix(SelectorType.Unknown));
    }

    /// <summary>
    /// A type counts 1, a class 10, an id 100 and the wildcard 0. 'Panel &gt; Text.title' gives 1 +
    /// 1 + 10 = 12. A list is summed over its alternatives: '#a, .b' gives 100 + 10 = 110.
    /// </summary>
    [Theory]
    [InlineData("*", 0)]
    [InlineData("Text", 1)]
    [InlineData(".title", 10)]
    [InlineData("#main", 100)]
    [InlineData("Text.title", 11)]
    [InlineData("#a, .b", 110)]
    [InlineData("Panel > Text.title", 12)]
    public void SpecificityAddsUpTheSteps(string selector, int specificity) =>
        Assert.Equal(
            specificity,
            CssUtil.CalculateSpecificity(new ExCSS.StylesheetParser().ParseSelector(selector))
        );

    [Fact]
    public void AnUnsupportedSelectorKindHasNoSpecificity()
    {
        var not = new ExCSS.StylesheetParser().ParseSelector(":not(.x)");

        // IsSupported answers without throwing, so it can be asked before CalculateSpecificity,
        // which throws for such a selector.
        Assert.False(CssUtil.IsSupported(not));
        Assert.Throws<ArgumentOutOfRangeException>(() => CssUtil.CalculateSpecificity(not));
    }

    [Fact]
    public void ARuleKeepsItsAlternativesAsChainsInOrder()
    {
        var sheet = new ExCSS.StylesheetParser().Parse(
            "Panel Text, Image { color: red } *, #x { color: red } h1 > .note { color: red }"
        );
        var rules = sheet.StyleRules.Select(rule =>
            new CompoundSelector(rule).Selectors.Select(step => step.ToString())
        );

        // The alternatives of a rule lie one after another in a single flat list. Leading spaces
        // and '>' are trimmed, so the texts compare without the combinators; those are checked
        // separately below.
        Assert.Equal(
            [
                ["[Panel]", "[Text]", "[Image]"],
                ["[**]", "[#x]"],
                ["[h1]", "[.note]"],
            ],
            rules.Select(steps => steps.Select(step => step.TrimStart(' ', '>')).ToArray())
        );
        // Panel is followed by a descendant step. None after Text ends the first alternative,
        // which keeps Image from joining its chain.
        Assert.Equal(
            [SelectorCombinator.Descendent, SelectorCombinator.None],
            new CompoundSelector(sheet.StyleRules.First())
                .Selectors.Select(step => step.FollowingCombinator)
                .Take(2)
        );
    }

    /// <summary>
    /// An alpha of 0.5 becomes 128, since 127.5 is rounded up. A channel too large for an integer,
    /// a malformed number or two words in a row give a plain CssTerm instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("rgb(255, 0, 0)", "CssColorTerm { Red = 255, Green = 0, Blue = 0, Alpha = 255")]
    [InlineData("rgba(0, 0, 255, 0.5)", "CssColorTerm { Red = 0, Green = 0, Blue = 255, Alpha = 128")]
    [InlineData("12px", "CssPrimitiveTerm { Type = Pixel, Number = 12")]
    [InlineData("-.5", "CssPrimitiveTerm { Type = Number, Number = -0.5")]
    [InlineData("bold", "CssPrimitiveTerm { Type = Identifier")]
    [InlineData("rgb(999999999999, 0, 0)", "CssTerm {")]
    [InlineData("rgba(1, 2, 3, 1.2.3)", "CssTerm {")]
    [InlineData("1px solid", "CssTerm {")]
    public void AValueIsReadAsAColourANumberAWordOrText(string value, string expected) =>
        Assert.StartsWith(
            expected,
            CssDeclaration.ReadTerm(value).GetType().Name + " " + Printed(CssDeclaration.ReadTerm(value))
        );

    /// <summary>
    /// A term that is neither a colour nor a primitive prints as empty braces, which is what the
    /// 'CssTerm {' cases match.
    /// </summary>
    private static string Printed(CssTerm term) =>
        term switch
        {
            CssColorTerm color =>
                $"{{ Red = {color.Red}, Green = {color.Green}, Blue = {color.Blue}, Alpha = {color.Alpha} }}",
            CssPrimitiveTerm primitive => $"{{ Type = {primitive.Type}, Number = {primitive.Number} }}",
            _ => "{ }",
        };

    /// <summary>
    /// Names ignore case. In the short form each digit is doubled, so '#1234' reads as 11, 22, 33
    /// and an alpha of 44 in hex; '#ff000080' has an alpha of 128 out of 255.
    /// </summary>
    [Theory]
    [InlineData("Red", 1, 0, 0, 1)]
    [InlineData("rEd", 1, 0, 0, 1)]
    [InlineData("#f00", 1, 0, 0, 1)]
    [InlineData("#ff0000ff", 1, 0, 0, 1)]
    [InlineData("#ff000080", 1, 0, 0, 128 / 255f)]
    [InlineData("#1234", 0x11 / 255f, 0x22 / 255f, 0x33 / 255f, 0x44 / 255f)]
    public void ColoursAreReadFromHexAndNames(string text, float r, float g, float b, float a)
    {
        Assert.True(HtmlColorUtility.TryParse(text, out var color));
        Assert.Equal(new Color(r, g, b, a), color);
    }

    /// <summary>
    /// Five hex digits fit no form, a leading space is not trimmed, and function notation is not
    /// read here. A refused text leaves the default colour in the out parameter.
    /// </summary>
    [Theory]
    [InlineData("#12345")]
    [InlineData(" red")]
    [InlineData("transparent")]
    [InlineData("rgb(1, 2, 3)")]
    [InlineData("")]
    public void OtherTextsAreNoColour(string text)
    {
        Assert.False(HtmlColorUtility.TryParse(text, out var color));
        Assert.Equal(default, color);
    }

    [Fact]
    public void EveryStandardColourNameHasTheValueThatTheParserGivesIt()
    {
        var parser = new ExCSS.StylesheetParser();
        Assert.Equal(148, HtmlColorUtility.ColorNames.Count);
        foreach (var name in HtmlColorUtility.ColorNames.Keys)
        {
            // The cast also checks that the parser reads the name as a colour: another kind of
            // term would throw here.
            var term = (CssColorTerm)
                CssDeclaration
                    .From(parser.Parse($"p {{ color: {name} }}").StyleRules.First().Style.First())
                    .Term;
            HtmlColorUtility.TryParse(name, out var color);
            Assert.Equal(new Color(term.Red / 255f, term.Green / 255f, term.Blue / 255f), color);
        }
    }
}
