using System.Globalization;
using System.Linq;
using System.Text;
using System.Text.RegularExpressions;
using Core.DialogModule.Models;
using Core.Serialization;
using Engine.Promises;
using Engine.Resources;

namespace Core.DialogModule;

/// <summary>The store of every dialog of the course, filled from the resource "Dialogs".</summary>
[ResourceConsumer("1335FE5A-32B7-4D5D-AF4F-90064F0492D1")]
public static partial class Dialogs
{
    private const string Opening = "<Dialogs>";
    private const string Closing = "</Dialogs>";
    private const string DialogOpening = "<Dialog ";
    private const string LineBreak = "\r\n";

    private static readonly List<Dialog> s_all = [];

    // Where the first dialog of each id stands in the list, so that resolving the links of a large
    // course does not search the whole course once for every link.
    private static readonly Dictionary<int, int> s_firstPlaceOfId = [];

    static Dialogs() =>
        ProcessState.OnReset(() =>
        {
            s_all.Clear();
            s_firstPlaceOfId.Clear();
            HasParsedVersions = false;
        });

    public static IReadOnlyList<Dialog> All => s_all;

    /// <summary>Whether a load has ever passed validation.</summary>
    public static bool HasParsedVersions { get; private set; }

    [GeneratedRegex("D(0|-?[1-9][0-9]*)F")]
    private static partial Regex DialogMarker { get; }

    /// <summary>Loads the downloaded dialogs, or the built-in ones when there is no text.</summary>
    [ResourceDependency("Dialogs", AccessMoment.OnLoggedIn, isOptional: false, isConfigurable: true)]
    public static Promise Initialize(string? serializedDialogData)
    {
        Report("Dialogs downloaded! Clearing cached dialogs and loading new dialog data");
        try
        {
            if (string.IsNullOrEmpty(serializedDialogData))
                Replace(ReadBuiltIn());
            else
                ParseDialogs(serializedDialogData);
        }
        catch (MissingResourceException missing)
        {
            return Promise.Rejected(missing);
        }
        catch (Exception error) when (error is FormatException or InvalidOperationException)
        {
            var reason = $"Failed to read Dialogs: {error.GetBaseException().Message}";
            PlatformLog.Error(reason);
            return Promise.Rejected(new InvalidResourceException(reason));
        }

        if (!ValidateDialogs())
            return Promise.Rejected(new InvalidResourceException("Failed to validate Dialogs"));

        HasParsedVersions = true;
        Report($"{s_all.Count} dialogs loaded");
        return Promise.Resolved();
    }

    public static void ParseDialogs(string serializedDialogData) =>
        Replace([.. DeserializeFromXml(serializedDialogData)]);

    /// <summary>Cuts the text into one document per dialog, and parses each when it is asked for.</summary>
    public static IEnumerable<Dialog> DeserializeFromXml(string xmlData)
    {
        var start = xmlData.IndexOf(Opening + LineBreak, StringComparison.Ordinal);
        if (start < 0)
            throw new FormatException($"The text needs \"{Opening}\" followed by a CR LF line break.");

        var body = xmlData[(start + Opening.Length + LineBreak.Length)..].Replace(Closing, "");
        if (body.Replace(LineBreak, "").Length == 0)
            yield break;

        foreach (var piece in body.Split(DialogOpening, StringSplitOptions.RemoveEmptyEntries))
            yield return Parse(DialogOpening + piece);
    }

    public static void ResolveDialogs()
    {
        // Every line learns its dialog first, because a link may name a line of a later dialog.
        foreach (var dialog in s_all)
            dialog.GetAllNodes().ForEach(node => node.Dialog = dialog);
        s_all.ForEach(dialog => dialog.ResolveLinks());
        RenameNamesakes();
    }

    /// <summary>Whether ids and names are unique. Logs the culprits when they are not.</summary>
    public static bool ValidateDialogs() =>
        AreUnique(dialog => dialog.Id, "Duplicate IDs", "Id", "  ")
        && AreUnique(dialog => dialog.Name, "Duplicate Names:", "Name", "   ");

    public static Dialog? GetDialog(int id) =>
        s_firstPlaceOfId.TryGetValue(id, out var place) ? s_all[place] : null;

    /// <summary>Finds a dialog by its name, or by its id and name: "7_Greeting".</summary>
    public static Dialog? GetDialog(string dialogName) =>
        s_all.Find(dialog =>
            dialogName.EndsWith(dialog.Name, StringComparison.Ordinal)
            && (dialogName == dialog.Name || dialogName == $"{dialog.Id}_{dialog.Name}")
        );

    /// <summary>Finds a line by the name of its voice clip, in which the letters M and K are ignored.</summary>
    public static DialogNode? GetNodeFor(string nodeName)
    {
        List<int> ids = [];
        foreach (Match marker in DialogMarker.Matches(nodeName))
        {
            if (int.TryParse(marker.Groups[1].ValueSpan, CultureInfo.InvariantCulture, out var id))
                ids.Add(id);
        }
        var first = int.MaxValue;
        foreach (var id in ids)
        {
            if (s_firstPlaceOfId.TryGetValue(id, out var place))
                first = Math.Min(first, place);
        }
        if (first == int.MaxValue)
            return null;
        var dialog = s_all[first];

        var rest = nodeName.Replace($"D{dialog.Id}", "").Replace("M", "").Replace("K", "").Replace("F", "");
        if (!int.TryParse(rest, CultureInfo.InvariantCulture, out var number))
            throw new FormatException($"'{nodeName}' does not name a line.");

        var node = dialog.GetNodeForId(number, includeExternalTreelinks: false);
        if (node is null)
            PlatformLog.Warning($"GetNodeFor/Found no match for dialog {dialog.Id} node {number}");
        return node;
    }

    private static void Replace(List<Dialog> dialogs)
    {
        s_all.Clear();
        s_all.AddRange(dialogs);
        s_firstPlaceOfId.Clear();
        for (var place = 0; place < s_all.Count; place++)
            s_firstPlaceOfId.TryAdd(s_all[place].Id, place);
        ResolveDialogs();
    }

    private static List<Dialog> ReadBuiltIn()
    {
        var folder = $"{App.Info.ModuleName.ToLowerInvariant()}/all_dialogs/";
        List<Dialog> dialogs =
        [
            .. BuiltInResources.FindAll<BuiltInText>(folder).Select(asset => Parse(asset.Text)),
        ];
        if (dialogs.Count > 0)
            return dialogs;

        var reason = $"No Dialog resources found @ {folder}";
        PlatformLog.Error(reason);
        throw new MissingResourceException(reason);
    }

    private static Dialog Parse(string document)
    {
        try
        {
            return XmlConverter.Deserialize<Dialog>(document)
                ?? throw new FormatException("A dialog is empty.");
        }
        catch (InvalidOperationException error)
        {
            // The reader counts lines from the start of the piece, so the author needs to hear which piece.
            var firstLine = document.Split('\n', 2)[0].Trim();
            throw new FormatException($"In {firstLine}: {error.Message} {error.InnerException?.Message}");
        }
    }

    private static void RenameNamesakes()
    {
        var namesakes = Duplicates(dialog => dialog.Name);
        if (namesakes.Count == 0)
            return;

        var report = new StringBuilder("Renaming dialogs to enforce unique name per dialog rule...\n");
        foreach (var dialog in namesakes.SelectMany(group => group))
        {
            var oldName = dialog.Name;
            dialog.Name += string.Concat(dialog.NPCs.Select(npc => $"_{npc.Name}"));
            report.Append($"Dialog '{oldName}' renamed to '{dialog.Name}' \n");
        }
        PlatformLog.Warning(report.ToString());
    }

    private static bool AreUnique<TKey>(Func<Dialog, TKey> key, string heading, string label, string indent)
    {
        var duplicates = Duplicates(key);
        if (duplicates.Count == 0)
            return true;

        var report = new StringBuilder(heading);
        foreach (var group in duplicates)
        {
            report.AppendLine($"{label}: {group.Key}, Files:");
            foreach (var dialog in group)
                report.AppendLine(indent + dialog.Name);
        }
        PlatformLog.Error($"{typeof(Dialog).FullName}:Duplicates detected!");
        PlatformLog.Error(report.ToString());
        PlatformLog.Error("VALIDATION OF DIALOGS FAILED, FIND THE ERRORS ABOVE");
        return false;
    }

    private static List<IGrouping<TKey, Dialog>> Duplicates<TKey>(Func<Dialog, TKey> key) =>
        [.. s_all.GroupBy(key).Where(group => group.Count() > 1)];

    private static void Report(string text) => PlatformLog.Message(Log.Message(typeof(Dialogs), text));
}
