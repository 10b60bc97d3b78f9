using Engine.Animation.Bodies;
using Engine.Rendering.Modelling;
using Game.Art.People.Modelling;
using static Game.Art.People.Modelling.Sculpt;

namespace Game.Art.People.Faces;

/// <summary>
/// Models one eye and its brow, on the figure's right. The eye is layers on the face: the white, the
/// iris that glides over it, and a ring of skin whose opening is the lids.
/// </summary>
internal sealed class EyeModel(ModelBuilder model, Persona persona, HeadModel head, int side)
{
    public static readonly Vector2 Center = new(0.057f, -0.008f);

    private const int Sides = 16;
    private const float IrisLift = 0.0046f;
    private const float LidLift = 0.008f;

    /// <summary>The share of the eye bone's turn that takes the iris to the corner of the eye. More would sink it into the white.</summary>
    private const float IrisTravel = 0.22f;

    private static readonly Vector2 Radii = new(0.028f, 0.027f);
    private static readonly Color Ink = Color.FromRgb(0x24161A);

    private Hull Skull => head.Skull;

    private Lids Open => new(Upper: 0.9f * persona.EyeOpening, Lower: 0.8f * persona.EyeOpening);

    public void Add()
    {
        model
            .Group(() =>
            {
                model
                    .Decal(
                        Skull,
                        model.Divisions(12),
                        2,
                        (u, v) =>
                            Skull.Front(Center + Round(u) * Radii * new Vector2(1.15f, 1.28f) * v, 0.0006f)
                    )
                    .Paint(point =>
                        Color.Lerp(
                            Color.White,
                            Color.FromRgb(0xD5CFDC),
                            Ramp(0.004f, 0.034f, point.Y - Center.Y)
                        )
                    );
                AddLids(2, SkinPoint).Paint(head.Complexion);
                AddLids(2, LashPoint)
                    .Paint((u, _) => Color.Lerp(persona.Skin.Toned(0.62f), Ink, Ramp(-0.35f, 0, Round(u).Y)));
                AddBrow();
            })
            .Skin(HumanBone.Head);
        model
            .Group(AddIris)
            .Skin(_ =>
                Between(HumanBone.Head, side < 0 ? HumanBone.LeftEye : HumanBone.RightEye, IrisTravel)
            );
    }

    private void AddIris()
    {
        const float Radius = 0.019f;
        // A little towards the nose, or the figure would seem to stare through whoever it looks at.
        var middle = Center + new Vector2(-0.0012f, 0.0005f);
        model
            .Decal(
                Skull,
                model.Divisions(14),
                2,
                (u, v) => Skull.Front(middle + Round(u) * Radius * Pick(v, 0.4f, 0.82f, 1), IrisLift)
            )
            .Paint((u, v) => persona.Eyes.Toned(v > 0.9f ? 0.45f : 1.1f - 0.4f * Round(u).Y));
        model.Dot(Skull, middle, Radius * 0.56f, IrisLift + 0.0004f, 12).Paint(Ink);
        model
            .Dot(Skull, middle + new Vector2(side * 0.0062f, 0.0066f), 0.0046f, IrisLift + 0.0008f)
            .Paint(Color.White);
    }

    private MeshPiece AddLids(int rows, Func<Lids, float, float, Vector3> point)
    {
        var lids = model.Decal(Skull, model.Divisions(Sides), rows, (u, v) => point(Open, u, v));
        (string Name, Lids Shape)[] shapes =
        [
            (side < 0 ? FaceShapes.BlinkLeft : FaceShapes.BlinkRight, new Lids(Upper: -0.5f, Lower: 0.45f)),
            (FaceShapes.EyesWide, new Lids(Upper: 1.16f, Lower: 1.06f)),
            (FaceShapes.EyesSmile, Open with { Lower = 0.18f }),
            (FaceShapes.EyesGlare, new Lids(Open.Upper * 0.55f, Open.Lower * 0.7f, Slant: 0.6f)),
            (FaceShapes.EyesDroop, new Lids(Open.Upper * 0.68f, Open.Lower * 0.9f, Slant: -0.45f)),
        ];
        foreach (var (name, shape) in shapes)
        {
            lids.Morph(name, (u, v) => point(shape, u, v));
        }
        return lids;
    }

    private static Vector2 Rim(Lids lids, float u)
    {
        var round = Round(u);
        var height = round.Y > 0 ? lids.Upper + lids.Slant * round.X : lids.Lower;
        return Center + Radii * new Vector2(round.X, round.Y * height + 0.05f * round.X);
    }

    /// <summary>From the rim, over the iris, down to the face.</summary>
    private Vector3 SkinPoint(Lids lids, float u, float v)
    {
        var plateau = Center + Round(u) * Radii * new Vector2(1.18f, 1.32f);
        var foot = Center + Round(u) * Radii * new Vector2(1.6f, 1.75f);
        var point =
            v < 0.5f ? Vector2.Lerp(Rim(lids, u), plateau, v * 2) : Vector2.Lerp(plateau, foot, v * 2 - 1);
        return Skull.Front(point, Pick(v, LidLift, LidLift - 0.001f, -0.0005f));
    }

    /// <summary>From the white, up the edge of the lid, and out along the lashes.</summary>
    private Vector3 LashPoint(Lids lids, float u, float v)
    {
        var round = Round(u);
        var flick = persona.IsFemale ? 0.0015f + 0.0055f * Bump(Scalar.DeltaAngle(u * 360, 22), 20) : 0;
        var thickness = float.Lerp(0.0007f, 0.0032f + flick, Ramp(-0.3f, 0.25f, round.Y));
        return Skull.Front(
            Rim(lids, u) + round * Pick(v, 0, -0.0003f, thickness),
            Pick(v, 0.001f, LidLift + 0.0006f, LidLift + 0.0006f)
        );
    }

    private void AddBrow()
    {
        var isPale = persona.Hair.G > 0.6f;
        model
            .Decal(Skull, model.Divisions(8), 1, (u, v) => BrowPoint(new Brow(0, 0, 0.007f), u, v))
            .Paint(persona.Hair.Toned(isPale ? 0.62f : 0.75f))
            .Morph(FaceShapes.BrowsUp, (u, v) => BrowPoint(new Brow(0.019f, 0.014f, 0.012f), u, v))
            .Morph(
                FaceShapes.BrowsFrown,
                (u, v) => BrowPoint(new Brow(-0.026f, 0.005f, 0.001f, Pinch: 0.007f), u, v)
            )
            .Morph(
                FaceShapes.BrowsWorry,
                (u, v) => BrowPoint(new Brow(0.017f, -0.012f, -0.004f, Pinch: 0.004f), u, v)
            );
    }

    private Vector3 BrowPoint(Brow brow, float u, float v)
    {
        // The columns crowd at the ends, which rounds them.
        var along = (1 - Cos(u * 180)) / 2;
        var thickness =
            (persona.IsFemale ? 0.0105f : 0.015f)
            * MathF.Sqrt(MathF.Abs(Sin(u * 180)))
            * (1.2f - 0.55f * along);
        var x = float.Lerp(0.026f - brow.Pinch, 0.091f, along);
        var y =
            Center.Y
            + float.Lerp(0.044f + brow.Inner, 0.04f + brow.Outer, along)
            + brow.Arch * Sin(along * 180);
        return Skull.Front(x, y + (v - 0.5f) * thickness, LidLift + 0.0018f);
    }

    /// <summary>How far each lid stands from the middle of the eye, and how much higher the upper one is at the outer corner.</summary>
    private readonly record struct Lids(float Upper, float Lower, float Slant = 0);

    /// <summary>How far each end of a brow is raised, how much it arches, and how far it is drawn to the nose.</summary>
    private readonly record struct Brow(float Inner, float Outer, float Arch, float Pinch = 0);
}
