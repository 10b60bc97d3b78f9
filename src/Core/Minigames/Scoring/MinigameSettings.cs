/*
 * Holds the stored settings that the minigames share, and finds the scoring definition for an
 * element that brings none of its own. AnswerScoring calls GetDefinition as its last resort: the
 * kind of element and the verdict choose a stored id, and the id is looked up among the known
 * definitions. If that fails, a definition is built from the default score. The setters replace
 * the ids in pairs, right and wrong together, so each kind keeps one of both.
 */
using Core.Scoring;

namespace Core.Minigames;

/// <summary>The colours of right and wrong, and what an answer is worth when its content does not say.</summary>
public sealed class MinigameSettings : SettingsAsset
{
    private const int DefaultScore = 10;

    /// <summary>
    /// Decides whether AnswerScoring.Publish reports to analytics; score events go out either way.
    /// </summary>
    [Stored]
    public bool trackMinigameSelections;

    [Stored]
    public Color correctColor = Color.Green;

    [Stored]
    public Color incorrectColor = Color.Red;

    /// <summary>
    /// This and the seven ids below are only keys for ScoringDefinition.TryGet. One that is not
    /// found is no error, as GetDefinition then makes up a definition.
    /// </summary>
    [Stored]
    public string multipleChoiceCorrect = "Minigames.MultipleChoice.Correct";

    [Stored]
    public string multipleChoiceIncorrect = "Minigames.MultipleChoice.Incorrect";

    [Stored]
    public string hotSpotCorrect = "Minigames.Hotspot.Correct";

    [Stored]
    public string hotSpotIncorrect = "Minigames.Hotspot.Incorrect";

    [Stored]
    public string rankingCorrect = "Minigames.Ranking.Correct";

    [Stored]
    public string rankingIncorrect = "Minigames.Ranking.Incorrect";

    [Stored]
    public string trueFalseCorrect = "Minigames.TrueFalse.Correct";

    [Stored]
    public string trueFalseIncorrect = "Minigames.TrueFalse.Incorrect";

    /// <summary>
    /// Used only when the id lookup fails. Its sign is ignored, and 0 stands for DefaultScore.
    /// </summary>
    [Stored]
    public int defaultScoreIfDefinitionDoesNotExist = DefaultScore;

    [Stored]
    public MultipleChoicePanel.MultipleChoiceLayout fallbackLayout = MultipleChoicePanel
        .MultipleChoiceLayout
        .TextOnlyLayout;

    [Stored]
    public string nonRandomBoolName = "NonRandomized";

    public static MinigameSettings Current => Settings.Get<MinigameSettings>();

    public Color CorrectColor => correctColor;
    public Color IncorrectColor => incorrectColor;

    public bool TrackMinigameSelections
    {
        get => trackMinigameSelections;
        set => trackMinigameSelections = value;
    }

    public Color ColorOf(bool correct) => correct ? correctColor : incorrectColor;

    /// <summary>
    /// Keeps only the ids, as do the three setters below, so the values are read from whatever
    /// TryGet finds under the id at scoring time.
    /// </summary>
    public void SetMultipleChoiceDefinitions(
        ScoringDefinition correctDefinition,
        ScoringDefinition incorrectDefinition
    ) => (multipleChoiceCorrect, multipleChoiceIncorrect) = (correctDefinition.Id, incorrectDefinition.Id);

    public void SetHotspotDefinitions(
        ScoringDefinition correctDefinition,
        ScoringDefinition incorrectDefinition
    ) => (hotSpotCorrect, hotSpotIncorrect) = (correctDefinition.Id, incorrectDefinition.Id);

    public void SetRankingDefinitions(
        ScoringDefinition correctDefinition,
        ScoringDefinition incorrectDefinition
    ) => (rankingCorrect, rankingIncorrect) = (correctDefinition.Id, incorrectDefinition.Id);

    public void SetTrueFalseDefinitions(
        ScoringDefinition correctDefinition,
        ScoringDefinition incorrectDefinition
    ) => (trueFalseCorrect, trueFalseIncorrect) = (correctDefinition.Id, incorrectDefinition.Id);

    public MultipleChoicePanel.MultipleChoiceLayout GetFallbackMultipleChoiceLayout() => fallbackLayout;

    public string GetNoneRandomizedName() => nonRandomBoolName;

    public ScoringDefinition GetCorrectDefinitionByElementType(MinigameElementBase? minigameElement) =>
        GetDefinition(minigameElement, correct: true);

    public ScoringDefinition GetIncorrectDefinitionByElementType(MinigameElementBase? minigameElement) =>
        GetDefinition(minigameElement, correct: false);

    /// <summary>The course's definition for this kind of element, or else one made up on the spot.</summary>
    public ScoringDefinition GetDefinition(MinigameElementBase? element, bool correct)
    {
        // The label serves only the made-up definition. A null element or another kind falls to
        // the last arm, whose null id leads to the generic "Score".
        var (id, label) = element switch
        {
            MultipleChoiceMinigameElement => (
                correct ? multipleChoiceCorrect : multipleChoiceIncorrect,
                "Multiple Choice"
            ),
            HotspotMinigameElement => (correct ? hotSpotCorrect : hotSpotIncorrect, "Hotspot"),
            RankingMinigameElement => (correct ? rankingCorrect : rankingIncorrect, "Ranking"),
            TrueFalseMinigameElement => (correct ? trueFalseCorrect : trueFalseIncorrect, "True or False"),
            _ => (null, "Score"),
        };
        if (ScoringDefinition.TryGet(id, out var downloaded))
            return downloaded;

        // Writes the default back into the setting, so an answer is never worth nothing here.
        if (defaultScoreIfDefinitionDoesNotExist == 0)
            defaultScoreIfDefinitionDoesNotExist = DefaultScore;
        // The verdict alone sets the sign: a setting of -25 gives 25 for a right answer and -25
        // for a wrong one.
        var points = int.Abs(defaultScoreIfDefinitionDoesNotExist);
        var verdict = correct ? "Correct" : "Incorrect";
        // A wrong multiple choice answer at the default score becomes
        // "Minigames.MultipleChoice.Incorrect" with -10 points.
        return new($"Minigames.{label.Replace(" ", "")}.{verdict}", label, correct ? points : -points);
    }
}
