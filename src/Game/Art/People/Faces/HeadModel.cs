/*
 * Builds the head round its own origin on one hull, Skull, which the mouth, nose, ears, marks,
 * hair and headwear are placed against. Add nests three groups: the innermost holds what drops
 * with the jaw, the next is skinned to the head bone, and the outermost moves everything to the
 * head's centre. The eyes join only the outermost one, and get this model itself so that they can
 * reach Skull and Complexion.
 */
using Engine.Animation.Bodies;
using Engine.Rendering.Modelling;
using Game.Art.People.Modelling;
using static Game.Art.People.Modelling.Sculpt;

namespace Game.Art.People.Faces;

/// <summary>Models a head about its own centre, with all that is on it, and sets it on the neck.</summary>
internal sealed class HeadModel(ModelBuilder model, Persona persona)
{
    public const float HalfHeight = 0.16f;
    public const float HalfWidth = 0.138f;

    private const float HalfDepth = 0.135f;

    /// <summary>
    /// Heights are divided by HalfHeight, so SliceAt works from -1 at the chin to 1 at the crown; y
    /// = -0.08 becomes -0.5.
    /// </summary>
    public Hull Skull { get; } = new(-HalfHeight, HalfHeight, y => SliceAt(y / HalfHeight, persona));

    public void Add() =>
        model
            .Group(() =>
            {
                model
                    .Group(() =>
                    {
                        var mouth = new MouthModel(model, persona, Skull);
                        // Skull and mouth share this group so that a jaw drop carries the lips
                        // along with the chin. What is added after it keeps still.
                        model
                            .Group(() =>
                            {
                                AddSkull();
                                mouth.Add();
                            })
                            .Morph(FaceShapes.MouthOpen, point => DropJaw(point, 0.02f))
                            .Morph(FaceShapes.MouthRound, point => DropJaw(point, 0.006f));
                        AddNose();
                        model.BothSides(_ => AddEar());
                        model.BothSides(AddMarks);
                        new HairModel(model, persona, Skull).Add();
                        new HeadwearModel(model, persona, Skull).Add();
                    })
                    .Skin(HumanBone.Head);
                model.BothSides(side => new EyeModel(model, persona, this, side).Add());
            })
            .Move(Skeleton.HeadCenter);

    /// <summary>The skin at a point of the head: warmer on the cheeks, darker round the eyes and under the jaw.</summary>
    public Color Complexion(Vector3 point)
    {
        // Folding X to its absolute value lets one centre serve both cheeks; the socket below does
        // the same.
        var cheek = Bump(
            Vector3.Distance(point with { X = MathF.Abs(point.X) }, new Vector3(0.085f, -0.058f, 0.1f)),
            0.034f
        );
        var flushed = Color.Lerp(persona.Skin, Flush, cheek * (persona.IsFemale ? 0.85f : 0.55f));
        var socket = Bump(
            Vector3.Distance(point with { X = MathF.Abs(point.X) }, new Vector3(0.048f, 0.008f, 0.13f)),
            0.032f
        );
        // The two shades add up: the middle of a socket loses 7% and the very bottom of the head
        // 12%.
        return flushed.Toned(1 - 0.07f * socket - 0.12f * Ramp(-0.135f, -HalfHeight, point.Y));
    }

    /// <summary>
    /// Multiplying the skin cuts green and blue by about a quarter, so the blush suits any skin
    /// tone.
    /// </summary>
    private Color Flush => persona.Skin * new Color(1.02f, 0.76f, 0.78f);

    private static Hull.Slice SliceAt(float height, Persona persona)
    {
        // Zero in the whole upper half, so the terms with its square shape only the lower face.
        var below = MathF.Max(0, -height);
        var fullness = height > 0 ? 2.25f : 2.2f + 0.7f * persona.Jaw;
        // Superellipse radius: a power of 2 gives a plain ellipse, and a higher one a squarer
        // outline, which is how Jaw broadens the chin. At height 0.5 the power is 2.25 and the
        // radius 0.90. The inner Max keeps a height just past 1 from raising a negative number to
        // a fraction, which gives NaN.
        var round = MathF.Pow(MathF.Max(0, 1 - MathF.Pow(MathF.Abs(height), fullness)), 1 / fullness);
        var cheeks = 1 + (0.02f + 0.05f * persona.Girth) * Bump(height + 0.42f, 0.3f);
        // At height -0.5 a Jaw of 0 narrows the face to 0.95 and a Jaw of 1 only to 0.98.
        var taper = 1 - (0.2f - 0.12f * persona.Jaw) * below * below;
        return new Hull.Slice(
            HalfWidth * round * cheeks * taper,
            HalfDepth * round * (1 - 0.2f * below * below),
            0.036f * below * below
        );
    }

    /// <summary>
    /// The ramps are multiplied, so only points both low and towards the front move: the full drop
    /// needs y at or below -0.135 and z at or above 0.07.
    /// </summary>
    private static Vector3 DropJaw(Vector3 point, float drop) =>
        point - Vector3.Up * drop * Ramp(-0.07f, -0.135f, point.Y) * Ramp(-0.04f, 0.07f, point.Z);

    private void AddSkull() =>
        model
            .Decal(
                Skull,
                model.Divisions(24, minimum: 16),
                model.Divisions(16, minimum: 8),
                (u, v) =>
                {
                    // More of the columns go to the face than to the back of the head.
                    var turn = Hull.Bearing(u) / 180;
                    // A turn of 0.5 lands at 66 degrees instead of 90, while 1 still reaches 180,
                    // so the back closes. The cosine runs from chin to crown and crowds the rows
                    // at both ends.
                    return Skull.Around(
                        180 * turn * (0.65f + 0.35f * turn * turn),
                        -HalfHeight * Cos(v * 180)
                    );
                }
            )
            .Paint(Complexion);

    private void AddNose()
    {
        var size = persona.Nose;
        var root = Skull.Front(0, -0.043f);
        // Warp and paint work on the unit sphere, so they must come before Scale; the wrinkle is
        // an offset in head units, so it comes after Move. Height grows with the root of the size:
        // a Nose of 1.44 is 1.44 times as wide but 1.2 times as tall.
        model
            .Sphere(1, 10, 7)
            .Warp(point => point with { X = point.X * (1 - 0.32f * point.Y), Z = point.Z - 0.25f * point.Y })
            .Paint(point =>
                Color
                    .Lerp(persona.Skin, Flush, 0.45f - 0.4f * point.Y)
                    .Toned(1 - 0.14f * Ramp(-0.2f, -1, point.Y))
            )
            .Scale(0.0185f * size, 0.019f * MathF.Sqrt(size), 0.021f * size)
            .Move(root)
            .Morph(FaceShapes.NoseWrinkle, point => point + new Vector3(point.X * 0.12f, 0.004f, 0));
    }

    private void AddEar()
    {
        var place = Skull.Around(93, -0.025f, 0.006f);
        model
            .Lathe(
                Contour.Of((0, -0.012f), (0.021f, -0.007f), (0.025f, 0.002f), (0.019f, 0.009f), (0, 0.004f)),
                10
            )
            .Paint((_, v) => Color.Lerp(persona.Skin, Flush.Toned(0.72f), 0.15f + Ramp(0.75f, 1, v)))
            .Turn(90, 0, 0)
            .Scale(1, 1.3f, 1)
            .Turn(0, 32, -10)
            .Move(place);

        if (persona.Has(Extras.Earrings))
        {
            // The ring hangs 0.042 below the ear's centre and the ear reaches down about 0.032, so
            // a radius of 0.017 makes it overlap the lobe.
            model
                .Torus(0.017f, 0.0038f, 10, 4)
                .Turn(90, 35, 0)
                .Move(place + new Vector3(0.004f, -0.042f, 0.002f))
                .Paint(persona.Accent);
        }
    }

    private void AddMarks(int side)
    {
        if (persona.Has(Extras.Freckles))
        {
            foreach (
                var spot in Contour.Of(
                    (0.046f, -0.055f),
                    (0.06f, -0.063f),
                    (0.073f, -0.054f),
                    (0.084f, -0.064f),
                    (0.069f, -0.073f)
                )
            )
            {
                // The side shifts the spots up on one cheek and down on the other, so the two are
                // not exact mirror images.
                model
                    .Dot(Skull, spot + new Vector2(0, side * 0.0015f), 0.0026f, 0.002f, 5)
                    .Paint(Color.Lerp(persona.Skin, persona.Hair, 0.6f));
            }
        }

        if (persona.Age > 0.5f)
        {
            AddLine(new(0.036f, -0.054f), new(0.06f, -0.088f), bow: 0.006f);
            AddLine(new(0.101f, -0.006f), new(0.114f, 0), bow: 0);
            AddLine(new(0.101f, -0.016f), new(0.114f, -0.021f), bow: 0);
        }
    }

    private void AddLine(Vector2 from, Vector2 to, float bow) =>
        model
            .Decal(
                Skull,
                model.Divisions(4, minimum: 2),
                1,
                (u, v) =>
                {
                    // Zero at both ends, so bow and width vanish there and the line tapers to
                    // points. Its direction across is the line turned a quarter, which bows the
                    // fold beside the mouth outwards.
                    var middle = Sin(u * 180);
                    var across = new Vector2(from.Y - to.Y, to.X - from.X).Normalized;
                    return Skull.Front(
                        Vector2.Lerp(from, to, u) + across * middle * (bow + 0.003f * v),
                        0.002f
                    );
                }
            )
            .Paint(point => Complexion(point) * new Color(0.9f, 0.83f, 0.8f));
}
