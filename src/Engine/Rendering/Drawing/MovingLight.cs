/*
 * Keeps a traced target and a current value apart, so that Update can trace rarely yet move the
 * light on every call.
 */
using Engine.Rendering.Baking;
using Engine.Rendering.Lighting;

namespace Engine.Rendering.Drawing;

/// <summary>The light on one moving renderer: traced again when it has moved, and eased so that it never jumps.</summary>
internal sealed class MovingLight
{
    private const float RetraceDistance = 0.05f;
    private const float EaseRate = 7;

    private Illumination? tracedIn;
    private Vector3 tracedAt;
    private int frame;
    private LightCube target;
    private LightCube current;

    public LightCube Current => current;

    public void Update(Illumination illumination, Bounds bounds)
    {
        // Must be read before tracedIn and frame change below. After a gap in updates or under a
        // new illumination the light takes the target at once.
        bool wasJustSeen = tracedIn == illumination && Clock.Frame - frame <= 1;
        if (tracedIn != illumination || Vector3.Distance(tracedAt, bounds.Center) > RetraceDistance)
            (tracedIn, tracedAt, target) = (illumination, bounds.Center, illumination.Around(bounds));
        frame = Clock.Frame;

        // Exponential easing does not depend on the frame rate: a delta of 0.1 covers 1 - e^-0.7,
        // about half of the difference.
        float share = wasJustSeen ? 1 - MathF.Exp(-EaseRate * Clock.UnscaledDelta) : 1;
        for (int face = 0; face < LightCube.Faces; face++)
            current[face] = Vector4.Lerp(current[face], target[face], share);
    }
}
