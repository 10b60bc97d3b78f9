/*
 * Builds the page for one category, with totals at the top, a row of tabs and the room for the
 * sub-category's block. Tabs and container start empty: the ScenarioSubCategoryPage gets them as
 * parents, along with one block template and four tab templates. Total binds its label and bar to
 * that page, so it has to exist before the totals are made.
 */
using Core.PropertyBindingSystem;
using Engine.UI.Layouts;
using Game.Screens.Kit;
using Game.Screens.Kit.Style;
using ScenarioSelection.UI;

namespace Game.Screens.Selection;

/// <summary>The page of one category: its totals, a tab per sub-category, and the tiles of the selected one.</summary>
internal static class SubCategoryPageView
{
    public static SceneObject Build(out ScenarioSubCategoryPage page)
    {
        var tabs = Ui.Row().Named("Tabs").Gap(Space.Tiny).Align(Anchor.MiddleCenter);
        // Grows downwards to take the height that the totals and tabs leave, which gives the block
        // inside it the room to scroll its tiles.
        var container = Ui.Node("Sub-category").GrowDown();
        // The tab templates differ only in the shape asked for: three arrows, for the first,
        // middle and last place, and a square.
        page = new ScenarioSubCategoryPage
        {
            categoryTemplate = CategoryControlView.Template(),
            categoriesContainer = container.Transform,
            firstArrowTabTemplate = TabView.Template(TabView.Shape.First),
            middleArrowTabTemplate = TabView.Template(TabView.Shape.Middle),
            lastArrowTabTemplate = TabView.Template(TabView.Shape.Last),
            squareTabTemplate = TabView.Template(TabView.Shape.Square),
            tabControl = tabs.Transform,
        };
        var totals = Ui.Tile(
                UiColors.Cream,
                Total(
                    page,
                    "selection.certified_total",
                    Icons.Check,
                    nameof(page.NumCertified),
                    nameof(page.ShareCertified),
                    UiColors.Right
                ),
                Ui.Spacer(),
                Total(
                    page,
                    "selection.stars_total",
                    Icons.Star,
                    nameof(page.NumStars),
                    nameof(page.ShareStars),
                    UiColors.Honey
                )
            )
            .Gap(Space.Large)
            .Padding(Space.Large, Space.Small);
        // The spacers on both sides keep the totals in the middle at their own width.
        return SelectionPages.Page(
            "Sub-category page",
            page,
            Ui.Column(Ui.Row(Ui.Spacer(), totals, Ui.Spacer()), tabs, container).Gap(Space.Medium).Fill()
        );
    }

    /// <summary>
    /// Here count and fill are names of page properties, passed with nameof: NumCertified gives the
    /// label its text, and ShareCertified fills the bar beside it. The two must describe the same
    /// total, or the number and bar would disagree. One colour serves both icon and bar.
    /// </summary>
    private static SceneObject Total(
        ScenarioSubCategoryPage page,
        string token,
        Engine.Imaging.Sprite icon,
        string count,
        string fill,
        Color color
    ) =>
        Ui.Row(
                Ui.Icon(icon, color),
                Ui.Label(TextStyle.Caption.OneLine, token),
                Ui.Label(TextStyle.Strong.OneLine).BindText(page, count),
                Ui.ProgressBar(color: color).Width(Sizes.SubCategoryBar).BindFill(page, fill)
            )
            .Gap(Space.Small);
}
