using System.Globalization;
using System.Linq;

namespace Core.Extension;

/// <summary>Scores how alike two texts are by the adjacent letter pairs they share, ignoring case.</summary>
public static class StringSimilarityTool
{
    /// <summary>From 0 (nothing shared) to 1 (the same pairs); NaN when neither text has a pair.</summary>
    public static float PercentMatchTo(this string me, string other)
    {
        var mine = WordLetterPairs(me.ToUpper(CultureInfo.CurrentCulture));
        var unmatched = WordLetterPairs(other.ToUpper(CultureInfo.CurrentCulture));
        var total = mine.Count + unmatched.Count;
        var matches = 0;
        foreach (var pair in mine)
        {
            if (unmatched.Remove(pair))
                matches++;
        }
        return 2f * matches / total;
    }

    public static List<string> WordLetterPairs(string str) => [.. str.Split().SelectMany(LetterPairs)];

    public static string[] LetterPairs(string str) =>
        [.. Enumerable.Range(0, Math.Max(str.Length - 1, 0)).Select(i => str.Substring(i, 2))];
}
