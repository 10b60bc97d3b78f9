using Core.Minigames;
using Engine.UI;
using Game.Screens.Hud;
using Game.Screens.Kit;
using Training.Hud;

namespace Game.Screens.StepScenario;

/// <summary>The streak row of a step scenario's minigames, below the facade that steps it by its identifier.</summary>
internal static class StreakRow
{
    /// <summary>The row that answers the minigames of a step scenario.</summary>
    public const string HotSpot = "HotSpot";

    /// <summary>How far below the top of the window the row's top lies, clear of the overlay's leave button.</summary>
    public const float Top = Sizes.Control + Space.Large;

    /// <summary>How far below the top of the window the row reaches.</summary>
    public const float Bottom = Top + StepSize + 2 * (Space.Tiny + Space.Small);

    private const int Steps = 3;
    private const float StepSize = 32;

    public static SceneObject Build()
    {
        var plate = CaptionPlate.Build(out var caption);
        var background = new PillFill { FillAmount = 1, TakesHits = false };
        var row = new StreakBonusView
        {
            indentifier = HotSpot,
            localizedDescription = $"streak.{HotSpot}",
            backgroundImage = background,
            descriptionText = caption,
        };
        var steps = new SceneObject[Steps];
        for (int i = 0; i < Steps; i++)
            steps[i] = Step(row);

        // The facade takes the rows that are active when it is created.
        return Ui.Column(
                new StreakBonus(),
                Ui.Row(
                        row,
                        new CanvasGroup { BlocksHits = false },
                        Ui.Layer(background),
                        steps[0],
                        steps[1],
                        steps[2],
                        plate
                    )
                    .Named(HotSpot)
                    .Gap(Space.Tiny)
                    .Padding(Space.Tiny),
                Ui.Rounded(UiColors.Plum, StepSize / 2 + Space.Tiny + Space.Small)
            )
            .Gap(Space.Small)
            .Padding(Space.Small);
    }

    private static SceneObject Step(StreakBonusView row)
    {
        var ring = Ui.Outline(UiColors.Cream, StepSize / 2, thickness: 2.5f);
        // Ticks, not stars: the row counts answers in a row, and must not read as the run's star rating.
        var icon = Ui.Icon(Icons.Check).Fill(7);
        row.iconImages.Add(
            new StreakBonusView.IconAndCircle { Icon = icon.Require<Image>(), Circle = ring.Require<Image>() }
        );
        return Ui.Node("Step", Ui.Layer(new Pill { Color = UiColors.Cream }).Fill(1), ring, icon)
            .Size(StepSize);
    }
}
