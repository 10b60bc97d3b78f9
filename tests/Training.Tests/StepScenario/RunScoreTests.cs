/*
 * Checks the arithmetic of RunScore on plain values, with no host and no supervisor. Run turns a
 * set of answers into a finished score that offers every bonus, and the Runs table pairs such
 * scores with a short text of what they earn. ARunEarnsWhatItsRowSays builds the same text from
 * the score and compares the two. The other two tests work on RunScore.Answers alone: the
 * percentage so far, and the best percentage still within reach.
 */
using System.Linq;
using Scenarios.Models;
using Training.Scenarios;

namespace Training.Tests.StepScenario;

/// <summary>The scoring of a run as a table: what the run did, then its percentage, stars and the bonuses it earns.</summary>
public sealed class RunScoreTests
{
    /// <summary>A scenario that offers every bonus and certifies at the course's usual four stars.</summary>
    private static readonly RunScore Offered = new()
    {
        CertifiedAt = static stars => stars >= ScenarioConfig.DefaultStarsToCertify,
        OffersNoHelp = true,
        OffersQuick = true,
        OffersPerfectDialog = true,
        OffersAllCorrect = true,
        PerfectDialog = true,
    };

    /// <summary>
    /// A row holds its name, the score, and the text expected of it: percentage, stars, then the
    /// bonuses paid. The percentage is right answers over all answers, cut to a whole number: five
    /// right and one exercise short of full marks give 5 of 6, so 83. The quick row takes 24.9
    /// seconds for five steps, 4.98 each, just under the limit of five. The last row starts from an
    /// empty Scenario instead of Offered, so it has no bonus to earn however good the run.
    /// </summary>
    public static TheoryData<string, RunScore, string> Runs =>
        new()
        {
            {
                "careful and slow",
                Run(new() { Correct = 5 }, seconds: 40),
                "100% 5* no help, dialog, all correct"
            },
            {
                "quick",
                Run(new() { Correct = 5 }, seconds: 24.9f),
                "100% 5* no help, quick, dialog, all correct"
            },
            // Five seconds a step on average is not below five.
            {
                "just too slow",
                Run(new() { Correct = 5 }, seconds: 25),
                "100% 5* no help, dialog, all correct"
            },
            { "careless", Run(new() { Correct = 4, Incorrect = 1 }), "80% 4* no help, dialog" },
            { "with a hint", Run(new() { Correct = 4, Hints = 1 }), "80% 4* dialog, all correct" },
            {
                "wrong after a hint",
                Run(new() { Correct = 4, Hints = 1 }) with
                {
                    AnsweredWrongly = true,
                },
                "80% 4* dialog"
            },
            // Nothing was wrong and nothing was slow, but a run that does not pass is praised for nothing.
            { "not certifying", Run(new() { Correct = 3, Hints = 2 }, seconds: 5), "60% 3*" },
            {
                "exercise short of full marks",
                Run(new() { Correct = 5, Minigames = 1 }),
                "83% 4* no help, dialog"
            },
            // A line short of the best spoils the talk even where it costs nothing.
            {
                "imperfect talk, no cost",
                Run(new() { Correct = 5 }) with
                {
                    PerfectDialog = false,
                },
                "100% 5* no help, all correct"
            },
            {
                "imperfect talk, a costly line",
                Run(new() { Correct = 5 }) with
                {
                    PerfectDialog = false,
                    CostlyDialogLines = 1,
                },
                "100% 5* no help"
            },
            // With no correct step to time, a perfect talk is quick.
            {
                "perfect talk alone",
                Run(
                    new()
                    {
                        Dialog = 3,
                        CorrectDialog = 3,
                        DialogCounts = true,
                    }
                ),
                "100% 5* no help, quick, dialog, all correct"
            },
            {
                "imperfect talk alone",
                Run(
                    new()
                    {
                        Dialog = 3,
                        CorrectDialog = 2,
                        DialogCounts = true,
                    }
                ) with
                {
                    PerfectDialog = false,
                    CostlyDialogLines = 1,
                },
                "66% 3*"
            },
            {
                "careful, with nothing offered",
                RunScore.For(new Scenario()) with
                {
                    Counted = new() { Correct = 5 },
                    Percentage = 100,
                    PerfectDialog = true,
                    UsedTime = 5,
                },
                "100% 5*"
            },
        };

    /// <summary>
    /// The bonuses are listed in the order in which the rows name them, since the two texts are
    /// compared as a whole. A new bonus needs an entry here and its name at the same place in the
    /// rows that earn it.
    /// </summary>
    [Theory, MemberData(nameof(Runs))]
    public void ARunEarnsWhatItsRowSays(string run, RunScore score, string earned)
    {
        (string Name, int Points)[] bonuses =
        [
            ("no help", score.NoHelpBonus),
            ("quick", score.QuickBonus),
            ("dialog", score.DialogBonus),
            ("all correct", score.AllCorrectBonus),
        ];
        // A bonus that was not earned has zero points and drops out of the text.
        var paid = bonuses.Where(bonus => bonus.Points > 0).ToList();
        var said =
            $"{score.Percentage}% {score.Stars}* {string.Join(", ", paid.Select(bonus => bonus.Name))}";

        // The run's name stands on both sides so that a failure tells which row broke. A run
        // without bonuses leaves a space after the star, as in "60% 3* ", which TrimEnd removes.
        Assert.Equal((run, earned), (run, said.TrimEnd()));
        Assert.All(paid, bonus => Assert.Equal(RunScore.BonusPoints, bonus.Points));
        // The total is checked on its own against the bonuses found: the careful and slow run
        // earns three, so Bonus must be three times BonusPoints.
        Assert.Equal(paid.Count * RunScore.BonusPoints, score.Bonus);
    }

    /// <summary>
    /// With no answers the result is 100 rather than a division by zero. Two right and one wrong
    /// are 2 of 3, 66.67, which is cut to 66 and not rounded to 67. One good line of three gives 33
    /// where the dialog counts, and where it does not there is nothing to count, so the result is
    /// 100 again.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, false, 100)]
    [InlineData(2, 1, 0, 0, false, 66)]
    // Dialog lines alone make a percentage only where the scenario counts them.
    [InlineData(0, 0, 3, 1, true, 33)]
    [InlineData(0, 0, 3, 1, false, 100)]
    public void ThePercentageCountsEveryKindOfAnswerAndTruncates(
        int correct,
        int incorrect,
        int dialog,
        int correctDialog,
        bool dialogCounts,
        int percentage
    )
    {
        var answers = new RunScore.Answers
        {
            Correct = correct,
            Incorrect = incorrect,
            Dialog = dialog,
            CorrectDialog = correctDialog,
            DialogCounts = dialogCounts,
        };

        Assert.Equal(percentage, answers.Percentage);
    }

    /// <summary>
    /// A row holds its name, the answers so far, the steps left and the best percentage still
    /// possible. That figure takes every step left as answered correctly: two right, one wrong and
    /// one step to go can become 3 of 4, so 75. One right, one hint and two to go also end at 3 of
    /// 4. Hints, exercises short of full marks and costly lines stay in the total, so they can't be
    /// made good.
    /// </summary>
    public static TheoryData<string, RunScore.Answers, int, int> Reachable =>
        new()
        {
            { "nothing answered", new(), 3, 100 },
            {
                "a wrong answer, one step left",
                new() { Correct = 2, Incorrect = 1 },
                1,
                75
            },
            // With nothing left to answer, the best reachable is what the run shows.
            {
                "a hint",
                new() { Correct = 1, Hints = 1 },
                0,
                50
            },
            {
                "an exercise short of full marks",
                new() { Correct = 1, Minigames = 1 },
                0,
                50
            },
            {
                "costly dialog lines",
                new()
                {
                    Correct = 1,
                    Dialog = 2,
                    DialogCounts = true,
                },
                0,
                33
            },
            {
                "a hint, two steps left",
                new() { Correct = 1, Hints = 1 },
                2,
                75
            },
        };

    [Theory, MemberData(nameof(Reachable))]
    public void TheBestReachablePercentageFollowsTheRunsOwnRule(
        string run,
        RunScore.Answers answers,
        int stepsLeft,
        int best
    )
    {
        Assert.Equal((run, best), (run, answers.PossibleMaxPercentage(stepsLeft)));
        // At the end of a run the two figures must agree, or a run could be judged by one
        // percentage and shown with another.
        if (stepsLeft == 0)
            Assert.Equal(answers.Percentage, answers.PossibleMaxPercentage(0));
    }

    /// <summary>
    /// Builds a score from Offered, whose other values stay as they are. Percentage and UsedHint
    /// are stored in the score beside the answers, so they are worked out here to match them.
    /// AnsweredWrongly and the dialog values are not derived, and a row that needs them sets them
    /// with its own "with". The 40 seconds by default are too slow for the quick bonus in these
    /// rows: five right steps take eight seconds each.
    /// </summary>
    private static RunScore Run(RunScore.Answers answers, float seconds = 40) =>
        Offered with
        {
            Counted = answers,
            Percentage = answers.Percentage,
            UsedHint = answers.Hints > 0,
            UsedTime = seconds,
        };
}
