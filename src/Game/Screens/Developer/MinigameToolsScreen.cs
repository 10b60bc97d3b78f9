/*
 * Assembles the screen from two docked cards and the component that ties their controls to the
 * tools. The dropdowns and switches are made first, since the left card and MinigameToolsChoices
 * need the same objects. That component writes each choice into the tester, the spawner and the
 * examples, and the buttons, all but the way back, call those same three without arguments. The
 * private helpers at the end give both cards one look.
 */
using Core.Minigames.Testing;
using Engine.UI.Controls;
using Engine.UI.Layouts;
using Game.Screens.Kit;
using Game.Screens.Kit.Style;
using Quenlit;

namespace Game.Screens.Developer;

/// <summary>
/// The minigame test tools' screen: at the left what to play and with what, at the right every road by which the
/// game plays minigames. The sheet of the developers' screens styles it.
/// </summary>
public static class MinigameToolsScreen
{
    public const string Name = "MinigameToolsScreen";
    public const string BackToShop = "tools.back";

    /// <summary>
    /// The same three instances must reach both the choices and the buttons: with a second tester,
    /// the buttons would start games with settings that no control had changed.
    /// </summary>
    public static SceneObject Build(
        MinigameTester tester,
        MinigameTestSpawner spawner,
        MinigamerExamples examples,
        Action backToShop
    )
    {
        var containers = Ui.Dropdown().Named("Containers");
        var kinds = Ui.Dropdown().Named("Kinds");
        var elements = Ui.Dropdown().Named("Elements");
        var timer = Ui.Switch("tools.timer").LabelClass(QuenlitTextClass.TextType.body1);
        var streak = Ui.Switch("tools.streak").LabelClass(QuenlitTextClass.TextType.body1);
        // The dropdowns are fetched with Require, because the component fills and hears nothing
        // when one of them is missing. A toggle may be null, and then only that switch goes
        // unheard.
        var choices = new MinigameToolsChoices
        {
            tester = tester,
            spawner = spawner,
            examples = examples,
            containers = containers.Require<Dropdown>(),
            kinds = kinds.Require<Dropdown>(),
            elements = elements.Require<Dropdown>(),
            timer = timer.First<Toggle>(),
            streak = streak.First<Toggle>(),
        };

        var tools = Card(
                Title("tools.title"),
                Hint("tools.hint"),
                Labelled("tools.container", containers),
                Labelled("tools.kind", kinds),
                Labelled("tools.element", elements),
                timer,
                streak,
                Ui.Row(
                    Action("tools.random", () => tester.StartRandom()),
                    Action("tools.from_container", () => tester.StartRandomFromContainer())
                ),
                Ui.Row(
                    Action("tools.named", () => tester.StartNamedGame()),
                    Ui.Button(ButtonStyle.Secondary, BackToShop).OnClick(backToShop).Grow()
                )
            )
            .Width(Sizes.Dialog)
            .Dock(Anchor.TopLeft);

        // Each road calls its own method of the spawner or the examples, so that the ways into a
        // minigame can be tried side by side. A further one needs only a token and a call.
        var roads = Card(
                Title("tools.roads"),
                Hint("tools.roads.hint"),
                Ui.Column(
                        Road("tools.road.selected", spawner.PlaySelectedMinigame),
                        Road("tools.road.hotspot", () => spawner.PlayUniqueName()),
                        Road("tools.road.info", () => spawner.PlayRandomInfoElement()),
                        Road("tools.road.context", () => spawner.PlayContext()),
                        Road("tools.road.chain", () => spawner.PlayAsContext()),
                        Road("tools.road.container", () => spawner.PlayContainer()),
                        Road("tools.road.typed", () => spawner.PlayManyTyped()),
                        Road("tools.road.generic", () => spawner.PlayManyGeneric()),
                        Road("tools.road.example", () => examples.PlayMinigame())
                    )
                    // Close-set, so that the card ends above the streak row, which shows below it at the corner.
                    .Gap(Space.Tiny)
            )
            .Width(Sizes.NarrowCard)
            .Dock(Anchor.TopRight);

        // The component joins the screen here with its fields already set, as its WhenStarted
        // reads them to fill the lists.
        return Ui.Screen(Name, ScreenOrder.Hud, tools, roads).With(choices).Styled();
    }

    /// <summary>
    /// Grow lets the two buttons of a row share its width; Road leaves it out, because its buttons
    /// stand one below the other.
    /// </summary>
    private static SceneObject Action(string token, Action run) =>
        Ui.Button(ButtonStyle.Primary, token).OnClick(run).Grow();

    private static SceneObject Road(string token, Action run) =>
        Ui.Button(ButtonStyle.Secondary, token).OnClick(run);

    private static SceneObject Labelled(string token, SceneObject control) =>
        Ui.Labelled(token, control).LabelClass(QuenlitTextClass.TextType.caption);

    /// <summary>
    /// The class lets the developers' sheet address both cards, and Title and Hint take their
    /// labels from that sheet's helper too.
    /// </summary>
    private static SceneObject Card(params ReadOnlySpan<SceneElement?> content) =>
        Ui.Card(UiColors.Plum, content).Selectable(classes: DeveloperStyleSheet.CardClass).Gap(Space.Small);

    private static SceneObject Title(string token) =>
        DeveloperStyleSheet.Label(QuenlitTextClass.TextType.h2, token);

    private static SceneObject Hint(string token) =>
        DeveloperStyleSheet.Label(QuenlitTextClass.TextType.caption, token);
}
