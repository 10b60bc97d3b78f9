/*
 * Clicks and starts things while the game is busy with a fade, an opening drill or a closing
 * panel, and checks that the late input neither breaks what is under way nor is held against its
 * target. A ShiftBot plays up to the moment wanted, then the test acts itself. BringClose puts a
 * guest or pin in front of the player and returns the screen point to click, which PointAt has
 * checked by a raycast. The short runs and single steps between inputs are the substance of these
 * tests: more time there could let the busy moment pass.
 */
using System.Linq;
using _Zembl.Scripts;
using _Zembl.Scripts.Microgames;
using _Zembl.Scripts.Microgames.MinigamePin;
using _Zembl.Scripts.StoryboardFrames;
using _Zembl.Scripts.UI;
using Core.CameraSystems;
using Core.DialogModule;
using Core.Gui;
using Core.Gui.PanelSupervision;
using Core.Minigames;
using Core.Navigation;
using Core.PlayerSystem;
using Engine.UI.Events;
using Game.Art.People;
using Game.MenuPanels;
using Game.Screens;
using Game.Screens.Menu;
using Game.Screens.Selection;
using Game.Screens.Shift;
using Quorvel.Dunmarrow;

namespace Game.Flow.Tests;

/// <summary>Input that arrives while the game is in the middle of something else.</summary>
public sealed class ImpatienceTests : IDisposable
{
    private readonly TestHost host = new(DunmarrowGame.Package(), practice: new());

    /// <summary>
    /// xUnit makes a new instance for each test, so each one starts at the menu with a host of its
    /// own.
    /// </summary>
    public ImpatienceTests() => host.PlayToMenu();

    public void Dispose() => host.Dispose();

    [Fact]
    public void NoSecondTalkStartsWhileOneMovesAcrossTheShop()
    {
        var (mover, bystander) = AwaitTwoGuests();
        host.Click(BringClose(mover));
        host.RunUntil(() => DialogManager.Instance.IsInDialog);
        // Stops the bot as the fade of the first guest's talk begins, when the talk is not over
        // but the shop is about to change.
        new ShiftBot(host).Play(until: () => Fader.Instance.IsFadeInProgress);

        host.Click(BringClose(bystander));
        host.RunUntil(() => !Fader.Instance.IsFadedOut());
        // The ignored click must not have used the second guest up.
        AssertIsServedLater(bystander);
    }

    [Fact]
    public void OfTwoGuestsClickedAtOnceTheSecondGoesOnWaiting()
    {
        var (first, second) = AwaitTwoGuests();
        // Both guests are placed before either click, because BringClose steps the game and a step
        // between the clicks would give the first one time to take effect. They stand 0.8 apart,
        // so that neither covers the other.
        var (left, right) = (BringClose(first, aside: -0.4f), BringClose(second, aside: 0.4f));

        host.Click(left);
        host.Click(right);
        host.Run(2);

        Assert.Equal(MicrogameState.Running, first.GameState);
        AssertIsServedLater(second);
    }

    [Fact]
    public void TheStepScenariosMenuOpenedAsAShiftStartsGoesWithTheMainMenu()
    {
        host.OpenShiftList();
        host.ClickWhenReady(FlowPlay.CardOf("hand_off").playButton);
        // The main menu still takes clicks while the screen fades out on the way into the shift.
        host.Click(ScenariosPage.StepScenarios);
        host.WaitForFrame<ScenarioFrame>();
        host.Run(1);

        // The panel and its camera context are checked separately, since either could stay behind
        // without the other.
        Assert.False(PanelSupervisor.IsPanelShowing(SelectionScreen.PanelName));
        Assert.False(VirtualCameraContext.Exists(SelectionRoad.MenuCameraContext));
        // Closing the briefing also shows that the shift's own screen can still be used.
        host.CloseBriefing();
    }

    [Fact]
    public void AStepScenarioStartedAsAShiftStartsIsLeftWithTheMainMenu()
    {
        host.OpenShiftList();
        host.ClickWhenReady(FlowPlay.CardOf("hand_off").playButton);
        // Started by a call, without going through its menu, so that the run begins right after
        // the shift's play button is clicked.
        global::Training.Scenarios.ScenarioSupervisor.Instance.StartScenario(
            Scenarios.Models.ScenarioData.Loaded.GetScenarioByResourceId("milk_allergy")!,
            certify: true
        );
        host.WaitForFrame<ScenarioFrame>();
        host.Run(2);

        Assert.False(global::Training.Scenarios.ScenarioDriver.Instance.IsActive);
        // A run that is left brings back the menu it was started from, which must not come over the shift.
        Assert.False(PanelSupervisor.IsPanelShowing(SelectionScreen.PanelName));
        Assert.False(VirtualCameraContext.Exists(SelectionRoad.MenuCameraContext));
        host.CloseBriefing();
    }

    [Fact]
    public void TheCupsClickedJustAfterTheTabletAskNoSecondQuestion()
    {
        host.OpenBriefing("hand_off");
        // At this step the cups would call the next guest, so a click on them has something to set
        // off.
        new ShiftBot(host).Play(until: () => Stage.FindAll<ShiftGuide>().Single().Step == NextStep.CallGuest);
        var module = Stage.FindAll<HandOffModule>().Single();
        // Here a click on the tablet starts a drill, and its screen says so.
        Assert.Equal((false, true), FreeRoamTutorialTests.TabletScreens());

        // Before the drill's question has taken the pointer.
        Stage.FindAll<Game.Scenes.Modules.RecipeTablet>().Single().StartDrill();
        host.Run(0.1f);
        module.coffeeCups.OnCupsClicked();
        host.Run(2);

        // One open exercise is the drill itself; a second would come from the click on the cups.
        Assert.Single(ShiftBot.OpenExercises);
        Assert.False(module.IsCalling);
    }

    [Fact]
    public void APinClickedAsTheLastFeedbackFadesHoldsThePlayerUntilItsExerciseIsOver()
    {
        host.OpenBriefing("quiet_afternoon");
        new ShiftBot(host).Play(until: () => GameTimer.IsRunning);
        var pins = Stage.FindAll<MinigamePinCollection>().Single();
        var dealt = pins.Minigames?.Available ?? [];
        // The pins' exercises are replaced before the rush starts, so that all three pins get the
        // same kind.
        dealt.Clear();
        // Of one kind, so that a third exercise would find its panel taken.
        dealt.AddRange(Enumerable.Repeat(Minigame.Elements.GetByUniqueName("WashHands")!, 3));
        Stage.FindAll<SlowCustomers>().Single().StartMinigameRush();
        host.RunUntil(() => pins.NumActive == 3);
        // The list pattern names the three pins and fails with their number if there are more or
        // fewer, so that a later click cannot go to the wrong one.
        var (first, second, third) = pins
            .Microgames.OfType<MinigamePin>()
            .Where(pin => pin.IsActive)
            .ToList() switch
        {
            [var a, var b, var c] => (a, b, c),
            var others => throw new InvalidOperationException($"{others.Count} pins"),
        };

        host.Click(BringClose(first));
        host.Run(MinigamePlay.OpeningSeconds);
        host.AnswerMinigame(Assert.Single(ShiftBot.OpenExercises), right: false);
        host.RunUntil(() => PanelSupervisor.IsPanelShowing(PanelNames.Feedback));
        var feedback = PanelSupervisor.GetPanel(PanelNames.Feedback)!;
        host.ClickWhenReady(feedback.SceneObject.Require<PanelMessageReceiver>().Button!);
        // While the feedback fades out.
        host.Step();
        // After a single step the feedback is still fading out. The second pin is clicked in that
        // gap, the third only once the panel is gone.
        host.Click(BringClose(second, aside: -0.5f));
        host.RunUntil(() => !feedback.SceneObject.IsActive);
        host.Click(BringClose(third, aside: 0.5f));
        host.Run(1);

        Assert.Equal(MicrogameState.Running, second.GameState);
        Assert.NotEqual(MicrogameState.Running, third.GameState);
        // The end of the first exercise's feedback must not free the player while the second
        // exercise holds them.
        Assert.False(Player.Instance.CanInteract);
    }

    /// <summary>The first one's talk moves to the bean shelf.</summary>
    private (Microgame, Microgame) AwaitTwoGuests()
    {
        var guests = Stage.FindAll<SlowCustomers>().Single().customers.Microgames;
        // Thinned out before the shift starts, so that only these two guests are waited for. The
        // lookups by Single below rely on exactly two and throw otherwise.
        guests.RemoveAll(guest =>
            guest.SceneObject.Name != Cast.Dario.Archetype && guest.SceneObject.Name != Cast.Mei.Archetype
        );
        host.StartShift("quiet_afternoon");
        host.RunUntil(() => guests.TrueForAll(guest => guest.IsInteractable));
        var mover = guests.Single(guest => guest.SceneObject.Name == Cast.Dario.Archetype);
        var bystander = guests.Single(guest => guest != mover);
        return (mover, bystander);
    }

    private void AssertIsServedLater(Microgame guest)
    {
        Assert.True(guest.IsInteractable);
        // The bot serves the guest to the end of their talk. The state is asserted again
        // afterwards, so that the bot's return alone does not count as success.
        new ShiftBot(host).Play(until: () => guest.GameState == MicrogameState.WaitForEnd);
        Assert.Equal(MicrogameState.WaitForEnd, guest.GameState);
    }

    /// <returns>Where to click them.</returns>
    private Vector2 BringClose(Microgame guest, float aside = 0)
    {
        // The navigator takes a Transform to teleport to, so a bare scene object marks the spot.
        var spot = SceneObject.Create("Spot").Transform;
        spot.Position = InFront(aside);
        guest.SceneObject.Require<NPCNavigator>().Teleport(spot);
        // One step lets the new position take effect before the raycast in PointAt looks for the
        // guest.
        host.Step();
        // The spot is at the player's own height, so the aim is raised by 1.3 to meet the guest's
        // body and not their feet.
        return PointAt(guest, spot.Position + 1.3f * Vector3.Up);
    }

    /// <returns>Where to click it.</returns>
    private Vector2 BringClose(MinigamePin pin, float aside = 0)
    {
        // A pin has its position set directly, and the 1.3 lifts the pin itself, so the click goes
        // to its own position.
        pin.Transform.Position = InFront(aside) + 1.3f * Vector3.Up;
        host.Step();
        return PointAt(pin, pin.Transform.Position);
    }

    /// <summary>
    /// The spot lies 1.2 ahead of the player, and aside moves it along their right: -0.4 is 0.4 to
    /// the left.
    /// </summary>
    private static Vector3 InFront(float aside)
    {
        var player = Player.Instance.Transform;
        return player.Position + 1.2f * player.Forward + aside * player.Right;
    }

    private static Vector2 PointAt(Microgame game, Vector3 spot)
    {
        var point = Target.OnScreen(spot);
        // If something else covers the point, the test fails here and not later with a puzzling
        // state. A raycast that hits nothing gives null, which Assert.True also rejects.
        Assert.True(EventSystem.Raycast(point)?.Target.Transform.IsWithin(game.SceneObject.Transform));
        return point;
    }
}
