using Engine.Animation.Bodies;
using static Engine.Animation.Bodies.HumanBone;

namespace Game.Art.People;

/// <summary>
/// Where a figure's joints lie at rest, arms hanging. All figures are modelled at one height and
/// scaled afterwards; only their breadth differs.
/// </summary>
internal sealed class Skeleton(Persona persona)
{
    public const float Height = 1.7f;
    public const float AnkleHeight = 0.08f;
    public const float KneeHeight = 0.44f;
    public const float HipHeight = 0.8f;
    public const float WristHeight = 0.81f;
    public const float ElbowHeight = 1.03f;
    public const float ShoulderHeight = 1.27f;

    public static readonly Vector3 HeadCenter = new(0, 1.54f, 0.01f);

    /// <summary>The right eye's pivot, from the centre of the head. It lies deep, so that the iris glides over the face.</summary>
    public static readonly Vector3 EyePivot = new(0.028f, -0.008f, 0.005f);

    public float Scale => persona.Height / Height;

    public float ShoulderWidth => (persona.IsFemale ? 0.155f : 0.185f) + 0.035f * persona.Girth;

    public float NeckRadius => persona.IsFemale ? 0.043f : 0.05f + 0.008f * persona.Girth;

    public float HipWidth => 0.078f + 0.022f * persona.Girth;

    /// <summary>How far out hanging hands must be to clear the body.</summary>
    public float HandWidth => 0.225f + 0.06f * persona.Girth;

    /// <summary>How far forward hands must be to clear the body.</summary>
    public float FrontDepth => 0.15f + 0.07f * persona.Girth;

    public static HumanBone? ParentOf(HumanBone bone) =>
        bone switch
        {
            Hips => null,
            LeftEye or RightEye => Head,
            LeftUpperArm or RightUpperArm => Chest,
            LeftThigh or RightThigh => Hips,
            _ => bone - 1,
        };

    public Vector3 PositionOf(HumanBone bone)
    {
        var side = bone is LeftEye or (>= LeftUpperArm and <= LeftHand) or (>= LeftThigh and <= LeftFoot)
            ? -1
            : 1;
        return bone switch
        {
            Hips => new(0, 0.84f, 0),
            Spine => new(0, 0.95f, 0),
            Chest => new(0, 1.1f, 0),
            Neck => new(0, 1.34f, 0),
            Head => new(0, 1.43f, 0),
            LeftEye or RightEye => HeadCenter + EyePivot * new Vector3(side, 1, 1),
            LeftUpperArm or RightUpperArm => new(side * ShoulderWidth, ShoulderHeight, 0),
            LeftForearm or RightForearm => new(side * ShoulderWidth, ElbowHeight, 0),
            LeftHand or RightHand => new(side * ShoulderWidth, WristHeight, 0),
            LeftThigh or RightThigh => new(side * HipWidth, HipHeight, 0),
            LeftShin or RightShin => new(side * HipWidth, KneeHeight, 0),
            _ => new(side * HipWidth, AnkleHeight, 0),
        };
    }
}
