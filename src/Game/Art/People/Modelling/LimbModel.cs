/*
 * Builds arms, hands, legs and shoes once for the right side and lets BothSides mirror them for
 * the left. Add makes each part about its own vertical axis at x = 0, binds it to the bones of the
 * side in hand and moves it out to the shoulder or hip. Arms and legs blend between neighbouring
 * bones so that they bend smoothly, while hands and shoes follow a single bone. The persona's
 * outfit decides how far cloth reaches, and bare skin fills in below it.
 */
using System.Linq;
using Engine.Animation.Bodies;
using Engine.Rendering.Meshes;
using Engine.Rendering.Modelling;
using static Game.Art.People.Modelling.Sculpt;
using static Game.Art.People.Skeleton;

namespace Game.Art.People.Modelling;

/// <summary>Models arms with their sleeves and hands, and legs with their trousers and shoes.</summary>
internal sealed class LimbModel(ModelBuilder model, Persona persona, Skeleton skeleton)
{
    private const int Sides = 10;

    /// <summary>
    /// Scales the radii in AddRound but not the heights, so joints stay level with the skeleton. A
    /// girth of 0.5 gives 1.12, or 1.02 for a woman.
    /// </summary>
    private float Bulk => (persona.IsFemale ? 0.9f : 1) + 0.24f * persona.Girth;

    public void Add() =>
        model.BothSides(side =>
        {
            // The geometry is the same for both sides; side only picks the bones.
            var (arm, leg) =
                side < 0
                    ? (HumanBone.LeftUpperArm, HumanBone.LeftThigh)
                    : (HumanBone.RightUpperArm, HumanBone.RightThigh);
            // Skin comes before Move because ArmWeights measures x from the arm's own axis.
            model.Group(AddArm).Skin(point => ArmWeights(point, arm)).Move(skeleton.ShoulderWidth, 0, 0);
            // Scaled before the move, so the hand grows about the wrist. The + 2 here and for the
            // shoe relies on HumanBone listing each limb's three bones in a row.
            model
                .Group(AddHand)
                .Scale(persona.IsFemale ? 1 : 1.14f)
                .Move(skeleton.ShoulderWidth, WristHeight, 0)
                .Skin(arm + 2);
            model.Group(AddLeg).Skin(point => LegWeights(point, leg)).Move(skeleton.HipWidth, 0, 0);
            model
                .Group(AddShoe)
                .Scale(persona.IsFemale ? 0.92f : 1.04f)
                .Move(skeleton.HipWidth, 0, 0)
                .Skin(leg + 2);
        });

    /// <summary>
    /// Above the elbow zone the chest takes a share that grows upward and towards the body: at
    /// shoulder height, a point 0.055 inward is shared half and half. The second ramp keeps the
    /// chest from pulling on the arm more than 0.08 below the shoulder. The lower blend is already
    /// all upper arm at elbow + 0.04, before the switch at + 0.08.
    /// </summary>
    private static BoneWeights ArmWeights(Vector3 point, HumanBone upperArm) =>
        point.Y > ElbowHeight + 0.08f
            ? Between(
                upperArm,
                HumanBone.Chest,
                Ramp(0.01f, 0.1f, point.Y - ShoulderHeight - point.X)
                    * Ramp(-0.08f, 0, point.Y - ShoulderHeight)
            )
            : Between(upperArm, upperArm + 1, Ramp(ElbowHeight + 0.04f, ElbowHeight - 0.04f, point.Y));

    /// <summary>
    /// Thigh and shin share evenly at KneeHeight, and the hips take over fully 0.04 above
    /// HipHeight.
    /// </summary>
    private static BoneWeights LegWeights(Vector3 point, HumanBone thigh) =>
        point.Y > KneeHeight + 0.15f
            ? Between(thigh, HumanBone.Hips, Ramp(HipHeight - 0.1f, HipHeight + 0.04f, point.Y))
            : Between(thigh, thigh + 1, Ramp(KneeHeight + 0.06f, KneeHeight - 0.06f, point.Y));

    /// <summary>A limb about the y axis, from (radius, height) points that run upward.</summary>
    private MeshPiece AddRound(params (float Radius, float Y)[] profile) =>
        model.Lathe([.. profile.Select(point => new Vector2(point.Radius * Bulk, point.Y))], Sides);

    private void AddArm()
    {
        var sleeve = persona.Outfit is Outfit.WorkVest or Outfit.Apron ? persona.Shirt : persona.Top;
        // The height at which the sleeve stops; lower is longer.
        var end = persona.Outfit switch
        {
            Outfit.Dress => 1.13f,
            Outfit.WorkVest or Outfit.Apron => 0.96f,
            _ => WristHeight + 0.02f,
        };
        var isLong = end < 0.9f;
        // Sleeve and cuff both read this curve, so the cuff fits wherever the sleeve ends.
        var radius = Through((WristHeight, 0.036f), (0.95f, 0.045f), (ElbowHeight, 0.046f), (1.2f, 0.055f));

        (float, float)[] shoulder = [(0.056f, 1.24f), (0.051f, 1.275f), (0.034f, 1.3f), (0, 1.311f)];
        float[] heights = [0.92f, 0.99f, ElbowHeight, 1.07f, 1.18f];
        // Heights at or below the end are dropped to keep the profile rising: a dress, ending at
        // 1.13, keeps just 1.18 before the shoulder.
        AddRound([
                (radius.Evaluate(end), end),
                .. heights.Where(y => y > end).Select(y => (radius.Evaluate(y), y)),
                .. shoulder,
            ])
            // The top of the sleeve leans in, so that the shoulder slopes into it.
            .Warp(point =>
                point - Vector3.Right * 0.036f * MathF.Pow(Scalar.InverseLerp(1.18f, 1.32f, point.Y), 2)
            )
            .Paint(sleeve);

        var cuff = radius.Evaluate(end) + 0.004f;
        var cuffColor = persona.Outfit is Outfit.Suit or Outfit.Blazer or Outfit.StripedJumper
            ? persona.Shirt
            : sleeve.Toned(0.85f);
        // Starts with a flat ring at one height, which closes the underside of the sleeve, then
        // overlaps the sleeve by 0.016.
        AddRound((0.02f, end - 0.012f), (cuff, end - 0.012f), (cuff - 0.002f, end + 0.016f)).Paint(cuffColor);
        if (!isLong)
        {
            // Reaches 1.15, above the highest sleeve end of 1.13, and is thinner than the sleeve,
            // so no gap shows.
            AddRound(
                    (0.024f, WristHeight - 0.01f),
                    (0.035f, 0.93f),
                    (0.037f, 0.99f),
                    (0.036f, ElbowHeight),
                    (0.039f, 1.07f),
                    (0.042f, 1.15f)
                )
                .Paint(persona.Skin);
        }
    }

    /// <summary>About the wrist: fingers down, palm to the body, thumb forward.</summary>
    private void AddHand()
    {
        model
            .Group(() =>
            {
                model.Ball(new(0, -0.03f, 0), new(0.023f, 0.056f, 0.039f), 8, 5);
                // Each finger's place from front to back, and its length. Reach takes 0.3 of z, so
                // the fingers fan out slightly.
                foreach (
                    var (z, length) in (ReadOnlySpan<(float, float)>)
                        [(0.023f, 0.062f), (0.007f, 0.068f), (-0.009f, 0.063f), (-0.024f, 0.05f)]
                )
                {
                    AddFinger(
                        new(0.002f, -0.055f, z),
                        new(-0.004f, -length, z * 0.3f),
                        curl: 0.014f,
                        radius: 0.0105f
                    );
                }
                AddFinger(
                    new(-0.005f, -0.02f, 0.022f),
                    new(-0.008f, -0.045f, 0.034f),
                    curl: 0.004f,
                    radius: 0.0125f
                );
            })
            .Paint(persona.Skin);
    }

    private void AddFinger(Vector3 root, Vector3 reach, float curl, float radius) =>
        model.Tube(
            Path(
                2,
                t =>
                {
                    // Three points: the middle one sits at 82% of the reach, so the short last
                    // stretch tapers into a fingertip. The curl grows with the square and bends
                    // the finger towards the body.
                    var along = Pick(t, 0, 0.82f, 1);
                    return root + reach * along - Vector3.Right * curl * along * along;
                }
            ),
            t => radius * Pick(t, 1.1f, 0.95f, 0.5f),
            5
        );

    private void AddLeg()
    {
        if (persona.Outfit == Outfit.Dress)
        {
            AddRound(
                    (0.03f, 0.05f),
                    (0.032f, 0.14f),
                    (0.052f, 0.32f),
                    (0.048f, 0.39f),
                    (0.05f, KneeHeight),
                    (0.056f, 0.5f),
                    (0.06f, 0.58f)
                )
                .Paint(persona.Skin);
            return;
        }

        // The tone falls from 1 at height 0.66 to 0.78 at 0.8, which shades the top of the leg.
        AddRound(
                (0.047f, 0.1f),
                (0.052f, 0.2f),
                (0.06f, 0.36f),
                (0.061f, KneeHeight),
                (0.067f, 0.52f),
                (0.08f, 0.68f),
                (0.083f, 0.77f),
                (0.07f, 0.86f)
            )
            .Paint(point => persona.Trousers.Toned(1 - 0.22f * Ramp(0.66f, 0.8f, point.Y)));
        // A turn-up that starts below the trouser edge at 0.1 and covers it.
        AddRound((0.03f, 0.085f), (0.052f, 0.085f), (0.051f, 0.12f)).Paint(persona.Trousers.Toned(1.15f));
    }

    private void AddShoe()
    {
        var isSmart = persona.Outfit is Outfit.Suit or Outfit.Blazer or Outfit.Cardigan or Outfit.WorkVest;
        // Upper and sole are made round and warped together so that they stay joined. Stretching z
        // by 2.1 and shifting it puts the sole between about -0.077 and 0.167; the toe comes out
        // wider and lower than the heel. Height 0 stays 0, so the sole remains flat.
        model
            .Group(() =>
            {
                model
                    .Lathe(Contour.Of((0.056f, 0.02f), (0.053f, 0.055f), (0.036f, 0.088f), (0, 0.102f)), 12)
                    .Paint(persona.Shoes);
                model
                    .Lathe(Contour.Of((0, 0), (0.058f, 0), (0.058f, 0.022f)), 12)
                    .Paint(isSmart ? persona.Shoes.Toned(0.55f) : Color.FromRgb(0xEDE4D3));
            })
            .Warp(point => new Vector3(
                point.X * (1 + 1.6f * point.Z),
                point.Y * (1 - 4 * point.Z),
                point.Z * 2.1f + 0.045f - 0.2f * point.Y
            ));
    }
}
