/*
 * Plays the two missions of the first day in the whole game and checks tasks, markers, hints, map,
 * talk and kept progress. Most tests go to the menu, enter free roam, take a mission at the board,
 * do its tasks through Use or direct clicks, and let time run before reading the screen.
 * JumpToPhase, KeepRemainingSeconds and FirstDayProgress.Complete are short cuts past steps that a
 * test is not about. StandAt places the player, and the OnScreen overloads turn things and layout
 * rectangles into screen areas that can be compared.
 */
using System.Linq;
using _Zembl.Scripts.StoryboardFrames;
using Core.DialogModule;
using Core.Gui;
using Core.Gui.PanelSupervision;
using Core.Interaction;
using Core.MissionSystem;
using Core.PlayerSystem;
using Engine.Inputs;
using Game.Art.People;
using Game.Missions;
using Game.Scenes;
using Game.Screens;

namespace Game.Tests.Missions;

public sealed class FirstDayTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case has its own host
    /// and kept progress, released in Dispose. Within a case the host outlives Restart and Kill,
    /// which is how progress is carried over.
    /// </summary>
    private readonly TestHost host = new(DunmarrowGame.Package(), practice: new());

    public void Dispose() => host.Dispose();

    [Fact]
    public void BothMissionsOfTheFirstDayPlayToTheirEndWithEveryTaskShownAndMarked()
    {
        host.PlayToMenu();
        // How to play, which a newcomer's menu opens on, tells where the first day is.
        host.WaitToSee("New here? Look around, at the top, lets you walk round the shop");
        var firstDay = host.EnterFreeRoam();
        Assert.True(host.Sees("Click the \"First day?\" board in the middle of the shop for your tasks."));

        // The board decides which mission is handed out, so the name returned shows how far the
        // day has come: Safety first, Floor once Safety has been completed.
        Assert.Equal(FirstDay.Safety, host.StartMissionAtTheBoard(firstDay).Name);
        SeesTask("Find the first-aid kit", "02:5");
        SeesTask("Find the fire exit", "02:5");
        // Once the news has gone, the hint at the foot says what is to do, and a click on the floor changes nothing.
        host.Run(MissionLog.AnnouncementSeconds);
        // The hint joins the open tasks with a dot in the order of the list. A finished task drops
        // out of it, as the check after the kit shows.
        Assert.True(host.Sees("Next: Find the first-aid kit · Find the fire exit"));
        host.Click(Player.Instance.Transform.Position + Player.Instance.Transform.Forward * 1.5f);
        host.Run(1);
        Assert.True(host.Sees("Next: Find the first-aid kit · Find the fire exit"));
        Use(FirstDay.FirstAidKit);
        host.Step(2);
        Assert.True(host.Sees("Next: Find the fire exit"));
        Use(FirstDay.FireExit);
        // Gives the mission time to move to its next step before the new task is looked for. The
        // same pause follows the last task of a step or mission throughout this class.
        host.Run(1.5f);
        SeesTask("Say hello to Grace, the shift lead", "02:5");
        // The news of the step takes the foot of the screen from the hint for a moment.
        Assert.True(host.Sees("Next step"));
        Assert.False(PanelSupervisor.IsPanelShowing(PanelNames.FreeRoamHint));
        host.Run(MissionLog.AnnouncementSeconds);
        Assert.True(PanelSupervisor.IsPanelShowing(PanelNames.FreeRoamHint));
        // Both tasks were done in time, so the answer that claims them is offered and the one that
        // denies them is not.
        host.GreetShiftLead(firstDay, answer: "Yes: the kit hangs by the staff door", notOffered: "Not yet");
        Assert.False(DialogManager.Instance.IsInDialog);
        host.Run(1.5f);
        Assert.Null(firstDay.Running);
        Assert.True(host.Sees("Mission complete!"));
        // One mission of two is done, so the news must tell of the mission and not yet of the day.
        Assert.False(host.Sees("Your first day is done!"));

        Assert.Equal(FirstDay.Floor, host.StartMissionAtTheBoard(firstDay).Name);
        Use(FirstDay.Apron);
        host.Run(1.5f);
        SeesTask("Restock the paper cups", "0 / 3 · 01:5");
        SeesTask("Wipe the middle table", "01:5");
        Use(FirstDay.Cups, times: 3);
        // The news of the step, still showing, keeps to what is left of it.
        Assert.True(host.Sees("Next step"));
        Assert.Equal("Wipe the middle table", firstDay.log.bannerBody.Content);
        Use(FirstDay.Table);
        host.Run(1.5f);
        Assert.Null(firstDay.Running);
        Assert.True(host.Sees("Mission complete!"));

        // The day is over: the news, the card and the hint say so and what comes next, and the board has no more.
        Assert.True(
            host.Sees("Your first day is done! Next, pick a shift or practise a situation in the main menu.")
        );
        host.Run(MissionLog.AnnouncementSeconds);
        // The news begins with the same words, but its time has just run out. The two texts still
        // counted are the card's and the hint's; news that lingered would make three.
        Assert.Equal(
            2,
            host.TextsOnScreen()
                .Count(text => text.StartsWith("Your first day is done!", StringComparison.Ordinal))
        );
        Assert.False(host.Sees("Click the \"First day?\" board in the middle of the shop for your tasks."));
        host.StandBefore(firstDay.rotaBoard.SceneObject);
        // A click on the board from in front of it would start a mission if one were left, so
        // Running staying null shows that the board has run out.
        host.Click(MissionPlay.Middle(firstDay.rotaBoard.SceneObject));
        host.Run(1.5f);
        Assert.Null(firstDay.Running);
    }

    [Fact]
    public void TheNewsOfAStepTakesTheFootOfTheScreenFromTheHintAtOnce()
    {
        // The size is set before the game plays to its menu, so the screens open at 800 by 600.
        // The other tests that resize keep the same order.
        Engine.UI.Display.Resize(800, 600);
        host.PlayToMenu();
        var firstDay = host.EnterFreeRoam();
        host.StartMissionAtTheBoard(firstDay);
        host.Run(MissionLog.AnnouncementSeconds);
        Use(FirstDay.FirstAidKit);
        // Lets the earlier news pass so that the hint is back on the screen. Without this the last
        // check could pass merely because no hint was showing to begin with.
        host.Run(MissionLog.AnnouncementSeconds);
        Assert.True(host.Sees("Next: Find the fire exit"));
        Use(FirstDay.FireExit);
        // Stops as soon as the news is seen, so a hint that overlaps it even briefly is caught.
        // The prefix looked for below has a colon, so the heading "Next step" itself does not
        // match it.
        host.RunUntil(() => host.Sees("Next step"), what: "the news of the step");
        Assert.DoesNotContain(
            host.TextsOnScreen(),
            text => text.StartsWith("Next: ", StringComparison.Ordinal)
        );
    }

    [Fact]
    public void AStepLeftUndoneRunsOutWithAWordAndGraceHearsTheTruth()
    {
        host.PlayToMenu();
        var firstDay = host.EnterFreeRoam();
        var mission = host.StartMissionAtTheBoard(firstDay);
        Use(FirstDay.FirstAidKit);
        // Rather than three minutes of waiting, the fire exit's clock is let run down to its last second.
        mission.CurrentPhase!.Live.Last().KeepRemainingSeconds(1);
        host.Run(3.5f);

        Assert.True(host.Sees("Time ran out"));
        Assert.True(host.Sees("Find the fire exit"));
        Assert.True(
            host.Sees(
                "The mission goes on: Say hello to Grace, the shift lead. Take it again at the board when it ends."
            )
        );
        // The kit was found but the exit was not, so the answer claiming both must be missing.
        // Grace still takes the honest one and the mission runs to its end.
        host.GreetShiftLead(firstDay, answer: "Not yet, I'm afraid.", notOffered: "Yes: the kit hangs");
        host.Run(1.5f);
        Assert.True(host.Sees("Out of time: take this mission again at the board."));
        // A mission that ran out of time does not count as completed, so the board hands out
        // Safety again and not Floor.
        Assert.Equal(FirstDay.Safety, host.StartMissionAtTheBoard(firstDay).Name);
    }

    [Theory]
    [InlineData(11)]
    [InlineData(9)]
    public void GracesTalkHoldsTheStepsClockSoWhatWasFoundStillCounts(int secondsLeft)
    {
        host.PlayToMenu();
        var firstDay = host.EnterFreeRoam();
        var mission = host.StartMissionAtTheBoard(firstDay);
        Use(FirstDay.FirstAidKit);
        Use(FirstDay.FireExit);
        host.Run(1.5f);
        // The second step holds the greeting alone; Single fails if the mission has not moved on
        // yet or if another task is live beside it.
        var greet = mission.CurrentPhase!.Live.Single();
        greet.KeepRemainingSeconds(secondsLeft);
        var grace = firstDay.ShiftLead!.SceneObject;
        host.StandBefore(grace);
        host.Click(grace.Transform.Position + Vector3.Up * 1.2f);
        host.RunUntil(() => DialogManager.Instance.IsInDialog);
        // Read once the talk has begun, because the walk and the click before it still cost time.
        // From here on the text must not change until the talk is over.
        var clock = MissionLog.Progress(greet);

        // Her lines take longer than the clock had left; the answers still go by what was found.
        host.RunUntil(() =>
            host.Sees("Yes: the kit hangs by the staff door, and the fire exit is right beside it.")
        );
        Assert.False(host.Sees("Not yet, I'm afraid. I ran out of time."));
        Assert.Equal(clock, MissionLog.Progress(greet));
        // Nor does the clock run behind the leave prompt.
        host.Press(Key.Escape);
        // Runs for as long as the clock had left when it was set, so a clock that ticked behind
        // the prompt would lapse here and change the progress text.
        host.Run(secondsLeft);
        Assert.True(host.Sees("Leave the shop?"));
        host.Press(Key.Escape);
        host.Run(0.5f);
        Assert.Equal(clock, MissionLog.Progress(greet));
        host.ClickWhenReady(
            host.TextsOnScreen().Find(text => text.StartsWith("Yes: the kit", StringComparison.Ordinal))!
        );
        host.RunUntil(() => host.Sees("Perfect. Apron on next, then the cups. Shout if you need me."));
        // The limit of 600 turns keeps a talk that does not end from hanging the test; it then
        // fails at the check for the completed mission.
        for (var turn = 0; turn < 600 && DialogManager.Instance.IsInDialog; turn++)
            host.ChooseLine();
        host.Run(1.5f);

        Assert.True(host.Sees("Mission complete!"));
        Assert.Equal(FirstDay.Floor, host.StartMissionAtTheBoard(firstDay).Name);
    }

    [Fact]
    public void GraceHasNoWordToGiveOnceHerTaskHasLapsed()
    {
        host.PlayToMenu();
        var firstDay = host.EnterFreeRoam();
        var mission = host.StartMissionAtTheBoard(firstDay);
        // Phases count from 0, so 1 is the greeting. Jumping there leaves the kit and the exit
        // undone, which decides the answer Grace can be given further down.
        mission.JumpToPhase(1);
        host.Step();
        Assert.True(WantsToTalk());
        mission.CurrentPhase!.Live.Single().KeepRemainingSeconds(1);
        // Covers the one second left on the task and the time the mission needs to close after its
        // only live task has lapsed.
        host.Run(3.5f);
        Assert.Null(firstDay.Running);

        Assert.False(WantsToTalk());
        var grace = firstDay.ShiftLead!.SceneObject;
        host.StandBefore(grace);
        host.Click(grace.Transform.Position + Vector3.Up * 1.2f);
        host.Run(1);
        Assert.False(DialogManager.Instance.IsInDialog);
        // Taken again, the mission gives her back her word at its step, not before.
        var again = host.StartMissionAtTheBoard(firstDay);
        Assert.False(WantsToTalk());
        again.JumpToPhase(1);
        host.Step();
        Assert.True(WantsToTalk());
        var greet = again.CurrentPhase!.Live.Single();
        host.GreetShiftLead(firstDay, answer: "Not yet, I'm afraid.");
        // The greeting succeeds even with the "Not yet" answer: the task is to talk to her,
        // whatever the trainee has to report.
        Assert.Equal(MissionObjective.ObjectiveStatus.Success, greet.Status);

        // Looks the icon up on each call, so it follows the shift lead in the scene at that
        // moment. The icon being active is taken as her wanting to talk.
        bool WantsToTalk() =>
            firstDay
                .ShiftLead!.Icons!.Transform.Find(Core.Characters.CharacterIcons.WANT_INTERACTION)!
                .SceneObject.IsActive;
    }

    [Fact]
    public void AMissionKeepsWhatWasDoneAcrossLeavingAndARestart()
    {
        host.PlayToMenu();
        var firstDay = host.EnterFreeRoam();
        host.StartMissionAtTheBoard(firstDay);
        Use(FirstDay.FirstAidKit);
        // Ten seconds are spent on purpose: the step starts with three minutes, so a clock taken
        // up again must be at 170 or below, while one started afresh would be above the range
        // checked later.
        host.Run(10);
        host.Click("shift.back_to_menu");
        host.WaitForFrame<MainMenuFrame>();

        firstDay = host.EnterFreeRoam();
        // The mission is running on entry, without a click on the board. The day is fetched again
        // because entering free roam returns the one for this visit.
        var mission = firstDay.Running ?? throw host.Failure("The mission was not taken up again.");
        // The news of the step taken up names only what is left of it.
        Assert.True(host.Sees("Next step"));
        Assert.Equal("Find the fire exit", firstDay.log.bannerBody.Content);
        var (kit, exit) = (mission.CurrentPhase!.Live.First(), mission.CurrentPhase.Live.Last());
        Assert.Equal(MissionObjective.ObjectiveStatus.Success, kit.Status);
        Assert.InRange(exit.RemainingSeconds, 160, 170);
        Assert.DoesNotContain(MissionPlay.ShownMarkers, marker => marker.Objective == FirstDay.FirstAidKit);
        Use(FirstDay.FireExit);
        host.Run(1.5f);
        host.GreetShiftLead(firstDay, answer: "Yes: the kit hangs by the staff door", notOffered: "Not yet");
        host.Run(3);

        host.Restart();
        host.PlayToMenu();
        // After a full restart the board goes on to Floor, so the completed Safety mission was
        // kept and not just held in memory.
        Assert.Equal(FirstDay.Floor, host.StartMissionAtTheBoard(host.EnterFreeRoam()).Name);
    }

    [Fact]
    public void AKillLosesNoMoreThanAMomentOfTheStepsTime()
    {
        host.PlayToMenu();
        var firstDay = host.EnterFreeRoam();
        host.StartMissionAtTheBoard(firstDay);
        host.Run(37);
        // Read right before the kill as the measure for the kept time. The check below allows up
        // to six seconds less than this and nothing more.
        var left = firstDay.Running!.CurrentPhase!.Live.First().RemainingSeconds;

        host.Kill();
        host.PlayToMenu();
        var kit =
            host.EnterFreeRoam().Running?.CurrentPhase?.Live.First()
            ?? throw host.Failure("The mission was not taken up again.");
        // What was written is posted within the usual few seconds, however often it changes.
        Assert.InRange(kit.RemainingSeconds, left - 6, left);
    }

    /// <summary>
    /// The mission's name fills {0}, followed by a phase and one group per task, split by
    /// semicolons. The cases spoil one part each: for example a word where the phase number
    /// belongs, a group of two numbers where the others have three, or no groups at all.
    /// </summary>
    [Theory]
    [InlineData("{0}|0|7,0,180;0,0,180")]
    [InlineData("{0}|first|0,0,180;0,0,180")]
    [InlineData("{0}|0|0,-2,180;0,0,180")]
    [InlineData("{0}|0|0,0;0,0,180")]
    [InlineData("{0}|0")]
    public void AKeptMissionThatCannotBeReadStartsAfreshAtTheBoard(string kept)
    {
        // The first visit teaches the controls and starts the mission; the second takes up what was kept of it.
        host.PlayToMenu();
        host.StartMissionAtTheBoard(host.EnterFreeRoam());
        host.Click("shift.back_to_menu");
        host.WaitForFrame<MainMenuFrame>();
        var text = string.Format(System.Globalization.CultureInfo.InvariantCulture, kept, FirstDay.Safety);
        // Written after the return to the menu, so that leaving the shop cannot replace the
        // spoiled text with a good one before it is read on the next entry.
        Core.User.Variables!.Schedule.SetString(FirstDayProgress.UnderWayVariable, text);

        var firstDay = host.EnterFreeRoam();
        // An unreadable record must not stop the visit: nothing is resumed, a warning is logged,
        // and the board starts the same mission at its first phase with all its tasks open.
        Assert.Null(firstDay.Running);
        Assert.True(host.HasLogged("could not be read", LogKind.Warning));
        var mission = host.StartMissionAtTheBoard(firstDay);
        Assert.Equal(FirstDay.Safety, mission.Name);
        Assert.Equal(0, mission.PhaseIndex);
        Assert.All(
            mission.CurrentPhase!.Live,
            task => Assert.Equal(MissionObjective.ObjectiveStatus.InProgress, task.Status)
        );
    }

    [Fact]
    public void MissionThingsTakeTheClickATraineeWouldSayWhenTooFarAndShowWhatWasDone()
    {
        host.PlayToMenu();
        var firstDay = host.EnterFreeRoam();
        var mission = host.StartMissionAtTheBoard(firstDay);
        var kit = mission.CurrentPhase!.Live.First();
        var exit = mission.CurrentPhase.Live.Last();

        // From the board, across the room, the kit says why it does not count.
        host.Run(MissionLog.AnnouncementSeconds);
        var kitObject = MissionPlay.ItemNamed(FirstDay.FirstAidKit).SceneObject;
        StandAt(new Vector3(1.35f, 0, 0.5f), MissionPlay.Middle(kitObject));
        host.Click(MissionPlay.Middle(kitObject));
        host.Step();
        Assert.True(host.Sees("Too far to reach: walking you over, then click it again."));
        Assert.Equal(MissionObjective.ObjectiveStatus.InProgress, kit.Status);
        // The click walks the trainee over, from where a click on the marker over the kit uses it.
        host.Run(1);
        host.RunUntil(() => !Player.Instance.IsNavigating(), what: "the walk to the kit");
        // The walk has to end within reach, or the second click that the message asks for would be
        // refused as too far as well.
        Assert.True(
            Vector3.Distance(Player.Instance.Transform.Position, kitObject.Transform.Position)
                < Trigger.DefaultInteractionDistance
        );
        var marker = MissionPlay.ShownMarkers.Single(shown => shown.Objective == FirstDay.FirstAidKit);
        // Keeps the player on the spot where the walk ended and only turns the view, so the marker
        // is clicked from a place that the game chose.
        StandAt(Player.Instance.Transform.Position, marker.Transform.Position);
        host.Click(marker.Transform.Position);
        host.Step();
        Assert.Equal(MissionObjective.ObjectiveStatus.Success, kit.Status);

        // The door under the fire-exit sign is the fire exit as much as its sign.
        var door = new Vector3(-4.25f, 1.1f, Game.Scenes.Shop.Building.Back);
        // Stands 2.2 units in front of the back wall at the door's own X, near enough for the
        // click to count without a walk.
        StandAt(new Vector3(-4.25f, 0, Game.Scenes.Shop.Building.Back - 2.2f), door);
        host.Click(door);
        host.Step();
        Assert.Equal(MissionObjective.ObjectiveStatus.Success, exit.Status);

        // On to the apron, which leaves its peg when the trainee puts it on.
        FirstDayProgress.Complete(FirstDay.Safety);
        mission.Abandon();
        host.Run(1.5f);
        Assert.Equal(FirstDay.Floor, host.StartMissionAtTheBoard(firstDay).Name);
        var aprons = new[] { Game.Art.Props.Decor.TakenApron, Game.Art.Props.Decor.OtherApron }
            .Select(name =>
                MissionPlay
                    .ItemNamed(FirstDay.Apron)
                    .SceneObject.Transform.Find(name)!
                    .SceneObject.Require<Engine.Rendering.Renderers.MeshRenderer>()
            )
            .ToList();
        // Both aprons have to hang there first; otherwise the check after the use could be met by
        // one that was missing from the start.
        Assert.All(aprons, apron => Assert.True(apron.IsEnabled));
        Use(FirstDay.Apron);
        Assert.Single(aprons, apron => !apron.IsEnabled);
    }

    /// <summary>
    /// Covers a mouse click on the thing, a mouse click on its marker and a touch on the thing. The
    /// first click is made with the mouse in all three; byTouch changes only the one after the
    /// walk.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void AThingClickedFromAfarTakesTheOneClickThatItAsksForOnceTheWalkIsOver(
        bool onItsMarker,
        bool byTouch
    )
    {
        host.PlayToMenu();
        var firstDay = host.EnterFreeRoam();
        var kit = host.StartMissionAtTheBoard(firstDay).CurrentPhase!.Live.First();
        host.Run(MissionLog.AnnouncementSeconds);
        var kitObject = MissionPlay.ItemNamed(FirstDay.FirstAidKit).SceneObject;
        var marker = MissionPlay.ShownMarkers.Single(shown => shown.Objective == FirstDay.FirstAidKit);
        var clicked = onItsMarker ? marker.Transform.Position : MissionPlay.Middle(kitObject);
        StandAt(new Vector3(1.35f, 0, 0.5f), clicked);
        host.Click(clicked);
        host.Step();
        Assert.True(host.Sees("Too far to reach: walking you over, then click it again."));

        // Waits for the walk to begin before waiting for it to end. The player is not navigating
        // right after the click either, so the second wait alone could finish before the walk had
        // started.
        host.RunUntil(() => Player.Instance.IsNavigating(), what: "the walk to the kit");
        host.RunUntil(() => !Player.Instance.IsNavigating(), what: "the end of the walk");
        // Pressed as the walk ends, and let go a moment later, as a hand does; a finger slips a few pixels on the way.
        if (byTouch)
        {
            // Touches are given in screen points, unlike the mouse helpers, which take a place in
            // the world. The finger lifts about 3.6 pixels from where it came down, and this must
            // still count as a tap.
            var touched = Engine.Rendering.Camera.Main!.WorldToScreenPoint(MissionPlay.Middle(kitObject)).XY;
            host.Touch(Engine.Inputs.TouchPhase.Began, touched);
            host.Run(0.15f);
            host.Touch(Engine.Inputs.TouchPhase.Moved, touched + new Vector2(3, 2));
            host.Touch(Engine.Inputs.TouchPhase.Ended, touched + new Vector2(3, 2));
        }
        else
        {
            host.MouseDown(MissionPlay.Middle(kitObject));
            host.Run(0.15f);
            host.MouseUp();
        }
        host.Step();
        Assert.Equal(MissionObjective.ObjectiveStatus.Success, kit.Status);
    }

    /// <summary>
    /// The two rows swap the aprons, so a game that always took the same one off its peg would fail
    /// one of them.
    /// </summary>
    [Theory]
    [InlineData(Game.Art.Props.Decor.TakenApron, Game.Art.Props.Decor.OtherApron)]
    [InlineData(Game.Art.Props.Decor.OtherApron, Game.Art.Props.Decor.TakenApron)]
    public void TheApronClickedIsTheOneThatLeavesItsPeg(string clicked, string left)
    {
        host.PlayToMenu();
        var firstDay = host.EnterFreeRoam();
        var safety = host.StartMissionAtTheBoard(firstDay);
        FirstDayProgress.Complete(FirstDay.Safety);
        safety.Abandon();
        host.Run(1.5f);
        Assert.Equal(FirstDay.Floor, host.StartMissionAtTheBoard(firstDay).Name);
        host.Run(MissionLog.AnnouncementSeconds);
        var rail = MissionPlay.ItemNamed(FirstDay.Apron).SceneObject;
        var taken = rail
            .Transform.Find(clicked)!
            .SceneObject.Require<Engine.Rendering.Renderers.MeshRenderer>();
        var kept = rail.Transform.Find(left)!.SceneObject.Require<Engine.Rendering.Renderers.MeshRenderer>();
        var middle = MissionPlay.Middle(taken.SceneObject);
        // Steps 1.6 units back from the apron against the rail's forward direction and drops to
        // the floor, so the player faces the rail within reach of it.
        StandAt((middle - rail.Transform.Forward * 1.6f) with { Y = 0 }, middle);
        host.Click(middle);
        host.Step();

        Assert.DoesNotContain(MissionPlay.ShownMarkers, marker => marker.Objective == FirstDay.Apron);
        Assert.False(taken.IsEnabled);
        Assert.True(kept.IsEnabled);

        // The one taken is the one still gone after a clean quit and a new start.
        host.Run(1.5f);
        host.Restart();
        host.PlayToMenu();
        host.EnterFreeRoam();
        // The restart built a new shop, so the rail is looked up again; the objects held from
        // before belong to the old one.
        rail = MissionPlay.ItemNamed(FirstDay.Apron).SceneObject;
        Assert.False(
            rail.Transform.Find(clicked)!
                .SceneObject.Require<Engine.Rendering.Renderers.MeshRenderer>()
                .IsEnabled
        );
        Assert.True(
            rail.Transform.Find(left)!
                .SceneObject.Require<Engine.Rendering.Renderers.MeshRenderer>()
                .IsEnabled
        );
    }

    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void TheApronsMarkerStaysInViewAfterTheWalkOverToIt(int width, int height)
    {
        Engine.UI.Display.Resize(width, height);
        host.PlayToMenu();
        var firstDay = host.EnterFreeRoam();
        var safety = host.StartMissionAtTheBoard(firstDay);
        FirstDayProgress.Complete(FirstDay.Safety);
        safety.Abandon();
        host.Run(1.5f);
        host.StartMissionAtTheBoard(firstDay);
        host.Run(MissionLog.AnnouncementSeconds);
        var rail = MissionPlay.ItemNamed(FirstDay.Apron).SceneObject;
        // Starts from the far side of the room so that the click causes a walk. The view that the
        // walk ends with, chosen by the game, is the one under test.
        StandAt(new Vector3(1.35f, 0, 0.5f), MissionPlay.Middle(rail));
        host.Click(MissionPlay.Middle(rail));
        host.RunUntil(() => Player.Instance.IsNavigating(), what: "the walk to the aprons");
        host.RunUntil(() => !Player.Instance.IsNavigating(), what: "the end of the walk");
        // Through the closing turn and a whole bob, up and down.
        for (var frame = 0; frame < 300; frame++)
        {
            host.Step();
            var drop = MissionPlay
                .ShownMarkers.Single(marker => marker.Objective == FirstDay.Apron)
                .SceneObject.GetInChildren<Engine.Rendering.Renderers.Renderer>()!
                .Bounds;
            // Projects the middle of the marker's top edge. Screen Y grows upwards here, so at
            // 800x600 a value of 600 or more lies over the top of the view.
            var top = Engine.Rendering.Camera.Main!.WorldToScreenPoint(drop.Center with { Y = drop.Max.Y });
            Assert.True(
                top.Y < height,
                $"At {width}x{height}, the apron's marker reaches {top.Y}, over the view's top."
            );
        }
    }

    [Fact]
    public void AnApronPutOnStaysOffItsPegAcrossLeavingAndRestarts()
    {
        host.PlayToMenu();
        var firstDay = host.EnterFreeRoam();
        var safety = host.StartMissionAtTheBoard(firstDay);
        FirstDayProgress.Complete(FirstDay.Safety);
        safety.Abandon();
        host.Run(1.5f);
        host.StartMissionAtTheBoard(firstDay);
        Use(FirstDay.Apron);
        host.Run(1.5f);

        host.Restart();
        host.PlayToMenu();
        firstDay = host.EnterFreeRoam();
        // The apron was the step at index 0, so the mission resumes at index 1 with the cups and
        // the table, which are used further down.
        Assert.Equal(1, firstDay.Running!.PhaseIndex);
        Assert.Single(Aprons(), apron => !apron.IsEnabled);
        host.Click("shift.back_to_menu");
        host.WaitForFrame<MainMenuFrame>();
        firstDay = host.EnterFreeRoam();
        // Checked after a mere trip to the menu as well as after the restart, since the two take
        // the progress up by different ways.
        Assert.Single(Aprons(), apron => !apron.IsEnabled);

        // Nor is it back once the day is done.
        Use(FirstDay.Cups, times: 3);
        Use(FirstDay.Table);
        host.Run(1.5f);
        Assert.True(FirstDayHost.IsDayDone);
        host.Restart();
        host.PlayToMenu();
        host.EnterFreeRoam();
        Assert.Single(Aprons(), apron => !apron.IsEnabled);

        // Finds the renderers anew on each call, because a restart or another entry into the shop
        // leaves earlier references pointing at old objects.
        static List<Engine.Rendering.Renderers.MeshRenderer> Aprons() =>
            [
                .. new[] { Game.Art.Props.Decor.TakenApron, Game.Art.Props.Decor.OtherApron }.Select(name =>
                    MissionPlay
                        .ItemNamed(FirstDay.Apron)
                        .SceneObject.Transform.Find(name)!
                        .SceneObject.Require<Engine.Rendering.Renderers.MeshRenderer>()
                ),
            ];
    }

    [Fact]
    public void PinsFloatOverTheirThingsAndClearOfTheLampAboveTheAprons()
    {
        host.PlayToMenu();
        host.EnterFreeRoam();
        var table = MissionPlay.ItemNamed(FirstDay.Table);
        var aprons = MissionPlay.ItemNamed(FirstDay.Apron);
        // Activating the items directly shows their pins with no mission running, so things that
        // belong to different steps can be measured in one scene.
        table.Activate();
        aprons.Activate();
        host.Step();

        // The highest point among all meshes of the table. The pin must clear it by more than 0.2,
        // or it would seem to stick in the table top.
        var top = table
            .SceneObject.GetAllInChildren<Engine.Rendering.Renderers.MeshRenderer>()
            .Max(mesh => mesh.Bounds.Max.Y);
        Assert.True(
            Pin(FirstDay.Table).Y > top + 0.2f,
            $"The table's pin at {Pin(FirstDay.Table)} is in its top at {top}."
        );
        var lamp = new Vector3(Game.Scenes.Shop.Building.Left, 2.25f, 2.9f);
        Assert.True(
            Vector3.Distance(Pin(FirstDay.Apron), lamp) > 0.5f,
            $"The apron's pin at {Pin(FirstDay.Apron)} is at the lamp."
        );

        static Vector3 Pin(string name) =>
            MissionPlay.ShownMarkers.Single(marker => marker.Objective == name).Transform.Position;
    }

    [Fact]
    public void TheFireExitsPinBobsOverTheDoorUnderItsSign()
    {
        host.PlayToMenu();
        host.StartMissionAtTheBoard(host.EnterFreeRoam());
        var sign = MissionPlay
            .ItemNamed(FirstDay.FireExit)
            .SceneObject.GetInChildren<Engine.Rendering.Renderers.MeshRenderer>()!
            .Bounds;
        var pin = MissionPlay
            .ShownMarkers.Single(marker => marker.Objective == FirstDay.FireExit)
            .SceneObject;
        // Two bob times divided by the length of a frame gives the number of frames for two full
        // bobs, so the highest point of the movement is among those measured.
        for (var frame = 0; frame < ObjectiveWorldMarker.BobSeconds * 2 / TestHost.FrameSeconds; frame++)
        {
            host.Step();
            // Measured anew in each frame because the pin moves, while the sign's bounds are taken
            // once. The pin's top has to stay below the sign's lower edge.
            var top = pin.GetAllInChildren<Engine.Rendering.Renderers.MeshRenderer>()
                .Max(mesh => mesh.Bounds.Max.Y);
            Assert.True(top < sign.Min.Y, $"The pin's top at {top} is in the sign from {sign.Min.Y}.");
        }
    }

    [Fact]
    public void LeavingMidMissionLeavesNoMarkerTriggerCursorOrMissionBehind()
    {
        host.PlayToMenu();
        var firstDay = host.EnterFreeRoam();
        host.StartMissionAtTheBoard(firstDay);
        Assert.NotEmpty(MissionPlay.ShownMarkers);
        Assert.NotEmpty(MiniMap.Instance.Icons);
        var kit = MissionPlay.ItemNamed(FirstDay.FirstAidKit).SceneObject;
        host.StandBefore(kit);
        // Hovering gives the pointer its image. With this and the two checks for markers and
        // icons, there is something to clear away before the test asks whether it has gone.
        host.Hover(MissionPlay.Middle(kit));
        Assert.NotNull(SystemPointer.Image);

        // Outside a talk Esc leads to the menu with no question asked; the prompt to leave belongs
        // to the talk.
        host.Press(Key.Escape);
        host.WaitForFrame<MainMenuFrame>();

        Assert.Empty(MissionPlay.ShownMarkers);
        Assert.Empty(MiniMap.Instance.Icons);
        Assert.Empty(MissionManager.Instance.MissionAgent!.Missions);
        Assert.Null(firstDay.ShiftLead);
        // Searches the whole stage and not just the shop, so a reaction still listening anywhere
        // after the visit fails the test.
        Assert.DoesNotContain(Stage.FindAll<Reaction>(), reaction => reaction.Listen);
        Assert.Null(SystemPointer.Image);
    }

    [Fact]
    public void AShopLoadedAfreshMidMissionKeepsNoMarkerOfTheOldOne()
    {
        host.PlayToMenu();
        host.StartMissionAtTheBoard(host.EnterFreeRoam());
        // Counted before the reload as the measure for the second visit: markers left over from
        // the old shop would add to the new ones and make the count too high.
        var markers = MissionPlay.ShownMarkers.Count;

        DeveloperScenes.BackToShop();
        host.WaitForPanel(PanelNames.Disclaimer);
        host.ClickWhenReady("disclaimer.accept");
        host.WaitForFrame<MainMenuFrame>();
        Assert.Empty(MissionPlay.ShownMarkers);

        host.StartMissionAtTheBoard(host.EnterFreeRoam());
        Assert.Equal(markers, MissionPlay.ShownMarkers.Count);
        // The mission agent must hold one mission, not the old shop's beside the new one's.
        Assert.Single(MissionManager.Instance.MissionAgent!.Missions);
    }

    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void TheMapLeavesTheFireExitItsPinAndTheHintInView(int width, int height)
    {
        Engine.UI.Display.Resize(width, height);
        host.PlayToMenu();
        var firstDay = host.EnterFreeRoam();
        host.StartMissionAtTheBoard(firstDay);
        host.Run(MissionLog.AnnouncementSeconds);
        var sign = MissionPlay.ItemNamed(FirstDay.FireExit).SceneObject;
        var kit = MissionPlay.ItemNamed(FirstDay.FirstAidKit).SceneObject;
        var pin = MissionPlay
            .ShownMarkers.Single(marker => marker.Objective == FirstDay.FireExit)
            .SceneObject;
        var card = Named("Mission map");
        // The tile round the words, whose longest line is the one that lists both tasks.
        var hint = (Engine.UI.LayoutRect)Named("Free roam hint").Parent!;
        // The hint is at its widest only while both tasks are open, so this confirms that the
        // comparison below is made with the largest tile.
        Assert.True(host.Sees("Next: Find the first-aid kit · Find the fire exit"));

        // Where a newcomer looks for them: at the kit, which is listed first, from afar and up close, at the sign, and
        // from the middle of the shop towards the staff corner.
        foreach (
            var (place, lookingAt) in (List<(Vector3, SceneObject)>)
                [
                    (StandingBefore(kit), kit),
                    (new Vector3(-3.5f, 0, 2.5f), kit),
                    (StandingBefore(sign), sign),
                    (new Vector3(-1.5f, 0, 0.5f), kit),
                    (new Vector3(-1.5f, 0, 0.5f), sign),
                ]
        )
        {
            StandAt(place, MissionPlay.Middle(lookingAt));
            // Taken again for each place, after StandAt has stepped the host, so the map and the
            // things it might cover are measured in the same view.
            var map = OnScreen(card);
            Assert.True(PanelSupervisor.IsPanelShowing(PanelNames.MissionMap));
            // A null area means that the thing is not wholly in front of the camera from this
            // place. It cannot be covered there, so it passes.
            foreach (
                var (what, thing) in (List<(string, Rect?)>)
                    [
                        ("the fire-exit sign", OnScreen(sign)),
                        ("its pin", OnScreen(pin)),
                        ("the hint", OnScreen(hint)),
                    ]
            )
                Assert.False(
                    thing is { } seen && seen.Overlaps(map),
                    $"At {width}x{height}, looking at {lookingAt.Name} from {place}, the map at {map} covers {what} at {thing}."
                );
        }

        // Moves 2.5 units from the thing towards (0, 0, 0.5) and down to the floor. For a thing at
        // (4, 2, 0.5) the level direction is (-1, 0, 0), which gives (1.5, 0, 0.5).
        static Vector3 StandingBefore(SceneObject thing)
        {
            var target = thing.Transform.Position;
            return (target + Vector3.Normalize((new Vector3(0, 0, 0.5f) - target) with { Y = 0 }) * 2.5f) with
            {
                Y = 0,
            };
        }
    }

    /// <summary>
    /// Asks for exactly one rectangle of that name: Single throws when there is none and also when
    /// two share it, so a renamed or doubled element shows up here.
    /// </summary>
    private static Engine.UI.LayoutRect Named(string name) =>
        Stage.FindAll<Engine.UI.LayoutRect>().Single(rect => rect.SceneObject.Name == name);

    /// <summary>Where the thing is drawn, or null when it is not in front of the camera.</summary>
    private static Rect? OnScreen(SceneObject thing) =>
        OnScreen(
            thing
                .GetAllInChildren<Engine.Rendering.Renderers.MeshRenderer>()
                .Select(mesh => mesh.Bounds)
                .Aggregate((all, one) => all.Including(one))
        );

    /// <summary>
    /// Projects the eight corners and keeps the smallest rectangle round them. The limits start at
    /// the opposite extremes so that the first corner replaces both. One corner behind the camera
    /// makes the whole result null, since its projection would spoil the rectangle.
    /// </summary>
    private static Rect? OnScreen(Bounds bounds)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var corner = 0; corner < 8; corner++)
        {
            // The three bits of the counter choose between minimum and maximum for X, Y and Z.
            // Corner 5, binary 101, takes the maximum X, the minimum Y and the maximum Z.
            var point = new Vector3(
                (corner & 1) == 0 ? bounds.Min.X : bounds.Max.X,
                (corner & 2) == 0 ? bounds.Min.Y : bounds.Max.Y,
                (corner & 4) == 0 ? bounds.Min.Z : bounds.Max.Z
            );
            if (Engine.Rendering.Camera.Main!.WorldToScreenPoint(point) is not { Z: > 0 } shown)
                return null;
            (min, max) = (Vector2.Min(min, shown.XY), Vector2.Max(max, shown.XY));
        }
        return Rect.FromCorners(min, max);
    }

    private static Rect OnScreen(Engine.UI.LayoutRect rect) =>
        Rect.FromCorners(rect.LocalToScreen(rect.LocalRect.Min), rect.LocalToScreen(rect.LocalRect.Max));

    [Fact]
    public void TheMapsArrowPointsTheWayThePlayerLooks()
    {
        host.PlayToMenu();
        host.StartMissionAtTheBoard(host.EnterFreeRoam());
        var map = Stage.Find<MissionMap>()!;
        foreach (var name in (string[])[FirstDay.FirstAidKit, FirstDay.Cups, FirstDay.Table])
        {
            var item = MissionPlay.ItemNamed(name).SceneObject.Transform.Position;
            host.StandBefore(MissionPlay.ItemNamed(name).SceneObject);
            host.Step();
            // The arrow points up the plan when unturned, so turning the unit Y vector by its
            // rotation gives the direction shown.
            var arrow = Vector2.Transform(Vector2.UnitY, map.playerDot.LocalRotation);
            // The plan is drawn to one scale both ways, so a way across the floor is the same way across the plan.
            var toItem = Vector2.Normalize((item - Player.Instance.Transform.Position).XZ);
            // Both vectors have length 1, so a dot product over 0.9 allows about 26 degrees
            // between the arrow and the way to the item.
            Assert.True(Vector2.Dot(arrow, toItem) > 0.9f, $"Before {name} the arrow points {arrow}.");
        }
    }

    [Fact]
    public void TheSoaksCarefulTraineeFinishesEachMissionInTime()
    {
        host.PlayToMenu();
        var firstDay = host.EnterFreeRoam();
        // Follows the order in which the board hands the missions out; the name check fails if the
        // list and the board disagree.
        foreach (var name in FirstDay.Missions)
        {
            var mission = host.StartMissionAtTheBoard(firstDay);
            Assert.Equal(name, mission.Name);
            host.PlayMission(firstDay);
            Assert.True(mission.IsDone);
            // Being done is not enough, as a mission also ends when its time runs out. Each task
            // in each phase must have succeeded.
            Assert.All(
                mission.Phases.SelectMany(phase => phase.Live),
                task => Assert.Equal(MissionObjective.ObjectiveStatus.Success, task.Status)
            );
        }
    }

    [Fact]
    public void TheKitShowingPastGracesHeadTakesTheClickAndHerHeadGreets()
    {
        host.PlayToMenu();
        var firstDay = host.EnterFreeRoam();
        var mission = host.StartMissionAtTheBoard(firstDay);
        var grace = firstDay.ShiftLead!.SceneObject;
        var kit = MissionPlay.ItemNamed(FirstDay.FirstAidKit).SceneObject;

        // A step behind her shoulder, where the kit shows a hand's breadth beside her head.
        StandAt(grace.Transform.Position + new Vector3(0.55f, 0, -0.95f), MissionPlay.Middle(kit));
        host.Click(MissionPlay.Middle(kit));
        host.Step();
        // The kit's marker vanishing means that the click reached the kit and was not caught by
        // Grace, who stands close to the line of sight.
        Assert.DoesNotContain(MissionPlay.ShownMarkers, marker => marker.Objective == FirstDay.FirstAidKit);

        mission.JumpToPhase(1);
        host.StandBefore(grace);
        // The counterpart to the click on the kit: whatever lets clicks pass beside her must still
        // leave her head itself clickable.
        host.Click(grace.Transform.Find(Figure.HeadAnchor)!.Position);
        host.RunUntil(() => DialogManager.Instance.IsInDialog);
    }

    [Fact]
    public void InATalkTabAndEnterTakeAnAnswerAndLeavingAsksFirst()
    {
        host.PlayToMenu();
        var firstDay = host.EnterFreeRoam();
        host.StartMissionAtTheBoard(firstDay).JumpToPhase(1);
        var grace = firstDay.ShiftLead!.SceneObject;
        host.StandBefore(grace);
        host.Click(grace.Transform.Position + Vector3.Up * 1.2f);
        // Waits until the answer is on the screen, because the keys below need something to
        // choose. The jump left both tasks undone, so this is the answer on offer.
        host.RunUntil(() => host.Sees("Not yet, I'm afraid. I ran out of time."));
        host.Run(1);

        host.Press(Key.Tab);
        host.Press(Key.Return);
        host.RunUntil(() => host.Sees("No harm done."), what: "Grace's answer to the line said by keys");
        // Enter must have gone to the answer alone; had it also reached a button to leave, the
        // frame would have changed.
        Assert.IsType<FreeRoamFrame>(Core.StoryboardModule.Storyboard.Instance.CurrentFrame);

        // In the middle of the talk, Esc asks, and Enter and Esc keep the trainee in the shop.
        foreach (var keep in (Key[])[Key.Return, Key.Escape])
        {
            host.Press(Key.Escape);
            host.Run(0.5f);
            Assert.True(host.Sees("Leave the shop?"));
            host.Press(keep);
            host.Run(0.5f);
            Assert.False(host.Sees("Leave the shop?"));
            Assert.IsType<FreeRoamFrame>(Core.StoryboardModule.Storyboard.Instance.CurrentFrame);
        }
        host.Press(Key.Escape);
        // Leaving from a talk takes an explicit click on the prompt's button, unlike Esc outside a
        // talk.
        host.ClickWhenReady("free_roam.leave");
        host.WaitForFrame<MainMenuFrame>();
    }

    [Fact]
    public void LeavingInTheMiddleOfGracesHelloEndsTheTalk()
    {
        host.PlayToMenu();
        var firstDay = host.EnterFreeRoam();
        host.StartMissionAtTheBoard(firstDay).JumpToPhase(1);
        var grace = firstDay.ShiftLead!.SceneObject;
        host.StandBefore(grace);
        host.Click(grace.Transform.Position + Vector3.Up * 1.2f);
        host.RunUntil(() => DialogManager.Instance.IsInDialog);

        // Straight to the menu, past the quit that would end a dialog by itself.
        Core.StoryboardModule.Storyboard.Instance.ChangeFrame(Game.Flow.FrameNames.MainMenu);
        host.WaitForFrame<MainMenuFrame>();

        Assert.False(DialogManager.Instance.IsInDialog);
        // She belongs to the visit, so her object must be gone with the shop and not only the
        // dialog with her.
        Assert.False(grace.IsAlive());
    }

    [Fact]
    public void TheMapsStarsStayWhollyOnThePlanEvenForThingsInItsCorners()
    {
        host.PlayToMenu();
        host.StartMissionAtTheBoard(host.EnterFreeRoam());
        host.Step(2);
        var plan = OnScreen(Named("Plan"));
        // The filter on active objects leaves out stars that exist but are not shown. Two remain,
        // one for each task of the first step.
        var stars = Stage
            .FindAll<Engine.UI.LayoutRect>()
            .Where(rect => rect.SceneObject.Name == "Task on the map" && rect.SceneObject.IsActiveInHierarchy)
            .ToList();
        Assert.Equal(2, stars.Count);
        foreach (var star in stars)
        {
            // The kit and the fire exit stand in the corner of the shop, and their stars in the corner of the plan.
            var drawn = OnScreen(star);
            // Compares the whole drawn star, not its middle, with the plan. Half a pixel of slack
            // on each side absorbs rounding.
            Assert.True(
                drawn.Min.X >= plan.Min.X - 0.5f
                    && drawn.Min.Y >= plan.Min.Y - 0.5f
                    && drawn.Max.X <= plan.Max.X + 0.5f
                    && drawn.Max.Y <= plan.Max.Y + 0.5f,
                $"A star at {drawn} sticks out of the plan at {plan}."
            );
        }
    }

    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    public void GracesBubbleStaysInViewBesideTheTasksCard(int width, int height)
    {
        Engine.UI.Display.Resize(width, height);
        host.PlayToMenu();
        var firstDay = host.EnterFreeRoam();
        host.StartMissionAtTheBoard(firstDay);
        host.UseItem(FirstDay.FirstAidKit);
        host.UseItem(FirstDay.FireExit);
        host.Run(1.5f);
        var grace = firstDay.ShiftLead!;
        var bubble = grace
            .Icons!.Transform.Find(Core.Characters.CharacterIcons.WANT_INTERACTION)!
            .SceneObject.GetInChildren<Engine.Rendering.Renderers.Renderer>()!
            .SceneObject;
        var card = Named("Mission column");
        // Close by, with her at the left of the view, where the card lies over the room.
        var place = grace.Transform.Position + new Vector3(1.3f, 0, -0.4f);
        foreach (var degrees in (float[])[-30, -20])
        {
            // Turns the level direction to her about the vertical axis. At -30 degrees the
            // direction (0, 0, 1) becomes (0.5, 0, 0.87), so the view swings aside while she stays
            // where she is.
            var turn = degrees * MathF.PI / 180;
            var toHer = (grace.Transform.Position - place) with { Y = 0 };
            var ahead = new Vector3(
                toHer.X * MathF.Cos(turn) - toHer.Z * MathF.Sin(turn),
                0,
                toHer.X * MathF.Sin(turn) + toHer.Z * MathF.Cos(turn)
            );
            StandAt(place, place + ahead);
            host.Step();
            // The bubble has to be showing at this point, or the overlap check after it would pass
            // for want of anything to cover.
            Assert.True(bubble.IsActiveInHierarchy);
            var shown = OnScreen(bubble.Require<Engine.Rendering.Renderers.Renderer>().Bounds);
            var covered = OnScreen(card);
            Assert.False(
                shown is { } seen && seen.Overlaps(covered),
                $"At {width}x{height}, turned {degrees}°, the card at {covered} covers her bubble at {shown}."
            );
            // Aside, not down behind her head.
            var moved = grace.Icons!.Transform.Find(Core.Characters.CharacterIcons.WANT_INTERACTION)!;
            // Equal heights to three decimals show that the bubble went sideways only; one lowered
            // to dodge the card would differ from its parent.
            Assert.Equal(moved.Parent!.Position.Y, moved.Position.Y, 3);
        }

        // Clicked from there, she turns to the trainee for the talk, and her bubble makes way for it.
        host.Click(grace.Transform.Position + Vector3.Up * 1.2f);
        host.RunUntil(() => DialogManager.Instance.IsInDialog);
        host.Run(1);
        Assert.False(bubble.IsActiveInHierarchy);
        var toTrainee = Vector3.Normalize(
            (Player.Instance.Transform.Position - grace.Transform.Position) with
            {
                Y = 0,
            }
        );
        // Compares the level directions only. A dot product over 0.95 means that she faces the
        // trainee to within about 18 degrees.
        Assert.True(Vector3.Dot(grace.Transform.Forward, toTrainee) > 0.95f);
    }

    /// <summary>
    /// Teleports the player to the place and turns the view level, ignoring any difference in
    /// height, so the place and the target must differ across the floor. The two steps let the
    /// scene take up the new position before anything is clicked or measured.
    /// </summary>
    private void StandAt(Vector3 place, Vector3 lookingAt)
    {
        var mark = new SceneObject("Stand").Transform;
        mark.Position = place;
        mark.Rotation = Quaternion.Looking((lookingAt - place) with { Y = 0 });
        Player.Instance.Teleport(mark);
        host.Step(2);
    }

    /// <summary>
    /// The progress is matched by its beginning because the clock runs on: "02:5" accepts anything
    /// from 02:50 to 02:59, and "0 / 3 · 01:5" checks the count as well.
    /// </summary>
    private void SeesTask(string task, string progress)
    {
        Assert.True(host.Sees(task));
        Assert.Contains(host.TextsOnScreen(), text => text.StartsWith(progress, StringComparison.Ordinal));
    }

    /// <summary>
    /// Ties the item to its marker: it must be shown before the use and gone after it. The times
    /// given must therefore finish the task, as three do for the cups; fewer would leave the marker
    /// up and fail.
    /// </summary>
    private void Use(string itemName, int times = 1)
    {
        Assert.Contains(MissionPlay.ShownMarkers, marker => marker.Objective == itemName);
        host.UseItem(itemName, times);
        Assert.DoesNotContain(MissionPlay.ShownMarkers, marker => marker.Objective == itemName);
    }
}
