/*
 * Drives step scenarios through a running game and checks people, panels, scores, saved results
 * and what remains after a run. xUnit builds a new instance for each test case, so the host and
 * the list of endings are not shared between cases. A test usually starts a scenario, plays it to
 * its end or until a condition holds, then reads the game's singletons and the screen. Server
 * answers and faults are set before the run starts, so that they are in place when the result is
 * sent. Tests that leave a run, or go on from its summary to the selection, finish with the shared
 * check that nothing of the run is left.
 */
using System.Linq;
using _Zembl.Scripts.UI.Leaderboards;
using Core;
using Core.CameraSystems;
using Core.Data.Model;
using Core.DialogModule;
using Core.DialogModule.Gui;
using Core.DialogModule.Models;
using Core.Effects;
using Core.Events;
using Core.Gui;
using Core.Gui.PanelSupervision;
using Core.Minigames;
using Engine.Inputs;
using Engine.Platform;
using Engine.UI;
using Engine.UI.Canvases;
using Engine.UI.Controls;
using Engine.UI.Texts;
using Game.Flow;
using Game.Screens;
using Game.Screens.Conversation;
using Game.Screens.Kit;
using Game.Screens.Overlays;
using Game.Screens.StepScenario;
using Scenarios.Models;
using ScenarioSelection.UI;
using Training.Certification;
using Training.Hud;
using Training.Results;
using Training.Scenarios;

namespace Training.Tests.StepScenario;

/// <summary>Step scenarios played in the real game: their people, their end, a failing line and every way out.</summary>
public sealed class StepScenarioTests : IDisposable
{
    /// <summary>
    /// The panels that belong to a run in progress, the loading panel and the exit prompt included.
    /// AssertNothingLeft goes through this list, so a panel missing here can stay behind without a
    /// test noticing.
    /// </summary>
    private static readonly string[] RunPanels =
    [
        ScenarioNames.LoadingPanel,
        ScenarioNames.CinematicTopPanel,
        ScenarioNames.CinematicBottomPanel,
        ScenarioNames.MonitorPanel,
        StepScenarioScreens.ExitPrompt,
    ];

    private readonly TestHost host = new(DunmarrowGame.Package(), practice: StepCourse.Practice());
    /// <summary>
    /// One entry for each reported end, in order: true for a completed run, false for one that
    /// failed or was left. Comparing the whole list therefore also checks that no end was reported
    /// twice.
    /// </summary>
    private readonly List<bool> endings = [];

    public StepScenarioTests()
    {
        host.PlayToMenu();
        host.AddStepStandIns();
        ScenarioSupervisor.Instance.OnCompleted.AddListener(endings.Add);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void WordsLeftUnsentInTheQuestionAreSentWhenTheSummaryIsLeftByItsKeys()
    {
        host.StartStepScenario(StepCourse.Till);
        host.PlayStepScenario();
        host.WaitForPanel(ScenarioScoreSummaryPanel.PanelName, 20);
        var summary = Stage.Find<ScenarioScoreSummaryPanel>()!;
        // The panel can be showing before its question is usable, so the wait also asks that the
        // field accepts input and is active. Typing sooner could go nowhere.
        host.RunUntil(() => summary.ShowSurvey && Reach(summary.miniSurveyInputField!), 10, "the question");
        var field = summary.miniSurveyInputField!;

        host.Click(field);
        host.Type("count honestly");
        // Tab and the first Escape must leave the typed words in the field, which is checked after
        // half a second. The second Escape is the one that has to lead to the selection and send
        // them.
        host.Press(Key.Tab);
        host.Press(Key.Escape);
        host.Run(0.5f);
        Assert.Equal("count honestly", field.Text);
        host.Press(Key.Escape);
        host.RunUntil(() => PanelSupervisor.IsPanelShowing(ScenarioNames.SelectionPanel), 3, "the selection");

        // Sending shows in two places at once: the title has changed to its feedback token and the
        // field is empty. An empty field alone could also mean that the words were thrown away.
        Assert.Equal(
            (summary.miniSurveyTitleFeedbackToken, ""),
            (summary.miniSurveyTitleLocalizedUIText!.Token, field.Text)
        );

        static bool Reach(Selectable control) =>
            control.AcceptsInput && control.SceneObject.IsActiveInHierarchy;
    }

    /// <summary>
    /// Clicks the line with exactly these words, waiting up to 20 seconds for it. It returns right
    /// after the click, with the dialog still going on, so the caller decides whether to play on or
    /// to watch what the choice brings.
    /// </summary>
    private void ChooseLine(string line)
    {
        // A line counts as on offer only when it responds, can be used, has exactly the wanted
        // phrase and has a point where a click would reach it. Otherwise the result is null and
        // the wait in ChooseLine goes on.
        SelectableDialogNodeAlternative? Offered() =>
            Stage
                .FindAll<SelectableDialogNodeAlternative>()
                .Find(each =>
                    each is { IsResponsive: true, IsInteractable: true }
                    && each.Data.GetPhrase() == line
                    && ((Target)each).ReadyPoint() is not null
                );
        host.RunUntil(() => Offered() is not null, 20, $"the line \"{line}\" on offer");
        host.Click(Offered()!);
    }

    /// <summary>
    /// Looked up anew at each use. Single throws when there is no such host or more than one, so
    /// each use also checks that exactly one exists.
    /// </summary>
    private static StepScenarioHost Host => Stage.FindAll<StepScenarioHost>().Single();

    private static ScenarioDriver Driver => ScenarioDriver.Instance;

    [Fact]
    public void ARunPlaysItsDialogWithThePersonItNamesAndEndsOnItsSummary()
    {
        var scenario = host.StartStepScenario(StepCourse.Till);
        // Built while the loading panel showed, so that the dialog's first frame need not build a person.
        var readied = Assert.Single(Host.Readied);
        // So were the copies of the dialog's choices and of the later exercise's answers, unseen.
        var choices = PanelSupervisor
            .GetPanel(DialogPanel.PanelName)!
            .SceneObject.GetInChildren<DialogAlternativeSelectionView>(includeInactive: true)!
            .ItemPool;
        var milk = (MultipleChoiceMinigameElement)Minigame.GetMinigameByResourceId("scaldedmilk")!;
        var exercise = PanelSupervisor.GetPanel(PanelNames.BigImageChoice)!.SceneObject;
        var answers = exercise.GetInChildren<MultipleChoiceSelectionView>(includeInactive: true)!.ItemPool;
        // Noted before play and compared again at the end. Equal sizes mean that neither pool had
        // to grow during the run, so the copies made at loading were enough.
        var readiedCopies = (choices.Size, answers.Size);
        // Three checks in one: the dialog has at least one copy for its choices, the exercise has
        // as many copies as it has answers, and its card is still hidden.
        Assert.Equal(
            (true, milk.Answers.Count, false),
            (choices.Size > 0, answers.Size, exercise.IsActiveInHierarchy)
        );
        host.RunUntil(() => DialogManager.Instance.IsInDialog, 15, "the dialog");

        var guest = Assert.Single(Host.People);
        // The very same object, not an equal one: the person built at loading moves from Readied
        // to People, and no second one is built for the dialog.
        Assert.Same(readied, guest);
        Assert.Empty(Host.Readied);
        Assert.Equal("Regular", guest.Name);
        var meetingPoint = ScenarioLocation.GetLocationNamed("Till")!.DialogLocation!.Position;
        // Half a unit of tolerance, as the guest need not stop exactly on the meeting point.
        Assert.True(
            Vector3.Distance(guest.Transform.Position, meetingPoint) < 0.5f,
            $"The guest stands at {guest.Transform.Position}."
        );
        Assert.True(PanelSupervisor.IsPanelShowing(ScenarioNames.CinematicTopPanel));
        Assert.False(Fader.Instance.IsFadedOut());

        // Asking for the way out and then staying must not harm the run: everything checked below,
        // full marks and a single ending included, comes after this detour.
        host.Press(Key.Escape);
        host.WaitForPanel(StepScenarioScreens.ExitPrompt);
        host.ClickWhenReady("scenario.stay");
        host.RunUntil(() => !PanelSupervisor.IsPanelShowing(StepScenarioScreens.ExitPrompt));

        host.PlayStepScenario();
        Assert.Equal([true], endings);
        Assert.Equal(readiedCopies, (choices.Size, answers.Size));
        Assert.Equal(100, ScenarioSupervisor.Instance.CorrectPercentage);
        // One run was played, so there is one try, and its 100 percent is the best so far.
        Assert.Equal((1, 100), (scenario.PlayerData.Tries, scenario.PlayerData.MaxPercentCorrect));
        // Played without help and without a wrong answer: both bonuses come on top of the points.
        Assert.Equal(
            ScenarioSupervisor.Instance.TotalScore + 2 * RunScore.BonusPoints,
            scenario.PlayerData.Highscore
        );
        // The guest and the cinematic bar may outlast the reported end, so the game runs on for a
        // while before they are looked for.
        host.Run(8);
        Assert.Empty(Host.People);
        Assert.False(PanelSupervisor.IsPanelShowing(ScenarioNames.CinematicTopPanel));
    }

    [Fact]
    public void ACarelessRunEarnsNoBonusAndRecordsNoMoreThanItsOwnPoints()
    {
        var scenario = host.StartStepScenario(StepCourse.Till);
        host.PlayStepScenario(right: false);

        // Completed is not the same as passed: the run is reported with true although its
        // percentage is below 100.
        Assert.Equal([true], endings);
        var run = ScenarioSupervisor.Instance;
        Assert.True(run.CorrectPercentage < 100);
        // Played without help, but a run that does not pass is not praised for it, nor paid.
        Assert.Equal(
            (0, 0, 0),
            (run.CalculateNoHelpBonus(), run.CalculateAllCorrectBonus(), run.CalculateBonus())
        );
        // A debt is not recorded. A total of -50 would give a highscore of 0, a total of 120 would
        // give 120.
        Assert.Equal(int.Max(0, run.TotalScore), scenario.PlayerData.Highscore);
    }

    [Theory]
    [InlineData(StepCourse.MiddlingLine, false)]
    [InlineData("Of course. Oat it is.", true)]
    public void OnlyATalkOfTheBestLinesIsPerfectThoughAMiddlingOneCostsNothing(string line, bool perfect)
    {
        host.StartStepScenario(StepCourse.Till);
        // Only this one line is picked by hand and the rest is played right, so the difference
        // between the two cases comes from this line alone.
        ChooseLine(line);
        host.PlayStepScenario();

        var run = ScenarioSupervisor.Instance;
        // The percentage is 100 for both lines, so it cannot tell a middling talk from a perfect
        // one. PerfectDialog is what does.
        Assert.Equal(100, run.CorrectPercentage);
        Assert.Equal(perfect, run.PerfectDialog);
    }

    [Theory]
    [InlineData("We only do cow's milk.", "-25")]
    [InlineData("Of course. Oat it is.", "+100")]
    public void ALineSaysWhatItWonOrLostWhenItIsChosen(string line, string points)
    {
        host.StartStepScenario(StepCourse.Till);
        var texts = Stage.Find(FloatingTextScreen.ScreenName)!;
        ChooseLine(line);
        // The running score stays at 0 after a loss, so the loss itself is what tells it.
        host.RunUntil(
            () => texts.GetAllInChildren<TextGraphic>().Any(text => text.Content.Contains(points)),
            5,
            $"{points} floating for \"{line}\""
        );
    }

    [Fact]
    public void ACertifiedRunIsOnTheLeaderboardsPageAsSoonAsTheServerHasIt()
    {
        // The leaderboards page is not open during the run, so inactive objects are searched too.
        // The name prefix keeps out other leaderboards, such as one that belongs to another panel.
        var boards = Stage
            .AllRoots.SelectMany(root => root.GetAllInChildren<Leaderboard>(includeInactive: true))
            .Where(board => board.SceneObject.Name.StartsWith("Leaderboard - ", StringComparison.Ordinal))
            .ToList();
        // All is true for an empty list, so without this check the wait below would succeed at
        // once with no board found.
        Assert.NotEmpty(boards);
        var scenario = host.StartStepScenario(StepCourse.Till);
        host.PlayStepScenario();

        // A board without an entry of the player yields null, which equals no score, so the wait
        // goes on until every board has the run.
        host.RunUntil(
            () => boards.All(board => board.MyEntry?.Score == scenario.PlayerData.Highscore),
            10,
            "the run's points on every board of the leaderboards page"
        );
        // Two zeros would also have matched in the wait above, so the points have to be real ones.
        Assert.True(scenario.PlayerData.Highscore > 0);
    }

    [Fact]
    public void ARefusedRunChangesNothingThatIsShownAsEarned()
    {
        host.ExpectError("422");
        // The run's result goes out as a PATCH, so this is the answer it will meet. It is set
        // before the start to be in place by the time the run ends.
        host.Server.Answer("PATCH", """{"success":false,"status":"unprocessable"}""", 422);
        var scenario = host.StartStepScenario(StepCourse.Till);
        // The values are copied out one by one. Keeping the PlayerData object itself would compare
        // it with itself at the end and prove nothing.
        var before = (
            scenario.PlayerData.Tries,
            scenario.PlayerData.Highscore,
            scenario.PlayerData.IsCertified()
        );
        host.PlayStepScenario();

        // Inactive panels are searched too, as the summary need not be up yet when play returns.
        // The wait that follows is for its verdict, not for the panel.
        var summary = Stage
            .AllRoots.SelectMany(root =>
                root.GetAllInChildren<ScenarioScoreSummaryPanel>(includeInactive: true)
            )
            .Single();
        host.RunUntil(() => !string.IsNullOrEmpty(summary.FeedbackTitle), 10, "the summary's verdict");
        Assert.Equal("This result was not saved", summary.FeedbackTitle);
        Assert.DoesNotContain("certified", summary.FeedbackText, StringComparison.OrdinalIgnoreCase);
        // First throws when no text on screen has the phrase, so this checks both that the notice
        // is there and that it names the scenario.
        Assert.Contains(
            scenario.GetName(),
            host.TextsOnScreen().First(text => text.Contains("your result in"))
        );
        // Three more seconds, so that a certificate stamp which appears late would still be
        // caught.
        host.Run(3);
        Assert.DoesNotContain(
            Stage.FindAll<ScenarioCertificationControl>(),
            stamp => stamp.SceneObject.IsActiveInHierarchy
        );
        Assert.Equal(
            before,
            (scenario.PlayerData.Tries, scenario.PlayerData.Highscore, scenario.PlayerData.IsCertified())
        );
    }

    [Fact]
    public void AResultWhoseStopFailedIsMarkedInWordsOnTheSummarysBoard()
    {
        host.ExpectError("500");
        // A server fault, unlike a refusal with 422, leaves the result waiting to be sent. Its row
        // is therefore expected on the board, with a word that says so.
        host.Server.Break("PATCH", Fault.ServerError);
        host.StartStepScenario(StepCourse.Till);
        host.PlayStepScenario();

        var unsent = Texts.Get("leaderboard.unsent");
        host.RunUntil(() => host.Sees(unsent), 10, "the unsent row's word on the summary's board");
        // The word on screen could belong to something else, so a visible row has to carry the
        // unsent flag as well.
        Assert.Contains(
            Stage.FindAll<ScenarioSelection.ScenarioHighscoreEntryControl>(),
            row => row.IsUnsent && row.SceneObject.IsActiveInHierarchy
        );
    }

    [Theory]
    [InlineData(500, 1280, 720)]
    [InlineData(500, 800, 600)]
    [InlineData(422, 1280, 720)]
    public void ANoticeThatComesWithTheResultsCoversNoneOfThemUntilEscapePutsItAway(
        int status,
        int width,
        int height
    )
    {
        // Set before the run, so that summary and notice are laid out for the size under test.
        Display.Resize(width, height);
        host.ExpectError(status.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // Two ways to fail: 422 is a refusal with a body, 500 a fault of the server. Both have to
        // bring up the notice.
        if (status == 422)
            host.Server.Answer("PATCH", """{"success":false,"status":"unprocessable"}""", status);
        else
            host.Server.Break("PATCH", Fault.ServerError);
        host.StartStepScenario(StepCourse.Till);
        host.PlayStepScenario();

        // The notice may come before the summary or after it. From the first frame that both show, it lies clear
        // of every word and button of the summary (its title, stars, figures, the boards' heading and rows) and
        // keeps its own words on screen: it may be all that is left of the run.
        var notice = Stage.Find<Core.Backend.Login.NotificationViewModel>()!;
        var summary = PanelSupervisor.GetPanel(ScenarioScoreSummaryPanel.PanelName)!.SceneObject;
        host.RunUntil(
            () => notice.IsVisible && summary.IsActiveInHierarchy,
            10,
            "the summary with its notice"
        );
        // Looked at frame by frame, because either of the two may still be moving. One look at the
        // end would miss an overlap that lasts only a few frames.
        for (var frame = 0; frame < 90; frame++)
        {
            var card = Rig.OnScreen.Of((LayoutRect)notice.Transform);
            // A gap below 0 means that text and notice overlap, while a gap of exactly 0, edges
            // touching, is allowed. Texts without content are left out, as there is nothing in
            // them to cover.
            var covered = summary
                .GetAllInChildren<TextGraphic>()
                .Where(text =>
                    text.Content.Length > 0 && Rig.OnScreen.Gap(Rig.OnScreen.Of(text.Rect), card) < 0
                )
                .Select(text => text.Content)
                .ToList();
            Assert.Empty(covered);
            Assert.True(
                host.Sees(notice.TextContent!),
                $"The notice's words are not on screen in frame {frame}."
            );
            // Both edges have to lie within the screen's height. In a window 600 high, a card from
            // 520 to 610 passes this check and fails the next one.
            Assert.InRange(card.YMin, 0, height);
            Assert.InRange(card.YMax, 0, height);
            host.Step();
        }

        // Escape puts the notice away and nothing else; the summary's own Escape waits for the next press.
        host.Press(Key.Escape);
        host.RunUntil(() => !notice.IsVisible, 2, "the notice put away");
        // If the first Escape also reached the summary, this second gives it time to close, so
        // that the check below would notice.
        host.Run(1);
        Assert.True(PanelSupervisor.IsPanelShowing(ScenarioScoreSummaryPanel.PanelName));
        host.Press(Key.Escape);
        host.RunUntil(
            () => PanelSupervisor.IsPanelShowing(ScenarioNames.SelectionPanel),
            3,
            "the selection, chosen from the summary by Escape"
        );
    }

    [Theory]
    [InlineData(200, true)]
    [InlineData(422, false)]
    public void TheLastCertificateIsCelebratedOnlyOnceTheBackendHasTakenIt(int status, bool celebrated)
    {
        // For 200 the server is left to its usual answer; only the refused case needs an error
        // announced and an answer set.
        if (status != 200)
        {
            host.ExpectError("422");
            host.Server.Answer("PATCH", """{"success":false,"status":"unprocessable"}""", status);
        }
        var scenarios = ScenarioData.Data?.Scenarios ?? [];
        // Gives every scenario except the till a player record first, so that the certificate from
        // this run is the last one missing.
        foreach (var other in scenarios.Where(other => other.ScenarioToken != StepCourse.Till))
            other.UpdatePlayerData(1, 0, 500, 100);
        host.StartStepScenario(StepCourse.Till);
        host.PlayStepScenario();

        var celebration = Texts.Get(ScenariosCompletedEffect.CertifiedAllToken);
        // Waits for whichever outcome comes, so that a wrong one fails on the checks below and not
        // on a timeout. The three seconds after it leave room for a celebration that follows the
        // refusal's notice.
        host.RunUntil(
            () => host.Sees(celebration) || host.TextsOnScreen().Any(text => text.Contains("your result in")),
            10,
            "the celebration or the refusal's notice"
        );
        host.Run(3);
        // Either sign counts as a celebration, the words or an active effect. After a refusal both
        // must therefore be absent.
        Assert.Equal(
            celebrated,
            host.Sees(celebration)
                || Stage.FindAll<ScenariosCompletedEffect>().Any(effect => effect.SceneObject.IsActive)
        );
        // The stored mark has to agree with what was shown. A variable never set reads as false,
        // but if there are no user variables at all the result is null, which equals neither
        // expected value.
        Assert.Equal(
            celebrated,
            User.Variables?.Schedule.GetBool(ScenarioSupervisor.ShownCertifiedAllVariable, false)
        );
    }

    [Fact]
    public void AFailingLineEndsTheRunAndItsWordsAreShownOnce()
    {
        host.StartStepScenario(StepCourse.Bar);
        var tip = Stage.Find<FeedbackHandlerPanel>()!;
        host.PlayStepScenario(right: false);

        Assert.Equal([false], endings);
        // Still at the first step: the failing line ended the run there, and no later step was
        // begun.
        Assert.Equal(0, Driver.CurrentStepIndex);
        Assert.Equal(StepCourse.FailureTip, tip.FeedbackText);
        // The summary takes the words, and nothing is left for a second one.
        host.RunUntil(() => host.Sees(StepCourse.FailureLine), 5, "the failing line on the summary");
        // The refused line's tip is taken onto the summary too, rather than left as a bubble cut behind it.
        host.Run(0.5f);
        Assert.False(tip.IsVisible, "The refused line's tip stayed behind the summary.");
        Assert.Single(host.TextsOnScreen(), text => text.Contains(StepCourse.FailureTip));
        // It still says which scenario ended.
        Assert.True(host.Sees("A jammed grinder"));
        // A run that ended early earned nothing to celebrate.
        Assert.DoesNotContain(
            Stage.FindAll<UIParticleEffectController>().SelectMany(effects => effects.predefinedParticles),
            stars => stars.IsRunning()
        );
        Assert.Null(ScenarioStepDialogDriver.GetFailureFeedbackAndClear());
        // The scenario's camera has to live as long as the summary lies over the shop. It goes
        // only on the way to the selection, and AssertNothingLeft then demands that it is gone.
        Assert.True(
            VirtualCameraContext.Exists(ScenarioNames.ScenarioCameraContext),
            "The summary lies over the shop."
        );
        ScenarioSupervisor.Instance.ShowScenarioSelection();
        host.Run(2);
        AssertNothingLeft();
    }

    [Fact]
    public void LeavingAtAnyMomentLeavesNothingBehindAndTheNextRunsStartClean()
    {
        PanelSupervisor.HidePanel(PanelNames.MainMenu);
        host.Run(1);
        // Counted after the menu has gone and before the first run, then compared after five runs
        // that were left. A handler that a run forgets to remove would raise the number.
        var handlers = EventBus.HandlerCount;
        (string Moment, Func<bool> IsThere)[] moments =
        [
            ("the loading panel", () => PanelSupervisor.IsPanelShowing(ScenarioNames.LoadingPanel)),
            ("the walk to the till", () => Host.People.Count == 1),
            ("the dialog", () => DialogManager.Instance.IsInDialog),
            ("the minigame", () => Rig.ShiftBot.OpenExercise is not null),
        ];
        // Each condition is used twice: it stops the play, and it then proves that the run really
        // stands at that moment before it is left.
        foreach (var (moment, isThere) in moments)
        {
            // Started through the supervisor and not through the host's helper, because the first
            // moment to leave at is the loading panel itself.
            ScenarioSupervisor.Instance.StartScenario(Find(StepCourse.Till), certify: true);
            host.PlayStepScenario(until: isThere);
            Assert.True(isThere(), moment);
            Driver.StopScenario(failScenario: false);
            // A second press of the way out must not report the run twice.
            Driver.StopScenario(failScenario: false);
            host.Run(2);
            AssertNothingLeft();
        }
        // A fifth way to leave: half a second after an exercise was answered, when the card may
        // still be busy with the result.
        host.StartStepScenario(StepCourse.Till);
        host.PlayStepScenario(until: () => Rig.ShiftBot.OpenExercise is not null);
        host.Run(MinigamePlay.OpeningSeconds);
        host.AnswerMinigame(Rig.ShiftBot.OpenExercise!);
        host.Run(0.5f);
        Driver.StopScenario(failScenario: false);
        host.Run(3);
        AssertNothingLeft();
        Assert.Equal(handlers, EventBus.HandlerCount);

        host.StartStepScenario(StepCourse.Till);
        host.PlayStepScenario();
        ScenarioSupervisor.Instance.ShowScenarioSelection();
        host.Run(2);
        AssertNothingLeft();
        // Four moments and the answered exercise give five times false, then the run played to its
        // end gives true. More entries would mean that the second call to StopScenario reported a
        // run again.
        Assert.Equal([false, false, false, false, false, true], endings);
        // The clean run has full marks, so nothing answered in the five left runs is counted in
        // it.
        Assert.Equal(100, ScenarioSupervisor.Instance.CorrectPercentage);

        // The selection and its camera are put away by hand to get back to the menu. An ordinary
        // shift is then played and quit, since a step scenario has to work after one as well.
        PanelSupervisor.HidePanel(ScenarioNames.SelectionPanel);
        VirtualCameraContext.Destroy(ScenarioNames.SelectionCameraContext);
        PanelSupervisor.ShowPanel(PanelNames.MainMenu);
        host.StartShift("morning_rush");
        host.Run(3);
        host.QuitShift();
        host.WaitForFrame<_Zembl.Scripts.StoryboardFrames.MainMenuFrame>();
        host.StartStepScenario(StepCourse.Till);
        host.PlayStepScenario();
        // The earlier endings are still in the list, so only the newest one is looked at.
        Assert.True(endings[^1]);
    }

    [Fact]
    public void TheTillsCountGoesOnceItsScreensAreAllAnsweredAndTheExercisesBegin()
    {
        host.StartStepScenario("milk_allergy");
        // The pattern is false for null too, so play goes on until the till has a control in focus
        // that is ready to be used. Only then must the count be visible.
        host.PlayStepScenario(until: () => host.FocusedPlayControl is { IsReady: true });
        Assert.True(host.Sees("Till screens"));

        // Plays through the remaining till screens up to the first exercise. The second that
        // follows leaves the count time to disappear.
        host.PlayStepScenario(until: () => Rig.ShiftBot.OpenExercise is not null);
        host.Run(1);

        Assert.False(host.Sees("Till screens"));
    }

    [Fact]
    public void LeavingAtTheTillLeavesNeitherItsBarNorItsMarksToTheNextRun()
    {
        var run = ScenarioSupervisor.Instance;
        host.StartStepScenario("milk_allergy");
        // With a combo of at least two there is something that could be left over. Leaving earlier
        // would let the check on the next run's marks pass for want of any.
        host.PlayStepScenario(until: () =>
            run.ComboCount >= 2 && host.FocusedPlayControl is { IsReady: true }
        );
        host.ClickWhenReady("Leave scenario");
        host.ClickWhenReady("scenario.leave");
        host.Run(3);
        AssertNothingLeft();

        // The till's own lesson starts with none of the left run's marks lit.
        host.StartStepScenario("till_allergen_lookup");
        host.RunUntil(() => host.FocusedPlayControl is { IsReady: true }, 20, "the till");
        var marks = Stage.Find(Game.Screens.TillTraining.ComboMarksScreen.Name)!;
        // A mark counts as lit only when its child named "Lit" is active in the hierarchy. One
        // that exists but is switched off is fine.
        Assert.DoesNotContain(
            marks.GetAllInChildren<Transform>(includeInactive: true),
            mark => mark.SceneObject.Name == "Lit" && mark.SceneObject.IsActiveInHierarchy
        );

        // Left in its till step, the lesson leaves no bar of milestones under the score of a run that opens on a
        // minigame.
        host.ClickWhenReady("Leave scenario");
        host.ClickWhenReady("scenario.leave");
        host.Run(3);
        AssertNothingLeft();
        var overlay = ScenarioOverlay.Instance;
        host.StartStepScenario("hard_of_hearing");
        host.RunUntil(() => Rig.ShiftBot.OpenExercise is not null, 20, "the first minigame");
        // Read from transparency and scale and not from the active state: an alpha of 0 and a
        // scale of zero make the bar and the hint invisible even while their objects are active.
        Assert.Equal(0, overlay.topBar!.Alpha);
        Assert.Equal(Vector3.Zero, overlay.hintPanel!.LocalScale);
    }

    [Fact]
    public void WithHelpAWrongLineIsFollowedByTheRightOneAndAnUnsafeOneEndsOnlyItsTalkNotItsTill()
    {
        var tip = Stage.Find<FeedbackHandlerPanel>()!;
        host.StartStepScenario("milk_allergy", help: true);
        // The worst first line is unsafe: its guest says no, and the right line is shown with why.
        host.PlayStepScenario(right: false, until: () => tip is { IsVisible: true, TitleText.Length: > 0 });
        Assert.Contains("I'll use a clean jug and clean the wand first", tip.TitleText);
        Assert.Contains("traces of cow's milk", tip.FeedbackText);

        host.PlayStepScenario(right: false);
        // With help, the unsafe line does not fail the run. It is completed, and no failure words
        // are kept for the summary.
        Assert.Equal([true], endings);
        Assert.Null(ScenarioStepDialogDriver.GetFailureFeedbackAndClear());
        // The till that the talk was to lead to is still played, every one of its screens.
        var run = ScenarioSupervisor.Instance;
        // Guards the comparison below, since 0 of 0 steps would also be equal.
        Assert.True(run.MaxNumCorrect > 0);
        Assert.Equal(run.MaxNumCorrect, run.CompletedSteps);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WithHelpTheBulbOverTheLinesSaysWhyTheBestIsBestBeforeAnyAnswerAndForCertificationNothingDoes(
        bool help
    )
    {
        var tip = Stage.Find<FeedbackHandlerPanel>()!;
        host.StartStepScenario("milk_allergy", help: help);
        host.RunUntil(
            () =>
                Stage
                    .FindAll<SelectableDialogNodeAlternative>()
                    .Exists(each => each.IsInteractable && ((Target)each).ReadyPoint() is not null),
            30,
            "the first lines"
        );
        // A second of waiting, so that a tip which came up unasked would be visible by the time of
        // the checks.
        host.Run(1);
        var shown = new List<string?>();
        if (help)
        {
            host.ClickWhenReady(ChoiceHint.ButtonToken);
            host.RunUntil(() => tip.IsVisible, 5, "the hint");
            // Filled only with help. The list stays empty for certification, so one comparison
            // below covers both cases.
            shown.Add(tip.FeedbackText);
        }
        else
            Assert.Null(Stage.Find(ChoiceHint.ButtonToken));
        Assert.False(!help && tip.IsVisible, "A run for certification showed a tip before its answer.");
        // The course's own word on the best line, which is not yet said.
        Assert.Equal(
            help ? ["Shared jugs and wands carry cow's milk. Saying how you'll avoid it builds trust."] : [],
            shown
        );
        // Reading the hint must not use up the question: at least one line can still be chosen
        // afterwards.
        Assert.True(
            Stage.FindAll<SelectableDialogNodeAlternative>().Exists(each => each.IsInteractable),
            "The lines closed."
        );

        // Once a line is said, the bulb goes until the next lines; a certified run's tip comes only now.
        host.PlayStepScenario(until: () => tip is { IsVisible: true, TitleText.Length: 0 });
        // The hint is already gone when the tip shows. The button gets one more frame to follow
        // before it is looked for.
        Assert.Null(ScenarioStepDialogDriver.Hint);
        host.Step();
        Assert.Null(Stage.Find(ChoiceHint.ButtonToken));
    }

    [Fact]
    public void AWrongExerciseShowsItsRightAnswerAndWhyOnItsCardAndTheTipOfATalkIsNotCoveredByIt()
    {
        host.StartStepScenario("milk_allergy");
        host.RunUntil(() => DialogManager.Instance.IsInDialog, 20, "the dialog");
        var tip = Stage.Find<FeedbackHandlerPanel>()!;
        var covered = false;
        // The condition also keeps watch: each time play asks it, it notes whether a tip shows
        // while an exercise is open. Because of the |= a single such moment is remembered to the
        // end.
        host.PlayStepScenario(until: () =>
        {
            covered |= Rig.ShiftBot.OpenExercise is not null && tip.IsVisible;
            // Stops only at a true-or-false exercise, so exercises of another kind that come
            // before it are played through and watched too.
            return Rig.ShiftBot.OpenExercise is TrueFalseMinigameElement;
        });
        Assert.False(covered, "The tip of the last line lay under the first exercise.");
        // Nor do the milestones of the till, which the talk played, stay over the exercises.
        Assert.Equal(0, ScenarioOverlay.Instance.topBar!.Alpha);

        // Lets the card finish opening before it is answered.
        host.Run(MinigamePlay.OpeningSeconds);
        var statement = (TrueFalseMinigameElement)Rig.ShiftBot.OpenExercise!;
        host.AnswerMinigame(statement, right: false);
        host.Run(0.5f);
        var answers = Stage.FindAll<SelectableTrueFalseAnswer>();
        // Every answer has its indicator, not just the one that was picked, so the right one can
        // be seen beside the wrong choice.
        Assert.All(answers, answer => Assert.True(answer.IsIndicatorVisible));
        var card = PanelSupervisor.GetPanel(PanelNames.TrueFalse)!.SceneObject;
        Assert.Contains(card.GetAllInChildren<Transform>(), each => each.SceneObject.Name == "Why");
        Assert.StartsWith("Milk on the wand and in the jug", card.Require<TrueFalsePanel>().Explanation);
    }

    [Fact]
    public void AfterAWrongChoiceTheRightOneStaysMarkedWhileTheCardIsOpen()
    {
        host.StartStepScenario(StepCourse.Till);
        host.PlayStepScenario(until: () => Rig.ShiftBot.OpenExercise is MultipleChoiceMinigameElement);
        host.Run(MinigamePlay.OpeningSeconds);
        var exercise = Rig.ShiftBot.OpenExercise!;
        host.AnswerMinigame(exercise, right: false);
        // Past the pulse that points it out.
        host.Run(2);

        Assert.True(PanelSupervisor.IsPanelShowing(PanelNames.BigImageChoice), "The card had closed.");
        // Single throws unless exactly one right answer is active, so a leftover copy from the
        // pool would fail the test here.
        var right = Stage
            .FindAll<SelectableMultipleChoiceAnswer>()
            .Single(answer => answer.Data.IsCorrect && answer.SceneObject.IsActiveInHierarchy);
        Assert.True(right.IsIndicatorVisible);
        Assert.True(right.BackgroundSignalImage!.SceneObject.IsActiveInHierarchy);
        // Compared to two decimals: an alpha of 0.996 rounds to 1 and passes, while 0.98 still
        // counts as faded.
        Assert.Equal(1, right.BackgroundSignalImage.Color.A, 2);
    }

    [Fact]
    public void ARunGivesTheMemoryOfItsLoadBackWhileTheLoadingPanelStillCoversTheScreen()
    {
        // Uses up a request that may stand from before, so that the wait below is met by the one
        // this run makes.
        Application.TakeMemoryToSpare();
        var scenario = ScenarioData.Data!.GetScenarioByResourceId(StepCourse.Till)!;
        PanelSupervisor.HidePanel(PanelNames.MainMenu);
        ScenarioSupervisor.Instance.StartScenario(scenario, certify: true);

        host.RunUntil(() => Application.IsMemoryToSpare, 30, "the request to give memory back");
        Assert.True(PanelSupervisor.IsPanelShowing(ScenarioNames.LoadingPanel));
        // An index below 0 means that no step has begun, so the memory is given back before play
        // starts.
        Assert.True(ScenarioDriver.Instance.CurrentStepIndex < 0);
    }

    [Fact]
    public void ANewRunStartsWithAnEmptyStreakRow()
    {
        var row = StreakBonus
            .BonusViews.OfType<StreakBonusView>()
            .Single(each => ((IStreakBonusView)each).Identifier == ScenarioNames.MinigameStreak);
        host.StartStepScenario(StepCourse.Till);
        host.PlayStepScenario();
        // An empty row reads -1, not 0. The finished run leaves the counter at 0, and starting the
        // next one has to bring it back to -1.
        Assert.Equal(0, row.Counter);

        host.StartStepScenario(StepCourse.Till);
        Assert.Equal(-1, row.Counter);
    }

    [Fact]
    public void TheStreakRowStepsBackWhileAnExerciseCardLiesOverItAndOnlyThen()
    {
        // The caption stands for the whole row in this test: whether its words can be seen tells
        // whether the row has stepped back.
        var caption = Texts.Get(StreakRow.CaptionToken);
        // A short card keeps clear of the row, which stays in sight.
        host.StartStepScenario("cleaning_down");
        host.PlayStepScenario(until: () => Rig.ShiftBot.OpenExercise is TrueFalseMinigameElement);
        host.Run(MinigamePlay.OpeningSeconds);
        Assert.True(host.Sees(caption));
        Driver.StopScenario(failScenario: false);
        host.Run(2);

        // A tall one comes up over it: neither its marks nor its words are left half hidden.
        host.StartStepScenario(StepCourse.Till);
        host.RunUntil(() => DialogManager.Instance.IsInDialog, 20, "the dialog");
        host.Run(0.5f);
        Assert.True(host.Sees(caption));
        host.PlayStepScenario(until: () => Rig.ShiftBot.OpenExercise is not null);
        host.Run(MinigamePlay.OpeningSeconds);
        Assert.False(host.Sees(caption));
        // Plays on to the end with the row stepped back, which is the state that the next run must
        // not inherit.
        host.PlayStepScenario();

        // Back in the next run's talk, though the last run ended on a card.
        host.StartStepScenario(StepCourse.Till);
        host.RunUntil(() => DialogManager.Instance.IsInDialog, 20, "the next run's dialog");
        Assert.True(host.Sees(caption));
    }

    [Fact]
    public void TheRunningScoreOfACarelessRunShowsItsDebtAndAddsUpToTheRunsPoints()
    {
        var run = ScenarioSupervisor.Instance;
        host.StartStepScenario("cleaning_down");
        // Wrong talk and wrong exercises, up to the till's first screen.
        host.PlayStepScenario(
            right: false,
            until: () =>
                run.TotalScore < 0
                && PanelSupervisor.IsPanelShowing(ApplicationTraining.UI.AppTrainingPlayPanel.PanelName)
        );
        // Gives the score on display time to catch up with the run's total before the two are
        // compared.
        host.Run(1.5f);

        Assert.True(run.TotalScore < 0);
        // The panel's own value is checked first, then the words on screen, since a right value
        // could still be drawn wrongly or hidden.
        Assert.Equal(run.TotalScore, Stage.FindAll<ScenarioScorePanel>().Single().Score);
        // Formatted with the current culture because the form of the minus sign can depend on it.
        Assert.True(host.Sees(run.TotalScore.ToString(System.Globalization.CultureInfo.CurrentCulture)));
    }

    [Theory]
    [InlineData("cleaning_down", false, 1280, 720)]
    [InlineData("cleaning_down", true, 1280, 720)]
    [InlineData("milk_allergy", false, 1280, 720)]
    [InlineData("milk_allergy", false, 800, 600)]
    [InlineData("milk_allergy", false, 1600, 900)]
    public void WhatALineWonOrLostFloatsClearOfTheLinesOnOfferAndTheSpeakersWords(
        string scenario,
        bool best,
        int width,
        int height
    )
    {
        Display.Resize(width, height);
        host.StartStepScenario(scenario);
        host.RunUntil(() => DialogManager.Instance.IsInDialog, 20, "the dialog");
        var texts = Stage.Find(FloatingTextScreen.ScreenName)!;
        // Counts sightings, not texts: one text seen in 100 frames adds 100. It only matters that
        // the number is above 0 at the end.
        var floated = 0;
        // Tries up to three lines, fewer when the talk ends earlier.
        for (var line = 0; line < 3 && DialogManager.Instance.IsInDialog; line++)
        {
            // A line already selected is left out, so that the one chosen in the last round is not
            // clicked again while it is still on screen.
            var offered = Stage
                .FindAll<SelectableDialogNodeAlternative>()
                .FindAll(each =>
                    each is { IsResponsive: true, IsInteractable: true, IsSelected: false }
                    && ((Target)each).ReadyPoint() is not null
                );
            if (offered.Count == 0)
            {
                // The till's screen of a talk may be up meanwhile, waiting for its answers.
                if (!host.AnswerProcessPhase())
                    host.Step();
                // Cancels the loop's own increment, so that a round spent waiting does not count
                // as one of the three lines: 1 becomes 0 here and 1 again at the next round.
                line--;
                continue;
            }
            // Adds up everything the line scores. One with +100 and -25 counts as 75, one without
            // any scoring as 0.
            float ScoreOf(SelectableDialogNodeAlternative each) =>
                each.Data.GetScoringDefinitions().Sum(definition => definition.Value);
            // The list is not empty at this point, so there is a highest and a lowest. Among
            // equals the first is taken.
            host.Click(best ? offered.MaxBy(ScoreOf)! : offered.MinBy(ScoreOf)!);
            // Its whole drift, over the lines that are still on offer or that the next question offers.
            for (var frame = 0; frame < 150; frame++)
            {
                host.Step();
                // Also those fading out: a text drawn beneath one is half hidden until it has gone.
                var choices = Stage
                    .FindAll<SelectableDialogNodeAlternative>()
                    .FindAll(each =>
                        each.SceneObject.IsActiveInHierarchy && CanvasGroup.AlphaAt(each.SceneObject) > 0.05f
                    )
                    .ConvertAll(each => Rig.OnScreen.Around(each.SceneObject));
                // The speaker's name and words, which come as the lines go.
                choices.AddRange(
                    Stage
                        .FindAll<Core.DialogModule.Gui.NPCDialogPanel>()
                        .Where(card =>
                            card.SceneObject.IsActiveInHierarchy
                            && CanvasGroup.AlphaAt(card.SceneObject) > 0.05f
                        )
                        .SelectMany(card => card.SceneObject.GetAllInChildren<Engine.UI.Texts.TextGraphic>())
                        .Where(words => words.Content.Length > 0)
                        .Select(words => Rig.OnScreen.Of((LayoutRect)words.Rect))
                );
                foreach (var text in texts.GetAllInChildren<Engine.UI.Texts.TextGraphic>())
                {
                    floated++;
                    // Measured by the rectangle of the text's parent, so the parent's whole area
                    // has to keep clear, not just the letters.
                    var bounds = Rig.OnScreen.Of((LayoutRect)text.Rect.Parent!);
                    foreach (var choice in choices)
                        Assert.False(
                            bounds.Overlaps(choice),
                            $"{text.Content} at {bounds} under words at {choice}"
                        );
                }
            }
        }
        // If no text had floated, the loops above would have compared nothing and the test would
        // pass empty.
        Assert.True(floated > 0);
    }

    [Fact]
    public void ATalkThatEndsWhileTheWayOutIsAskedIsNotShownAgainWhenTheTraineeStays()
    {
        host.StartStepScenario(StepCourse.Till);
        host.RunUntil(() => DialogManager.Instance.IsInDialog, 15, "the dialog");
        host.Press(Key.Escape);
        host.WaitForPanel(StepScenarioScreens.ExitPrompt);

        // Ends the talk behind the open prompt. Staying would otherwise bring a dialog back, but
        // now there is none left to return to.
        DialogManager.Instance.EndDialog();
        host.ClickWhenReady("scenario.stay");
        // Two seconds, so that a dialog panel that came back late would still be seen.
        host.Run(2);

        Assert.False(PanelSupervisor.IsPanelShowing(Core.DialogModule.Gui.DialogPanel.PanelName));
    }

    [Fact]
    public void AProcessOnTheMonitorPanelTakesItsClicksWhicheverScreenCameBackLast()
    {
        // Among screens of one order the one enabled last lies on top, as the monitor's may be after it was away.
        var monitor = Stage.Find("Monitor screen")!;
        monitor.SetActive(false);
        monitor.SetActive(true);

        host.StartStepScenario("cleaning_down");
        host.PlayStepScenario();

        // The completed run is the proof: with its clicks caught by another screen, the process on
        // the monitor could not have been played through.
        Assert.Equal([true], endings);
    }

    [Fact]
    public void StepsThatCannotBePlayedAreNamedAndPassedOver()
    {
        host.StartStepScenario(StepCourse.Broken);
        host.PlayStepScenario();

        Assert.Equal([true], endings);
        // The run would also complete if the steps were dropped in silence, so each kind of
        // trouble must be named in the log: a missing location, an unknown kind of step, a missing
        // minigame, a missing dialog and a missing process.
        Assert.True(host.HasLogged("does not contain the location 'Cellar'"));
        Assert.True(host.HasLogged("a step 'Welcome' of a kind"));
        Assert.True(host.HasLogged("names the minigame 'no-such-card', which does not exist"));
        Assert.True(host.HasLogged("The dialog 999 of a scenario step does not exist"));
        Assert.True(
            host.HasLogged("the process 'no_such_process' of the system 'dunmarrow_till', which the course")
        );
        ScenarioSupervisor.Instance.ShowScenarioSelection();
        host.Run(2);
        AssertNothingLeft();
    }

    /// <summary>
    /// The exclamation mark only quiets the compiler. It does not check that the scenario was
    /// found.
    /// </summary>
    private static Scenario Find(string id) => ScenarioData.Data!.GetScenarioByResourceId(id)!;

    /// <summary>
    /// To be called only after the run was left or its summary passed on to the selection, and
    /// after the game has run on for a moment. On the summary it would fail, because the scenario's
    /// camera is still there.
    /// </summary>
    private void AssertNothingLeft()
    {
        Assert.Empty(Stage.FindAll<ScenarioStepDriver>());
        Assert.Empty(Host.People);
        Assert.Empty(Host.Readied);
        // Asks the supervisor about each of the run's panels and fails if any of them is still
        // showing.
        Assert.DoesNotContain(RunPanels, PanelSupervisor.IsPanelShowing);
        Assert.False(Fader.Instance.IsFadedOut(), "The screen is still faded out.");
        Assert.False(DialogManager.Instance.IsInDialog);
        Assert.Null(Rig.ShiftBot.OpenExercise);
        Assert.False(VirtualCameraContext.Exists(ScenarioNames.ScenarioCameraContext));
        Assert.False(Driver.IsActive);
    }
}
