/*
 * Defines the animation of a tile's padlock as two states: a looping rest with a single pose, and
 * an unlock that plays once when its trigger is set. Clip turns lists of scales and rotations into
 * a track for the object named Padlock, and Tilt supplies the rotations.
 */
using Engine.Animation.Clips;
using Engine.Animation.States;

namespace Game.Screens.Selection;

/// <summary>The padlock of a locked tile: it rests, and on "Unlock" it jumps, tilts and shrinks away.</summary>
internal static class LockAnimation
{
    /// <summary>
    /// The track finds its target by this name, so the padlock's object in the tile has to carry
    /// it.
    /// </summary>
    public const string Padlock = "Padlock";

    private const float UnlockLength = 0.6f;
    private const float JumpScale = 1.35f;
    private const float GoneScale = 0.2f;
    private const float TiltDegrees = 18;

    /// <summary>
    /// Built once and shared by its users. The unlock scales from 1 to 1.35 to 0.2 while it turns
    /// from 0 to 18 to -18 degrees.
    /// </summary>
    public static AnimationController Controller { get; } =
        new()
        {
            Name = "Tile lock",
            States =
            [
                new("Locked", Clip("Locked", [Vector3.One], [Quaternion.Identity], loops: true)),
                new(
                    ScenarioSelection.UI.ScenarioControl.UnlockTrigger,
                    Clip(
                        ScenarioSelection.UI.ScenarioControl.UnlockTrigger,
                        [Vector3.One, new Vector3(JumpScale), new Vector3(GoneScale)],
                        [Quaternion.Identity, Tilt(TiltDegrees), Tilt(-TiltDegrees)],
                        loops: false
                    )
                )
                {
                    // No fade is needed, as the unlock's first pose, full size and untilted, is
                    // the resting pose.
                    Trigger = ScenarioSelection.UI.ScenarioControl.UnlockTrigger,
                    FadeSeconds = 0,
                },
            ],
        };

    private static AnimationClip Clip(string name, Vector3[] scales, Quaternion[] turns, bool loops) =>
        new()
        {
            Name = name,
            Length = loops ? 1 : UnlockLength,
            Loops = loops,
            Tracks = [new BoneTrack(Padlock) { Scales = scales, Rotations = turns }],
        };

    private static Quaternion Tilt(float degrees) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(degrees));
}
