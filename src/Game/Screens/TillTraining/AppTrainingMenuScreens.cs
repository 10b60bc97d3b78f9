/*
 * Builds the application-training menus as one panel with two pages and a bar across the top.
 * Build gets each page from its own method, together with the component that runs it, joins the
 * two components in an AppTrainingIntroPanel, and hands that back to the caller. Cards, tiles,
 * page dots and highscore rows are each built once as an inactive template, which the page's
 * component receives along with an empty container to fill. Labels follow the components through
 * bindings by property name, and buttons call methods on the same components, so a component has
 * to exist before the objects that show it.
 */
using ApplicationTraining.UI;
using Core;
using Core.Gui.PanelSupervision;
using Core.Interaction;
using Core.PropertyBindingSystem;
using Engine.Imaging;
using Engine.UI;
using Engine.UI.Canvases;
using Engine.UI.Controls.Scrolling;
using Engine.UI.Graphics;
using Engine.UI.Layouts;
using Engine.UI.Layouts.Fitters;
using Engine.UI.Masks;
using Engine.UI.Texts;
using Game.Art.Pictures;
using Game.Screens.Kit;
using Game.Screens.Kit.Behaviours;
using Game.Screens.Kit.Style;
using Game.Screens.Menu;
using Scenarios.Models;

namespace Game.Screens.TillTraining;

/// <summary>
/// The application-training menus: the intro panel with its page of category cards and its page of one category's
/// module tiles, with the selected module's description, stars, place and highscores.
/// </summary>
public static class AppTrainingMenuScreens
{
    /// <summary>
    /// The number of star images in the description. The modules panel receives them as a list and
    /// so needs no count of its own.
    /// </summary>
    private const int StarCount = 5;

    /// <summary>The card shows the podium, and keeps its height while it does.</summary>
    private const int HighscoreRows = 3;
    private const float BarHeight = Sizes.MenuBar;

    /// <summary>The name of the button that closes the menus.</summary>
    public const string Close = "apptraining.menu.close";

    /// <param name="playModule">What a module's tile starts.</param>
    /// <param name="close">What the close button does.</param>
    public static SceneObject Build(
        Action<Scenario> playModule,
        Action close,
        out AppTrainingIntroPanel intro
    )
    {
        var categories = Categories(out var categoriesPanel);
        var modules = Modules(out var modulesPanel);
        // Set before the screen is returned, so the panel has its start action before anything can
        // be clicked.
        modulesPanel.PlayModule = playModule;
        var menus = Ui.Backdrop(UiColors.Plum).Named(AppTrainingIntroPanel.PanelName);
        intro = new AppTrainingIntroPanel { categoriesPanel = categoriesPanel, modulesPanel = modulesPanel };
        var model = intro;
        // The tutorial's builder returns the piece that sits in the bar and hands out its pages
        // separately. Those are attached further down, between the menus' own pages and the bar.
        // The exit button has no label, so its name is what identifies it, and it answers Escape
        // too.
        var bar = Ui.Row(
                Ui.Icon(Icons.Cup, UiColors.Honey, Sizes.LargeIcon),
                Ui.Label(TextStyle.Title.OneLine.OnDark, "apptraining.menu.title"),
                Ui.Spacer(),
                AppTrainingTutorialScreen.Build(out var tutorial),
                Ui.Button(ButtonStyle.QuietOnDark, "apptraining.menu.categories", Icons.ArrowLeft)
                    .OnClick(model.GoBackToCategories),
                Ui.IconButton(ButtonStyle.QuietOnDark, Icons.Exit).Named(Close).OnEscape().OnClick(close)
            )
            .Gap(Space.Small)
            .Padding(Space.Large, Space.Small);
        // The bar keeps to the top whichever page shows below it.
        var barRect = bar.Require<LayoutRect>();
        (barRect.AnchorMin, barRect.AnchorMax, barRect.Pivot) = (
            Anchor.TopLeft.Fraction,
            Vector2.One,
            Anchor.TopCenter.Fraction
        );
        (barRect.SizeDelta, barRect.AnchoredPosition) = (new(0, BarHeight), Vector2.Zero);
        // Takes the bar out of its parent's layout, so that the anchors set above decide its
        // place: they run from (0, 1) to (1, 1), which gives the full width at the top edge, with
        // BarHeight as the height.
        bar.Unmanaged();
        // A notice that stays comes down below the bar, clear of its toggle.
        bar.With(new Overlays.ReservedArea { clearance = Space.Medium });
        // The pages of the introduction cover the menus' own pages, but not the bar with its toggle.
        menus.With(categories, modules, tutorial, bar, intro).AsPanel(AppTrainingIntroPanel.PanelName);
        // Has to follow AsPanel, which makes the menus a panel; the intro then holds the very
        // panel it belongs to.
        intro.supervisedPanel = menus.Require<FullscreenPanel>();
        return Ui.Screen("Application training menus", ScreenOrder.Menu, menus);
    }

    /// <summary>
    /// Makes the page of category cards: a heading, an empty row for the cards, and the template
    /// they are made from.
    /// </summary>
    private static SceneObject Categories(out AppTrainingCategoriesPanel panel)
    {
        // Made before the template, whose labels, tick and click all refer to it, and then
        // attached to the template itself.
        var card = new AppTrainingCategoryControl();
        var template = Ui.Pressable(
                ButtonStyle.Floating,
                Ui.Column(
                        Ui.Label(TextStyle.Heading).BindText(card, nameof(card.Name)),
                        Ui.Row(
                                Ui.Icon(Icons.Check, UiColors.Right)
                                    .BindActive(card, nameof(card.CategoryApproved)),
                                Ui.Label(TextStyle.Caption).BindText(card, nameof(card.CertifiedText))
                            )
                            .Gap(Space.Tiny)
                    )
                    .Gap(Space.Small)
                    .Padding(Space.Medium)
            )
            .Named("CategoryCard")
            .With(card)
            .OnClick(card.OnClicked)
            .Width(Sizes.TillCategoryCard)
            .Inactive();
        // The template is placed beside this row and not in it, so the row holds nothing until the
        // panel adds cards.
        var container = Ui.Row().Gap(Space.Large).Named("Cards");
        panel = new AppTrainingCategoriesPanel { categoryTemplate = template, categoryContainer = container };
        return Ui.Column(
                Ui.Label(TextStyle.Heading.OnDark, "apptraining.menu.pick_category"),
                container,
                template
            )
            .With(panel)
            .Align(Anchor.MiddleCenter)
            .AsPanel(AppTrainingIntroPanel.CategoriesPanelName);
    }

    /// <summary>
    /// Makes the page of one category's modules. The order matters: the tile, strip, dots and stars
    /// come first because the panel's initializer takes them; the highscores, description and
    /// navigation come after because they bind to the panel, which then receives the first two
    /// through its fields.
    /// </summary>
    private static SceneObject Modules(out AppTrainingModulesPanel panel)
    {
        var tile = new AppTrainingModuleControl();
        // The lock is switched on and off, while the play icon stays active and only changes its
        // alpha, so it can fade.
        var lockIcon = Ui.Icon(Icons.Lock, UiColors.Cream, Sizes.LargeIcon)
            .BindActive(tile, nameof(tile.IsLocked));
        var play = Ui.Icon(Icons.Play, UiColors.Cream, Sizes.LargeIcon)
            .BindAlpha(tile, nameof(tile.SelectedAlpha));
        tile.buttonTransform = play.Transform;
        tile.lockTransform = lockIcon.Transform;
        // Stretched over the tile and kept out of its layout below. It takes no hits, so the
        // pointer is left to the tile's own PointerInteractable.
        var picture = new SceneObject("Picture", new LayoutRect().Stretch()).With(
            new Image { KeepsAspect = true, TakesHits = false }
        );
        picture.BindSprite(tile, nameof(tile.Picture));
        var clickable = new PointerInteractable();
        // The width comes from the control's own constant and not from Sizes, which keeps the tile
        // and the control to one number.
        var template = Ui.Node(
                "ModuleTile",
                Ui.Rounded(UiColors.Sand, Sizes.CardRadius),
                picture.Unmanaged(),
                lockIcon.Dock(Anchor.MiddleCenter, 0),
                play.Dock(Anchor.MiddleCenter, 0)
            )
            .With(tile, clickable)
            .Width(AppTrainingModuleControl.TileWidth)
            .Height(Sizes.TillModuleTile)
            .Inactive();
        // The listeners drop the event data: the tile needs to know only that it was entered or
        // clicked.
        clickable.OnPointerEnter.AddListener(_ => tile.OnHover());
        clickable.OnPointerClick.AddListener(_ => tile.OnClick());

        var strip = Ui.Row().Gap(Space.Large).Padding(Space.Large, 0).Named("Tiles");
        // Anchors from (0, 0) to (0, 1) with no extra size tie the strip to the left edge at the
        // full height of the viewport. As both anchors have x = 0, they give it no width of their
        // own.
        var stripRect = strip.Require<LayoutRect>();
        (stripRect.AnchorMin, stripRect.AnchorMax, stripRect.Pivot, stripRect.SizeDelta) = (
            Vector2.Zero,
            Vector2.UnitY,
            Vector2.Zero,
            Vector2.Zero
        );
        // Supplies the width that the anchors leave at zero: the strip becomes as wide as its
        // tiles, which gives the scroll view something to scroll.
        strip.With(new SizeToContent { Width = ContentFit.Preferred });
        // The mask cuts off tiles that reach past the viewport while the strip slides under it.
        var viewport = new SceneObject("Viewport", new LayoutRect().Stretch()).With(new RectMask(), strip);
        var scroll = new ScrollView
        {
            Content = stripRect,
            Viewport = viewport.Require<LayoutRect>(),
            ScrollsHorizontally = true,
            ScrollsVertically = false,
            Movement = ScrollMovement.Clamped,
        };
        // Each dot's button keeps room round it, so the dots need no gap of their own.
        var dots = Ui.Row().Gap(Space.None).Named("Dots");
        // Sits on the small round node, while its click handler is wired to the larger button
        // round it. Both therefore need this one instance.
        var circle = new NavigationCircle();
        // Round at every size, as it grows while its page shows; the button round it takes the pointer.
        var dot = Ui.Pressable(
                ButtonStyle.QuietOnDark,
                Ui.Node("Dot", new Pill { Color = UiColors.Cream, TakesHits = false })
                    .With(new CanvasGroup(), circle)
                    .Size(Sizes.PageDot)
            )
            .Named("Page dot")
            .Align(Anchor.MiddleCenter)
            .Padding(Space.None)
            .MinHeight(Sizes.PageDotButton)
            .Size(Sizes.PageDotButton)
            .OnClick(circle.OnClick)
            .Inactive();
        // Filled in the order of the row, so stars[0] is the first one shown. The stars start in
        // Track, the same colour the panel receives for a star that is not approved, so they look
        // unearned until the panel colours them.
        var stars = new List<Image>();
        var starRow = Ui.Row().Gap(Space.Tiny);
        for (var index = 0; index < StarCount; index++)
        {
            var star = Ui.Icon(Icons.Star, UiColors.Track);
            stars.Add(star.Require<Image>());
            starRow.AddChild(star);
        }
        panel = new AppTrainingModulesPanel
        {
            modulesPanel = stripRect,
            modulesScroll = scroll,
            navigationPanel = (LayoutRect)dots.Transform,
            moduleTemplate = template,
            navigationCircleTemplate = dot,
            stars = stars,
            approvedStarColor = UiColors.Honey,
            notApprovedStarColor = UiColors.Track,
        };
        // An out parameter cannot be captured by a lambda, and the play button and the category
        // heading below both use one. This local refers to the same panel.
        var model = panel;
        var rows = Ui.Column().Gap(Space.Tiny).Named("Rows");
        // A template again: it lies in the highscores column next to the list, not inside it, and
        // so does not count among the list's rows.
        var row = HighscoreRow().Inactive();
        // Both notes start hidden and go to HighscoresNote together with the board and the list,
        // which leaves the choice between them to that component.
        var nobody = Ui.Label(TextStyle.Body.In(UiColors.Muted), "apptraining.menu.no_highscores").Inactive();
        var unavailable = Ui.Label(TextStyle.Body.In(UiColors.Muted), "summary.highscores_unavailable")
            .Inactive();
        var board = new AppTrainingHighscoresPanel
        {
            rowTemplate = row,
            container = rows,
            maxRows = HighscoreRows,
        };
        // Starts inactive while the description starts active, so the card opens on the
        // description. Both have the same minimum height, so that switching between them does not
        // make a short card jump.
        var highscores = Ui.Column(
                Ui.Label(TextStyle.Heading.OneLine)
                    .Clipped()
                    .BindText(model, nameof(model.SelectedModuleName)),
                Ui.Label(TextStyle.Caption, "apptraining.menu.highscores"),
                rows,
                nobody,
                unavailable,
                row
            )
            .With(
                board,
                new HighscoresNote
                {
                    board = board,
                    list = rows.Transform,
                    nobody = nobody,
                    unavailable = unavailable,
                }
            )
            .MinHeight(Sizes.TillModuleCardBody)
            .Inactive();
        // Finds the board that was attached to the column just above, so the panel and
        // HighscoresNote work with the same one.
        panel.highscorePanel = highscores.Require<AppTrainingHighscoresPanel>();
        var description = Ui.Column(
                Ui.Label(TextStyle.Heading).BindText(model, nameof(model.SelectedModuleName)),
                Ui.Label(TextStyle.Body).BindText(model, nameof(model.SelectedModuleDescription)),
                Ui.Row(
                        starRow,
                        Ui.Label(TextStyle.Strong).BindText(model, nameof(model.SelectedModulePercentage)),
                        Ui.Label(TextStyle.Strong).BindText(model, nameof(model.SelectedModulePoints))
                    )
                    .Gap(Space.Medium),
                Ui.Label(TextStyle.Caption).BindText(model, nameof(model.SelectedModulePlacement))
            )
            .MinHeight(Sizes.TillModuleCardBody);
        // The panel holds both faces of the card, and ShowHighscores and HideHigscores are called
        // on it to change between them.
        panel.descriptionPanel = description;
        var card = Ui.Card(
                description,
                highscores,
                Ui.Actions(
                    Ui.Button(ButtonStyle.Secondary, "apptraining.menu.show_highscores", Icons.Trophy)
                        .OnClick(model.ShowHighscores)
                        .BindActive(model, nameof(model.SelectedModuleName)),
                    Ui.Button(ButtonStyle.Secondary, "apptraining.menu.show_description", Icons.Info)
                        .OnClick(model.HideHigscores),
                    Ui.Button(ButtonStyle.Primary, "apptraining.menu.play", Icons.Play)
                        .OnClick(() =>
                        {
                            // Reads the selection at the moment of the click, not when the menu is
                            // built. With no module selected the click does nothing.
                            if (model.SelectedModule is { } selected)
                                model.OnClickModule(selected);
                        })
                )
            )
            .Width(Sizes.WideDialog);
        // The arrows are bound by alpha and not by activity: a faded arrow keeps its room, so the
        // dots between them do not shift.
        var navigation = Ui.Row(
                Ui.IconButton(ButtonStyle.QuietOnDark, Icons.ChevronLeft)
                    .OnClick(model.ScrollToPrevious)
                    .BindAlpha(model, nameof(model.LeftButtonAlpha)),
                dots,
                Ui.Label(TextStyle.Caption.OnDark).BindText(model, nameof(model.CurrentModule)),
                Ui.IconButton(ButtonStyle.QuietOnDark, Icons.ChevronRight)
                    .OnClick(model.ScrollToNext)
                    .BindAlpha(model, nameof(model.RightButtonAlpha))
            )
            .Gap(Space.Small);
        // The bar above says where the trainee is; here the category's own name heads its modules.
        var heading = Ui.Label(TextStyle.Heading.OneLine.OnDark).Named("Category");
        // The callback ignores the path it is given and uses the change only as a signal to read
        // Category. The heading therefore follows a new category only when CurrentPath is
        // announced as well; without a category it is empty.
        heading.Bind<string?>(
            model,
            nameof(model.CurrentPath),
            _ => heading.Require<Text>().Content = model.Category is { } category ? DisplayName(category) : ""
        );
        // The tile and dot templates live in this column too, inactive, so they belong to the page
        // without showing on it.
        return Ui.Column(
                heading,
                Ui.Node("Strip", new HitArea(), scroll, viewport)
                    .Height(Sizes.TillModuleStrip)
                    .Width(Sizes.Sheet),
                navigation,
                card,
                template,
                dot
            )
            .With(panel)
            .Align(Anchor.MiddleCenter)
            .AsPanel(AppTrainingIntroPanel.ModulesPanelName);
    }

    /// <summary>
    /// Makes one highscore row with its own entry component, to which the texts, the medal and the
    /// colour are bound. The row is returned active; the caller turns it into a hidden template.
    /// </summary>
    private static SceneObject HighscoreRow()
    {
        // The first three places wear a medal in the place of their number.
        var entry = new ApplicationTrainingHighscoreEntry
        {
            normalBackgroundColor = UiColors.Sand,
            goldMedal = Medals.Gold,
            silverMedal = Medals.Silver,
            bronzeMedal = Medals.Bronze,
        };
        // The number and the medal share one spot and are bound to ShowSprite in opposite senses,
        // so one of them shows at a time: with ShowSprite true the medal is visible and the number
        // is not. The fixed width keeps the names in line either way.
        var place = Ui.Node(
                "Place",
                Ui.Label(TextStyle.Strong)
                    .BindText(entry, nameof(entry.Position))
                    .BindActive(entry, nameof(entry.ShowSprite), invert: true)
                    .Fill(),
                // The medals are painted in their own colours.
                Ui.Icon(null, Color.White)
                    .BindSprite(entry, nameof(entry.Sprite))
                    .BindActive(entry, nameof(entry.ShowSprite))
                    .Dock(Anchor.MiddleLeft, 0)
            )
            .Width(Sizes.LargeIcon)
            .Height(Sizes.Icon);
        // The ground starts in Sand, the same colour as the entry's normal background, and then
        // follows BackgroundColor. Only the name grows, which pushes the unsent mark and the score
        // to the right end.
        return Ui.Row(
                Ui.Rounded(UiColors.Sand, Sizes.ControlRadius),
                place,
                Ui.Label(TextStyle.Body).BindText(entry, nameof(entry.PlayerName)).Grow(),
                // The server does not have this score yet, as the other boards mark it.
                Ui.Row(
                        Ui.Icon(Icons.Offline, UiColors.Terracotta),
                        Ui.Label(TextStyle.Caption.OneLine.In(UiColors.Plum), LeaderboardsPage.UnsentToken)
                    )
                    .Gap(Space.Tiny)
                    .Named("Unsent")
                    .BindActive(entry, nameof(entry.IsUnsent)),
                Ui.Label(TextStyle.Strong).BindText(entry, nameof(entry.Score))
            )
            .BindColor(entry, nameof(entry.BackgroundColor))
            .With(entry)
            .Gap(Space.Small)
            .Padding(Space.Small, Space.Tiny);
    }

    /// <summary>
    /// A category's name may be a text token or plain words. If Texts knows it, the translation is
    /// shown; if not, the name itself is, so a category called "Hot drinks" with no such token
    /// reads "Hot drinks". The var pattern matches whatever the value is and only gives it a name,
    /// so the choice rests on Texts.Contains.
    /// </summary>
    private static string DisplayName(ScenarioCategory category) =>
        category.Name.Value is var name && Texts.Contains(name) ? Texts.Get(name) : name;
}
