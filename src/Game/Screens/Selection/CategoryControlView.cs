/*
 * Builds the template block for a sub-category, a header over a scrolling grid of tiles, and wires
 * it to a ScenarioCategoryControl. The control receives the tile template and the container for
 * the tiles, while the header reads its texts, colour and fill from the control through bindings
 * by property name.
 */
using Core.PropertyBindingSystem;
using Engine.UI;
using Engine.UI.Canvases;
using Engine.UI.Layouts;
using Game.Screens.Kit;
using Game.Screens.Kit.Style;
using ScenarioSelection.UI;

namespace Game.Screens.Selection;

/// <summary>The block of one sub-category: its name and star total over a grid of tiles that folds away.</summary>
internal static class CategoryControlView
{
    private const int Columns = 3;
    /// <summary>
    /// Shared by the header and the scroll, so that their edges line up. The grid itself gets no
    /// column count; this width, worked out for three tiles, is what limits a row.
    /// </summary>
    private static readonly float GridWidth = Sizes.CardGrid(Columns, Sizes.ScenarioTileWidth);

    public static ScenarioCategoryControl Template()
    {
        var tiles = Ui.Grid(new Vector2(Sizes.ScenarioTileWidth, Sizes.ScenarioTileHeight), columns: null)
            .Gap(Space.Large)
            .Padding(Space.ShadowRoom)
            .Align(Anchor.TopCenter)
            .Named("Tiles");
        var arrow = Ui.Icon(Icons.ChevronDown, UiColors.Plum, Sizes.Icon);
        // collapseButton is the arrow inside the fold button, not the button, so turning or
        // scaling that transform leaves the area that takes the click as it is.
        var control = new ScenarioCategoryControl
        {
            collapseButton = arrow.Transform,
            scenariosContainer = tiles.Require<LayoutRect>(),
            scenarioTemplate = TileView.Template().Require<ScenarioControl>(),
        };
        var content = Ui.Scroll(tiles).Width(GridWidth).Grow().GrowDown();
        // The group sits on the scroll rather than on the grid, so one alpha covers the whole
        // folding part, while the header stays outside it.
        control.contentCanvasGroup = content.GetOrAdd<CanvasGroup>();

        var fold = Ui.Pressable(ButtonStyle.Quiet, arrow)
            .Named("selection.fold")
            .Align(Anchor.MiddleCenter)
            .Padding(Space.None)
            .Size(Sizes.Control)
            .OnClick(() => control.OnToggleCollapse());

        var header = Ui.Tile(
                UiColors.Cream,
                fold,
                Ui.Column(
                        Ui.Label(TextStyle.Heading.OneLine).BindText(control, nameof(control.CategoryName)),
                        Ui.Label(TextStyle.Caption).BindText(control, nameof(control.CategoryDescription))
                    )
                    .Gap(0)
                    .Grow(),
                Ui.Icon(Icons.Star, UiColors.Honey).BindColor(control, nameof(control.PercentCompleteColor)),
                Ui.Label(TextStyle.Strong.OneLine).BindText(control, nameof(control.CertifiedScenarios)),
                Ui.ProgressBar().Width(Sizes.CategoryBar).BindFill(control, nameof(control.PercentComplete))
            )
            .Gap(Space.Small)
            .Width(GridWidth);
        // The column is not kept in a variable, but this step gives the control its object and
        // joins it to the header and the tiles. Without it the returned control would belong to no
        // block.
        Ui.Column(control, header, content)
            .Named("Sub-category")
            .Gap(Space.Small)
            .Align(Anchor.TopCenter)
            .Fill();
        return control;
    }
}
