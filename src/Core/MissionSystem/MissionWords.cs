using System.Linq;

namespace Core.MissionSystem;

/// <summary>
/// Finds the keywords of the mission language as whole words, so that a name such as "$Plate" keeps
/// its "at" and a description keeps its "if ".
/// </summary>
internal static class MissionWords
{
    public static bool Contains(string text, string word) => Find(text, word, 0) >= 0;

    /// <summary>The pieces between the occurrences of the word, trimmed, without empty ones.</summary>
    public static List<string> Split(string text, string word)
    {
        List<string> pieces = [];
        var start = 0;
        for (var at = Find(text, word, 0); at >= 0; at = Find(text, word, start))
        {
            pieces.Add(text[start..at]);
            start = at + word.Length;
        }
        pieces.Add(text[start..]);
        return [.. pieces.Select(piece => piece.Trim()).Where(piece => piece.Length > 0)];
    }

    /// <summary>The text without the word, single-spaced where it stood.</summary>
    public static string Remove(string text, string word) =>
        string.Join(' ', text.Split(' ').Where(piece => piece != word));

    /// <summary>
    /// Cuts a line at "if ", "elseif " and "else " where they begin a word outside the quoted
    /// description, dropping the words themselves and empty pieces.
    /// </summary>
    public static List<string> Branches(string line)
    {
        string[] cuts = ["if ", "elseif ", "else "];
        List<string> branches = [];
        var (start, quoted) = (0, false);
        for (var at = 0; at < line.Length; at++)
        {
            if (line[at] == '"')
                quoted = !quoted;
            if (quoted || (at > 0 && line[at - 1] != ' '))
                continue;
            if (
                cuts.FirstOrDefault(cut => string.CompareOrdinal(line, at, cut, 0, cut.Length) == 0)
                is not { } cut
            )
                continue;
            branches.Add(line[start..at]);
            start = at + cut.Length;
            at = start - 1;
        }
        branches.Add(line[start..]);
        return [.. branches.Where(branch => branch.Length > 0)];
    }

    private static int Find(string text, string word, int from)
    {
        for (var at = text.IndexOf(word, from, StringComparison.Ordinal); at >= 0; )
        {
            var end = at + word.Length;
            if ((at == 0 || text[at - 1] == ' ') && (end == text.Length || text[end] == ' '))
                return at;
            at = text.IndexOf(word, at + 1, StringComparison.Ordinal);
        }
        return -1;
    }
}
