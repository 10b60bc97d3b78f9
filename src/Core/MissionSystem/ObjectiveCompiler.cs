/*
 * Turns a line such as "token" must talkto 3 people within 2 minutes into the fields that
 * MissionObjective.Factory reads. TryCompile cuts the line into branches, and CompileBranch peels
 * the condition, the description, the must or may word and the time limit off each in that order,
 * then reads the rest by its kind. A bad line is reported by exception, not by the return value,
 * and may leave the record partly filled.
 */
using System.Globalization;
using System.Linq;

namespace Core.MissionSystem;

/// <summary>Reads one objective line of a mission text into an <see cref="ObjectiveData"/>.</summary>
public sealed class ObjectiveCompiler(string obj)
{
    /// <summary>The most a count may ask for: more than anyone would do in one mission.</summary>
    public const int MaxCount = 100;

    private readonly string raw = obj;

    /// <summary>Fills the record from the line; throws <see cref="MissionScriptException"/> for a line that cannot be read.</summary>
    public bool TryCompile(ObjectiveData data)
    {
        data.Raw = raw;
        // The branches share one record: a later branch overwrites Type and Must, and a field it
        // does not mention keeps the earlier branch's value.
        foreach (var branch in MissionWords.Branches(raw))
            CompileBranch(branch, data);
        return true;
    }

    private static void CompileBranch(string branch, ObjectiveData data)
    {
        var child = new ParsedObjective();
        var open = branch.IndexOf('<');
        if (open >= 0)
        {
            // Searching from the end keeps nested brackets in one condition; with no ">" at all
            // the result is -1, which also throws.
            var close = branch.LastIndexOf('>');
            if (close < open)
                throw new MissionScriptException("a \"<\" has no \">\" after it");
            var conditionText = branch[open..(close + 1)];
            child.SetCondition(ConditionTree.Build(conditionText));
            // Cut out before quotes and words are looked for, so that nothing in the condition
            // passes for the description or the kind.
            branch = branch.Replace(conditionText, "", StringComparison.Ordinal);
        }
        data.ParsedObjective.Add(child);
        foreach (var each in data.ParsedObjective.Objectives)
            ConditionTree.Restack(each);

        var rest = branch;
        var quote = branch.IndexOf('"');
        // Either quote missing gives -1, which fails the test below, and Description stays as it
        // was.
        var endQuote = quote < 0 ? -1 : branch.IndexOf('"', quote + 1);
        if (endQuote > quote)
        {
            data.Description = branch[(quote + 1)..endQuote];
            rest = (branch[..quote] + branch[(endQuote + 1)..]).Trim();
        }

        // Split before the time limit is cut: word 0 is must or may, word 1 the kind, and the
        // trigger case counts on from word 2.
        var words = rest.Trim().Split(' ');
        if (words.Length < 2)
            throw new MissionScriptException("it needs \"must\" or \"may\" and what to do");
        data.Must = words[0] == "must";
        rest = MissionWords.Remove(MissionWords.Remove(rest.Trim(), "must"), "may");
        data.Type = words[1];
        rest = ReadTimeLimit(rest, data);

        // An unknown kind does not throw here; the factory logs it and returns null.
        switch (data.Type)
        {
            case "talkto":
                ReadTalkTo(MissionWords.Remove(rest, "talkto").Trim(), data);
                break;
            case "interactwith" or "pickup":
                ReadItem(rest, data.Type, data);
                break;
            case "place":
                // "place $Cup at $Table" gives "place $Cup" and "$Table"; ReadItem then drops the
                // kind word from the first.
                var pieces = MissionWords.Split(rest, "at");
                ReadItem(pieces.Count > 0 ? pieces[0] : "", "place", data);
                if (pieces.Count < 2)
                    throw new MissionScriptException("a place line needs \"at\" and a target");
                data.Secondaries = [pieces[1].Trim()];
                break;
            case "trigger":
                if (words.Length < 3 || words[2].Length == 0)
                    throw new MissionScriptException("a trigger line needs the trigger's name");
                // A leading digit means a count, so a trigger's name cannot begin with one:
                // "2ndDoor" is rejected by ReadCount.
                if (char.IsDigit(words[2][0]))
                {
                    data.Count = ReadCount(words[2]);
                    if (words.Length < 4 || words[3].Length == 0)
                        throw new MissionScriptException(
                            "a trigger line needs the trigger's name after its count"
                        );
                    data.Primaries = [words[3]];
                }
                else
                    data.Primaries = [words[2]];
                break;
        }
    }

    private static string ReadTimeLimit(string rest, ObjectiveData data)
    {
        var words = rest.Split(' ').ToList();
        var at = words.IndexOf("within");
        if (at < 0)
            return rest;
        // For "within 2 minutes" the unit stands two words on, and Seconds becomes 120; the bounds
        // test covers a line that ends early.
        var unit = at + 2 < words.Count ? words[at + 2] : "";
        if (unit is "seconds" or "minutes")
        {
            if (!int.TryParse(words[at + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var amount))
                throw new MissionScriptException($"the time \"{words[at + 1]}\" is not a whole number");
            data.Seconds = unit == "minutes" ? amount * 60 : amount;
            words.RemoveRange(at + 1, 2);
        }
        return MissionWords.Remove(string.Join(' ', words), "within");
    }

    private static void ReadTalkTo(string rest, ObjectiveData data)
    {
        if (MissionWords.Contains(rest, "about"))
        {
            if (rest.StartsWith("about ", StringComparison.Ordinal))
                throw new MissionScriptException("a talk-to line needs someone to talk to");
            var pieces = MissionWords.Split(rest, "about");
            if (pieces.Count > 1)
                data.Meta = pieces[1];
            // A bare "about" leaves no pieces, and the empty text is caught by the check below.
            rest = pieces.Count > 0 ? pieces[0] : "";
        }
        if (rest.Length == 0)
            throw new MissionScriptException("a talk-to line needs someone to talk to");
        if (rest.StartsWith('$'))
            data.Primaries = [rest];
        else if (char.IsDigit(rest[0]))
        {
            var words = rest.Split(' ');
            data.Count = ReadCount(words[0]);
            if (words.Length < 2 || words[1].Length == 0)
                throw new MissionScriptException("a talk-to count needs a word after it");
            // "3 people not [$A, $B]" loses its first two words, so Count is 3, Secondaries holds
            // both names and Primaries stays null, which lets anyone else count.
            rest = MissionWords.Remove(MissionWords.Remove(rest, words[0]), words[1]).Trim();
            if (MissionWords.Split(rest, "not") is [var invalid, ..])
                data.Secondaries = ReadList(invalid.Trim());
        }
        // Without a count, "[$A, $B]" comes straight here and Count stays 0, which TalkToObjective
        // treats as one talk.
        if (rest.StartsWith('['))
            data.Primaries = ReadList(rest.Trim());
    }

    private static void ReadItem(string rest, string kind, ObjectiveData data)
    {
        rest = MissionWords.Remove(rest, kind).Trim();
        if (rest.StartsWith('$'))
        {
            data.Primaries = [rest];
            return;
        }
        var words = rest.Split(' ');
        // The length test must come first, as rest[0] would throw on empty text.
        if (rest.Length == 0 || !char.IsDigit(rest[0]) || words.Length < 2 || !words[1].StartsWith('$'))
            throw new MissionScriptException(
                $"a {kind} line needs an item: a \"$\" name, or a count and one"
            );
        data.Count = ReadCount(words[0]);
        data.Primaries = [words[1]];
    }

    private static int ReadCount(string word)
    {
        // NumberStyles.None admits digits only, so signs, spaces and "3x" fail, as does a number
        // too big for an int.
        if (!int.TryParse(word, NumberStyles.None, CultureInfo.InvariantCulture, out var count))
            throw new MissionScriptException($"the count \"{word}\" is not a whole number");
        if (count > MaxCount)
            throw new MissionScriptException(
                $"the count {count} is more than the {MaxCount} that one mission may ask for"
            );
        return count;
    }

    /// <summary>
    /// Drops the first and last character as the brackets; text shorter than two has no such range
    /// and gives an empty list. The "$" stays on the names until TalkToObjective.Begin strips it.
    /// </summary>
    private static List<string> ReadList(string text) =>
        text.Length < 2 ? [] : [.. text[1..^1].Split(',').Select(part => part.Trim())];
}
