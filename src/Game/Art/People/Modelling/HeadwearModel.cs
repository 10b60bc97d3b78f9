/*
 * Adds glasses, a headset, a flat cap and a beanie to a head, each tested on its own, so a persona
 * may wear several. Glasses and headset take points from the skull's Hull and so follow its sides.
 * The cap and beanie are built about the vertical axis at fixed sizes, then tilted and moved into
 * place as groups by Add.
 */
using Engine.Rendering.Modelling;
using Game.Art.People.Faces;
using static Game.Art.People.Modelling.Sculpt;

namespace Game.Art.People.Modelling;

/// <summary>Models hats and glasses.</summary>
internal sealed class HeadwearModel(ModelBuilder model, Persona persona, Hull skull)
{
    public void Add()
    {
        if (persona.Has(Extras.Glasses))
        {
            // Half a pair is modelled on the right and mirrored; the paint covers both halves.
            model
                .BothSides(_ => AddHalfOfGlasses())
                .Paint(persona.IsFemale ? persona.Accent.Toned(0.8f) : persona.Accent);
        }

        if (persona.Has(Extras.Headset))
        {
            AddHeadset();
        }

        if (persona.Has(Extras.FlatCap))
        {
            model.Group(AddFlatCap).Turn(-3, 0, 3).Move(0, 0.082f, -0.004f);
        }

        if (persona.Has(Extras.Beanie))
        {
            model.Group(AddBeanie).Scale(1, 1, 1.02f).Turn(-17, 0, 0).Move(0, 0.042f, -0.01f);
        }
    }

    // On one ear only, with its microphone reaching towards the corner of the mouth.
    private void AddHeadset()
    {
        var plastic = Color.FromRgb(0x2B2A33);
        var ear = skull.Around(93, -0.025f, 0.018f);
        model.Ball(ear, new(0.012f, 0.018f, 0.018f), 8, 4).Paint(plastic);
        // The first two points hang from the ear and shift with the skull; the last three are
        // fixed in front of the face.
        model
            .Tube(
                [
                    ear + new Vector3(0.004f, -0.01f, 0.01f),
                    ear + new Vector3(0.014f, -0.03f, 0.035f),
                    new(0.118f, -0.072f, 0.078f),
                    new(0.1f, -0.093f, 0.12f),
                    new(0.062f, -0.1f, 0.142f),
                ],
                0.003f,
                4
            )
            .Paint(plastic);
    }

    private void AddHalfOfGlasses()
    {
        const float Wire = 0.0032f;
        var squareness = persona.IsFemale ? 1 : 0.6f;
        // Seventeen points, the last closing the loop on the first. rim[0] is the outermost point
        // and rim[8], half way round, the innermost; the bridge and the arm rely on this, so a new
        // step count needs a new middle index.
        var rim = Path(
            16,
            t =>
            {
                var round = Round(t);
                // An exponent below 1 pushes the circle towards a square: at 45 degrees 0.6 turns
                // 0.71 into 0.81. Abs and CopySign are needed because a negative base with a
                // fractional power gives NaN.
                var corner = new Vector2(
                    MathF.CopySign(MathF.Pow(MathF.Abs(round.X), squareness), round.X),
                    MathF.CopySign(MathF.Pow(MathF.Abs(round.Y), squareness), round.Y)
                );
                var point =
                    EyeModel.Center
                    + new Vector2(0.002f, -0.002f)
                    + corner * new Vector2(0.043f, persona.IsFemale ? 0.038f : 0.033f);
                return point.WithZ(0.153f - 0.25f * point.X);
            }
        );
        model.Tube(rim, Wire, 4);
        // Ends at x = 0, where the mirrored half meets it.
        model.Tube([rim[8] + Vector3.Up * 0.006f, new(0, 0.001f, 0.152f)], Wire, 4);
        model.Tube(
            [
                rim[0],
                skull.Around(62, 0, 0.008f),
                skull.Around(78, 0.004f, 0.008f),
                skull.Around(98, 0.002f, 0.004f),
            ],
            Wire,
            4
        );
    }

    private void AddFlatCap()
    {
        // The warp tilts the lower edge with z, by +0.016 at z = 0.1, fading out by height 0.06,
        // and pushes the upper front forward.
        model
            .Lathe(
                Contour.Of(
                    (0.12f, -0.012f),
                    (0.141f, -0.008f),
                    (0.148f, 0.025f),
                    (0.135f, 0.06f),
                    (0.095f, 0.086f),
                    (0.05f, 0.097f),
                    (0, 0.1f)
                ),
                18
            )
            .Paint(point => persona.Accent.Toned(0.8f + 0.3f * Ramp(0, 0.06f, point.Y)))
            .Warp(point =>
                point
                + new Vector3(
                    0,
                    0.16f * point.Z * Ramp(0.06f, -0.01f, point.Y),
                    0.022f * Ramp(0, 0.04f, point.Y) * Ramp(-0.1f, 0.1f, point.Z)
                )
            );
        // The peak is bent before it is moved, so x and z count from its own centre: its sides
        // drop by 0.025 and its front by 0.032.
        model
            .Ball(default, new(0.128f, 0.01f, 0.1f), 14, 4)
            .Warp(point => point - Vector3.Up * (1.5f * point.X * point.X + 0.32f * point.Z))
            .Move(0, 0.026f, 0.105f)
            .Paint(persona.Accent.Toned(0.7f));
        model
            .Ball(new(0, 0.101f, 0.012f), new(0.014f, 0.007f, 0.014f), 6, 4)
            .Paint(persona.Accent.Toned(0.7f));
    }

    private void AddBeanie()
    {
        const int Ribs = 16;
        model
            .Lathe(
                Contour.Of((0.143f, 0.04f), (0.136f, 0.08f), (0.112f, 0.122f), (0.065f, 0.152f), (0, 0.162f)),
                Ribs
            )
            .Paint(persona.Accent);
        // Two columns a rib let the cosine hit crest and trough in turn, toned 1.22 and 1.02. With
        // one column a rib only crests would be sampled.
        model
            .Lathe(
                Contour.Of((0.13f, 0.002f), (0.153f, 0.004f), (0.153f, 0.052f), (0.138f, 0.058f)),
                Ribs * 2
            )
            .Paint((u, _) => persona.Accent.Toned(1.12f + 0.1f * Cos(u * Ribs * 360)));
    }
}
