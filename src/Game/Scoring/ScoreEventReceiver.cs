/*
 * Turns score messages from the event bus into totals, sounds, streak steps and floating texts,
 * then publishes a ScoreUpdate with the new totals. The totals live on the instance, while the
 * active flag, the maximum and the category sums are static. A listening streak row moves its row
 * in StreakBonus; when that row pays out, its callback publishes a further score message, which
 * comes back through the same handler. InitializeScenarioScore starts a scenario, and IsActive
 * must be on for messages to count.
 */
using _Zembl.Scripts.UI;
using Backend;
using Core.Audio;
using Core.Events;
using Core.Events.Notifications;
using Core.Scoring;
using Core.Utilities;

namespace _Zembl.Scripts;

/// <summary>The scorekeeper: adds up every score message, and answers it with a sound, a streak step and a floating text.</summary>
public sealed class ScoreEventReceiver : Lowlander<ScoreEventReceiver>
{
    private const string BonusCategory = "Bonus";
    private const int PositiveClips = 3;

    /// <summary>
    /// When off, each write to a total stops at 0, so 5 - 8 + 3 ends at 3 and not at 0.
    /// </summary>
    [Stored]
    public bool allowNegativeScore;

    [Stored]
    public List<StreakCallback> streakCallbacks = [];

    [Stored]
    public List<PrototypeOverride> floatyTextOverrides = [];

    /// <summary>The stem of three clip names, which end in 1, 2 and 3.</summary>
    [Stored]
    public string positive = "";

    [Stored]
    public string negative = "";

    [Stored]
    public string bonus = "";

    private int currentScore;
    private int sessionScore;

    /// <summary>
    /// Static values outlive the instance, so they are put back by hand on a reset.
    /// </summary>
    static ScoreEventReceiver() =>
        ProcessState.OnReset(() => (IsActive, MaxScore, IndividualScores) = (false, 0, null));

    /// <summary>Messages that arrive while this is off are lost.</summary>
    public static bool IsActive { get; set; }

    /// <summary>
    /// Star counts and the fill of the score bar are measured against this.
    /// </summary>
    public static int MaxScore { get; set; }

    /// <summary>The running scenario's score by scoring category.</summary>
    public static Dictionary<string, int>? IndividualScores { get; set; }

    public static int CurrentScore
    {
        get => Self.currentScore;
        set => Self.currentScore = Self.Allowed(value);
    }

    /// <summary>The total since the game started.</summary>
    public static int SessionScore
    {
        get => Self.sessionScore;
        set => Self.sessionScore = Self.Allowed(value);
    }

    public static int CurrentStars =>
        ScoreUtility.StarsFromScoreAndMaxStarsThresholdScore(CurrentScore, MaxScore);

    /// <summary>
    /// Leaves the session total and IsActive as they are. Until the first call there is no
    /// dictionary, and category sums are not kept.
    /// </summary>
    public static void InitializeScenarioScore(int maxScore)
    {
        CurrentScore = 0;
        MaxScore = maxScore;
        (IndividualScores ??= []).Clear();
    }

    /// <summary>
    /// Matches the whole identifier without regard to case. The first match wins, and null means
    /// that there is no override.
    /// </summary>
    public static SceneObject? GetFloatyTextOverride(string identifier) =>
        Self
            .floatyTextOverrides.Find(entry =>
                entry.Identifier.Equals(identifier, StringComparison.InvariantCultureIgnoreCase)
            )
            ?.Prototype;

    public static void OnScoreEventMessage(ScoreEventMessage scoreEvent)
    {
        if (!IsActive)
            return;

        var (score, category) = (scoreEvent.Score, scoreEvent.Definition.Category);
        CurrentScore += score;
        SessionScore += score;
        // Category sums are not held at 0: a loss of 5 at score 0 leaves the total at 0 but takes
        // the category to -5.
        if (IndividualScores is { } sums)
            sums[category] = sums.GetValueOrDefault(category) + score;

        AudioManager.Instance.PlayClipByName(Self.ClipFor(score, category));
        StepStreak(scoreEvent);
        ShowFloatingText(scoreEvent);
        // Published last, so listeners find the totals already updated.
        EventBus.Publish(new ScoreUpdate(SessionScore, CurrentScore, score));
    }

    /// <summary>Of several listening rows that the description names, the last one wins.</summary>
    public static bool TryGetStreak(ScoreEventMessage msg, ref StreakCallback? cb)
    {
        // Clears what the caller passed in, so a miss cannot return an old row.
        cb = null;
        foreach (var entry in Self.streakCallbacks)
        {
            // Part of the description is enough, but case counts. An empty identifier would match
            // every description.
            if (entry.ListenForScore && msg.Description.Contains(entry.Identifier, StringComparison.Ordinal))
                cb = entry;
        }
        return cb is not null;
    }

    /// <summary>
    /// Registers rows that do not listen for scores as well. Setting a callback also resets the
    /// row's streak and its total.
    /// </summary>
    public static void RegisterStreakCallbacks(List<StreakCallback> streakCallbacks)
    {
        foreach (var entry in streakCallbacks)
            StreakBonus.SetCallbackFor(entry.Identifier, () => AwardBonus(entry.ScoringDefinition));
    }

    public static void SetSubscriptions(bool isSubscribed) =>
        EventBus.SetSubscribed<ScoreEventMessage>(isSubscribed, OnScoreEventMessage);

    /// <summary>
    /// A component that is disabled when it wakes does not subscribe.
    /// </summary>
    protected override void OnAwake() => SetSubscriptions(IsEnabled);

    protected override void OnStart() => RegisterStreakCallbacks(streakCallbacks);

    protected override void OnOnDestroy() => SetSubscriptions(false);

    /// <summary>
    /// The bonus is not added here: the published message returns through OnScoreEventMessage and
    /// is counted like any other score.
    /// </summary>
    private static void AwardBonus(string definitionId)
    {
        var definition = ScoringDefinition.Get(definitionId);
        EventBus.Publish(definition.CreateEvent());
        Analytics.FireScoreEvent(
            definition.Id,
            definition.Category,
            definition.Value,
            Analytics.ValueTypes.Positive
        );
    }

    private static void StepStreak(ScoreEventMessage message)
    {
        StreakCallback? found = null;
        if (!TryGetStreak(message, ref found) || found is not { } streak)
            return;

        // With a threshold of 10, a score of 12 steps the streak, 5 leaves it alone and 0 breaks
        // it. With a threshold of 0, a score of 0 is a step, because this test comes first.
        if (message.Score >= streak.PositiveScoreThreshold)
            StreakBonus.ProgressFor(streak.Identifier);
        else if (message.Score < 1)
            StreakBonus.RewindFor(streak.Identifier);
    }

    private static void ShowFloatingText(ScoreEventMessage message)
    {
        // The Neutral test comes first, so such a definition is yellow whatever its score.
        var color = message.Score switch
        {
            _ when message.Definition.Id.Contains("Neutral", StringComparison.Ordinal) => Color.Yellow,
            > 0 => Color.Green,
            < 0 => Color.Red,
            _ => Color.White,
        };
        var text = new FloatyScoreNotification(message.Description, message.Score, message.Location, color);
        if (GetFloatyTextOverride(message.Description) is { } prototype)
            text.UsingPrototype(prototype);
        EventBus.Publish(text);
    }

    private int Allowed(int score) => allowNegativeScore ? score : int.Max(0, score);

    /// <summary>
    /// A score of 0 sounds like a loss. The upper bound of the range is exclusive, hence the + 1 to
    /// reach clip 3.
    /// </summary>
    private string ClipFor(int score, string category) =>
        score < 1 ? negative
        : category.Equals(BonusCategory, StringComparison.InvariantCultureIgnoreCase) ? bonus
        : $"{positive}{Chance.Range(1, PositiveClips + 1)}";

    /// <summary>The bonus of a streak row and, if it listens, the scores that step it: those whose description holds its identifier.</summary>
    public struct StreakCallback
    {
        [Stored]
        public required string identifier;

        [Stored]
        public int positiveScoreThreshold;

        /// <summary>
        /// The id under which AwardBonus looks up the definition to publish.
        /// </summary>
        [Stored]
        public required string scoringDefinition;

        /// <summary>
        /// When off, the row supplies only the bonus, and something other than a score has to step
        /// the streak.
        /// </summary>
        [Stored]
        public bool listenForScore;

        public readonly string Identifier => identifier;
        public readonly int PositiveScoreThreshold => positiveScoreThreshold;
        public readonly string ScoringDefinition => scoringDefinition;
        public readonly bool ListenForScore => listenForScore;
    }

    /// <summary>The template of the floating text for scores with one description.</summary>
    public sealed class PrototypeOverride
    {
        [Stored]
        public required string identifier;

        [Stored]
        public required SceneObject prototype;

        public string Identifier => identifier;
        public SceneObject Prototype => prototype;
    }

    /// <summary>The totals after a score message.</summary>
    public sealed class ScoreUpdate(int total, int scenarioScore, int scoreChange) : EventBus.EventMessage
    {
        /// <summary>
        /// The session total, across scenarios.
        /// </summary>
        public int Total { get; } = total;
        public int ScenarioScore { get; } = scenarioScore;

        /// <summary>As published, even where the totals stopped at 0.</summary>
        public int ScoreChange { get; } = scoreChange;
    }
}
