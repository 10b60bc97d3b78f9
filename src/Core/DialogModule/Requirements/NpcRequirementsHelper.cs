/*
 * Maps three function names to checks on one participant, and answers null for other names so that
 * an aggregator can go on to another provider.
 */
namespace Core.DialogModule;

/// <summary>Answers "mood", "tag" and "tagneq" for one participant.</summary>
public class NpcRequirementsHelper(IDialogParticipant participant) : IRequirementFunctionProvider
{
    /// <summary>
    /// The position is the class number handed to IsMindset, so the order matters: "neutral" is 1.
    /// </summary>
    private static readonly string[] MoodClasses = ["negative", "neutral", "positive"];

    public Func<string, bool>? GetFunction(string functionName) =>
        functionName switch
        {
            "mood" => MeetsMood,
            "tag" => NpcHasTag,
            "tagneq" => NotNpcHasTag,
            _ => null,
        };

    /// <summary>
    /// An unknown mood word has index -1 and is not met, nor is a participant without mindsets.
    /// </summary>
    private bool MeetsMood(string argument) =>
        Array.IndexOf(MoodClasses, argument) is >= 0 and var moodClass
        && participant.Mindsets is { } mindsets
        && mindsets.IsMindset("mood", moodClass);

    private bool NpcHasTag(string argument) => participant.Tags.Contains(argument);

    /// <summary>
    /// Reached by writing "tag!=x", which is normalised to "tagneq=x".
    /// </summary>
    private bool NotNpcHasTag(string argument) => !NpcHasTag(argument);
}
