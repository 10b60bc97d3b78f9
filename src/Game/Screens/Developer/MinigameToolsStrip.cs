using Core.Minigames;
using Core.Minigames.Testing;
using Engine.UI.Layouts;
using Game.Screens.Kit;
using Game.Screens.Kit.Style;
using Game.Screens.StepScenario;

namespace Game.Screens.Developer;

/// <summary>
/// What the minigame test tools keep above a minigame: the button that quits it, the streak row, and Escape, which
/// ends a run of every exercise.
/// </summary>
public static class MinigameToolsStrip
{
    public const string Name = "MinigameToolsStrip";
    public const string StreakPanel = "MinigameToolsStreak";
    public const string Quit = "tools.quit";

    /// <summary>The identifier of the streak row, which the step scenarios' minigames step too.</summary>
    public const string Streak = StreakRow.HotSpot;

    public static SceneObject Build(MinigameTester tester, MinigameTestSpawner spawner) =>
        Ui.Screen(
                Name,
                ScreenOrder.OverMinigame,
                Ui.Button(ButtonStyle.Floating, Quit, Icons.Cross)
                    .OnClick(tester.ForceQuitMinigames)
                    .Dock(Anchor.BottomLeft),
                // The panel is a layer of the whole screen: a panel puts its own object back where it was placed, which
                // for the row itself would be flush with the corner. The facade shows the panel of its own object.
                Ui.Layer(new StreakBonus(), StreakRow.Build(withFacade: false).Dock(Anchor.BottomRight))
                    .AsPanel(StreakPanel)
            )
            .With(new EndsEveryExerciseOnEscape { spawner = spawner });
}
