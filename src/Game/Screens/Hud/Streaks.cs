/*
 * Defines the streak rows in one place, with names that other code matches by exact string.
 */
using _Zembl.Scripts.UI;
using Engine.Imaging;
using Game.Screens.Kit.Style;

namespace Game.Screens.Hud;

/// <summary>The streak rows of the shop. Each pays the scoring definition "Bonus." and its identifier.</summary>
internal static class Streaks
{
    /// <summary>
    /// These strings also form the localization keys and scoring names, so changing one means
    /// changing those too.
    /// </summary>
    public const string Dialogue = "Dialogue";
    public const string Upsale = "Upsale";
    public const string Tidy = "Tidy";
    public const string Quiz = "Quiz";
    public const string Handoff = "Handoff";

    /// <summary>
    /// Builds new objects on each call, so callers share identifiers but not instances.
    /// </summary>
    public static List<StreakBonusDefinition> Definitions() =>
        [
            Row(Dialogue, Icons.Speech),
            Row(Upsale, Icons.Heart),
            Row(Tidy, Icons.Broom),
            Row(Quiz, Icons.Bulb),
            Row(Handoff, Icons.Cup),
        ];

    /// <summary>
    /// "Tidy" gets the keys "streak.Tidy" and "streak.Tidy.failure".
    /// </summary>
    private static StreakBonusDefinition Row(string identifier, Sprite icon) =>
        new()
        {
            identifier = identifier,
            localizedDescription = $"streak.{identifier}",
            localizedFailure = $"streak.{identifier}.failure",
            icon = icon,
        };
}
