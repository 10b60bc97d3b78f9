/*
 * Checks that a click or a start made during a talk, a fade or a shift's opening neither begins a
 * second thing nor leaves the menu over the shift. The constructor brings each test to the main
 * menu. The guest tests go on through AwaitTwoGuests, which cuts the shift down to two guests, and
 * BringClose, which puts a guest before the player and returns the point to click.
 * AssertIsServedLater then shows that the guest whose click came to nothing can still be played to
 * the end.
 */
using System.Linq;
using _Zembl.Scripts;
using _Zembl.Scripts.Microgames;
using _Zembl.Scripts.Microgames.Npc;
using _Zembl.Scripts.StoryboardFrames;
using Core.CameraSystems;
using Core.DialogModule;
using Core.Gui;
using Core.Gui.PanelSupervision;
using Core.Navigation;
using Core.PlayerSystem;
using Engine.Rendering;
using Engine.UI;
using Game.Art.People;
using Game.Menus;
using Game.Screens.Menu;
using Game.Screens.Selection;
using Game.Screens.Shift;
using Quorvel.Dunmarrow;

namespace Game.Tests.Flow;

/// <summary>Input that arrives while the game is in the middle of something else.</summary>
public sealed class ImpatienceTests : IDisposable
{
    private readonly TestHost host = new(DunmarrowGame.Package(), practice: new());

    public ImpatienceTests() => host.PlayToMenu();

    public void Dispose() => host.Dispose();

    [Fact]
    public void NoSecondTalkStartsWhileOneMovesAcrossTheShop()
    {
        var (mover, bystander) = AwaitTwoGuests();
        host.Click(BringClose(mover));
        host.RunUntil(() => DialogManager.Instance.IsInDialog);
        // Stops as soon as the talk's change of place starts to fade, so that the next click falls
        // inside the fade.
        new ShiftBot(host).Play(until: () => Fader.Instance.IsFadeInProgress);

        host.Click(BringClose(bystander));
        host.RunUntil(() => !Fader.Instance.IsFadedOut());
        AssertIsServedLater(bystander);
    }

    [Fact]
    public void OfTwoGuestsClickedAtOnceTheSecondGoesOnWaiting()
    {
        var (first, second) = AwaitTwoGuests();
        // The guests stand 0.4 to either side so that neither hides the other, and both points are
        // worked out before the first click so that no step of BringClose comes between the two
        // clicks.
        var (left, right) = (BringClose(first, aside: -0.4f), BringClose(second, aside: 0.4f));

        host.Click(left);
        host.Click(right);
        // Leaves time for a wrongly accepted second click to show its effect.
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

        Assert.False(PanelSupervisor.IsPanelShowing(SelectionScreen.PanelName));
        Assert.False(VirtualCameraContext.Exists(SelectionRoad.MenuCameraContext));
        host.CloseBriefing();
    }

    [Fact]
    public void AStepScenarioStartedAsAShiftStartsIsLeftWithTheMainMenu()
    {
        host.OpenShiftList();
        host.ClickWhenReady(FlowPlay.CardOf("hand_off").playButton);
        // A direct call starts the step scenario while the shift is still on its way in, without
        // depending on the menu taking clicks.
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
        // Plays up to the point where the guide asks for the guest to be called, which is when a
        // click on the cups matters.
        new ShiftBot(host).Play(until: () => Stage.FindAll<ShiftGuide>().Single().Step == NextStep.CallGuest);
        var module = Stage.FindAll<HandOffModule>().Single();

        // Before the drill's question has taken the pointer.
        Stage.FindAll<Game.Scenes.Modules.RecipeTablet>().Single().StartDrill();
        host.Run(0.1f);
        // Calls the cups' handler itself, so the check holds whatever the pointer would have hit
        // at this moment.
        module.coffeeCups.OnCupsClicked();
        host.Run(2);

        // Assert.Single fails on none as well as on two, so the drill's own question must be open
        // and be the only one.
        Assert.Single(ShiftBot.OpenExercises);
        Assert.False(module.IsCalling);
    }

    /// <summary>The first one's talk moves to the bean shelf.</summary>
    private (Microgame, Microgame) AwaitTwoGuests()
    {
        var guests = Stage.FindAll<SlowCustomers>().Single().customers.Microgames;
        // The list is cut before the shift starts, and the wait below then covers just the two
        // guests that are left. Were one of them missing, Single would throw.
        guests.RemoveAll(guest =>
            guest.SceneObject.Name != Cast.Dario.Archetype && guest.SceneObject.Name != Cast.Mei.Archetype
        );
        host.StartShift("quiet_afternoon");
        host.RunUntil(() => guests.TrueForAll(guest => guest.IsInteractable));
        var mover = guests.Single(guest => guest.SceneObject.Name == Cast.Dario.Archetype);
        var bystander = guests.Single(guest => guest != mover);
        return (mover, bystander);
    }

    /// <summary>
    /// Checks both halves of waiting: the guest can be clicked now, and the bot can later bring the
    /// same guest to WaitForEnd.
    /// </summary>
    private void AssertIsServedLater(Microgame guest)
    {
        Assert.True(guest.IsInteractable);
        new ShiftBot(host).Play(until: () => guest.GameState == MicrogameState.WaitForEnd);
        Assert.Equal(MicrogameState.WaitForEnd, guest.GameState);
    }

    /// <returns>Where to click them.</returns>
    private Vector2 BringClose(Microgame guest, float aside = 0)
    {
        var player = Player.Instance.Transform;
        var spot = SceneObject.Create("Spot").Transform;
        // The spot lies 1.2 ahead of the player, and a negative aside moves it to the left: -0.4
        // is 0.4 to the left of the line of sight.
        spot.Position = player.Position + 1.2f * player.Forward + aside * player.Right;
        guest.SceneObject.Require<NPCNavigator>().Teleport(spot);
        // Lets the game take in the teleport before the raycast below looks for the guest.
        host.Step();
        var chest = Target.OnScreen(spot.Position + 1.3f * Vector3.Up);
        // A raycast that hits nothing gives null, which fails here too. A guest hidden behind
        // something is thus reported at once, and not later as a click without effect.
        Assert.True(EventSystem.Raycast(chest)?.Target.Transform.IsWithin(guest.SceneObject.Transform));
        return chest;
    }
}
