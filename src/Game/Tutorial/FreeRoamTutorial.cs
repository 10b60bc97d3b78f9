using Core;
using Core.Tutorial;

namespace Game.Tutorial;

/// <summary>
/// Runs the tutorial on a trainee's first free roam and remembers for that trainee that it was done or skipped.
/// Leaving in the middle takes away the card, the arrow, the thing to click and the cursor, and the tutorial runs
/// again at the next visit.
/// </summary>
public sealed class FreeRoamTutorial : Component
{
    /// <summary>The user variable that says the trainee has been taught.</summary>
    public const string SeenVariable = "SeenFreeRoamTutorial";

    [Stored]
    public required TutorialCoordinator coordinator;

    [Stored]
    public required TutorialInstructions instructions;

    private bool isLeaving;
    private Action? whenTaught;

    public static bool HasBeenTaught
    {
        get => User.Variables?.Schedule.GetBool(SeenVariable) ?? false;
        private set => User.Variables?.Schedule.SetBool(SeenVariable, value);
    }

    public bool IsRunning => coordinator.IsRunning;

    /// <summary>
    /// Starts the tutorial unless this trainee has had it; <paramref name="taught"/> runs once it is done or
    /// skipped, but not when the player leaves in the middle. Returns whether the tutorial started.
    /// </summary>
    public bool Begin(Action? taught = null)
    {
        if (HasBeenTaught || coordinator.IsRunning)
            return false;
        isLeaving = false;
        whenTaught = taught;
        coordinator.StartTutorial(WhenDone);
        return true;
    }

    /// <summary>Ends the tutorial for good, as the card's skip button does.</summary>
    public void Skip()
    {
        if (coordinator.IsRunning)
            coordinator.SkipTutorial();
        TidyUp();
    }

    /// <summary>Stops a tutorial that is under way without counting it as done.</summary>
    public void Leave()
    {
        if (!coordinator.IsRunning)
            return;
        isLeaving = true;
        coordinator.SkipTutorial();
        TidyUp();
    }

    private void WhenDone()
    {
        var taught = whenTaught;
        whenTaught = null;
        if (isLeaving)
            return;
        HasBeenTaught = true;
        taught?.Invoke();
    }

    private void TidyUp()
    {
        instructions.Clear();
        foreach (
            var registrant in coordinator.GetAllInChildren<TutorialInteractionSimple>(includeInactive: true)
        )
            registrant.SceneObject.IsActive = false;
        MouseCursor.ResetCursor();
    }
}
