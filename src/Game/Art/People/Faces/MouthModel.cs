/*
 * Builds lips, hollow, tongue and teeth as thin sheets stacked over the skull, then adds the beard
 * and moustache. Each sheet is a grid on the unit square, and a point function sends it to the
 * face for a given Mouth. AddLayer lays the grid out for Rest, then runs the same function on
 * every entry of Shapes to make the morphs. The point functions all start from Edge, so the sheets
 * stay in step with the opening as it changes.
 */
using Engine.Rendering.Modelling;
using Game.Art.People.Modelling;
using static Game.Art.People.Modelling.Sculpt;

namespace Game.Art.People.Faces;

/// <summary>Models the mouth, as layers on the face, and the whiskers round it.</summary>
internal sealed class MouthModel(ModelBuilder model, Persona persona, Hull skull)
{
    private const float Level = -0.089f;

    /// <summary>Too thin to light a pixel, yet enough to tell a shut layer's front from its back.</summary>
    private const float Sliver = 5e-7f;

    /// <summary>
    /// Serves both the beard's thickness and Lift, so a thicker beard pushes the mouth out with it
    /// instead of burying it.
    /// </summary>
    private const float BeardDepth = 0.011f;

    /// <summary>
    /// Above, Below, Teeth and Tongue stay zero here, which is what makes the resting mouth shut.
    /// </summary>
    private static readonly Mouth Rest = new(HalfWidth: 0.031f, Curl: 0.002f);

    /// <summary>
    /// Each entry is a whole mouth and not a difference; what it leaves out stays as in Rest, or at
    /// zero for the round one, which is built anew.
    /// </summary>
    private static readonly (string Name, Mouth Shape)[] Shapes =
    [
        (FaceShapes.MouthSmile, Rest with { HalfWidth = 0.045f, Curl = 0.019f, Raise = -0.003f }),
        (FaceShapes.MouthFrown, Rest with { HalfWidth = 0.03f, Curl = -0.015f, Raise = 0.003f }),
        (FaceShapes.MouthSmirk, Rest with { Skew = 0.004f }),
        (FaceShapes.MouthOpen, Rest with { Above = 0.006f, Below = 0.026f, Teeth = 0.011f, Tongue = 0.011f }),
        (
            FaceShapes.MouthRound,
            new Mouth(HalfWidth: 0.018f, Curl: 0)
            {
                Above = 0.01f,
                Below = 0.009f,
                Tongue = 0.003f,
            }
        ),
        (
            FaceShapes.MouthTeeth,
            Rest with
            {
                HalfWidth = 0.039f,
                Above = 0.007f,
                Below = 0.008f,
                Teeth = 0.0135f,
            }
        ),
    ];

    private float Lift => 0.0022f + (persona.Has(Extras.Beard) ? BeardDepth : 0);

    public void Add()
    {
        var lips =
            persona.Skin
            * (persona.IsFemale ? new Color(0.92f, 0.52f, 0.56f) : new Color(0.92f, 0.72f, 0.7f));
        // The lifts must grow in this order: the hollow covers the opening, the tongue lies on it,
        // and the teeth pass in front of the tongue.
        AddLayer(20, 1, 0, LipPoint).Paint(lips);
        AddLayer(10, 2, 0.0005f, HollowPoint).Paint(Color.FromRgb(0x4A1A22));
        AddLayer(6, 1, 0.0012f, TonguePoint).Paint(Color.FromRgb(0xDB6A6E));
        AddLayer(8, 1, 0.0016f, TeethPoint).Paint(Color.FromRgb(0xFFFDF6));

        if (persona.Has(Extras.Beard))
        {
            AddBeard();
        }

        if (persona.Has(Extras.Moustache))
        {
            model.BothSides(_ => AddMoustache());
        }
    }

    private MeshPiece AddLayer(int columns, int rows, float lift, Func<Mouth, float, float, Vector2> point)
    {
        // Folded from a flat square: built in place, a shut mouth's slivers would be wound either way.
        var layer = model
            .Surface(model.Divisions(columns), rows, (u, v) => new Vector3(u, v, 0))
            .Warp(flat => skull.Front(point(Rest, flat.X, flat.Y), Lift + lift))
            .Face(skull.NormalNear);
        foreach (var (name, shape) in Shapes)
        {
            // Takes u and v straight from the grid, as the warp above does through X and Y, so a
            // vertex keeps its place in the sheet in every shape.
            layer.Morph(name, (u, v) => skull.Front(point(shape, u, v), Lift + lift));
        }
        return layer;
    }

    /// <summary>The edge of the opening at a point of the unit circle.</summary>
    private static Vector2 Edge(Mouth mouth, Vector2 round)
    {
        // Parts the two edges even when Above and Below are zero.
        const float Seam = 0.0016f;
        // Squaring X lifts both corners alike, while Skew tilts the line. For a smile the middle
        // lies at -0.092 and the corners at -0.073.
        var line = Level + mouth.Raise + mouth.Curl * round.X * round.X + mouth.Skew * round.X;
        return new Vector2(
            mouth.HalfWidth * round.X + mouth.Skew / 2,
            line + round.Y * (Seam + (round.Y > 0 ? mouth.Above : mouth.Below))
        );
    }

    private Vector2 LipPoint(Mouth mouth, float u, float v)
    {
        var round = Round(u);
        // The upper lip dips from 0.0046 to 0.0032 at its middle, which gives the notch.
        var fullness =
            (persona.IsFemale ? 1 : 0.6f) * (round.Y > 0 ? 0.0046f - 0.0014f * Bump(round.X, 0.2f) : 0.0072f);
        // At v = 0 the lip lies on the opening's edge and at v = 1 on its outer rim. The extra
        // root thins it faster towards the corners: a round.Y of 0.25 leaves an eighth of the
        // fullness.
        return Edge(mouth, round)
            + v * new Vector2(0.0018f * round.X, fullness * round.Y * MathF.Sqrt(MathF.Abs(round.Y)));
    }

    /// <summary>
    /// Opposite turns share the same X, so each column runs straight from the lower edge to the
    /// upper one and the sheet fills the opening.
    /// </summary>
    private static Vector2 HollowPoint(Mouth mouth, float u, float v) =>
        Vector2.Lerp(Edge(mouth, Round(-u / 2)), Edge(mouth, Round(u / 2)), v);

    private static Vector2 TeethPoint(Mouth mouth, float u, float v)
    {
        var round = Round(float.Lerp(0.05f, 0.45f, u));
        // Teeth hang from the upper edge. In the teeth shape they reach 0.0141 down at the middle
        // of an opening 0.0182 high, which leaves a dark gap below.
        return Edge(mouth, round) - Vector2.UnitY * (0.0006f + v * (Sliver + mouth.Teeth * round.Y));
    }

    /// <summary>
    /// The tongue rises from the lower edge, rounded to nothing at its ends. Abs matters there, as
    /// the sine of 180 degrees may come out just below zero and its root would be NaN.
    /// </summary>
    private static Vector2 TonguePoint(Mouth mouth, float u, float v) =>
        Edge(mouth, Round(-float.Lerp(0.15f, 0.35f, u)))
        + Vector2.UnitY * (0.0006f + v * (Sliver + mouth.Tongue * MathF.Sqrt(MathF.Abs(Sin(u * 180)))));

    private void AddBeard()
    {
        // Upper edge of the beard by bearing from the front. At -0.062 it passes above the mouth,
        // which is why Lift has to raise the lips.
        var edge = Through(
            (0, -0.062f),
            (25, -0.066f),
            (48, -0.074f),
            (70, -0.04f),
            (80, 0.02f),
            (90, 0.02f)
        );
        model
            .Decal(
                skull,
                model.Divisions(20, minimum: 12),
                7,
                (u, v) =>
                {
                    var bearing = Hull.Bearing(u) / 2;
                    var y = float.Lerp(
                        -HeadModel.HalfHeight,
                        edge.Evaluate(MathF.Abs(bearing)),
                        Pick(v, 0, 0.02f, 0.1f, 0.25f, 0.45f, 0.7f, 0.95f, 1)
                    );
                    var depth = BeardDepth + 0.016f * Ramp(-0.13f, -0.158f, y);
                    // The depth fades to zero along the top and at both sides, so the beard runs
                    // into the skin without an open rim.
                    return skull.Around(
                        bearing,
                        y,
                        depth * Ramp(1, 0.86f, v) * Ramp(90, 81, MathF.Abs(bearing))
                    );
                }
            )
            .Paint((u, _) => persona.Hair.Toned(1.05f + 0.07f * Cos(u * 3600)));
    }

    /// <summary>
    /// One half, started 0.002 across the midline so that the two overlap. The morphs grow with the
    /// square of X: a smile lifts the tip by about 0.016 and hardly moves the middle.
    /// </summary>
    private void AddMoustache() =>
        model
            .Tube(
                Path(5, t => skull.Front(0.05f * t - 0.002f, -0.069f - 0.014f * t * t, Lift + 0.002f)),
                t => Pick(t, 0.007f, 0.0115f, 0.012f, 0.0105f, 0.0075f, 0.002f)
            )
            .Paint(persona.Hair.Toned(0.9f))
            .Morph(FaceShapes.MouthSmile, point => point + Vector3.Up * 7 * point.X * point.X)
            .Morph(FaceShapes.MouthFrown, point => point - Vector3.Up * 3 * point.X * point.X);

    /// <param name="Curl">How much higher the corners are than the middle.</param>
    private readonly record struct Mouth(float HalfWidth, float Curl)
    {
        public float Raise { get; init; }

        /// <summary>How much higher the right corner is than the middle, and the left lower.</summary>
        public float Skew { get; init; }

        /// <summary>How far the upper lip is from the line of the mouth.</summary>
        public float Above { get; init; }

        public float Below { get; init; }

        /// <summary>How much of the teeth shows.</summary>
        public float Teeth { get; init; }

        public float Tongue { get; init; }
    }
}
