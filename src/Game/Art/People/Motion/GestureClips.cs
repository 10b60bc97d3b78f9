/*
 * Gives each gesture a length and a function from seconds to a held stance, and bakes them into a
 * clip that starts and ends at rest. For picks the pair, and Enter blends the held stance with the
 * rest stance at every sample. The gesture functions therefore need no easing of their own, and
 * state trunk and head turns as additions to rest. Hips turn and feet always come from rest, so
 * setting them in a gesture has no effect.
 */
using Engine.Animation.Clips;
using static Game.Art.People.Modelling.Sculpt;
using Arm = Game.Art.People.Motion.Stance.Arm;

namespace Game.Art.People.Motion;

/// <summary>The clip of each <see cref="Gesture"/>. Hands are held high, so that they show in a close-up.</summary>
internal sealed class GestureClips(Skeleton skeleton, Stance rest, ClipBaker baker)
{
    /// <summary>
    /// Side and Front grow with the figure's build. Wrists placed from them keep their distance
    /// from the shoulder or the front of the body on a stout figure too.
    /// </summary>
    private float Side => skeleton.ShoulderWidth;

    private float Front => skeleton.FrontDepth;

    /// <summary>
    /// FigureController calls this for every Gesture while it builds a controller, so a new member
    /// without a case here makes that throw. The clip's name also serves as state name and trigger.
    /// </summary>
    public AnimationClip For(Gesture gesture)
    {
        (float Seconds, Func<float, Stance> StanceAt) act = gesture switch
        {
            Gesture.Wave => (2.2f, Wave),
            Gesture.Nod => (1.4f, Nod),
            Gesture.ShakeHead => (1.6f, ShakeHead),
            Gesture.Shrug => (1.9f, Shrug),
            Gesture.Point => (2f, Point),
            Gesture.Explain => (2.8f, Explain),
            Gesture.CheckWatch => (2.4f, CheckWatch),
            Gesture.CrossArms => (3.4f, CrossArms),
            Gesture.Think => (3f, Think),
            Gesture.Cheer => (2f, Cheer),
            _ => throw new ArgumentOutOfRangeException(nameof(gesture)),
        };
        // The baker passes a share from 0 to 1, but gestures count in seconds, so their tempo
        // doesn't change with the length of the clip.
        return baker.Bake(
            gesture.ToString(),
            act.Seconds,
            t => Enter(act.StanceAt(t * act.Seconds), t * act.Seconds, act.Seconds)
        );
    }

    /// <summary>Eases from rest into a held stance and back. The stance's turns and shift count from rest.</summary>
    private Stance Enter(Stance held, float time, float seconds)
    {
        // Rises over the first 0.5 seconds and falls over the last 0.6. A nod of 1.4 seconds is
        // held in full only from 0.5 to 0.8; anything under 1.1 seconds would never get there.
        var share = Ramp(0, 0.5f, time) * Ramp(seconds, seconds - 0.6f, time);
        return rest with
        {
            HipsShift = rest.HipsShift + held.HipsShift * share,
            Chest = rest.Chest + held.Chest * share,
            Head = rest.Head + held.Head * share,
            Shrug = held.Shrug * share,
            LeftArm = rest.LeftArm.Towards(held.LeftArm, share),
            RightArm = rest.RightArm.Towards(held.RightArm, share),
        };
    }

    private Stance Wave(float time)
    {
        // 900 degrees a second make 2.5 wags a second. The fingers tilt along with the wrist.
        var wag = Sin(time * 900);
        var arm = new Arm(new(Side + 0.17f + 0.035f * wag, 1.33f, 0.2f), Vector3.Forward)
        {
            Elbow = new(0, -1, 0),
            Fingers = new(0.6f * wag - 0.2f, 1.2f, 0),
        };
        return new Stance(rest.LeftArm, arm) { Chest = new(0, 0, 3), Head = new(0, 0, -7) };
    }

    /// <summary>
    /// Positive is down. The head swings between -5 and 17 degrees, and the offset of 120 brings
    /// the chin up first, at 0.15 seconds, before it dips.
    /// </summary>
    private Stance Nod(float time) =>
        new(rest.LeftArm, rest.RightArm)
        {
            Head = new(6 - 11 * Cos(time * 800 - 120), 0, 0),
            Chest = new(2, 0, 0),
        };

    private Stance ShakeHead(float time) =>
        new(rest.LeftArm, rest.RightArm) { Head = new(4, 19 * Sin(time * 700), 0) };

    private Stance Shrug(float time)
    {
        var arm = new Arm(new(Side + 0.17f, 1.17f, 0.17f), Vector3.Up)
        {
            Elbow = new(-0.1f, -1, -0.3f),
            Fingers = new(0.8f, -0.2f, 0),
        };
        // One arm serves both sides, as the baker mirrors the left. The shoulders' own ramp comes
        // on top of Enter's, so they rise later than the hands.
        return new Stance(arm, arm)
        {
            Shrug = 0.04f * Ramp(0.2f, 0.6f, time),
            Head = new(-2, 0, 10),
            Chest = new(-2, 0, 0),
        };
    }

    private Stance Point(float time)
    {
        // At its furthest the wrist is about 0.42 from the shoulder. The arm is 0.46 long, so the
        // elbow stays slightly bent.
        var arm = new Arm(new(Side + 0.17f, 1.3f, 0.37f + 0.015f * Sin(time * 600)), new(-1, 0.5f, 0.3f));
        return new Stance(rest.LeftArm, arm) { Chest = new(2, 6, 0), Head = new(-4, 12, 0) };
    }

    private Stance Explain(float time)
    {
        // The left hand runs 130 degrees ahead of the right, so the two don't beat in unison. The
        // trunk sways at half their tempo.
        return new Stance(Offer(Sin(time * 400 + 130)), Offer(Sin(time * 400)))
        {
            Chest = new(2, 4 * Sin(time * 200), 0),
            Head = new(2.5f * Sin(time * 400), 0, 4 * Sin(time * 200)),
        };

        Arm Offer(float beat) =>
            new(new(Side + 0.03f + 0.03f * beat, 1.15f + 0.04f * beat, Front + 0.1f), new(-0.7f, 1, 0))
            {
                Fingers = new(0.4f, 0.2f, 0),
            };
    }

    private Stance CheckWatch(float time)
    {
        var arm = new Arm(new(0.02f, 1.22f, Front + 0.11f), new(0, -1, 0.5f)) { Elbow = new(1, -0.4f, 0) };
        // Fades from 1.4 to 1.8 seconds, just when Enter starts to lower the arm, so the head
        // comes up first.
        var glance = Ramp(1.8f, 1.4f, time);
        return new Stance(arm, rest.RightArm)
        {
            Head = new Vector3(22, -7, 0) * glance,
            Chest = new(3, 0, 0),
        };
    }

    private Stance CrossArms(float time)
    {
        // Outward is +x, so a negative x takes each wrist past the middle to the other side.
        var over = new Arm(new(-0.035f, 1.14f, Front + 0.05f), Vector3.Back)
        {
            Elbow = new(1, -0.7f, 0.5f),
            Fingers = new(-0.5f, 0, -0.6f),
        };
        // Lies 0.065 lower and 0.025 closer to the body than the other wrist, which keeps the
        // forearms apart.
        var under = over with { Wrist = new(-0.035f, 1.075f, Front + 0.025f) };
        return new Stance(under, over)
        {
            Chest = new(-4, 0, 0),
            Head = new(1, 0, -4 + Sin(time * 200)),
            Shrug = 0.01f,
        };
    }

    private Stance Think(float time)
    {
        var atChin = new Arm(new(0.045f, 1.29f, 0.185f), Vector3.Back)
        {
            Elbow = new(0.3f, -1, 0.3f),
            Fingers = new(-0.3f, 0.6f, -0.2f),
        };
        // The left forearm lies across the body below the raised right hand, and moves forward
        // with girth through Front.
        var across = new Arm(new(-0.01f, 1.04f, Front + 0.04f), Vector3.Back) { Elbow = new(1, -0.7f, 0.2f) };
        return new Stance(across, atChin) { Head = new(-6, -8 + 4 * Sin(time * 150), -7) };
    }

    private Stance Cheer(float time)
    {
        // Hands and hips bounce together. The hips' shift runs from -0.03 to 0 and never above:
        // the legs are just long enough for standing height, and the feet stay on the ground.
        var bounce = Sin(time * 800);
        var arm = new Arm(new(Side + 0.18f, 1.42f + 0.04f * bounce, 0.18f), new(-0.4f, 0, 1))
        {
            Elbow = new(0.3f, -1, 0.3f),
            Fingers = Vector3.Up,
        };
        return new Stance(arm, arm)
        {
            HipsShift = new(0, -0.015f + 0.015f * bounce, 0),
            Chest = new(-4, 0, 0),
            Head = new(-5, 0, 0),
            Shrug = 0.02f,
        };
    }
}
