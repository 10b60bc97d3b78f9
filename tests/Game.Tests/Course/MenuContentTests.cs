using System.IO;
using System.Linq;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using Game.Art.Pictures;

namespace Game.Tests.Course;

/// <summary>What the course says the shop sells is on its menu boards.</summary>
public sealed class MenuContentTests
{
    /// <summary>
    /// Things a coffee shop may sell. Each one the course names, a board must list; the station's sandwich is
    /// another shop's, and filter coffee is only named for its grind, so neither is here.
    /// </summary>
    private static readonly string[] Goods =
    [
        "scone",
        "brownie",
        "tart",
        "toastie",
        "flapjack",
        "panini",
        "bagel",
        "peppermint",
        "green tea",
        "decaf",
        "caramel",
        "mocha",
        "macchiato",
        "cortado",
        "double espresso",
        "smoothie",
        "croissant",
        "cookie",
        "muffin",
        "cinnamon bun",
        "carrot cake",
        "chai",
        "hot chocolate",
        "lemonade",
        "flat white",
        "cappuccino",
        "americano",
        "latte",
    ];

    private static readonly MenuItem[][] Boards =
    [
        ShopMenu.Coffee,
        ShopMenu.NotCoffee,
        ShopMenu.Bakery,
        [ShopMenu.MilkChange],
    ];

    private static readonly string[] Board =
    [
        .. Boards.SelectMany(items => items).Select(item => item.Name.ToLowerInvariant()),
    ];

    [Fact]
    public void TheCourseOffersOnlyWhatTheBoardsList()
    {
        var offMenu = Goods.Where(good => !Board.Any(item => item.Contains(good))).ToList();
        Assert.Contains("scone", offMenu);

        var said = CourseSentences().ToList();
        Assert.Contains(said, sentence => sentence.Contains("Peppermint", StringComparison.Ordinal));
        var wrong = (
            from sentence in said
            from good in offMenu
            where Regex.IsMatch(sentence, $@"\b{good}", RegexOptions.IgnoreCase)
            select $"{good}: {sentence}"
        ).ToList();
        Assert.True(wrong is [], string.Join("\n", wrong));
    }

    /// <summary>Every English text of the dialogs, the minigames and the texts, where the shop speaks of itself.</summary>
    private static IEnumerable<string> CourseSentences()
    {
        string[] files =
        [
            "Dialogs.xml",
            "Texts.xml",
            "Scenarios.xml",
            .. Directory
                .EnumerateFiles(Path.Combine(SampleCourse.Folder, "Minigames"), "*.xml")
                .Select(file => Path.GetRelativePath(SampleCourse.Folder, file)),
        ];
        return files
            .SelectMany(file => XDocument.Parse(SampleCourse.Read(file)).Descendants())
            .Where(element => !element.HasElements && element.Value.Contains(' '))
            .Select(element => element.Value);
    }
}
