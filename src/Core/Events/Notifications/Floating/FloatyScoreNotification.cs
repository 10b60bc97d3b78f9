/*
 * Turns points into a floating text and picks its colour before the base class is constructed. A
 * colour given by the caller wins, otherwise the sign of the points decides. A score event first
 * looks for a colour in its definition's Id and falls back to the sign when that finds none.
 */
using System.Globalization;
using Core.Scoring;

namespace Core.Events.Notifications;

/// <summary>A floating text with signed points, coloured by what they mean. A loss sinks instead of rising.</summary>
public class FloatyScoreNotification(
    string? text,
    int value,
    EventLocation? location = null,
    Color? color = null
) : FloatyNotification(CreateScoreText(text, value, color), location)
{
    /// <summary>
    /// The text is formatted once, during construction, so changing this later does not alter it.
    /// </summary>
    public int Score = value;

    public FloatyScoreNotification(ScoreEventMessage se)
        : this(se.Description, se.Score, se.Location, DetermineColorByDefinition(se.Definition)) { }

    private static ScoreColors Colors => Settings.Get<ScoreColors>();

    /// <summary>
    /// A null text still leaves the separating space: 5 gives " +5" and 0 gives " 0".
    /// </summary>
    public static string CreateScoreText(string? text, int value, Color? color = null) =>
        string.Create(CultureInfo.InvariantCulture, $"{text} {value:+0;-0;0}")
            .C(DetermineColorByValue(value, color), alsoInBuilds: true)
            .ToString();

    public static Color DetermineColorByValue(int score, Color? color = null) =>
        color
        ?? score switch
        {
            0 => Colors.Neutral,
            < 0 => Colors.Negative,
            _ => Colors.Positive,
        };

    public static Color? DetermineColorByDefinition(ScoringDefinition definition)
    {
        // The first match wins, so an Id holding both ".Gain" and ".Loss" gets the positive
        // colour.
        if (Has(".Gain"))
            return Colors.Positive;
        if (Has(".Loss"))
            return Colors.Negative;
        return Has(".Neutral") ? Colors.Neutral : null;

        bool Has(string part) => definition.Id.Contains(part, StringComparison.OrdinalIgnoreCase);
    }
}
