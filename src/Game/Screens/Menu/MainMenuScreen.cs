/*
 * Builds the main menu as one tree: a bar of tabs and buttons laid over a layer of three pages.
 * The carousel, the tab group and the menu component are created first, because the bar, the pages
 * and the click handlers all refer to the same instances. Selecting a tab calls the carousel with
 * a slide number, and the look of a tab follows its own selected state through bindings.
 */
using _Zembl.Scripts.UI;
using Core.Gui.PanelSupervision;
using Core.PropertyBindingSystem;
using Engine.Imaging;
using Engine.Platform;
using Engine.UI.Graphics;
using Engine.UI.Layouts;
using Game.Screens.Kit;
using Game.Screens.Kit.Style;

namespace Game.Screens.Menu;

/// <summary>The bar at the top of the menu, and the pages that it turns below it. The shop shows between them.</summary>
internal static class MainMenuScreen
{
    /// <summary>
    /// Each name serves three times: as the end of a page's panel name, as the name of the tab's
    /// object and as the end of its label token, so "tutorial" gives "menu.tutorial". Changing one
    /// changes all three.
    /// </summary>
    public const string Scenarios = "scenarios";
    public const string Tutorial = "tutorial";
    public const string Leaderboards = "leaderboards";

    private const float BarHeight = Sizes.MenuBar;

    public static SceneObject Build(Action startFreeRoam)
    {
        var carousel = new FullscreenPanelSlideshow { startAutomatically = true, instantShowOnStart = true };
        var tabs = new SelectableButtonGroup { singleSelection = true };
        var freeRoam = Ui.Button(ButtonStyle.QuietOnDark, "menu.free_roam", Icons.Eye)
            .Padding(Space.Medium, Space.Small)
            .OnClick(startFreeRoam);
        // The free roam button handed over here is the same object that stands in the bar below,
        // so whatever the menu does to it shows there.
        var menu = new MainMenu
        {
            carousel = carousel,
            menuButtonGroup = tabs,
            freeRoamObject = freeRoam,
            allowFreeRoam = true,
        };
        menu.CompanyLogo = Icons.Cup;

        var bar = Ui.Row(
                Ui.Icon(null, UiColors.Honey, Sizes.LargeIcon).BindSprite(menu, nameof(menu.CompanyLogo)),
                Ui.Label(TextStyle.Title.OneLine.OnDark).WithText(Application.ProductName),
                Ui.Spacer(),
                Ui.Row(
                        tabs,
                        Tab(Scenarios, Icons.Play, () => carousel.GoToSlide(0)),
                        Tab(Tutorial, Icons.Question, () => carousel.GoToSlide(1)),
                        Tab(Leaderboards, Icons.Trophy, () => carousel.GoToSlide(2))
                    )
                    .Gap(Space.Tiny),
                Ui.Spacer(),
                freeRoam,
                Ui.IconButton(ButtonStyle.QuietOnDark, Icons.Gear).Opens(PanelNames.Settings),
                Ui.IconButton(ButtonStyle.QuietOnDark, Icons.Exit).OnEscape().Opens(PanelNames.QuitGame)
            )
            .Gap(Space.Small);

        // The tabs pass 0, 1 and 2 to the carousel, matching the order of the pages here, so
        // reorder both together. The scenarios page fills the layer and is padded clear of the
        // bar, while the others dock at the bottom at the size of their content.
        var pages = Ui.Layer(
            carousel,
            Page(
                Scenarios,
                ScenariosPage.Build().Fill().Padding(new Insets(0, Sizes.MenuPageTop, 0, Space.Small))
            ),
            Page(Tutorial, TutorialPage.Build().Dock(Anchor.BottomCenter, Space.Large)),
            Page(Leaderboards, LeaderboardsPage.Build().Dock(Anchor.BottomCenter, Space.Large))
        );

        // The wider minimum is set on the root, since that is the object holding the canvas
        // scaler.
        return Ui.Screen(
                "Main menu screen",
                ScreenOrder.Menu,
                menu,
                Ui.Layer(
                        // First, so that Tab reaches the page before the bar.
                        pages,
                        Ui.Column(
                                Ui.Card(UiColors.Plum, bar)
                                    .Padding(Space.Medium, Space.Medium)
                                    .Height(BarHeight)
                                    // A notice that stays comes down below the bar, clear of its tabs.
                                    .With(new Overlays.ReservedArea { clearance = Space.Medium })
                            )
                            .Fill(Space.Medium)
                    )
                    .AsPanel(PanelNames.MainMenu)
            )
            .NeedsWidth(Sizes.WideScreen);
    }

    private static SceneObject Page(string name, SceneObject content) =>
        Ui.Layer(content).AsPanel($"{PanelNames.MainMenu}.{name}");

    private static SceneObject Tab(string name, Sprite icon, Action turn)
    {
        var tab = new SelectableButton { Icon = icon };
        tab.onSelected.AddStored(turn);
        // The honey ground comes before the icon and label so that they draw over it, and it lets
        // hits through to the button.
        var ground = Ui.Layer(Ui.Rounded(UiColors.Honey)).BindAlpha(tab, nameof(tab.IsSelected));
        ground.Require<Graphic>().TakesHits = false;
        return Ui.Pressable(
                ButtonStyle.QuietOnDark,
                tab,
                ground,
                Inked(Ui.Icon(null, size: Sizes.CompactIcon).BindSprite(tab, nameof(tab.Icon))),
                Inked(Ui.Label(TextStyle.Strong.OneLine, $"menu.{name}"))
            )
            .Gap(Space.Small)
            .Named(name);

        // Plum reads on the honey of a selected tab, cream on the plum bar otherwise.
        SceneObject Inked(SceneObject piece) =>
            piece.BindColor(tab, nameof(tab.IsSelected), UiColors.Plum, UiColors.Cream);
    }
}
