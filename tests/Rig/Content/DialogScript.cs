/*
 * Builds dialogs as XML trees from nested calls: Npc and Player make lines, whose content may hold
 * further lines beside tags, scores and the like. Element sorts the lines out of that content into
 * the container that the format wants, Roots for a dialog and Children for a line. Dialog comes
 * last, as it numbers the finished tree and gives each line its NPC. Load then turns the trees
 * into text for Dialogs.Initialize.
 */
using System.Linq;
using System.Xml.Linq;
using Core.Characters;
using Core.DialogModule;
using Engine.Promises;

namespace Rig;

/// <summary>Writes small dialogs in the course's format, for tests and the tour.</summary>
public static class DialogScript
{
    /// <summary>Lines without an id are numbered from 1 in reading order.</summary>
    public static XElement Dialog(int id, string name, string npc, params object[] content)
    {
        var dialog = Element("Dialog", "Roots", content);
        dialog.Add(new XAttribute("id", id), new XElement("Name", name), new XElement("NPCs", Role(npc)));
        // Document order goes depth first, so an answer's own replies are numbered before the next
        // answer: Npc(a, Player(b, Npc(c)), Player(d)) gives a 1, b 2, c 3 and d 4. Links must use
        // these numbers.
        foreach (var (index, line) in dialog.Descendants("DialogNode").Index())
            line.Add(new XAttribute("id", index + 1), Role(npc));
        return dialog;
    }

    /// <param name="content">The lines that may follow, tags, scores and any other elements.</param>
    public static XElement Npc(string phrase, params object[] content) => Line(false, phrase, content);

    public static XElement Player(string phrase, params object[] content) => Line(true, phrase, content);

    public static XElement Tags(params string[] names) =>
        new("Tags", names.Select(name => new XElement("Tag", new XAttribute("name", name))));

    public static XElement Earns(params string[] resourceIds) =>
        new("ScoreDefinitions", resourceIds.Select(id => new XElement("string", id)));

    public static XElement Requires(string expression, bool isExclusive = false) =>
        new("Requirement", new XElement("Value", expression), new XElement("Exclusive", isExclusive));

    public static XElement Link(string kind, string target) => new("Links", new XElement(kind, target));

    public static XElement Feedback(string text) => new("Feedback", text);

    /// <summary>
    /// The items are parsed as they stand, so malformed XML throws here.
    /// </summary>
    public static XElement Timeline(string items) =>
        XElement.Parse($"<Meta><Timeline><TimelineItems>{items}</TimelineItems></Timeline></Meta>");

    public static Promise Load(params XElement[] dialogs) =>
        Dialogs.Initialize(
            $"<?xml version=\"1.0\"?>\r\n<Dialogs>\r\n{string.Join("\r\n", dialogs.AsEnumerable())}\r\n</Dialogs>"
        );

    /// <summary>Adds a character with just enough of a body to play a role.</summary>
    public static Character AddSpeaker(this TestHost host, string archetype)
    {
        var head = new SceneObject("Head");
        var speaker = new Character { Archetype = archetype, head = head.Transform };
        host.Add(new SceneObject(archetype).With(speaker, head));
        return speaker;
    }

    private static XElement Role(string npc) => new("NPC", new XAttribute("name", npc));

    private static XElement Line(bool isPlayer, string phrase, object[] content)
    {
        var line = Element("DialogNode", "Children", content);
        var texts = new XElement(
            "LanguageSpecification",
            new XAttribute("language", "english"),
            new XElement("Phrase", phrase),
            line.Element("Feedback")
        );
        // Adding the feedback above made a copy, because it already had a parent, so the first one
        // must still leave the line.
        line.Element("Feedback")?.Remove();
        line.Add(new XAttribute("player", isPlayer), new XElement("LanguageSpecifications", texts));
        return line;
    }

    private static XElement Element(string name, string linesName, object[] content)
    {
        var element = new XElement(name, content);
        // Takes direct children only, since deeper lines already lie in their own containers. Once
        // detached, they are moved and not copied. Without lines the container is still written,
        // but empty.
        var lines = element.Elements("DialogNode").ToList();
        lines.Remove();
        element.Add(new XElement(linesName, lines));
        return element;
    }
}
