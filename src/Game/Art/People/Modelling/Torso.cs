using Engine.Animation.Bodies;
using Engine.Rendering.Meshes;
using Engine.Rendering.Modelling;
using static Game.Art.People.Modelling.Sculpt;

namespace Game.Art.People.Modelling;

/// <summary>The trunk of a figure, and the ways in which cloth is laid on it.</summary>
internal sealed class Torso
{
    public const float Hem = 0.78f;
    public const float Waist = 0.98f;
    public const float Collar = 1.355f;

    private const int Columns = 16;

    private readonly ModelBuilder model;

    public Torso(ModelBuilder model, Persona persona, Skeleton skeleton)
    {
        this.model = model;
        var (girth, shoulders) = (persona.Girth, skeleton.ShoulderWidth);
        var (waist, bust) = persona.IsFemale ? (0.128f, 0.016f) : (0.152f, 0);
        var neck = skeleton.NeckRadius + 0.003f;
        var hips = 0.168f + 0.05f * girth;
        var width = Through(
            (0.45f, hips + 0.06f),
            (Hem, hips + 0.004f),
            (0.86f, hips - 0.004f),
            (Waist, waist + 0.068f * girth),
            (1.14f, shoulders - 0.016f),
            (1.25f, shoulders),
            (1.29f, shoulders - 0.012f),
            (1.32f, shoulders * 0.66f),
            (Collar, neck)
        );
        var depth = Through(
            (0.45f, 0.185f + 0.03f * girth),
            (Hem, 0.112f + 0.04f * girth),
            (Waist, 0.098f + 0.066f * girth),
            (1.15f, 0.106f + 0.035f * girth + bust),
            (1.26f, 0.092f + 0.02f * girth),
            (1.315f, 0.07f + 0.012f * girth),
            (Collar, neck)
        );
        var forward = Through(
            (Hem, 0),
            (Waist, 0.028f * girth),
            (1.15f, 0.008f + 0.01f * girth + bust),
            (1.28f, 0),
            (Collar, 0)
        );
        Hull = new Hull(
            0.45f,
            Collar,
            y => new Hull.Slice(width.Evaluate(y), depth.Evaluate(y), forward.Evaluate(y))
        );
    }

    public Hull Hull { get; }

    /// <summary>Above the hem a point follows the spine; below it, as on a skirt, the nearer thigh.</summary>
    public static BoneWeights WeightsAt(Vector3 point) =>
        point.Y switch
        {
            < Hem => Between(
                HumanBone.Hips,
                point.X < 0 ? HumanBone.LeftThigh : HumanBone.RightThigh,
                0.8f * Ramp(Hem + 0.04f, 0.55f, point.Y) * Ramp(-0.02f, 0.09f, MathF.Abs(point.X))
            ),
            < Waist => Between(HumanBone.Hips, HumanBone.Spine, Ramp(0.84f, Waist, point.Y)),
            _ => Between(HumanBone.Spine, HumanBone.Chest, Ramp(Waist, 1.16f, point.Y)),
        };

    /// <summary>Cloth right round the body, with an edge at each of the rising heights.</summary>
    public MeshPiece Wrap(float lift, params float[] heights) =>
        model.Decal(
            Hull,
            Columns,
            heights.Length - 1,
            (u, v) => Hull.Around(Hull.Bearing(u), Pick(v, heights), lift)
        );

    /// <summary>Cloth on the front, between two edges that each list their x from bottom to top.</summary>
    public MeshPiece Panel(
        float bottom,
        float top,
        float[] left,
        float[] right,
        float lift,
        int columns = 2
    ) =>
        model.Decal(
            Hull,
            columns,
            Rows(bottom, top, left.Length - 1),
            (u, v) =>
                Hull.Front(float.Lerp(Pick(v, left), Pick(v, right), u), float.Lerp(bottom, top, v), lift)
        );

    /// <summary>Cloth down the middle of the front, given its half-widths from bottom to top.</summary>
    public MeshPiece Bib(float bottom, float top, float[] halfWidths, float lift, int columns = 2) =>
        Panel(bottom, top, Array.ConvertAll(halfWidths, half => -half), halfWidths, lift, columns);

    /// <summary>An opening for the neck, which reaches down to a height at the front and is so many degrees wide.</summary>
    public MeshPiece Neckline(float bottom, float width, float lift) =>
        model.Decal(
            Hull,
            12,
            3,
            (u, v) =>
            {
                var bearing = float.Lerp(-width, width, u);
                return Hull.Around(
                    bearing,
                    float.Lerp(Collar, bottom, v * Cos((u - 0.5f) * 180)),
                    lift * Ramp(-0.4f, 0.3f, v)
                );
            }
        );

    /// <summary>A band up the front, over the right shoulder and down the back.</summary>
    public MeshPiece Strap(float bottom, float inner, float outer, float lift) =>
        model.Decal(
            Hull,
            1,
            14,
            (u, v) =>
            {
                var x = float.Lerp(inner, outer, u);
                var y = float.Lerp(
                    bottom,
                    ShoulderHeightAt(x),
                    Pick(1 - MathF.Abs(2 * v - 1), 0, 0.25f, 0.5f, 0.7f, 0.84f, 0.93f, 0.98f, 1)
                );
                var bearing = Hull.BearingOf(x, y);
                return Hull.Around(v < 0.5f ? bearing : 180 - bearing, y, lift * (1 + Ramp(1.25f, 1.32f, y)));
            }
        );

    public MeshPiece Buttons(float x, params float[] heights) =>
        model.Group(() =>
            Array.ForEach(heights, y => model.Dot(Hull, new Vector2(x, y), 0.0095f, 0.011f, 7))
        );

    private float ShoulderHeightAt(float x)
    {
        var y = Collar;
        while (y > Waist && Hull.Around(90, y).X < x)
            y -= 0.001f;
        return y;
    }

    /// <summary>Enough rows to follow the body, and one at each given point of an edge.</summary>
    private static int Rows(float bottom, float top, int spans) =>
        spans * (int)MathF.Ceiling((top - bottom) / (top > 1.3f ? 0.025f : 0.05f) / spans);
}
