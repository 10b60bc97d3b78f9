/*
 * Builds the XML of scenarios and categories from nested calls, and Catalogue sets them into the
 * text of the sample course's Scenarios.xml. Two kinds of reference tie the pieces together: a
 * category lists its scenarios by number, while After names another scenario by the token made
 * from its name. Nothing here checks that either one leads anywhere, so a changed number or name
 * must be changed wherever it is used. Sample shows the pieces in use.
 */
using System.Linq;
using System.Xml.Linq;

namespace Rig;

/// <summary>Writes catalogues of step scenarios and their categories, beside the sample course's shifts.</summary>
public static class SelectionScript
{
    /// <summary>A scenario of steps. Content: <see cref="Steps"/>, <see cref="After"/>, <see cref="WithHelp"/> and other elements.</summary>
    public static XElement Scenario(int id, string name, params object[] content) =>
        new(
            "Scenario",
            new XElement("ResourceId", Token(name)),
            new XElement("Id", id),
            new XElement("ScenarioToken", Token(name)),
            new XElement("Image", "MorningRushCard"),
            Localized("Name", name),
            Localized("Description", $"Practise {name.ToLowerInvariant()}."),
            new XElement("MaxScore", 1000),
            content
        );

    public static XElement Steps(params XElement[] steps) => new("Steps", steps);

    /// <summary>
    /// Writes only a reference. To be played, the step needs a dialog of this number in the
    /// course's dialogs.
    /// </summary>
    public static XElement Dialog(int dialogId) => new("DialogStep", new XElement("DialogId", dialogId));

    public static XElement Minigame(string elementId) =>
        new("MinigameElementStep", new XElement("ElementId", elementId));

    public static XElement WithHelp() => new("CanPlayWithHelp", true);

    /// <summary>Locked until the scenario of that name is certified.</summary>
    public static XElement After(string name) =>
        new(
            "Dependencies",
            new XElement(
                "ScenarioDependencyContainer",
                new XElement(
                    "Dependencies",
                    new XElement(
                        "ScenarioDependency",
                        new XElement("ScenarioId", Token(name)),
                        new XElement("DependencyType", "Certified")
                    )
                )
            )
        );

    /// <summary>
    /// Categories nest through subCategories, and each level lists just its own scenarios: in
    /// Sample, "Guests" has an empty list and leaves 101 to 105 to its two children.
    /// </summary>
    public static XElement Category(
        int id,
        string name,
        int[] scenarioIds,
        params XElement[] subCategories
    ) =>
        new(
            "ScenarioCategory",
            new XElement("ResourceId", Token(name)),
            new XElement("Id", id),
            Localized("Name", name),
            Localized("Description", $"Everything about {name.ToLowerInvariant()}."),
            new XElement("SubCategories", subCategories),
            new XElement("ScenarioIds", scenarioIds.Select(scenario => new XElement("int", scenario)))
        );

    /// <summary>The sample course's shifts, which have no category, and these scenarios in these categories, in place of its own.</summary>
    public static string Catalogue(IEnumerable<XElement> scenarios, params XElement[] categories)
    {
        var document = XDocument.Parse(SampleCourse.Read("Scenarios.xml"));
        var root = document.Root ?? throw new RigException("The sample catalogue is empty.");
        var list =
            root.Element("Scenarios") ?? throw new RigException("The sample catalogue has no scenarios.");
        // A scenario with a Steps element is a step scenario, and one without is a shift, which
        // stays. This has to come before the new scenarios are added, or they would be removed as
        // well.
        list.Elements("Scenario").Where(scenario => scenario.Element("Steps") is not null).Remove();
        list.Add(scenarios);
        // Replaces all the sample's categories, whose scenarios may just have gone. With no
        // categories given the element is left empty, and if the catalogue has no such element,
        // the given ones are dropped without an error.
        root.Element("Categories")?.ReplaceNodes(categories);
        // ToString leaves out the XML declaration.
        return document.ToString();
    }

    /// <summary>
    /// Three topics: one with two sub-categories, one with its own scenarios, and one whose second scenario waits
    /// for the first to be certified.
    /// </summary>
    public static string Sample() =>
        Catalogue(
            [
                Scenario(101, "Nut allergy", Steps(Dialog(101), Minigame("m1")), WithHelp()),
                Scenario(102, "Gluten question", Steps(Dialog(101))),
                Scenario(103, "Milk swap", Steps(Dialog(101), Dialog(102))),
                Scenario(104, "Wrong drink", Steps(Dialog(101)), WithHelp()),
                Scenario(105, "Cold coffee", Steps(Dialog(102))),
                Scenario(106, "Clean the steam wand", Steps(Minigame("m2"))),
                Scenario(107, "Wipe the tables", Steps(Minigame("m3"))),
                Scenario(108, "Pull a shot", Steps(Minigame("m4"))),
                Scenario(109, "Steam the milk", Steps(Minigame("m5")), After("Pull a shot")),
            ],
            Category(
                10,
                "Guests",
                [],
                Category(11, "Allergies", [101, 102, 103]),
                Category(12, "Complaints", [104, 105])
            ),
            Category(20, "Hygiene", [106, 107]),
            Category(30, "Quality", [], Category(31, "Espresso", [108, 109]))
        );

    private static XElement Localized(string element, string text) =>
        new(
            element,
            new XElement(
                "Elements",
                new XElement("Element", new XElement("Language", "english"), new XElement("Value", text))
            )
        );

    /// <summary>
    /// Serves as resource id, scenario token and target of After, so these agree as long as the
    /// names do: "Pull a shot" gives "pull_a_shot" in all three. Names that differ only in case get
    /// the same token.
    /// </summary>
    private static string Token(string name) => name.ToLowerInvariant().Replace(' ', '_');
}
