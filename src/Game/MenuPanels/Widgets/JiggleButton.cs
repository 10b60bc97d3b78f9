/*
 * Plays a rotation punch on its object when the button is clicked. WhenCreated finds or adds the
 * button, WhenStarted hooks Jiggle to it, and isJiggling lets one punch finish before the next may
 * begin.
 */
using Engine.Tweens;
using Engine.Tweens.Kinds;
using Engine.UI.Controls;

namespace Quorvel.Dunmarrow.UI;

/// <summary>Wobbles a button when it is pressed, in place of its usual tints.</summary>
public sealed class JiggleButton : Component
{
    [Stored]
    public Vector3 punchRotation;

    [Stored]
    public float punchDuration = 2;

    [Stored]
    public int punchVibrato = 10;

    [Stored]
    public float punchElasticity = 1;

    private Button? button;
    private bool isJiggling;

    public void Jiggle()
    {
        // A punch begun in mid-swing would start from a tilted rotation and could leave the button
        // askew.
        if (isJiggling)
            return;

        isJiggling = true;
        Transform
            .PunchRotation(punchRotation, punchDuration, punchVibrato, punchElasticity)
            .WhenCompleted(() => isJiggling = false);
    }

    protected override void WhenCreated() => button = SceneObject.GetOrAdd<Button>();

    protected override void WhenStarted()
    {
        button?.Transition = ControlTransition.None;
        button?.Clicked.AddListener(Jiggle);
    }

    protected override void WhenDestroyed() => button?.Clicked.RemoveAllListeners();
}
