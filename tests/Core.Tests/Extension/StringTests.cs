/*
 * Checks the text helpers one call at a time: removing brackets, trimming ends, splitting names,
 * finding lines and scoring similarity. Each expectation fixes a rule that is easy to break, such
 * as case, spacing or missing input.
 */
using Core.Extension;

namespace Core.Tests.Extension;

public sealed class StringTests
{
    /// <summary>
    /// Removing contents also closes up the doubled space around them, and an unclosed bracket
    /// stays. Keeping contents puts a space in place of each bracket and trims the ends.
    /// </summary>
    [Theory]
    [InlineData("Hello [smiles] there", true, "Hello there")]
    [InlineData("[sighs] Fine.[a][b]", true, "Fine.")]
    [InlineData("a ] b [c] [d", true, "a ] b [d")]
    [InlineData("[a] [b] c", false, "a   b  c")]
    public void BracketsAreRemoved(string text, bool removeContents, string expected) =>
        Assert.Equal(expected, text.RemoveBrackets(BracketType.SquareBrackets, removeContents));

    [Fact]
    public void TrimsFollowTheirComparisonAndLeaveOtherTextsAlone()
    {
        // Prefixes match regardless of case, suffixes do not.
        Assert.Equal("Name", "TypeName".TrimPrefix("type"));
        Assert.Equal("valuegt", "valuegt".TrimSuffix("GT"));
        Assert.Equal("value", "value".TrimSuffix(""));
        Assert.Equal("x", "[x]".TrimBoundaries("[", "]"));
        Assert.Equal("x", "*x*".TrimBoundaries("*"));
        Assert.Null(((string?)null).TrimBoundaries("*"));
    }

    [Fact]
    public void WordsAndLinesAreFound()
    {
        Assert.Equal("HTML Parser For Player ID", "HTMLParserForPlayerID".SplitCamelCase());
        Assert.Equal(3, "x\r\ny\rz".LineIndexOf("z"));
        Assert.Equal(-1, "x\ny".LineIndexOf("q"));
    }

    /// <summary>
    /// The score is twice the shared letter pairs over all pairs: "aaaa" has three and "aa" one,
    /// giving 2 * 1 / 4 = 0.5. Pairs do not reach across spaces, and single letters have none, so 0
    /// / 0 gives NaN.
    /// </summary>
    [Theory]
    [InlineData("FRANCE", "france", 1)]
    [InlineData("ab  cd", "bc", 0)]
    [InlineData("aaaa", "aa", 0.5f)]
    [InlineData("a", "b", float.NaN)]
    public void SimilarityCountsEachSharedPairOnce(string a, string b, float expected) =>
        Assert.Equal(expected, a.PercentMatchTo(b));
}
