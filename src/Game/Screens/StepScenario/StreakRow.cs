using Core.Minigames;
using Engine.UI.Canvases;
using Engine.UI.Graphics;
using Game.Screens.Hud;
using Game.Screens.Kit;
using Game.Screens.Kit.Behaviours;
using Game.Screens.Kit.Style;
using Training.Hud;

namespace Game.Screens.StepScenario;

/// <summary>The streak row of a step scenario's minigames, below the facade that steps it by its identifier.</summary>
internal static class StreakRow
{
    /// <summary>The row that answers the minigames of a step scenario.</summary>
    public const string HotSpot = "HotSpot";

    /// <summary>Says what the marks count.</summary>
    public const string CaptionToken = "streak.row_caption";

    private const int Steps = 3;

    /// <summary>
    /// The row, and the facade above it unless <paramref name="withFacade"/> is off: a facade shows and hides the
    /// panel of its own object, so a row on a panel of its own wants the facade on that panel.
    /// </summary>
    public static SceneObject Build(bool withFacade = true)
    {
        var plate = CaptionPlate.Build(out var caption);
        var background = new PillFill { FillAmount = 1, TakesHits = false };
        var row = new StreakBonusView
        {
            indentifier = HotSpot,
            localizedDescription = $"streak.{HotSpot}",
            backgroundImage = background,
            descriptionText = caption,
            failureIcon = Icons.Cross,
        };
        var steps = new SceneObject[Steps];
        for (int i = 0; i < Steps; i++)
            steps[i] = Step(row);

        // The facade takes the rows that are active when it is created.
        var framed = Ui.Column(
                withFacade ? new StreakBonus() : null,
                Ui.Row([row, new CanvasGroup { BlocksHits = false }, Ui.Layer(background), .. steps, plate])
                    .Named(HotSpot)
                    .Gap(Space.Tiny)
                    .Padding(Space.Tiny),
                // Said beneath the marks, which are not the run's stars: three, against five on the results.
                Ui.Label(TextStyle.Caption.OneLine.OnDark, CaptionToken).Centered(),
                Ui.Rounded(UiColors.Plum, Sizes.StreakGroundRadius),
                // The top of a tall exercise card comes up to it.
                new FadesUnderCards()
            )
            .Gap(Space.Small)
            .Padding(Space.Small);
        row.grows = framed.Transform;
        return framed;
    }

    private static SceneObject Step(StreakBonusView row)
    {
        var ring = Ui.Outline(UiColors.Cream, Sizes.StreakStepRadius, thickness: Sizes.RingLine);
        // Ticks, not stars: the row counts answers in a row, and must not read as the run's star rating.
        var icon = Ui.Icon(Icons.Check).Fill(Sizes.StreakIconInset);
        row.iconImages.Add(
            new StreakBonusView.IconAndCircle { Icon = icon.Require<Image>(), Circle = ring.Require<Image>() }
        );
        return Ui.Node("Step", Ui.Layer(new Pill { Color = UiColors.Cream }).Fill(1), ring, icon)
            .Size(Sizes.StreakStep);
    }
}
