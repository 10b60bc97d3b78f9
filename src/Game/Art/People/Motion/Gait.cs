/*
 * Describes standing, walking and turning as functions from the share of a cycle to a stance, and
 * has the baker sample them. Each varies the rest stance with sines and cosines, in degrees, that
 * complete whole turns within the clip, so the last key equals the first and the loop has no seam.
 * Walk takes its feet from Stepping and its arms from Swung, and passes on the pace that matches
 * the feet. FigureController blends the clips and reads the walk's root speed as the point of full
 * walking.
 */
using Engine.Animation.Clips;
using static Game.Art.People.Modelling.Sculpt;

namespace Game.Art.People.Motion;

/// <summary>The clips of standing, walking and turning on the spot.</summary>
internal sealed class Gait(Persona persona, Stance rest, ClipBaker baker)
{
    /// <summary>
    /// Ground covered in a full cycle of two steps. Stepping and the pace in Walk must both use it,
    /// or planted feet slide.
    /// </summary>
    private const float Stride = 1.08f;

    /// <summary>The share of a cycle for which a foot is on the ground.</summary>
    private const float Planted = 0.56f;

    /// <summary>
    /// Age and girth slow the walk: at 0.25 each a cycle takes 0.8675 seconds, which makes about
    /// 1.24 m/s before scaling.
    /// </summary>
    private float CycleSeconds => 0.84f + 0.2f * persona.Age * persona.Age + 0.06f * persona.Girth;

    /// <summary>Breathes twice while the weight shifts to one foot and back. No two figures keep the same time.</summary>
    public AnimationClip Idle() =>
        baker.Bake(
            "Idle",
            4.5f + persona.Height + 2 * persona.Girth,
            t =>
            {
                var (sway, breath) = (Sin(t * 360), Sin(t * 720));
                // Added to both wrists, but with z reversed for the right one, so one hand drifts
                // forward as the other drifts back. The x needs no such change, as it is outward
                // for either arm.
                var drift = new Vector3(0.002f * breath, 0.003f * breath, 0.012f * sway);
                return rest with
                {
                    HipsShift = rest.HipsShift + new Vector3(0.016f * sway, -0.003f * sway * sway, 0),
                    Hips = new(0, 2 * sway, 1.5f * sway),
                    Chest = rest.Chest + new Vector3(-breath, -1.5f * sway, -2.2f * sway),
                    Head = rest.Head + new Vector3(0.8f * breath, 0, 2 * Sin(t * 360 + 50)),
                    Shrug = 0.003f * breath,
                    LeftArm = rest.LeftArm with { Wrist = rest.LeftArm.Wrist + drift },
                    RightArm = rest.RightArm with
                    {
                        Wrist = rest.RightArm.Wrist + drift * new Vector3(1, 1, -1),
                    },
                };
            },
            loops: true
        );

    /// <summary>Starts as the right heel lands.</summary>
    public AnimationClip Walk() =>
        baker.Bake(
            "Walk",
            CycleSeconds,
            t =>
            {
                // At t = 0 the right foot is in front and swing is 1. The hips then turn by -6,
                // the chest by 11 on top and the head by -5, which adds up to 0 and keeps the face
                // straight ahead. Change one and the others must follow.
                var (swing, sway) = (Cos(t * 360), Sin(t * 360));
                var hipRoll = persona.IsFemale ? 3 : 1.5f;
                return rest with
                {
                    HipsShift = new(0.014f * sway, -0.019f - 0.017f * Cos(t * 720 - 20), 0),
                    Hips = new(0, -6 * swing, hipRoll * sway),
                    Chest = rest.Chest + new Vector3(3, 11 * swing, -1.3f * hipRoll * sway),
                    Head = rest.Head + new Vector3(-3 + Cos(t * 720), -5 * swing, 0),
                    LeftArm = Swung(rest.LeftArm, Cos(t * 360 - 15)),
                    RightArm = Swung(rest.RightArm, -Cos(t * 360 - 15)),
                    LeftFoot = Stepping((t + 0.5f) % 1),
                    RightFoot = Stepping(t % 1),
                };
            },
            loops: true,
            pace: Stride / CycleSeconds
        );

    /// <summary>Steps in place, leading with the head, while something else turns the body.</summary>
    /// <param name="side">1 to the right, -1 to the left.</param>
    public AnimationClip Turn(int side) =>
        baker.Bake(
            side < 0 ? "TurnLeft" : "TurnRight",
            CycleSeconds,
            t =>
            {
                // The left foot is up in the first half, the right in the second, with the hips
                // over the standing one. Yaw is outward for either foot, so one twist turns them
                // opposite ways. Turning right, the left foot goes from 21 to -7 degrees while
                // lifted, which is to the right, and back while planted, as the body turns over
                // it.
                var (lift, twist) = (Sin(t * 360), 14 * side * Cos(t * 360));
                return rest with
                {
                    HipsShift = new(0.018f * lift, -0.012f, 0),
                    Chest = rest.Chest + new Vector3(0, 8 * side, 0),
                    Head = rest.Head + new Vector3(0, 10 * side, 0),
                    LeftFoot = new(
                        rest.LeftFoot.Shift + Vector3.Up * 0.05f * MathF.Max(0, lift),
                        rest.LeftFoot.Yaw + twist
                    ),
                    RightFoot = new(
                        rest.RightFoot.Shift + Vector3.Up * 0.05f * MathF.Max(0, -lift),
                        rest.RightFoot.Yaw + twist
                    ),
                };
            },
            loops: true
        );

    /// <summary>
    /// From 1, fully forward, to -1, fully back. The wrist goes from 0.15 in front to 0.13 behind,
    /// and rises 0.056 in front but only 0.004 behind.
    /// </summary>
    private static Stance.Arm Swung(Stance.Arm arm, float forward) =>
        arm with
        {
            Wrist =
                arm.Wrist
                + new Vector3(
                    0,
                    0.008f + 0.022f * forward * forward + 0.026f * forward,
                    0.01f + 0.14f * forward
                ),
        };

    /// <summary>A planted foot moves back exactly as fast as the body moves on, so it does not slide.</summary>
    private static Stance.Foot Stepping(float phase)
    {
        const float Landing = Stride * Planted / 2 - 0.04f;
        const float HeelRoll = -18;
        const float ToeRoll = 38;
        // The share of the swing that is done. The sums below need it to be 0 while the foot is
        // planted.
        var swung = Scalar.InverseLerp(Planted, 1, phase);
        // On the ground z falls from 0.2624 by 0.6048 to -0.3424. At phase 1 the smooth step has
        // added a whole stride and z is back at Landing, where the next cycle starts.
        var shift = new Vector3(
            -0.008f,
            0.045f * Sin(swung * 180),
            Landing + Stride * (Scalar.SmoothStep(swung) - phase)
        );
        // Lands on the heel at -18, is flat from 0.1 to 0.3, then rises onto the toes, slowly at
        // first: 9.5 degrees at phase 0.43, 38 at 0.56. The swing leads from 38 back to -18, so
        // both joins are smooth.
        var roll =
            phase < Planted
                ? HeelRoll * Ramp(0.1f, 0, phase)
                    + ToeRoll * MathF.Pow(Scalar.InverseLerp(0.3f, Planted, phase), 2)
                : float.Lerp(ToeRoll, HeelRoll, Scalar.SmoothStep(swung));
        return new Stance.Foot(shift, Yaw: 3, roll);
    }
}
