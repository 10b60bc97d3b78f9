/*
 * Plays the free roam tutorial through a TestHost and checks when the game counts it as seen. Both
 * tests enter free roam from the menu through OpenFreeRoam and wait for a card's text before
 * sending the key it asks for, as the cards come one after another. The outcome is read from the
 * texts on screen, from TutorialCoordinator and from the SeenVariable flag in the user's schedule.
 * Finishing or skipping sets that flag, and leaving midway does not.
 */
using _Zembl.Scripts;
using _Zembl.Scripts.StoryboardFrames;
using Core;
using Core.InputSystems;
using Core.Tutorial;
using Engine.Inputs;
using Engine.Rendering;
using Game.Tutorial;

namespace Game.Tests.Flow;

public sealed class FreeRoamTutorialTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the seen flag set by one test's
    /// host is not carried in this field to the next.
    /// </summary>
    private readonly TestHost host = new(DunmarrowGame.Package(), practice: new());

    public void Dispose() => host.Dispose();

    [Fact]
    public void AFirstVisitTeachesTheControlsAndTheNextOneDoesNot()
    {
        host.PlayToMenu();
        OpenFreeRoam();

        host.RunUntil(() => host.Sees(Texts.Get("tutorial_movement_forward_mobile")));
        host.Hold(0.5f, Key.W);
        host.RunUntil(() => host.Sees(Texts.Get("tutorial_movement_backward_mobile")));
        host.Hold(0.5f, Key.S);
        host.RunUntil(() => host.Sees(Texts.Get("tutorial_movement_look_mobile")));
        host.Hold(1.5f, Key.D);
        host.RunUntil(() => host.Sees(Texts.Get("tutorial.free_roam.tablet_body")));
        TurnUntilInView("Tablet to click");
        // A null CurrentTask does not match the pattern, so the wait also covers the moment before
        // the task exists.
        host.RunUntil(() => TutorialCoordinator.Instance.CurrentTask is { IsInstructionsShown: true });
        host.Click("Tablet to click");
        host.RunUntil(() => !TutorialCoordinator.Instance.IsRunning);

        Assert.True(TutorialCoordinator.Instance.IsFinished);
        Assert.False(host.Sees(Texts.Get("tutorial_movement_title")));
        // The value is a nullable bool, and both Assert.True and Assert.False fail on null, so
        // missing Variables cannot pass as either answer.
        Assert.True(User.Variables?.Schedule.GetBool(FreeRoamTutorial.SeenVariable));

        host.Press(Key.Escape);
        host.WaitForFrame<MainMenuFrame>();
        OpenFreeRoam();
        // Gives a second tutorial time to start, or the checks below would pass merely for being
        // early.
        host.Run(1);
        Assert.False(TutorialCoordinator.Instance.IsRunning);
        Assert.False(host.Sees(Texts.Get("tutorial_movement_title")));
    }

    [Fact]
    public void LeavingMidwayLeavesNothingBehindAndTheTutorialComesBack()
    {
        host.PlayToMenu();
        OpenFreeRoam();
        host.RunUntil(() => host.Sees(Texts.Get("tutorial_movement_forward_mobile")));
        host.Hold(0.5f, Key.W);
        host.RunUntil(() => host.Sees(Texts.Get("tutorial_movement_backward_mobile")));

        host.Press(Key.Escape);
        host.WaitForFrame<MainMenuFrame>();
        host.Run(2);
        Assert.False(host.Sees(Texts.Get("tutorial_movement_title")));
        Assert.False(host.Sees(Texts.Get("tutorial.skip")));
        Assert.Null(SystemPointer.Image);
        Assert.False(User.Variables?.Schedule.GetBool(FreeRoamTutorial.SeenVariable));

        OpenFreeRoam();
        // The tutorial begins again at the forward card, although the first visit had reached the
        // backward one.
        host.RunUntil(() => host.Sees(Texts.Get("tutorial_movement_forward_mobile")));
        host.ClickWhenReady("tutorial.skip");
        host.Step(2);
        Assert.False(host.Sees(Texts.Get("tutorial_movement_title")));
        Assert.True(User.Variables?.Schedule.GetBool(FreeRoamTutorial.SeenVariable));
    }

    /// <summary>Turns right a little at a time, as a trainee looks for what the card's arrow points at.</summary>
    private void TurnUntilInView(string name)
    {
        var thing = Stage.Find(name)!.Transform;
        // At most 40 turns of 0.1 seconds each, so a thing that cannot be brought into view ends
        // in the failure below and not in an endless loop.
        for (var turns = 0; turns < 40; turns++)
        {
            // The view glides on for a moment after a key.
            host.Run(0.3f);
            var seen = Camera.Main!.WorldToViewportPoint(thing.Position);
            // Viewport coordinates run from 0 to 1 across the screen, and Z is positive only in
            // front of the camera. A thing at X 0.85 is visible but too near the edge, so it costs
            // another turn.
            if (seen is { X: > 0.2f and < 0.8f, Y: > 0.1f and < 0.9f, Z: > 0 })
                return;
            host.Hold(0.1f, Key.D);
        }
        Assert.Fail($"{name} never came into view");
    }

    private void OpenFreeRoam()
    {
        host.OpenShiftList();
        host.ClickWhenReady("menu.free_roam");
        host.WaitForFrame<FreeRoamFrame>();
    }
}
