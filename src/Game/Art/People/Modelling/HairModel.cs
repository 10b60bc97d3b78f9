/*
 * Builds a figure's hair on the skull's Hull, in the shape set by the persona's hair style. Add
 * picks the style; AddShell, called directly or through AddParted, lays a sheet from an edge that
 * varies with bearing up to the crown, and the other methods add tubes, balls and bands to it.
 * Quiff, tail and bun take their root from the skull, while the plait and the mass of curls sit at
 * fixed places. Sheen colours by height, so the quiff and bun, which stand higher, pass it a
 * lowered one.
 */
using Engine.Rendering.Modelling;
using Game.Art.People.Faces;
using static Game.Art.People.Modelling.Sculpt;

namespace Game.Art.People.Modelling;

/// <summary>Models hair as a shell over the skull, with locks, tails and buns on it.</summary>
internal sealed class HairModel(ModelBuilder model, Persona persona, Hull skull)
{
    /// <summary>
    /// AddShell feeds edge / Crown to Asin, so an edge height outside ±Crown would give NaN.
    /// </summary>
    private const float Crown = HeadModel.HalfHeight;

    /// <summary>By bearing: the height of the hair's edge round a bare forehead and ears.</summary>
    private static readonly Curve Hairline = Through(
        (0, 0.102f),
        (34, 0.096f),
        (56, 0.062f),
        (72, 0.005f),
        (79, -0.022f),
        (90, 0.012f),
        (102, 0),
        (120, -0.06f),
        (180, -0.1f)
    );

    public void Add()
    {
        // A style without a case gets no hair.
        switch (persona.HairStyle)
        {
            case HairStyle.Short:
                // The ramp runs downward: hair lifts 0.014 at height 0.02 but 0.004 at 0.07, so it
                // is closer on top.
                AddShell(
                    bearing => Hairline.Evaluate(MathF.Abs(bearing)),
                    (_, y) => 0.004f + 0.01f * Ramp(0.07f, 0.02f, y),
                    rows: 4
                );
                break;
            case HairStyle.Quiff:
                AddShell(
                    bearing => Hairline.Evaluate(MathF.Abs(bearing)),
                    (_, y) => 0.01f + 0.012f * Ramp(0, 0.12f, y)
                );
                AddQuiff();
                break;
            case HairStyle.Bob:
                AddBob();
                break;
            case HairStyle.Ponytail:
                AddParted(parting: -24);
                AddPonytail();
                break;
            case HairStyle.Bun:
                AddParted(parting: 0);
                AddBun();
                break;
            case HairStyle.Plait:
                AddParted(parting: 24);
                AddPlait();
                break;
            case HairStyle.Curls:
                AddCurls();
                break;
        }
    }

    /// <summary>Hair with a sheen along the top of the head.</summary>
    private Color Sheen(float y, float strand = 0) =>
        Color.Lerp(
            persona.Hair.Toned(0.86f + 0.14f * Ramp(-0.1f, 0.08f, y) + 0.07f * strand),
            Color.FromRgb(0xFFE9D6),
            0.1f * Bump(y - 0.13f, 0.025f)
        );

    private void AddShell(Func<float, float> edge, Func<float, float, float> depth, int rows = 6)
    {
        // Also sets the strands in the paint: 120 degrees a column gives one light strand, then
        // two darker. Thirty columns make 10 whole turns, so the pattern meets itself at the back;
        // keep a multiple of 3.
        const int Columns = 30;
        // Enough to keep the shell clear of the skull under it, whose own sides lie on the form.
        rows = model.Divisions(rows);
        // The extra row is the rim, which v == 0 darkens. Point serves twice: for the shape and
        // for the height Sheen reads.
        model
            .Surface(model.Divisions(Columns, minimum: 16), rows + 1, Point)
            .Paint((u, v) => Sheen(Point(u, v).Y, Cos(u * Columns * 120)).Toned(v == 0 ? 0.7f : 1));

        Vector3 Point(float u, float v)
        {
            // The first row only rises from the skin, which gives the hair an edge.
            var bearing = Hull.Bearing(u);
            // Runs from 0 at the edge to rows + 1 at the crown. With 6 rows, climb is 0.04 at row
            // 1, 0.2 at row 2 and 1 at row 7.
            var row = v * (rows + 1);
            var climb = 0.04f * MathF.Min(row, 1) + 0.96f * MathF.Max(0, row - 1) / rows;
            // Interpolates the angle whose sine is the height, not the height itself, so rows
            // crowd together towards the crown, where the form flattens.
            var y = Crown * MathF.Sin(float.Lerp(MathF.Asin(edge(bearing) / Crown), MathF.PI / 2, climb));
            return skull.Around(bearing, y, float.Lerp(-0.002f, depth(bearing, y), MathF.Min(row, 1)));
        }
    }

    /// <summary>Hair that sweeps from a parting across the forehead and back over the ears.</summary>
    private void AddParted(float parting)
    {
        // Heights by distance from the parting, so the front edge peaks there. Between bearings 55
        // and 80 it gives way to Hairline. The depth loses 0.014 along the parting as a groove,
        // which fades out at Crown, where all bearings meet and unequal lifts would split the top.
        var sweep = Through((0, 0.118f), (14, 0.098f), (40, 0.07f), (70, 0.03f), (100, 0));
        AddShell(
            bearing =>
                float.Lerp(
                    sweep.Evaluate(MathF.Abs(bearing - parting)),
                    Hairline.Evaluate(MathF.Abs(bearing)),
                    Ramp(55, 80, MathF.Abs(bearing))
                ),
            (bearing, y) =>
                0.014f
                + 0.014f * Ramp(-0.02f, 0.08f, y)
                - 0.014f * Bump(bearing - parting, 9) * Ramp(Crown, 0.14f, y)
        );
    }

    private void AddQuiff()
    {
        foreach (
            var (bearing, height) in (ReadOnlySpan<(float, float)>)
                [(-40, 0.03f), (-20, 0.052f), (2, 0.066f), (24, 0.058f), (44, 0.036f)]
        )
        {
            var root = skull.Around(bearing, 0.104f, -0.004f);
            // Six points for six radii. A lock peaks at t = 0.9, where the sine reaches 90
            // degrees, and bulges forward before sweeping back: z shifts by +0.011 at t = 0.5 and
            // -0.075 at the end.
            model
                .Tube(
                    Path(
                        5,
                        t =>
                            root
                            + new Vector3(
                                0.035f * t * t - root.X * 0.2f * t,
                                (0.03f + height) * Sin(t * 100),
                                0.03f * Sin(t * 180) - 0.075f * t * t
                            )
                    ),
                    t => Pick(t, 0.018f, 0.029f, 0.031f, 0.027f, 0.018f, 0.003f),
                    7
                )
                .Paint(point => Sheen(point.Y - 0.04f));
        }
    }

    private void AddBob()
    {
        var fringe = Through((0, 0.066f), (40, 0.062f), (58, 0.04f), (80, 0), (180, 0));
        AddShell(
            bearing => fringe.Evaluate(MathF.Abs(bearing)) + 0.003f * Cos(bearing * 10),
            (_, y) => 0.016f + 0.008f * Ramp(0.05f, 0.12f, y),
            rows: 5
        );

        // A curtain from temple to temple that curls in at the jaw and at both its ends.
        const int Columns = 20;
        // Seven rows match the 8 heights and lifts in Curtain, so each row lands on a listed pair.
        model
            .Surface(model.Divisions(Columns, minimum: 12), 7, Curtain)
            .Paint((u, v) => Sheen(Curtain(u, v).Y, Cos(u * Columns * 120)));

        Vector3 Curtain(float u, float v)
        {
            // 304 is -56 the long way round, so the lerp passes the back (180) at u = 0.5 and not
            // the face. The first step spans 5 degrees, a middle one 12.4, which leaves columns
            // for the tuck.
            var bearing = float.Lerp(
                304,
                56,
                Pick(
                    u,
                    0,
                    0.02f,
                    0.07f,
                    0.13f,
                    0.19f,
                    0.25f,
                    0.3f,
                    0.35f,
                    0.4f,
                    0.45f,
                    0.5f,
                    0.55f,
                    0.6f,
                    0.65f,
                    0.7f,
                    0.75f,
                    0.81f,
                    0.87f,
                    0.93f,
                    0.98f,
                    1
                )
            );
            var y = Pick(v, -0.125f, -0.142f, -0.125f, -0.075f, -0.01f, 0.05f, 0.095f, 0.13f);
            var lift = Pick(v, -0.08f, -0.006f, 0.022f, 0.034f, 0.033f, 0.031f, 0.029f, 0.02f);
            var tuck = Ramp(0.05f, 0, MathF.Min(u, 1 - u));
            // Below height 0 the skull is sampled at 0 and the point then lowered by drop, so the
            // hair hangs straight instead of following the form.
            var drop = MathF.Min(y, 0);
            // At both ends this forces the lift under the surface, deeper further down: at most
            // -0.059 at y = -0.125.
            lift = float.Lerp(lift, MathF.Min(lift, -0.004f - 3.5f * drop * drop), tuck);
            return skull.Around(bearing, y - drop, lift) + Vector3.Up * drop;
        }
    }

    private void AddPonytail()
    {
        var root = skull.Around(180, 0.095f, 0.012f);
        model
            .Torus(0.026f, 0.01f, 8, 4)
            .Turn(-50, 0, 0)
            .Move(root + new Vector3(0, 0.016f, -0.016f))
            .Paint(persona.Accent);
        // Eight points for eight listed values. Negative z is backwards, and 0.14 * t * t carries
        // the tip to the figure's right.
        model
            .Tube(
                Path(
                    7,
                    t =>
                        root
                        + new Vector3(
                            0.14f * t * t,
                            Pick(t, 0, 0.04f, 0.04f, -0.01f, -0.08f, -0.16f, -0.23f, -0.29f),
                            -Pick(t, 0, 0.04f, 0.08f, 0.11f, 0.11f, 0.09f, 0.075f, 0.085f)
                        )
                ),
                t => Pick(t, 0.022f, 0.03f, 0.044f, 0.052f, 0.05f, 0.04f, 0.024f, 0.003f),
                8
            )
            .Paint(point => Sheen(point.Y));
    }

    private void AddBun()
    {
        // Each radius of the ball exceeds the 0.055 lift, so the bun stays joined to the head.
        var place = skull.Around(180, 0.15f, 0.055f);
        model.Ball(place, new(0.066f, 0.056f, 0.064f), 12, 7).Paint(point => Sheen(point.Y - 0.09f));
        model
            .Torus(0.048f, 0.009f, 10, 4)
            .Turn(-24, 0, 0)
            .Move(place + new Vector3(0, -0.03f, 0.014f))
            .Paint(persona.Accent);
    }

    private void AddPlait()
    {
        const int Knots = 6;
        for (var knot = 0; knot < Knots; knot++)
        {
            var t = (float)knot / (Knots - 1);
            // Negative x is the figure's left, away from the parting at 24. The plait starts
            // behind the axis and comes forward as it falls.
            var place = new Vector3(
                -Pick(t, 0.1f, 0.125f, 0.125f),
                float.Lerp(-0.07f, -0.27f, t),
                Pick(t, -0.065f, 0.035f, 0.125f)
            );
            // Made at the origin so that each knot turns about its own centre, odd and even ones
            // 20 degrees opposite ways. The last, at 65% size, takes the accent as a tie.
            model
                .Ball(default, new Vector3(0.035f, 0.042f, 0.035f) * (1 - 0.35f * t), 7, 5)
                .Turn(-35, 0, knot % 2 * 40 - 20)
                .Move(place)
                .Paint(knot == Knots - 1 ? persona.Accent : persona.Hair.Toned(0.9f + 0.12f * (knot % 2)));
        }
    }

    private void AddCurls()
    {
        AddShell(bearing => Hairline.Evaluate(MathF.Abs(bearing)), (_, _) => 0.012f, rows: 3);
        // A band 0.017 off the skull, to clear the shell's 0.012. Its lower edge falls from 0.118
        // in front to 0.018 at the ends.
        model
            .Decal(
                skull,
                model.Divisions(16),
                1,
                (u, v) =>
                {
                    var bearing = float.Lerp(-105, 105, u);
                    return skull.Around(
                        bearing,
                        0.118f
                            - 0.1f * MathF.Pow(MathF.Abs(bearing) / 105, 2)
                            + v * (0.02f + 0.02f * MathF.Abs(bearing) / 105),
                        0.017f
                    );
                }
            )
            .Paint(persona.Accent);

        var middle = new Vector3(0, 0.105f, -0.08f);
        var radii = new Vector3(0.15f, 0.115f, 0.105f);
        model.Ball(middle, radii * 1.1f, 8, 5).Paint(persona.Hair.Toned(0.8f));
        const int Curls = 18;
        for (var curl = 0; curl < Curls; curl++)
        {
            // A sunflower spiral spreads the curls evenly over the back and top.
            var outward = 1 - 1.35f * (curl + 0.5f) / Curls;
            // Each curl goes 0.382 of a circle on from the last, while outward falls evenly from
            // 0.96 to -0.31. The -130 turn then points the spiral's pole up and back.
            var direction = (Round(curl * 0.382f) * MathF.Sqrt(1 - outward * outward)).WithZ(outward);
            var place = middle + radii * (Quaternion.FromEuler(-130, 0, 0) * direction);
            model
                .Ball(place, new Vector3(0.064f), 8, 5)
                .Paint(point =>
                    persona.Hair.Toned(
                        0.8f + 0.45f * Ramp(0, 0.06f, Vector3.Dot(point - place, (place - middle).Normalized))
                    )
                );
        }
    }
}
