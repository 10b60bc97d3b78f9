namespace Game.Art.People.Motion;

/// <summary>
/// A whole-body pose as an animator thinks of it: where the hands and feet are, and how the trunk is
/// turned. Turns are Euler angles in degrees. Both arms and both feet are described as if they were
/// the right one, so that +x is always outward.
/// </summary>
internal readonly record struct Stance(Stance.Arm LeftArm, Stance.Arm RightArm)
{
    public Vector3 HipsShift { get; init; }

    public Vector3 Hips { get; init; }

    public Vector3 Chest { get; init; }

    public Vector3 Head { get; init; }

    /// <summary>How far the shoulders are raised.</summary>
    public float Shrug { get; init; }

    public Foot LeftFoot { get; init; }

    public Foot RightFoot { get; init; }

    /// <summary>Standing at ease.</summary>
    public static Stance Relaxed(Persona persona, Skeleton skeleton)
    {
        var arm = new Arm(
            new(skeleton.HandWidth, Skeleton.WristHeight + 0.018f, 0.035f),
            Palm: new(-1, 0, -0.4f)
        )
        {
            Elbow = new(0.3f, 0, -1),
        };
        var foot = new Foot(new(0.012f, 0, 0), Yaw: 7);
        var stoop = 9 * persona.Age * persona.Age;
        return new Stance(arm, arm)
        {
            HipsShift = new(0, -0.005f, 0),
            Chest = new(stoop, 0, 0),
            Head = new(-stoop, 0, 0),
            LeftFoot = foot,
            RightFoot = foot,
        };
    }

    /// <param name="Wrist">Where it would be on an upright figure; it moves with the chest.</param>
    /// <param name="Palm">The way the palm faces.</param>
    public readonly record struct Arm(Vector3 Wrist, Vector3 Palm)
    {
        /// <summary>The way the elbow sticks out.</summary>
        public Vector3 Elbow { get; init; } = new(0.5f, -1, -0.4f);

        /// <summary>Pulls the fingers this way, off the line of the forearm.</summary>
        public Vector3 Fingers { get; init; }

        /// <summary>Part of the way to another pose, on an arc that clears the body.</summary>
        public Arm Towards(Arm other, float share)
        {
            var arc = Vector3.Forward * Vector3.Distance(Wrist, other.Wrist) * 1.3f * share * (1 - share);
            return new Arm(
                Vector3.Lerp(Wrist, other.Wrist, share) + arc,
                Vector3.Lerp(Palm, other.Palm, share)
            )
            {
                Elbow = Vector3.Lerp(Elbow, other.Elbow, share),
                Fingers = Vector3.Lerp(Fingers, other.Fingers, share),
            };
        }
    }

    /// <param name="Shift">From its place under the hip.</param>
    /// <param name="Roll">Degrees onto the toes; negative is onto the heel.</param>
    public readonly record struct Foot(Vector3 Shift, float Yaw = 0, float Roll = 0);
}
