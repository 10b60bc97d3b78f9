/*
 * Copies the place and turn of up to two target objects into the hand goals whenever the goals are
 * asked for, at full weight, so the hands follow moving targets. The two switches apply to both
 * hands.
 */
using Engine.Animation;
using Engine.Animation.Bodies;

namespace Core.Characters;

/// <summary>Pins a person's hands to objects.</summary>
public sealed class CharacterHandsControllerIK : Component, IPoseGoalSetter
{
    [Stored]
    public Transform? rightHandObject;

    [Stored]
    public Transform? leftHandObject;

    [Stored]
    public bool position;

    [Stored]
    public bool rotation;

    void IPoseGoalSetter.SetGoals(PoseGoals goals)
    {
        Pin(goals.RightHand, rightHandObject);
        Pin(goals.LeftHand, leftHandObject);
    }

    private void Pin(PoseGoals.HandGoal hand, Transform? target)
    {
        // Without a living target the hand's goal stays untouched, so one hand can be pinned
        // alone.
        if (!target.IsAlive())
            return;

        if (position)
            (hand.Position, hand.PositionWeight) = (target.Position, 1);
        if (rotation)
            (hand.Rotation, hand.RotationWeight) = (target.Rotation, 1);
    }
}
