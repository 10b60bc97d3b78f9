using Core.Scoring;
using Scenarios.Models;

namespace Training.Scenarios;

/// <summary>
/// The scoring of a step scenario's run in one place: what the run did goes in, and its percentage, stars and
/// end-of-run bonuses come out. It keeps nothing and reads no clock or scene, so any run can be written as data.
/// </summary>
public sealed record RunScore
{
    public const int BonusPoints = 100;

    /// <summary>Below this many seconds per correct step, on average, a run earns the quick bonus.</summary>
    public const float QuickSecondsPerStep = 5;

    /// <summary>The answers that the run counted.</summary>
    public Answers Counted { get; init; }

    /// <summary>
    /// The run's percentage as it shows and reports it, which <see cref="Answers.Percentage"/> works out as the
    /// answers come; the stars and the certificate are this one's.
    /// </summary>
    public int Percentage { get; init; } = 100;

    /// <summary>Whether a number of stars certifies the scenario: the rule of its player data.</summary>
    public Func<int, bool> CertifiedAt { get; init; } = static _ => false;

    public bool OffersNoHelp { get; init; }
    public bool OffersQuick { get; init; }
    public bool OffersPerfectDialog { get; init; }
    public bool OffersAllCorrect { get; init; }

    /// <summary>A hint was taken during the run.</summary>
    public bool UsedHint { get; init; }

    /// <summary>A wrong answer was given, also one in a step whose result a hint had already fixed.</summary>
    public bool AnsweredWrongly { get; init; }

    /// <summary>Dialog lines that cost points, whether or not dialogs count towards the percentage.</summary>
    public int CostlyDialogLines { get; init; }

    /// <summary>Every dialog line of the run was the best of those offered with it.</summary>
    public bool PerfectDialog { get; init; }

    /// <summary>Seconds spent on the correct answers.</summary>
    public float UsedTime { get; init; }

    public int Stars => ScoreUtility.StarsFromPercentage(Percentage);

    /// <summary>
    /// The run's stars certify it. Only such a run earns bonuses: one for no help or speed on a run that failed would
    /// praise it, and could outweigh what the run lost.
    /// </summary>
    public bool EarnsBonuses => CertifiedAt(Stars);

    /// <summary>A run with no correct step is quick only when its talk was perfect.</summary>
    public bool IsQuick =>
        Counted.Correct == 0 ? PerfectDialog : UsedTime / Counted.Correct < QuickSecondsPerStep;

    public int NoHelpBonus => Pays(OffersNoHelp && !UsedHint);

    public int QuickBonus => Pays(OffersQuick && IsQuick);

    public int DialogBonus => Pays(OffersPerfectDialog && PerfectDialog);

    /// <summary>
    /// Every answer of the run was right: no wrong answer in a step, also none after a hint, no dialog line that cost
    /// points and no exercise left short of full marks, whether or not those count towards the percentage.
    /// </summary>
    public int AllCorrectBonus =>
        Pays(
            OffersAllCorrect
                && Counted.Incorrect == 0
                && !AnsweredWrongly
                && CostlyDialogLines == 0
                && Counted.CorrectMinigames == Counted.Minigames
        );

    public int Bonus => NoHelpBonus + QuickBonus + DialogBonus + AllCorrectBonus;

    /// <summary>A run of the scenario before its first answer: the bonuses it offers and the rule that certifies it.</summary>
    public static RunScore For(Scenario? scenario) =>
        scenario is null
            ? new()
            : new()
            {
                CertifiedAt = scenario.PlayerData.IsCertified,
                OffersNoHelp = scenario.HasNoHelpBonus,
                OffersQuick = scenario.HasQuickBonus,
                OffersPerfectDialog = scenario.HasPerfectDialogBonus,
                OffersAllCorrect = scenario.HasAllCorrectBonus,
            };

    private int Pays(bool earned) => earned && EarnsBonuses ? BonusPoints : 0;

    /// <summary>The answers of a run, counted by kind.</summary>
    public readonly record struct Answers
    {
        public int Correct { get; init; }
        public int Incorrect { get; init; }
        public int Hints { get; init; }

        /// <summary>Scored dialog lines, which a run counts only where the scenario lets dialogs affect the percentage.</summary>
        public int Dialog { get; init; }

        /// <summary>Scored dialog lines that cost nothing.</summary>
        public int CorrectDialog { get; init; }

        /// <summary>The scenario lets dialogs affect the percentage: only then do dialog lines alone make one.</summary>
        public bool DialogCounts { get; init; }

        public int Minigames { get; init; }

        /// <summary>Minigames answered above 99 %.</summary>
        public int CorrectMinigames { get; init; }

        /// <summary>0 to 100, truncated; 100 before the first answer.</summary>
        public int Percentage
        {
            get
            {
                var answered = Correct + Incorrect + Hints + Minigames;
                if (answered + (DialogCounts ? Dialog : 0) == 0)
                    return 100;
                var correct = Correct + CorrectDialog + CorrectMinigames;
                return (int)((float)correct / (answered + Dialog) * 100);
            }
        }

        /// <summary>
        /// The best percentage that the run can still reach, with this many steps left to answer: its own
        /// <see cref="Percentage"/> had each of them been answered right, so hints, exercises and dialog lines weigh
        /// as they do there, and with nothing left it is the percentage shown.
        /// </summary>
        public int PossibleMaxPercentage(int stepsLeft) =>
            (this with { Correct = Correct + int.Max(stepsLeft, 0) }).Percentage;
    }
}
