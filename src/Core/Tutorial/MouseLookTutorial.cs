using Core.PlayerSystem;

namespace Core.Tutorial;

/// <summary>Builds the task that is done once the player has turned the view far enough, in whichever direction.</summary>
public sealed class MouseLookTutorial(float targetAngle)
{
    private readonly float targetAngle = MathF.Abs(targetAngle);
    private float lastHeading;
    private float currentHeading;
    private float accumulatedTurn;

    /// <summary>The turn counted so far, in degrees.</summary>
    public float AccumulatedTurn => accumulatedTurn;

    public TutorialTask CreateTask(string title, string instructions) =>
        new(title, instructions, HasTurnedEnough, requiredTime: 0)
        {
            ActivationHandler = () =>
            {
                lastHeading = currentHeading = Heading();
                MouseCursor.ResetCursor();
            },
        };

    private bool HasTurnedEnough()
    {
        lastHeading = currentHeading;
        currentHeading = Heading();
        var turn = MathF.Abs(currentHeading - lastHeading) % 360;
        accumulatedTurn += turn > 180 ? 360 - turn : turn;
        return accumulatedTurn > targetAngle;
    }

    private static float Heading() => Player.Exists ? Player.Instance.Transform.Euler.Y : 0;
}
