/*
 * Puts the selection menu together: both pages, the bar above them, and the
 * ScenarioSelectionControl that ties them up. The pages are built first, because the control takes
 * their components, and the bar comes after the control, because its buttons and labels bind to
 * it. The panel starts as an empty layer, since the control needs its FullscreenPanel, and
 * receives the control, pages and bar at the end.
 */
using Core.Gui.PanelSupervision;
using Core.PropertyBindingSystem;
using Engine.Imaging;
using Engine.UI;
using Engine.UI.Layouts;
using Game.MenuPanels;
using Game.Screens.Kit;
using Game.Screens.Kit.Style;
using ScenarioSelection.UI;
using Training.Certification;

namespace Game.Screens.Selection;

/// <summary>
/// The menu of step scenarios over the shop: a bar with the way back, the trainee's name and the way out, above
/// the category page or one category's page.
/// </summary>
internal static class SelectionScreen
{
    /// <summary>
    /// Taken from ScenarioControl, so the tiles and this screen name the same panel; a separate
    /// string here could drift apart from theirs.
    /// </summary>
    public const string PanelName = ScenarioControl.SelectionPanel;
    public const string Back = "selection.back";
    public const string Quit = "selection.quit";
    public const string ShowCertificate = "selection.certificate";

    private const float BarHeight = Sizes.MenuBar;

    public static SceneObject Build()
    {
        var categories = CategoryPageView.Build(out var categoryPage);
        var subCategories = SubCategoryPageView.Build(out var subCategoryPage);
        var panel = Ui.Layer().AsPanel(PanelName);
        var control = new ScenarioSelectionControl
        {
            categoryPage = categoryPage,
            subCategoryPage = subCategoryPage,
            scenarioSelectionPanel = panel.Require<FullscreenPanel>(),
        };

        // Made ahead of the bar because it serves twice there, as a component on the certificate
        // button and as the target of its click.
        var certificateButton = new ShowCertificateButton();
        // Back and Quit both answer Escape, and each is shown by its own flag on the control. With
        // only ShowBackButton true, Escape goes to OnBackClicked; with only ShowQuitButton true,
        // it goes to SelectionRoad.Leave.
        var bar = Ui.Row(
                Ui.Button(ButtonStyle.QuietOnDark, Back, Icons.ArrowLeft)
                    .OnEscape()
                    .OnClick(control.OnBackClicked)
                    .BindActive(control, nameof(control.ShowBackButton)),
                Ui.Icon(Icons.Book, UiColors.Honey, Sizes.LargeIcon),
                Ui.Label(TextStyle.Title.OneLine.OnDark, "selection.title"),
                Ui.Spacer(),
                Ui.Column(
                        Ui.Label(TextStyle.Strong.OneLine.OnDark)
                            .BindText(control, nameof(control.FullName))
                            .Align(Anchor.MiddleRight),
                        Ui.Label(TextStyle.Caption.OneLine.OnDark)
                            .BindText(control, nameof(control.Store))
                            .Align(Anchor.MiddleRight)
                    )
                    .Gap(0),
                Ui.Button(ButtonStyle.QuietOnDark, ShowCertificate, Icons.Trophy)
                    .With(certificateButton)
                    .OnClick(certificateButton.ShowCertificateClicked),
                Ui.Button(ButtonStyle.QuietOnDark, Quit, Icons.Home)
                    .OnEscape()
                    .OnClick(SelectionRoad.Leave)
                    .BindActive(control, nameof(control.ShowQuitButton))
            )
            .Gap(Space.Small);

        // Both pages lie in one node and take up the same area, so only one is meant to be in view
        // at a time. The larger inset at the top keeps them clear of the bar, so a change of
        // BarHeight calls for a look at Sizes.SelectionPageTop too.
        var pages = Ui.Node("Pages", categories, subCategories);
        pages
            .Require<LayoutRect>()
            .Stretch(new Insets(Space.Medium, Sizes.SelectionPageTop, Space.Medium, Space.Small));
        panel.With(
            control,
            pages,
            Ui.Column(
                    Ui.Card(UiColors.Plum, bar)
                        .Padding(Space.Medium, Space.Medium)
                        .Height(BarHeight)
                        // A notice that stays comes down below the bar.
                        .With(new Overlays.ReservedArea { clearance = Space.Medium })
                )
                .Fill(Space.Medium)
        );
        return Ui.Screen("Scenario selection screen", ScreenOrder.Menu, panel).NeedsWidth(Sizes.WideScreen);
    }
}
