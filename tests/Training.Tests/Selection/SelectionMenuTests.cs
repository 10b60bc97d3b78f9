/*
 * Checks the numbers, colours and navigation of the selection menu against small catalogues and
 * recorded runs. Certify stores a result, and the cards, the page header and the tile blocks must
 * each turn it into stars, certifications and shares. Other tests open topics, switch tabs, fold
 * tiles and announce catalogue updates, and then check which page and buttons are left. Texts and
 * percentages are read straight after Certify, but the bars and page changes need time to run
 * first. A catalogue needs two topics for its cards to be shown, which is why some hold one that
 * is otherwise unused.
 */
using System.Linq;
using Core.Gui.PanelSupervision;
using Engine.Inputs;
using Engine.UI.Graphics;
using Scenarios.Models;
using ScenarioSelection.UI;
using Training.Certification;
using Training.Scenarios;
using Training.Selection;
using static Rig.SelectionScript;
using static Training.Tests.Selection.SelectionMenu;

namespace Training.Tests.Selection;

public sealed class SelectionMenuTests
{
    [Fact]
    public void CardsSumUpTheirTopicsAndOpenTheirPagesAndBack()
    {
        using var menu = new SelectionMenu();
        Assert.Equal(["Guests", "Hygiene", "Quality"], Cards.Select(card => card.CategoryName));
        Assert.Equal([2, 0, 1], Cards.Select(card => card.Icons.Count));

        (string Name, int Percent)[] runs =
        [
            ("Nut allergy", 100),
            ("Gluten question", 100),
            ("Milk swap", 80),
            // Counted only by the card without sub-categories, which must follow its own scenarios.
            ("Wipe the tables", 100),
        ];
        // Runs of 100 and 80 percent earn 5 and 4 stars and both certify. Guests therefore has 5 +
        // 5 + 4 = 14 of 25 stars and 3 of 5 certifications; Hygiene has 5 of 10 and 1 of 2.
        // Neither is complete, so both stay grey.
        foreach (var (name, percent) in runs)
            Certify(name, percent);
        var (guests, hygiene) = (Card("Guests"), Card("Hygiene"));
        Assert.Equal(("14/25", "3/5"), (guests.CompletedStars, guests.CompletedCertifications));
        Assert.Equal(("5/10", "1/2"), (hygiene.CompletedStars, hygiene.CompletedCertifications));
        Assert.All(
            [guests.CompletedStarsColor, hygiene.CompletedStarsColor],
            color => Assert.Equal(ScenarioProgress.Grey, color)
        );

        menu.Open("Guests");
        Assert.True(ShowsSubCategories);
        Assert.Same(guests.Category, Control.SelectedCategory);
        // Quit and Back take turns: Quit belongs to the page of cards, Back to a topic opened from
        // it.
        Assert.Equal((false, true), (Control.ShowQuitButton, Control.ShowBackButton));

        // Escape does what Back does, and it must clear the selected category as well as change
        // the page.
        menu.Host.Press(Key.Escape);
        menu.Settle();
        Assert.False(ShowsSubCategories);
        Assert.Null(Control.SelectedCategory);
        Assert.Equal((true, false), (Control.ShowQuitButton, Control.ShowBackButton));
    }

    [Fact]
    public void ACatalogueUpdateRebuildsTheCardsOnceAndTheSameTopicOpensAgain()
    {
        using var menu = new SelectionMenu();
        menu.Open("Guests");

        // Two notices before any time runs must still give one set of cards. The rebuild also
        // returns from the open topic to the cards, since the selected category belonged to the
        // old set.
        ScenarioData.NotifyScenariosUpdated();
        ScenarioData.NotifyScenariosUpdated();
        menu.Settle();
        Assert.False(ShowsSubCategories);
        Assert.Null(Control.SelectedCategory);
        // Counts only cards that have a category; a rebuild that left the old cards behind would
        // give more than three.
        Assert.Equal(3, Stage.FindAll<ScenarioCategoryCard>().Count(card => card.Category is not null));

        menu.Open("Guests");
        Assert.True(ShowsSubCategories);
    }

    [Fact]
    public void ATopicWithoutScenariosShowsNothingToCollectAndCongratulatesNobody()
    {
        using var menu = new SelectionMenu(
            Catalogue(
                [Scenario(101, "Nut allergy", Steps(Dialog(101)))],
                Category(1, "Allergies", [101]),
                Category(2, "Coming soon", [])
            )
        );
        var empty = Card("Coming soon");
        Assert.Equal(("0/0", "0/0"), (empty.CompletedStars, empty.CompletedCertifications));
        Assert.Equal(ScenarioProgress.Grey, empty.CompletedStarsColor);

        menu.Open("Coming soon");
        Assert.True(menu.Host.HasLogged(ScenarioSubCategoryPage.NoSubcategoriesWarning));
        // The page's percentages run from an offset, 0.1 + 0.8 × share, so an empty topic reads
        // 0.1 and not 0. The share itself must come out as 0 although there is nothing to divide
        // by.
        Assert.Equal((0.1f, 0.1f), (Page.PercentCertified, Page.PercentStars));
        // Its bars are drawn empty, with no stub of a fill.
        menu.Host.Run(1);
        Assert.All(HeaderBars(), bar => Assert.Equal(0f, bar.FillAmount));
        Assert.Equal(
            (0f, "0/0"),
            (Page.CurrentCategory?.PercentComplete, Page.CurrentCategory?.CertifiedScenarios)
        );

        // Showing the menu again is what brings up a congratulation, and zero of zero must not
        // count as everything certified.
        menu.Reshow();
        Assert.False(PanelSupervisor.IsPanelShowing(ScenarioAllCertifiedPanel.PanelName));
    }

    [Fact]
    public void ASingleTopicIsTheOnlyPage()
    {
        using var menu = new SelectionMenu(
            Catalogue([Scenario(101, "Nut allergy", Steps(Dialog(101)))], Category(1, "Allergies", [101]))
        );
        // No click is needed: a lone topic is open from the start. There are no cards to go back
        // to, so the page offers Quit instead of Back.
        Assert.True(ShowsSubCategories);
        Assert.Equal((true, false), (Control.ShowQuitButton, Control.ShowBackButton));
        Assert.Equal(["Nut allergy"], Page.CurrentCategory?.Scenarios.Select(tile => tile.ScenarioName));
    }

    [Theory]
    [InlineData(false, "First tab,Middle tab,Middle tab,Last tab")]
    [InlineData(true, "Square tab,Square tab,Square tab,Square tab")]
    public void TabsTakeTheirShapesAndShareTheRow(bool squareTabs, string shapes)
    {
        // Four tabs, Part 1 to Part 4, each hold one scenario, Step 1 to Step 4, so the tile on
        // show tells which tab is open. The topic has no scenarios of its own.
        using var menu = new SelectionMenu(
            Catalogue(
                [
                    .. Enumerable
                        .Range(1, 4)
                        .Select(id => Scenario(100 + id, $"Step {id}", Steps(Minigame("m")))),
                ],
                Category(
                    1,
                    "Topic",
                    [],
                    [.. Enumerable.Range(1, 4).Select(id => Category(10 + id, $"Part {id}", [100 + id]))]
                ),
                Category(2, "Other", [])
            )
        );
        // Set before the topic is opened, because the tabs take their shapes when the page builds
        // them.
        ScenarioSupervisor.Instance.UseSquareTabs = squareTabs;
        menu.Open("Topic");
        Assert.Equal(shapes, string.Join(',', Page.Tabs.Select(tab => tab.SceneObject.Name)));
        Assert.All(Page.Tabs, tab => Assert.Equal(ScenarioCategoryTab.DefaultMinWidth, tab.MinWidth));
        Assert.True(Page.Tabs[0].IsSelected);

        menu.Host.Click("Part 3");
        menu.Settle();
        // Selecting a tab must swap the tiles and also deselect the first tab, so that just one is
        // selected.
        Assert.Equal(["Step 3"], Page.CurrentCategory?.Scenarios.Select(tile => tile.ScenarioName));
        Assert.Equal([false, false, true, false], Page.Tabs.Select(tab => tab.IsSelected));
        // With every tab at its minimum width, the widths must add up to exactly four of them.
        Assert.Equal(4 * ScenarioCategoryTab.DefaultMinWidth, Page.Tabs.Sum(tab => tab.TabWidth), 0.01f);
    }

    [Fact]
    public void TheHeaderAndTheBlockCountStarsAndCertificationsAsTheyChange()
    {
        using var menu = new SelectionMenu();
        menu.Open("Guests");
        Certify("Nut allergy", 100);
        Certify("Gluten question", 80);
        // One percent still earns a star but does not certify, so the stars are 5 + 4 + 1 = 10 of
        // 25 while only 2 of 5 are certified. Both shares are 0.4, which the page reports as 0.1 +
        // 0.4 × 0.8 = 0.42.
        Certify("Milk swap", 1);

        Assert.Equal(("2/5", "10/25"), (Page.NumCertified, Page.NumStars));
        Assert.Equal(0.1f + 0.4f * 0.8f, Page.PercentCertified, 0.0001f);
        Assert.Equal(0.1f + 0.4f * 0.8f, Page.PercentStars, 0.0001f);
        // The bars show the shares themselves: full only when all is done.
        menu.Host.Run(1);
        Assert.All(HeaderBars(), bar => Assert.Equal(0.4f, bar.FillAmount, 0.0001f));
        // The block covers only the three tiles of the open tab, so the same 10 stars count
        // against 15 here and against 25 in the header.
        var block = Page.CurrentCategory!;
        Assert.Equal(("10/15", 10 / 15f), (block.CertifiedScenarios, block.PercentComplete));
        Assert.Equal(ScenarioProgress.Grey, block.PercentCompleteColor);

        // Better runs replace the earlier ones: three times 5 stars fills the block, and the
        // colour changes only at the full share.
        Certify("Gluten question", 100);
        Certify("Milk swap", 100);
        Assert.Equal(
            (1f, ScenarioCategoryControl.CompleteColor),
            (block.PercentComplete, block.PercentCompleteColor)
        );
    }

    [Fact]
    public void TheTilesFoldAwayUnderTheirArrowAndComeBack()
    {
        using var menu = new SelectionMenu();
        menu.Open("Hygiene");
        var block = Page.CurrentCategory!;

        menu.Host.Click("selection.fold");
        menu.Settle();
        Assert.True(block.IsCollapsed);
        // Folding ends by switching the container off, so hidden tiles take no room, and the arrow
        // is left turned by 90 degrees.
        Assert.False(block.scenariosContainer.SceneObject.IsActive);
        Assert.Equal(90, block.collapseButton!.LocalEuler.Z, 0.1f);

        menu.Host.Click("selection.fold");
        menu.Settle();
        Assert.True(block.scenariosContainer.SceneObject.IsActive);
        // The content must be opaque again as well as active, or the tiles would be back but not
        // visible.
        Assert.Equal(1, block.contentCanvasGroup!.Alpha, 0.001f);
        Assert.True(menu.Host.Sees("Wipe the tables"));
    }

    /// <summary>The fills of the bars that count the page's certifications and stars.</summary>
    private static List<Image> HeaderBars() =>
        [
            .. Page.GetAllInChildren<Transform>(includeInactive: true)
                .Where(each => each.SceneObject.Name == "ProgressBar")
                // The page's two totals come before the bars of its blocks.
                .Take(2)
                .Select(bar => bar.GetAllInChildren<Image>().Last()),
        ];
}
