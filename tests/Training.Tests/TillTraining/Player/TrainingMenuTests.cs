/*
 * Plays the till training's menus as a trainee would, in a whole game run by a TestHost, and
 * checks what the panels, cards, boards and cameras show afterwards. The route is the same
 * throughout: PlayToMenu, OpenShiftList, a click on the till training, then a wait for its modules
 * panel. PlayingTheFirstModule goes one step further, into a running module, for the tests that
 * need one. The tests click by name or label, let game time pass with Run, RunUntil or a wait, and
 * then read the scene through Stage and PanelSupervisor. These are reached statically, so each
 * test opens a host of its own and disposes it at its end.
 */
using System.Linq;
using _Zembl.Scripts.StoryboardFrames;
using ApplicationTraining.UI;
using Core;
using Core.CameraSystems;
using Core.Gui.PanelSupervision;
using Engine.Inputs;
using Game.Flow;
using Game.Screens;
using Game.Screens.Menu;
using Game.Screens.Selection;
using Game.Screens.TillTraining;
using Scenarios.Models;
using Training.Certification;
using Training.Results;
using Training.Scenarios;
using Training.Scenarios.Offline;

namespace Training.Tests.TillTraining.Player;

public sealed class TrainingMenuTests
{
    /// <summary>
    /// Follows one score through the places that show it: the module's stored data, the points on
    /// its card, its place on the board and the trainee's row in the list. The camera context of
    /// the process is checked before and after, as it must last only as long as the module.
    /// </summary>
    [Fact]
    public void AModulePickedFromTheMenusPlaysOnTheTillsScreenAndCountsOnItsHighscores()
    {
        using var host = PlayingTheFirstModule();
        Assert.True(VirtualCameraContext.Exists(ScenarioNames.ProcessCameraContext));
        Assert.True(host.PlayProcess());

        // The menus wait for the summary to be done with, rather than lie under it.
        host.WaitForPanel(ScenarioScoreSummaryPanel.PanelName, 20);
        Assert.False(PanelSupervisor.IsPanelShowing(AppTrainingIntroPanel.PanelName));
        host.ClickWhenReady("summary.new_module");
        host.WaitForPanel(AppTrainingIntroPanel.PanelName, 20);
        // Gives the till's camera context time to go, which is checked below.
        host.Run(2);
        // The first module is the one that Play starts when nothing else was picked. Its highscore
        // is read from the data, so the checks below compare the screen with what was stored and
        // not with a fixed number.
        var module = ScenarioData.Data!.GetScenarioByResourceId("till_oat_latte")!;
        Assert.True(module.PlayerData.Highscore > 0);
        Assert.False(VirtualCameraContext.Exists(ScenarioNames.ProcessCameraContext));
        host.WaitToSee($"{module.PlayerData.Highscore} points");
        // At once, without leaving the menus: the card's place and the list's own row, not the card's points.
        var menus = Assert.Single(Stage.FindAll<AppTrainingModulesPanel>());
        // The card shows the text behind NoPlacementToken until a place is known, so the wait
        // compares with the looked-up text and not with the token itself.
        host.RunUntil(
            () => menus.SelectedModulePlacement != Texts.Get(AppTrainingModulesPanel.NoPlacementToken),
            10,
            "the card's place on the board"
        );
        host.ClickWhenReady("apptraining.menu.show_highscores");
        // Only a row active in the hierarchy counts as shown. Score is text, so the number is
        // formatted with the invariant culture to match it on any machine.
        host.RunUntil(
            () =>
                Stage
                    .FindAll<ApplicationTrainingHighscoreEntry>()
                    .Exists(row =>
                        row.SceneObject.IsActiveInHierarchy
                        && row.Score
                            == module.PlayerData.Highscore.ToString(
                                System.Globalization.CultureInfo.InvariantCulture
                            )
                    ),
            10,
            "the trainee's row in the list"
        );
    }

    /// <summary>
    /// Leaves in the middle of a module and checks that each part of the run is gone: the driver,
    /// the player's panel, the camera context and the content of the step.
    /// </summary>
    [Fact]
    public void LeavingAModuleMidwayBringsBackTheMenusAndLeavesNoViewOfTheTillBehind()
    {
        using var host = PlayingTheFirstModule();
        // Playing stops once the step index is 1, so the first step is done and the second is open
        // when the trainee leaves.
        host.PlayProcess(until: () => host.ProcessPlayer.CurrentStepIndex == 1);

        // In a run the overlay's way out stands for the player's own, and asks first.
        Assert.Null(Stage.Find("apptraining.leave"));
        // The first click only raises the question; the second one confirms it and ends the run.
        host.ClickWhenReady("Leave scenario");
        host.ClickWhenReady("scenario.leave");
        host.WaitForPanel(AppTrainingIntroPanel.PanelName, 20);
        // The clean-up and the camera's blend each take their time after the menus are back. Both
        // are waited out, with a second to spare, or the checks below would look too early.
        host.Run(AppTrainingPlayPanel.CleanUpSeconds + ScenarioStepApplicationDriver.CameraBlendSeconds + 1);

        Assert.False(ScenarioDriver.Instance.IsActive);
        Assert.False(PanelSupervisor.IsPanelShowing(AppTrainingPlayPanel.PanelName));
        Assert.False(VirtualCameraContext.Exists(ScenarioNames.ProcessCameraContext));
        // Content left under this transform would still lie there when the next module is played.
        Assert.Empty(host.ProcessPlayer.contentTransform!.Children);

        // Soak seed 2 left a module this way and found the scenarios' selection lying over the menus that came back.
        host.ClickWhenReady(AppTrainingMenuScreens.Close);
        host.RunUntil(
            () => !PanelSupervisor.IsPanelShowing(AppTrainingIntroPanel.PanelName),
            5,
            "the menus to close"
        );
    }

    /// <summary>
    /// Covers both visits to the menus after the last lesson is passed: the first shows the
    /// congratulation, the second must not, and must not leave anything over the cards that
    /// swallows clicks.
    /// </summary>
    [Fact]
    public void EveryLessonCertifiedIsCongratulatedInTheMenusOnceAndTheMenusKeepTheirClicks()
    {
        using var host = new TestHost(DunmarrowGame.Package(), practice: new());
        host.PlayToMenu();
        // Single also asserts that there is just one category, so its lessons are all the lessons
        // there are.
        var lessons = AppTrainingMenus.TrainingCategories().Single().Scenarios;
        // The results are written straight into the lessons instead of being played. It has to
        // happen before the menus open, since the congratulation is expected on that first
        // opening.
        foreach (var lesson in lessons)
            lesson.UpdatePlayerData(1, 0, 500 + lesson.Id, 100);

        host.OpenShiftList();
        host.ClickWhenReady(ScenariosPage.TillTraining);
        host.WaitForPanel(ScenarioAllCertifiedPanel.PanelName, 10);
        Assert.True(host.Sees("You have passed every lesson in “The till”."));
        // Five lessons with five stars each.
        Assert.True(host.Sees("25 / 25"));
        host.ClickWhenReady(AllCertifiedScreen.Continue);
        host.RunUntil(
            () => !PanelSupervisor.IsPanelShowing(ScenarioAllCertifiedPanel.PanelName),
            5,
            "the congratulation to close"
        );

        // Back a second time, the lessons were congratulated, and the menus take the next click.
        host.ClickWhenReady(AppTrainingMenuScreens.Close);
        host.WaitForPanel(PanelNames.MainMenu, 10);
        host.OpenShiftList();
        host.ClickWhenReady(ScenariosPage.TillTraining);
        host.WaitForPanel(AppTrainingIntroPanel.ModulesPanelName, 10);
        // An absence proves little at the first moment, so a congratulation that came late gets
        // two seconds to appear.
        host.Run(2);
        Assert.False(PanelSupervisor.IsPanelShowing(ScenarioAllCertifiedPanel.PanelName));
        // A real click that reaches the card and starts the player shows that nothing invisible
        // lies over the menus.
        host.ClickWhenReady("apptraining.menu.play");
        host.RunUntil(() => PanelSupervisor.IsPanelShowing(AppTrainingPlayPanel.PanelName), 20, "the player");
    }

    /// <summary>
    /// Clicks the till training right after a shift was started, while the main menu is still on
    /// its way out, and checks that neither the menus nor a module reach the shift.
    /// </summary>
    [Fact]
    public void TheMenusOpenedAsTheMainMenuFadesIntoAShiftAreGoneInTheShift()
    {
        // Soak seed 1 opened them so, then played a module from them over the running shift.
        using var host = new TestHost(DunmarrowGame.Package(), practice: new());
        host.PlayToMenu();
        host.OpenShiftList();
        host.ClickWhenReady(FlowPlay.CardOf("quiet_afternoon").playButton);
        // The main menu still takes clicks while it fades; the menus do not open then, and the shift closes
        // any that did.
        host.ClickWhenReady(ScenariosPage.TillTraining);

        host.WaitForFrame<ScenarioFrame>();
        // One more second in the shift, so that menus opening late would be caught too.
        host.Run(1);
        Assert.False(PanelSupervisor.IsPanelShowing(AppTrainingIntroPanel.PanelName));
        Assert.False(ScenarioDriver.Instance.IsActive);
    }

    /// <summary>
    /// Walks the introduction to its end, then opens it twice more to check that it starts afresh
    /// however it was left, and that Escape closes one layer at a time.
    /// </summary>
    [Fact]
    public void TheToggleInTheMenusBarOpensTheIntroductionAtItsFirstPageAndItsLastPageOrEscapeClosesIt()
    {
        using var host = new TestHost(DunmarrowGame.Package(), practice: new());
        host.PlayToMenu();
        host.OpenShiftList();
        host.ClickWhenReady(ScenariosPage.TillTraining);
        host.WaitForPanel(AppTrainingIntroPanel.ModulesPanelName);

        host.ClickWhenReady(AppTrainingTutorialScreen.ToggleName);
        host.Run(1);
        // The reference is kept while the pages close and open again: the checks in the loop read
        // this same tutorial, so they would notice a page left over from the visit before.
        var tutorial = Stage.Find(AppTrainingTutorialScreen.PagesName)!.GetInChildren<AppTrainingTutorial>()!;
        // CurrentPage counts from 0, so with three pictures Next is clicked twice, at pages 0 and
        // 1, and the loop ends on page 2, where Done takes its place.
        while (tutorial.CurrentPage + 1 < tutorial.tutorialImages.Count)
        {
            host.ClickWhenReady("Next");
            host.Run(1);
        }
        Assert.True(tutorial.ShowPrevious);
        host.ClickWhenReady("Done");
        host.Run(1);

        Assert.Null(Stage.Find(AppTrainingTutorialScreen.PagesName));
        Assert.True(PanelSupervisor.IsPanelShowing(AppTrainingIntroPanel.ModulesPanelName));
        // The toggle opens it again at its first page, as it first opened, whether it was done with or left midway.
        foreach (var leave in (Action[])[() => host.ClickWhenReady("Next"), () => { }])
        {
            host.ClickWhenReady(AppTrainingTutorialScreen.ToggleName);
            host.Run(1);
            Assert.Equal(0, tutorial.CurrentPage);
            Assert.True(host.Sees("Next"));
            Assert.False(host.Sees("Done") || host.Sees("Previous"));
            // The first caption is opaque and the others are fully transparent; with three
            // captions the alphas must be 1, 0, 0.
            Assert.Equal(
                [1f, .. Enumerable.Repeat(0f, tutorial.tutorialTexts.Count - 1)],
                tutorial.tutorialTexts.Select(caption => caption.Color.A)
            );
            // Each picture's place is read when the query runs, which is in the check below,
            // before the pages are left.
            var pictures = tutorial.tutorialImages.Select(image =>
                ((Engine.UI.LayoutRect)image.Transform).AnchoredPosition
            );
            // The pictures after the first must wait at the right-hand place. One that had been
            // paged into view and not put back would stand elsewhere.
            Assert.All(
                pictures.Skip(1),
                place => Assert.Equal(tutorial.rightTransform!.AnchoredPosition, place)
            );
            // The first round leaves from the second page, the other from the untouched first
            // page. The next opening must look the same after both.
            leave();
            host.Run(1);

            // Escape puts the pages away first, and only the next one closes the menus.
            host.Press(Key.Escape);
            host.Run(2);
            Assert.Null(Stage.Find(AppTrainingTutorialScreen.PagesName));
            // Asks for Shown exactly, so that menus already on their way out would fail here.
            Assert.Equal(
                TransitionState.Shown,
                PanelSupervisor.GetPanel(AppTrainingIntroPanel.PanelName)?.State
            );
        }
        host.Press(Key.Escape);
        host.RunUntil(
            () => !PanelSupervisor.IsPanelShowing(AppTrainingIntroPanel.PanelName),
            5,
            "the menus to close"
        );
    }

    /// <summary>
    /// Clicks the last dot, steps back once and clicks the first dot. Each time the count on the
    /// panel and the place of the tile must agree, so selecting and scrolling are checked together.
    /// </summary>
    [Fact]
    public void APageDotClickedSelectsItsModuleAndBringsItsTileIntoView()
    {
        using var host = new TestHost(DunmarrowGame.Package(), practice: new());
        host.PlayToMenu();
        host.OpenShiftList();
        host.ClickWhenReady(ScenariosPage.TillTraining);
        host.WaitForPanel(AppTrainingIntroPanel.ModulesPanelName);
        host.Run(1);
        var menus = Assert.Single(Stage.FindAll<AppTrainingModulesPanel>());
        // Sorted by Index, so that dots[0] and dots[^1] stand for the first and the last module
        // whatever order the scene yields them in.
        var dots = Stage
            .FindAll<NavigationCircle>()
            .Where(dot => dot.SceneObject.IsActiveInHierarchy)
            .OrderBy(dot => dot.Index)
            .ToList();
        // The query is left unevaluated and runs again at each use, so it reflects the tiles as
        // they are after each scroll.
        var tiles = Stage
            .FindAll<AppTrainingModuleControl>()
            .Where(tile => tile.SceneObject.IsActiveInHierarchy);
        // Measured once, since the tiles move under the viewport while the viewport stays.
        var viewport = Bounds(menus.modulesScroll!.Viewport!);
        // The dot itself is small; its button takes a click anywhere round it.
        void ClickBeside(NavigationCircle dot)
        {
            // The dot's parent carries the button, which is the area that takes the click.
            var button = Bounds((Engine.UI.LayoutRect)dot.Transform.Parent!);
            // Were the button hardly wider than the dot, a click near its edge would land on the
            // dot itself and prove nothing about the area round it.
            Assert.True(button.Width > 2 * Bounds((Engine.UI.LayoutRect)dot.Transform).Width);
            host.Click(new Vector2(button.XMin + 2, button.Center.Y));
            host.Run(2);
        }
        // A strip of only a few tiles could fit in the viewport whole, and then no scrolling would
        // be tested.
        Assert.True(dots.Count > 3);

        ClickBeside(dots[^1]);
        // The counter is one-based: with five modules the last dot must give 5/5.
        Assert.Equal($"{dots.Count}/{dots.Count}", menus.CurrentModule);
        var last = Bounds((Engine.UI.LayoutRect)tiles.Last().Transform);
        // Both opposite corners lie in the viewport, so the whole tile does, not just a part of
        // it.
        Assert.True(viewport.Contains(last.Min) && viewport.Contains(last.Max), $"{last} in {viewport}");

        // A scroll that ended at the strip's end leaves no count behind: the previous button moves one tile back.
        menus.ScrollToPrevious();
        host.Run(2);
        Assert.Equal($"{dots.Count - 1}/{dots.Count}", menus.CurrentModule);
        // The last but one, counted from zero: with five tiles this is index 3, the tile that the
        // counter calls 4/5.
        var before = Bounds((Engine.UI.LayoutRect)tiles.ElementAt(dots.Count - 2).Transform);
        Assert.True(
            viewport.Contains(before.Min) && viewport.Contains(before.Max),
            $"{before} in {viewport}"
        );
        // Steps still waiting here would be added to the next scroll and carry it past its tile.
        Assert.Equal(0, menus.NumToScroll);

        ClickBeside(dots[0]);
        Assert.Equal($"1/{dots.Count}", menus.CurrentModule);
        var first = Bounds((Engine.UI.LayoutRect)tiles.First().Transform);
        Assert.True(viewport.Contains(first.Min) && viewport.Contains(first.Max), $"{first} in {viewport}");
    }

    /// <summary>
    /// The upright rectangle between two opposite world corners, 0 and 2, without their depth. It
    /// suits elements that are not rotated, and the test aims its clicks with these coordinates as
    /// they stand.
    /// </summary>
    private static Rect Bounds(Engine.UI.LayoutRect rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return Rect.FromCorners(new(corners[0].X, corners[0].Y), new(corners[2].X, corners[2].Y));
    }

    /// <summary>
    /// Takes one board through failure, recovery and a better run kept on the device, then moves to
    /// a module whose list fails. The messages for a failed and for an empty list must never stand
    /// in for each other.
    /// </summary>
    [Fact]
    public void AModulesHighscoresThatCouldNotBeLoadedSaySoAndOnceLoadedShowTheTraineeAlone()
    {
        const string Unavailable = "The highscores could not be loaded just now.";
        const string Nobody = "Nobody is on the board yet. Play this lesson to be the first.";
        using var host = new TestHost(DunmarrowGame.Package(), practice: new());
        host.PlayToMenu();
        host.OpenShiftList();
        host.ClickWhenReady(ScenariosPage.TillTraining);
        host.WaitForPanel(AppTrainingIntroPanel.ModulesPanelName);
        // Broken before the list is opened, so that its request is the one that fails.
        host.Server.Break("/leaderboards", Fault.ServerError);
        host.ClickWhenReady("apptraining.menu.show_highscores");
        host.Run(2);
        Assert.True(host.Sees(Unavailable));
        Assert.False(host.Sees(Nobody));

        host.Server.Mend();
        // The trainee's row shows the device's best, which here is the one that the backend lists.
        Stage.FindAll<AppTrainingModulesPanel>()[0].SelectedModule!.Scenario!.PlayerData.Highscore = 640;
        // In this raw string only doubled braces insert a value; single ones are the JSON's own.
        // The value equals the highscore set above, so the row has nothing unsent to mark.
        host.Server.Answer(
            "/leaderboards/high_score",
            $$"""{ "entries": [{ "rank": 1, "value": 640, "user": { "id": {{User.Id}}, "first_name": "Me", "last_name": "Myself", "department": "Harbour Street" } }] }"""
        );
        // Asking for the highscores again loads them anew, so the earlier failure must not stick.
        host.ClickWhenReady("apptraining.menu.show_highscores");
        host.Run(2);
        Assert.True(OwnRowShows());
        Assert.False(host.Sees(Unavailable));
        Assert.False(host.Sees(Nobody));
        Assert.False(host.Sees("Not sent yet"));

        // A better run kept on the device stands in the row, marked as every board marks it.
        var modules = Assert.Single(Stage.FindAll<AppTrainingModulesPanel>());
        var lesson = modules.SelectedModule!.Scenario!;
        lesson.PlayerData.Highscore = 700;
        // The new best of 700 beats the board's 640. It is set on the lesson and archived as a run
        // before ShowHighscores fills the list, which is then expected to mark the row.
        PlaythroughCache.Instance.ArchiveRun(lesson, -1, true, 100, 90, 700);
        modules.ShowHighscores();
        host.Run(2);
        Assert.True(host.Sees("Not sent yet"));
        // Single also makes sure that just one row is marked as unsent.
        Assert.Equal(
            "700",
            Stage.FindAll<ApplicationTrainingHighscoreEntry>().Single(row => row.IsUnsent).Score
        );

        // The next module's list fails: the rows of this one must not stand as its own.
        host.Server.Break("/leaderboards", Fault.ServerError);
        // Moving on while the list is open must clear the old rows even though no new ones arrive.
        modules.ScrollToNext();
        host.Run(2);
        Assert.False(OwnRowShows());
        Assert.True(host.Sees(Unavailable));

        // Found by user id and not by name. A row may have no data, which then counts as not the
        // trainee's.
        static bool OwnRowShows() =>
            Stage
                .FindAll<ApplicationTrainingHighscoreEntry>()
                .Exists(row => row.SceneObject.IsActiveInHierarchy && row.Data?.UserId == User.Id);
    }

    /// <summary>
    /// Fills the board with eight guests, then checks the title, the medals and that opening the
    /// list moves neither button on the card.
    /// </summary>
    [Fact]
    public void AModulesHighscoresNameTheModuleWearThreeDifferentMedalsAndLeaveTheCardsButtonsWhereTheyWere()
    {
        using var host = new TestHost(DunmarrowGame.Package(), practice: new());
        host.PlayToMenu();
        host.OpenShiftList();
        host.ClickWhenReady(ScenariosPage.TillTraining);
        host.WaitForPanel(AppTrainingIntroPanel.ModulesPanelName);
        // Values fall as the rank grows, from 899 at rank 1 to 892 at rank 8, so the list is in
        // order and has more rows than there are medals.
        var entries = string.Join(
            ",",
            Enumerable
                .Range(1, 8)
                .Select(rank =>
                    $$"""{ "rank": {{rank}}, "value": {{900 - rank}}, "user": { "id": {{rank + 100}}, "first_name": "Guest", "last_name": "No{{rank}}", "department": "Harbour Street" } }"""
                )
        );
        host.Server.Answer("/leaderboards/high_score", $$"""{ "entries": [{{entries}}] }""");
        host.Run(1);
        // The centre on screen of the one visible text with this label; Single fails if the label
        // is missing or shown twice. The pattern with var matches here and only gives the element
        // a name, so the default is not reached.
        Vector2 Where(string label) =>
            Stage
                .FindAll<Engine.UI.Texts.Text>()
                .Single(text => text.SceneObject.IsActiveInHierarchy && text.Content == label)
                .SceneObject.Require<Engine.UI.LayoutRect>()
                is var rect
                ? rect.LocalToScreen(rect.LocalRect.Center)
                : default;
        // Measured before the list opens, for comparison afterwards.
        var (highscores, play) = (Where("Highscores"), Where("Play"));

        host.ClickWhenReady("apptraining.menu.show_highscores");
        host.Run(2);

        Assert.True(host.Sees("Guest No1"));
        Assert.True(host.Sees("A latte with oat milk"));
        Assert.Equal(highscores, Where("Highscores"));
        Assert.Equal(play, Where("Play"));

        // The three places of the podium wear medals that look plainly different, as they are seen through their tint.
        var medals = Stage
            .FindAll<Engine.UI.Graphics.Image>()
            .Where(image =>
                image.SceneObject.IsActiveInHierarchy
                && image.GetInParents<ApplicationTrainingHighscoreEntry>() is { ShowSprite: true } row
                && image.Sprite == row.Sprite
            )
            .Select(image => image.Color * MeanColour(image.Sprite!.Texture))
            .ToList();
        // Eight rows are listed but only three may show a medal, and the pairs below need all
        // three.
        Assert.Equal(3, medals.Count);
        // Each pair is compared once: 0 with 1, 0 with 2 and 1 with 2. The differences of red,
        // green and blue are added up, so medals 0.06 apart in each channel pass with 0.18, while
        // 0.04 in each gives 0.12 and fails.
        foreach (
            var (one, other) in medals.SelectMany(
                (one, i) => medals.Skip(i + 1).Select(other => (one, other))
            )
        )
            Assert.True(
                MathF.Abs(one.R - other.R) + MathF.Abs(one.G - other.G) + MathF.Abs(one.B - other.B) > 0.15f,
                $"{one} and {other}"
            );
    }

    /// <summary>The mean colour of a picture's opaque part.</summary>
    private static Color MeanColour(Engine.Imaging.Texture2D picture)
    {
        var (sum, count) = (Vector3.Zero, 0);
        foreach (var pixel in picture.Pixels)
        {
            // Pixels less than half opaque are left out, since their colour is hardly seen and
            // would shift the mean.
            if (pixel.A < 128)
                continue;
            sum += new Vector3(pixel.R, pixel.G, pixel.B) / 255f;
            count++;
        }
        // A picture without any opaque pixel gives black instead of a division by zero.
        var mean = sum / Math.Max(1, count);
        return new Color(mean.X, mean.Y, mean.Z, 1);
    }

    /// <summary>
    /// Restarts a lesson from its summary and checks that no question comes between, and that
    /// Certify is set for the repeated run.
    /// </summary>
    [Fact]
    public void PlayAgainOnALessonsSummaryStartsItAtOnceAsItsCardsPlayDoes()
    {
        using var host = PlayingTheFirstModule();
        Assert.True(host.PlayProcess());
        host.WaitForPanel(ScenarioScoreSummaryPanel.PanelName, 20);
        host.Run(3);

        host.ClickWhenReady("summary.restart");
        var asked = false;
        host.RunUntil(
            () =>
            {
                // Noted at every poll and kept once true, because the question could show and be
                // gone again before the player appears.
                asked |= PanelSupervisor.IsPanelShowing(ScenarioScoreSummaryPanel.PlayAgainPanelName);
                return PanelSupervisor.IsPanelShowing(AppTrainingPlayPanel.PanelName);
            },
            20,
            "the lesson again"
        );
        Assert.False(asked);
        Assert.True(ScenarioSupervisor.Instance.Certify);
    }

    /// <summary>A host whose trainee has played the first module of the menus, with the player showing.</summary>
    private static TestHost PlayingTheFirstModule()
    {
        var host = new TestHost(DunmarrowGame.Package(), practice: new());
        host.PlayToMenu();
        // Added before a module starts, so that they are in place when its steps are played.
        host.AddStepStandIns();
        host.OpenShiftList();
        host.ClickWhenReady(ScenariosPage.TillTraining);
        host.WaitForPanel(AppTrainingIntroPanel.ModulesPanelName);
        // No tile is clicked first, so Play takes the module selected when the menus open, which
        // is the first.
        host.ClickWhenReady("apptraining.menu.play");
        host.RunUntil(() => PanelSupervisor.IsPanelShowing(AppTrainingPlayPanel.PanelName), 20, "the player");
        // The caller owns the host from here and has to dispose it.
        return host;
    }
}
