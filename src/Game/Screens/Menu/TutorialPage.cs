/*
 * Builds the tutorial card: four steps side by side, a line on the first day, and a button, also
 * on Enter, that moves the main menu on to the scenarios.
 */
using _Zembl.Scripts.UI;
using Engine.Imaging;
using Engine.UI.Layouts;
using Game.Screens.Kit;
using Game.Screens.Kit.Behaviours;
using Game.Screens.Kit.Style;

namespace Game.Screens.Menu;

/// <summary>The controls and the rules, in four steps, and where a newcomer's first day is.</summary>
internal static class TutorialPage
{
    /// <summary>
    /// The indexes run from 0 to 3 in reading order and set each emblem's turn to pop in. A step
    /// added between two others needs the later ones renumbered.
    /// </summary>
    public static SceneObject Build() =>
        Ui.Card(
                Ui.Label(TextStyle.Title, "tutorial.title"),
                Ui.Row(
                    Step(0, "tutorial.walk", Icons.Pin, UiColors.Mulberry),
                    Step(1, "tutorial.serve", Icons.Speech, UiColors.Terracotta),
                    Step(2, "tutorial.tidy", Icons.Broom, UiColors.Right),
                    Step(3, "tutorial.stars", Icons.Star, UiColors.Honey)
                ),
                Ui.Label(TextStyle.Body, "tutorial.first_day"),
                Ui.Row(
                    Ui.Label(TextStyle.Caption, "tutorial.keys").Grow(),
                    Ui.Button(ButtonStyle.Primary, "tutorial.start", Icons.Play)
                        .OnEnter()
                        .OnClick(() => MainMenu.ShowScreen(MainMenuScreen.Scenarios))
                )
            )
            .Width(Sizes.TutorialSteps);

    /// <summary>
    /// One token gives two texts: "tutorial.walk" is the heading and "tutorial.walk_body" the line
    /// below it, so a new step needs both entries. Growing both ways lets the steps share the row
    /// and fill its height.
    /// </summary>
    private static SceneObject Step(int index, string token, Sprite icon, Color color) =>
        Ui.Column(
                Ui.Rounded(UiColors.Pale(color)),
                Ui.Emblem(icon, color, Sizes.HeroIcon).With(PopIn.InTurn(index)),
                Ui.Label(TextStyle.Heading, token).Centered(),
                Ui.Label(TextStyle.Body, $"{token}_body").Centered()
            )
            .Align(Anchor.TopCenter)
            .Gap(Space.Small)
            .Padding(Space.Medium, Space.Large)
            .Grow()
            .GrowDown();
}
