/*
 * Compares the namespace declared in each source file under src with the one its folder implies,
 * and settles differences with a list read from the architecture document. ReadList parses that
 * list, SourceFiles supplies the files and Lookup picks the line that applies to one. List lines
 * that justified a difference are collected, so that the leftovers can be reported as stale.
 */
using System.IO;
using System.Linq;
using System.Text.RegularExpressions;

namespace Core.Tests;

/// <summary>
/// Every source file's namespace is its assembly and folder, or one that the architecture's list of namespaces allows
/// it, and every line of that list is still needed.
/// </summary>
public sealed partial class NamespaceTests
{
    private const string Heading = "## Namespaces";
    /// <summary>
    /// Stands in for the namespace of a file that declares none, so the list can permit that case
    /// by writing this same text.
    /// </summary>
    private const string None = "(none)";

    /// <summary>
    /// Multiline lets the caret match at the start of a line inside the file; only the first
    /// declaration found is used.
    /// </summary>
    [GeneratedRegex(@"^\s*namespace\s+([\w.]+)", RegexOptions.Multiline)]
    private static partial Regex Declaration { get; }

    [Fact]
    public void EachFileIsInItsFoldersNamespaceOrOneTheListAllows()
    {
        var checkout = SourceTree.Root;
        var list = ReadList(Path.Combine(checkout, "docs", "architecture.md"));
        var sources = Path.Combine(checkout, "src");
        var used = new HashSet<string>();
        var wrong = new List<string>();

        foreach (var file in SourceFiles(sources))
        {
            // Forward slashes make the paths match the list on Windows too.
            var path = Path.GetRelativePath(sources, file).Replace('\\', '/');
            var folder = Path.GetDirectoryName(path)!.Replace('\\', '/');
            var found = Declaration.Match(File.ReadAllText(file));
            var name = found.Success ? found.Groups[1].Value : None;
            // A file in Core/Audio passes here with Core.Audio. It does not mark a list line as
            // used, so a line that covers only such files is reported as stale.
            if (name == folder.Replace('/', '.'))
                continue;
            // Just one line decides. If the file has its own line and that does not allow the
            // name, the lines of its folders are not consulted.
            var line = Lookup(list, path, folder);
            if (line is not null && list[line].Contains(name))
                used.Add(line);
            else
                wrong.Add($"{path}: {name}");
        }

        Assert.Empty(wrong);
        Assert.Empty(list.Keys.Except(used));
    }

    /// <summary>The file's own line, else that of the nearest folder above it.</summary>
    private static string? Lookup(Dictionary<string, HashSet<string>> list, string path, string folder)
    {
        if (list.ContainsKey(path))
            return path;
        // Climbs from Core/A/B to Core/A and then Core, and stops when nothing is left, so the
        // closest line wins.
        for (
            var above = folder;
            above.Length > 0;
            above = Path.GetDirectoryName(above)?.Replace('\\', '/') ?? ""
        )
        {
            if (list.ContainsKey(above))
                return above;
        }
        return null;
    }

    /// <summary>The indented lines of the section: a path, then the namespaces that it allows.</summary>
    private static Dictionary<string, HashSet<string>> ReadList(string architecture)
    {
        // The section runs from the exact heading to the next line starting with a hash, and only
        // lines indented by four spaces or more are entries.
        var section = File.ReadAllLines(architecture)
            .SkipWhile(line => line != Heading)
            .Skip(1)
            .TakeWhile(line => !line.StartsWith('#'))
            .Where(line => line.StartsWith("    ", StringComparison.Ordinal));
        var list = new Dictionary<string, HashSet<string>>();
        foreach (var line in section)
        {
            var (path, names) = SplitLine(line.Trim());
            // Add throws when a path is listed twice, so a duplicate cannot silently replace an
            // earlier line.
            list.Add(path, [.. names.Split(',').Select(name => name.Trim())]);
        }
        // Catches a renamed heading or changed indentation, which would otherwise look like an
        // empty list.
        Assert.NotEmpty(list);
        return list;
    }

    private static (string Path, string Names) SplitLine(string line)
    {
        // Two spaces in a row separate the path from the names, so single spaces may occur inside
        // either; a line without such a gap throws.
        var gap = line.IndexOf("  ", StringComparison.Ordinal);
        return (line[..gap], line[gap..].Trim());
    }

    private static IEnumerable<string> SourceFiles(string sources) =>
        Directory
            .EnumerateFiles(sources, "*.cs", SearchOption.AllDirectories)
            .Where(file => !file.Split(Path.DirectorySeparatorChar).Any(part => part is "bin" or "obj"));
}
