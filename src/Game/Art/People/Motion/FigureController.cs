using System.Linq;
using Engine.Animation.Clips;
using Engine.Animation.States;

namespace Game.Art.People.Motion;

/// <summary>The animation controller of a figure: getting about by two floats, and a trigger for each <see cref="Gesture"/>.</summary>
public static class FigureController
{
    /// <summary>Metres per second. Asked for more than its own walking pace, a figure keeps to that.</summary>
    public const string Speed = "Speed";

    /// <summary>Degrees still to turn, positive to the right. A sharp turn is made on the spot.</summary>
    public const string Angle = "Angle";

    internal static AnimationController For(Persona persona, Skeleton skeleton)
    {
        var (rest, baker) = (Stance.Relaxed(persona, skeleton), new ClipBaker(skeleton));
        var gait = new Gait(persona, rest, baker);
        var gestures = new GestureClips(skeleton, rest, baker);
        var (idle, walk, left, right) = (gait.Idle(), gait.Walk(), gait.Turn(-1), gait.Turn(1));
        var standing = new MotionBlend(Angle, (-40, left), (-5, idle), (5, idle), (40, right));
        var moving = new MotionBlend(Angle, (-100, left), (-30, walk), (30, walk), (100, right));
        return new AnimationController
        {
            Name = persona.Name,
            Lags = new Dictionary<string, float> { [Angle] = 0.1f, [Speed] = 0.06f },
            States =
            [
                new("Locomotion", new MotionBlend(Speed, (0, standing), (walk.RootVelocity.Z, moving))),
                .. Enum.GetValues<Gesture>()
                    .Select(gestures.For)
                    .Select(clip => new AnimationState(clip.Name, clip)
                    {
                        Trigger = clip.Name,
                        Returns = true,
                    }),
            ],
        };
    }
}
