using System.ComponentModel;
using System.Globalization;
using System.Text;
using System.Xml.Serialization;
using Core.Backend.Api;

namespace Training.Scenarios.Offline;

/// <summary>One archived run, waiting to be reported to the backend.</summary>
public sealed record PlaythroughRecord
{
    private const int ColumnWidth = 40;
    private const string ScoresRule = "------------------------- Scores ---------------------------\n";
    private const int ClosingRuleLength = 61;

    private List<PlaythroughScore> scores = [];

    /// <summary>The backend playthrough's id; not above 0 while the backend has none for this run.</summary>
    public int Id { get; set; }

    public int ScenarioId { get; set; }

    public string? ScenarioToken { get; set; }

    /// <summary>With bonuses; 0 for a run that did not complete.</summary>
    public int Score { get; set; }

    /// <summary>A certified run stores its percentage here.</summary>
    public int CorrectQuestions { get; set; }

    public int PercentCorrect { get; set; }

    /// <summary>A certified run stores 100 here.</summary>
    public int NumQuestions { get; set; }

    /// <summary>
    /// Names the run from the moment it is archived, in every copy of the game that reads the file. Files of earlier
    /// versions have none: their records are told apart by their members.
    /// </summary>
    public string? Key { get; set; }

    /// <summary>
    /// The copy of the game (<see cref="GameCopy"/>) that is sending the record; none while no copy is. Another copy on
    /// the folder leaves it to that one while it runs, so that a record without a playthrough is not made two.
    /// </summary>
    public string? SentBy { get; set; }

    /// <summary>
    /// Its stop is on its way and the trainee has not been told what became of it: a game that ends meanwhile leaves
    /// it so, and the copy that sends it later tells the trainee that it was sent. Left out of the file while false.
    /// </summary>
    [DefaultValue(false)]
    public bool IsUntold { get; set; }

    /// <summary>
    /// The backend has it, and the trainee has not yet dismissed the notice that says so: it stays in the file, sent
    /// no more, so that a game that ends before the notice is seen tells it at the next start. Left out of the file
    /// while false.
    /// </summary>
    [DefaultValue(false)]
    public bool IsSent { get; set; }

    [XmlIgnore]
    public bool HasStartedPlaythrough => Id > 0;

    /// <summary>Whether another copy of the game that still runs is sending it.</summary>
    [XmlIgnore]
    public bool IsSentElsewhere => SentBy is { } copy && copy != GameCopy.This && GameCopy.IsRunning(copy);

    /// <summary>The file held it when this copy last read or wrote it, so one missing there now was sent by another.</summary>
    [XmlIgnore]
    public bool IsOnDisk { get; set; }

    public static string NewKey() => Guid.NewGuid().ToString("N");

    /// <summary>Whether both stand for the same run, however far each has come since.</summary>
    public bool IsSameRun(PlaythroughRecord other) =>
        Key is not null && other.Key is not null
            ? string.Equals(Key, other.Key, StringComparison.Ordinal)
            : Equal(other);

    /// <summary>
    /// The scores that stop its playthrough: the points, which count for the high score, and the correct answers,
    /// which count for the percentage.
    /// </summary>
    public List<PlaythroughScore> GetScores(bool forceRebuild)
    {
        if (scores.Count > 0 && !forceRebuild)
            return scores;
        return scores = [
            new()
            {
                ScoreCategory = "score",
                Total = Score,
                Max = 0,
                AffectsHighScore = true,
            },
            new()
            {
                ScoreCategory = "correct_answers",
                Total = CorrectQuestions,
                Max = NumQuestions,
                AffectsPercentage = true,
            },
        ];
    }

    /// <summary>All stored members are equal; the scores are not compared, as they follow from those.</summary>
    public bool Equal(PlaythroughRecord? other) =>
        other is not null
        && (Id, ScenarioId, Score, CorrectQuestions, PercentCorrect, NumQuestions)
            == (
                other.Id,
                other.ScenarioId,
                other.Score,
                other.CorrectQuestions,
                other.PercentCorrect,
                other.NumQuestions
            )
        && string.Equals(ScenarioToken, other.ScenarioToken, StringComparison.Ordinal);

    /// <summary>The form in which the log shows it.</summary>
    public override string ToString()
    {
        var text = new StringBuilder();
        Line("Id: ", Id);
        Line("HasStartedPlaythrough: ", HasStartedPlaythrough);
        Line("ScenarioId: ", ScenarioId);
        Line("ScenarioToken: ", ScenarioToken);
        Line("Score: ", Score);
        Line("CorrectQuestions: ", CorrectQuestions);
        Line("PercentCorrect: ", PercentCorrect);
        Line("NumQuestions: ", NumQuestions);
        text.Append(ScoresRule);
        Row("token", "total", "max", "affects_high_score", "affects_percentage", "affects_none");
        foreach (var score in scores)
            Row(
                score.ScoreCategory,
                score.Total,
                score.Max,
                score.AffectsHighScore,
                score.AffectsPercentage,
                score.AffectsNone
            );
        return text.Append('-', ClosingRuleLength).ToString();

        void Line(string label, object? value) =>
            text.Append(label).Append(Convert.ToString(value, CultureInfo.InvariantCulture)).Append('\n');

        void Row(params object[] cells)
        {
            foreach (var cell in cells)
                text.Append(
                    (Convert.ToString(cell, CultureInfo.InvariantCulture) ?? "").PadRight(ColumnWidth)
                );
            text.Append('\n');
        }
    }
}
