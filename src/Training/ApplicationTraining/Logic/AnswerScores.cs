using Core;
using Core.Events;
using Core.Events.Notifications;
using Core.Scoring;

namespace ApplicationTraining.Logic;

/// <summary>
/// Publishes the score of an answer in a recorded process, with its floating text. The course's definition is used
/// where it has one; otherwise a fixed value under the same id.
/// </summary>
internal static class AnswerScores
{
    public const string Correct = "ApplicationTraining.Correct";
    public const string Incorrect = "ApplicationTraining.Incorrect";
    public const string Optional = "ApplicationTraining.Optional";
    public const string CalloutCorrect = "ApplicationTraining.Callout.Correct";
    public const string CalloutIncorrect = "ApplicationTraining.Callout.Incorrect";

    public const string CorrectText = "correct";
    public const string IncorrectText = "incorrect";

    public const string Category = "points";
    public const int RightValue = 10;
    public const int WrongValue = -5;

    // Made once: each definition made on the spot warns that the course lacks it.
    private static readonly Dictionary<string, ScoringDefinition> Fallbacks = [];
    private static readonly Dictionary<string, ScoringDefinition> FixedOnes = [];

    static AnswerScores() =>
        ProcessState.OnReset(() =>
        {
            Fallbacks.Clear();
            FixedOnes.Clear();
        });

    /// <summary>The course's definition of that id, or one made on the spot with the fixed value.</summary>
    public static ScoringDefinition Definition(string id, int fallbackValue)
    {
        if (ScoringDefinition.TryGet(id, out var loaded))
            return loaded;
        if (!Fallbacks.TryGetValue(id, out var made))
            Fallbacks[id] = made = new ScoringDefinition(id, Category, fallbackValue);
        return made;
    }

    /// <summary>A definition of that id with the fixed value, whatever the course holds under it.</summary>
    public static ScoringDefinition Fixed(string id, int value)
    {
        if (!FixedOnes.TryGetValue(id, out var made))
            FixedOnes[id] = made = new ScoringDefinition(id, Category, value);
        return made;
    }

    /// <summary>The score event and the floating text with the definition's value.</summary>
    public static void Publish(ScoringDefinition definition, string textToken, EventLocation location)
    {
        EventBus.Publish(definition.CreateEvent(location));
        EventBus.Publish(new FloatyScoreNotification(Texts.Get(textToken), definition.Value, location));
    }

    /// <summary>The score event alone.</summary>
    public static void PublishScore(ScoringDefinition definition, EventLocation location) =>
        EventBus.Publish(definition.CreateEvent(location));
}
