/*
 * Names the lines of the shift reports and builds the pair about quiz answers that all three
 * modules put into theirs. Each module's review makes its notes from these tokens and adds
 * Answers(tally) among them, so the quiz is reported alike in every shift.
 */
using _Zembl.Scripts.StoryboardFrames;

namespace Game.Scenes.Modules;

/// <summary>The text tokens of the shifts' reports, each taking a count, and the counts that every shift shares.</summary>
internal static class RunReport
{
    public const string Served = "shift.report.served";
    public const string Welcomed = "shift.report.welcomed";
    public const string HandedOff = "shift.report.handed_off";
    public const string Restocked = "shift.report.restocked";
    public const string Cleared = "shift.report.cleared";
    public const string RightAnswers = "shift.report.right_answers";
    public const string WrongAnswers = "shift.report.wrong_answers";
    public const string PoorReplies = "shift.report.poor_replies";
    public const string KeptWaiting = "shift.report.kept_waiting";
    public const string ChoresRefused = "shift.report.chores_refused";
    public const string StillWaiting = "shift.report.still_waiting";
    public const string ShelvesEmpty = "shift.report.shelves_empty";
    public const string TablesLeft = "shift.report.tables_left";
    public const string WrongCalls = "shift.report.wrong_calls";
    public const string DrinksWaiting = "shift.report.drinks_waiting";
    public const string Unwelcomed = "shift.report.unwelcomed";

    /// <summary>
    /// The group of answers asked of the tally, not a text token like the constants above.
    /// </summary>
    private const string Quiz = "Quiz";

    /// <summary>The quiz answers given, right and wrong, each out of all.</summary>
    public static RunNote[] Answers(RunTally tally)
    {
        // Both notes share one total: 3 right and 1 wrong give 3 out of 4 and 1 out of 4. Without
        // any answers both the count and the total are 0.
        var (right, wrong) = tally.Answers(Quiz);
        return
        [
            new(RightAnswers, right, IsGood: true, OutOf: right + wrong),
            new(WrongAnswers, wrong, IsGood: false, OutOf: right + wrong),
        ];
    }
}
