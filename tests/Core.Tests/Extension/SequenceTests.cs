/*
 * Checks the sequence helpers on short literal inputs: extremes, duplicates, shuffles, subsets and
 * enum parsing. The cases concentrate on ties, empty input and the moment at which a failure
 * shows, since some helpers do their work only when the result is walked.
 */
using System.Linq;
using Core.Extension;

namespace Core.Tests.Extension;

public sealed class SequenceTests
{
    private static readonly string[] Words = ["a", "bbb", "ccc", "d"];

    [Fact]
    public void ExtremesTakeTheFirstOfEqualsAndRefuseAnEmptySequence()
    {
        // Called by class name because LINQ has a MaxBy of its own. "bbb" and "ccc" tie at length
        // 3, and the earlier one wins.
        Assert.Equal("bbb", MoreEnumerable.MaxBy(Words, word => word.Length));
        Assert.Equal("a", MoreEnumerable.MinBy(Words, word => word.Length));
        Assert.Throws<InvalidOperationException>(() => MoreEnumerable.MaxBy(Words[..0], word => word.Length));
    }

    [Fact]
    public void DuplicatesAreDroppedAndReported()
    {
        var duplicates = new List<int>();

        Assert.Equal(["a", "bbb"], Words.DistinctBy(word => word.Length, duplicates.Add));
        // What is reported is the key of each dropped word, in order: 3 for "ccc", then 1 for "d".
        Assert.Equal([3, 1], duplicates);
        Assert.Equal("ab", string.Concat("abac".Exclude('c')));
        Assert.Equal("aba", string.Concat("abac".Exclude(letter => letter == 'c')));
    }

    [Fact]
    public void ShufflesReachEveryOrderAndReplayWithTheSeed()
    {
        var first = Shuffles();

        // Three letters have 3! = 6 orders, and all of them must turn up within the 60 shuffles.
        Assert.Equal(["abc", "acb", "bac", "bca", "cab", "cba"], first.Distinct().Order());
        Assert.Equal(first, Shuffles());

        static string[] Shuffles()
        {
            // Seeding inside the function restarts the random sequence on each call, so the second
            // run repeats the first.
            Chance.Seed(7);
            return [.. Enumerable.Range(0, 60).Select(_ => string.Concat("abc".Randomized()))];
        }
    }

    [Fact]
    public void AnOversizedSubsetFailsOnlyWhenWalked()
    {
        var subset = Words.RandomSubset(5);

        // Five of four words is refused only when First starts the enumeration; the call above
        // returns normally.
        Assert.Throws<ArgumentOutOfRangeException>(() => subset.First());
    }

    /// <summary>
    /// Friday's numeric value is 5, which the framework's own enum parsing would accept; here it is
    /// refused, and the given default Monday comes out.
    /// </summary>
    [Theory]
    [InlineData("Friday", true, DayOfWeek.Friday)]
    [InlineData("friday", false, DayOfWeek.Monday)]
    [InlineData("5", false, DayOfWeek.Monday)]
    public void OnlyExactNamesParseToConstants(string text, bool isParsed, DayOfWeek expected) =>
        Assert.Equal((isParsed, expected), (text.TryParseToEnum(out var day, DayOfWeek.Monday), day));
}
