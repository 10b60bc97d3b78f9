/*
 * Assembles the object that receives score events, and gives it sounds, a callback for each streak
 * and a template for the floating bonus text. The template is a child of the same object and is
 * also passed to the receiver as the prototype for "Bonus".
 */
using _Zembl.Scripts;
using Engine.UI.Layouts;
using Game.Art.Audio;
using Game.Screens.Kit;
using Game.Screens.Kit.Behaviours;
using Game.Screens.Kit.Style;

namespace Game.Screens.Hud;

/// <summary>The score receiver, with its sounds, its streak bonuses and the floating text of a bonus.</summary>
internal static class Scorekeeper
{
    public static SceneObject Build()
    {
        // Left inactive, because it serves as a prototype and should not show itself.
        var bonusText = Ui.Row(
                new Pill { Color = UiColors.Plum, TakesHits = false },
                Ui.Icon(Icons.Star, UiColors.Honey, Sizes.LargeIcon),
                Ui.Label(TextStyle.Title.OneLine.OnDark).With(new SignalInk())
            )
            .Named("Floating bonus")
            .Gap(Space.Small)
            .Padding(Space.Large, Space.Medium)
            .Dock(Anchor.MiddleCenter)
            .Inactive();

        // Each callback joins a streak to its score by name: "Quiz" pays "Bonus.Quiz", so a
        // scoring definition must exist under exactly that name.
        return new SceneObject(nameof(Scorekeeper)).With(
            bonusText,
            new ScoreEventReceiver
            {
                positive = Sounds.PositiveStem,
                negative = Sounds.Wrong,
                bonus = Sounds.Bonus,
                streakCallbacks = Streaks
                    .Definitions()
                    .ConvertAll(row => new ScoreEventReceiver.StreakCallback
                    {
                        identifier = row.Identifier,
                        scoringDefinition = $"Bonus.{row.Identifier}",
                    }),
                floatyTextOverrides = [new() { identifier = "Bonus", prototype = bonusText }],
            }
        );
    }
}
