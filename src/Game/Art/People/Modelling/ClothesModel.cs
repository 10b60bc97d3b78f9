/*
 * Dresses the trunk mostly in patches laid on one shared Torso. Add makes the neck, then a group
 * with the base garment, the outfit's pieces and the extras, and last a ball that closes the body
 * from below. AddOutfit picks the pieces by persona.Outfit and builds them from small helpers that
 * several outfits share. Which patch shows on top depends on its distance from the body, not on
 * the order of calls, so a new piece needs an offset that fits between its neighbours.
 */
using Engine.Animation.Bodies;
using Engine.Rendering.Modelling;
using static Game.Art.People.Modelling.Sculpt;
using static Game.Art.People.Modelling.Torso;

namespace Game.Art.People.Modelling;

/// <summary>Models the dressed trunk and the neck.</summary>
internal sealed class ClothesModel(ModelBuilder model, Persona persona, Skeleton skeleton)
{
    // How far each layer of cloth lies off the body.
    private const float Under = 0.004f;
    /// <summary>
    /// Must stay above Under. Pieces that lie higher still add a few thousandths: on a suit the
    /// shirt front is at 0.004, the tie at 0.010 and the lapels at 0.013.
    /// </summary>
    private const float Over = 0.008f;

    private readonly Torso torso = new(model, persona, skeleton);

    private Color Trim => persona.Top.Toned(0.8f);

    public void Add()
    {
        // The neck stays out of the group below because it needs weights of its own: it follows
        // the chest up to 1.36 and the head from 1.45, and bends in between when the head turns.
        var neck = skeleton.NeckRadius;
        model
            .Lathe(
                Contour.Of((neck + 0.003f, 1.335f), (neck + 0.001f, 1.365f), (neck, 1.39f), (neck, 1.45f)),
                10
            )
            .Paint(point => persona.Skin.Toned(1 - 0.3f * Ramp(1.355f, 1.42f, point.Y)))
            .Skin(point => Between(HumanBone.Chest, HumanBone.Head, Ramp(1.36f, 1.45f, point.Y)));

        // One weight function serves the whole group, so stacked layers at the same spot bend
        // together and do not cut through each other.
        model
            .Group(() =>
            {
                // Top colours the apron itself, so the garment beneath takes the shirt's colour.
                var cloth = persona.Outfit == Outfit.Apron ? persona.Shirt : persona.Top;
                torso
                    .Wrap(0, Hem, 0.86f, 0.92f, Waist, 1.06f, 1.14f, 1.2f, 1.25f, 1.29f, 1.32f, Collar)
                    .Paint(point => cloth.Toned(0.92f + 0.08f * Ramp(Hem, 1.2f, point.Y)));
                AddOutfit();
                AddExtras();
            })
            .Skin(WeightsAt);

        // Closes the body from below, between the legs.
        model
            .Ball(
                new(0, 0.79f, 0),
                new(skeleton.HipWidth + 0.07f, 0.1f, 0.095f + 0.035f * persona.Girth),
                10,
                4
            )
            .Paint(persona.Trousers.Toned(0.8f))
            .Skin(HumanBone.Hips);
    }

    /// <summary>A shirt lies in the shade of what is worn over it.</summary>
    private Color ShirtFront(Vector3 point) => persona.Shirt.Toned(1 - 0.14f * Ramp(1.22f, 1.32f, point.Y));

    /// <summary>
    /// Adds to the base garment that Add has already wrapped; an outfit without a case here would
    /// show just that garment.
    /// </summary>
    private void AddOutfit()
    {
        switch (persona.Outfit)
        {
            // Blazer and suit share the jacket. The blazer shows skin at the neck, the suit a
            // collar, a tie and a pocket square.
            case Outfit.Blazer:
                AddJacket();
                AddNeckline();
                break;
            case Outfit.Suit:
                AddJacket();
                AddShirtCollar();
                // Half-widths from the bottom up: the tie's point, its broad end, the narrowing
                // blade, then the knot at 0.019.
                torso
                    .Bib(
                        1.06f,
                        1.345f,
                        [0.004f, 0.022f, 0.019f, 0.016f, 0.013f, 0.009f, 0.019f],
                        Over + 0.002f
                    )
                    .Paint(persona.Accent);
                // Not mirrored, so the pocket square sits on the -x side only. It narrows from
                // 0.04 to 0.01.
                torso
                    .Panel(1.175f, 1.195f, [-0.135f, -0.125f], [-0.095f, -0.115f], Over)
                    .Paint(persona.Shirt);
                break;
            case Outfit.Cardigan:
                AddCardigan();
                break;
            case Outfit.Hoodie:
                AddHoodie();
                break;
            case Outfit.StripedJumper:
                AddRibbing();
                AddNeckRing(0.058f, 0.012f, Trim);
                // Stripes 0.036 high start 0.09 apart, which leaves 0.054 of the jumper's own
                // colour between them.
                Array.ForEach(
                    [0.91f, 1f, 1.09f, 1.18f],
                    y => torso.Wrap(0.002f, y, y + 0.036f).Paint(persona.Shirt)
                );
                break;
            case Outfit.WorkVest:
                AddWorkVest();
                break;
            case Outfit.Raincoat:
                // Carries the coat on below the hem at the same offset and with the tone 0.92 that
                // the base garment has at its hem, so the join does not show.
                torso.Wrap(0, 0.6f, 0.69f, Hem).Paint(persona.Top.Toned(0.92f));
                torso.Bib(Hem, 1.33f, [0.016f, 0.016f], Under, columns: 1).Paint(Trim);
                torso.Buttons(0, 0.86f, 0.97f, 1.08f).Paint(persona.Trousers);
                AddPockets();
                break;
            case Outfit.Dress:
                // Eight folds go round the skirt. They are strongest at the bottom and fade to a
                // flat 0.92 at the hem line, where the tone has to match the base garment above.
                torso
                    .Wrap(0, 0.5f, 0.59f, 0.68f, Hem)
                    .Paint((u, v) => persona.Top.Toned(0.92f + 0.07f * Cos(u * 8 * 360) * (1 - v)));
                torso.Wrap(0, 0.47f, 0.5f).Paint(persona.Shirt);
                torso.Wrap(Under, Waist - 0.01f, Waist + 0.03f).Paint(persona.Accent);
                AddNeckline();
                break;
            case Outfit.Apron:
                AddApron();
                break;
        }
    }

    private void AddJacket()
    {
        // The shirt shows in a V that opens upwards from 1.02. The lapels' inner edges are
        // slightly narrower than this patch and lie higher, so they hide its sides.
        torso
            .Bib(1.02f, 1.325f, [0.002f, 0.024f, 0.041f, 0.056f, 0.056f], Under, columns: 4)
            .Paint(ShirtFront);
        model
            .BothSides(_ =>
                torso.Panel(
                    1.02f,
                    1.347f,
                    [0, 0.019f, 0.037f, 0.052f, 0.046f],
                    [0.004f, 0.045f, 0.08f, 0.11f, 0.072f],
                    Over + 0.005f
                )
            )
            .Paint(Trim);
        // A dark strip, hardly wider than a line, stands for the gap where the jacket's fronts
        // meet; it widens towards the hem.
        torso.Bib(Hem, 1.02f, [0.016f, 0.002f, 0.002f], Under, columns: 1).Paint(persona.Top.Toned(0.55f));
        torso.Buttons(0.012f, 0.93f, 0.995f).Paint(persona.Accent);
        AddPockets();
    }

    private void AddCardigan()
    {
        // Same scheme as the jacket with a V that starts at 1.12. The button band ends at that
        // height, so the two meet.
        torso.Bib(1.12f, 1.325f, [0.002f, 0.04f, 0.056f], Under, columns: 4).Paint(ShirtFront);
        model
            .BothSides(_ =>
                torso.Panel(1.12f, 1.345f, [0, 0.036f, 0.05f], [0.02f, 0.058f, 0.07f], Over, columns: 1)
            )
            .Paint(Trim);
        torso.Bib(Hem, 1.12f, [0.018f, 0.018f], Over, columns: 1).Paint(Trim);
        torso.Buttons(0, 0.86f, 0.94f, 1.02f, 1.1f).Paint(persona.Shoes);
        AddShirtCollar();
        AddRibbing();
        AddPockets();
    }

    private void AddHoodie()
    {
        AddRibbing();
        torso.Bib(0.85f, Waist, [0.1f, 0.1f, 0.065f], Under, columns: 4).Paint(persona.Top.Toned(0.86f));
        model
            .Torus(0.078f, 0.03f, 12, 7)
            .Scale(1.1f, 1, 1.1f)
            .Turn(20, 0, 0)
            .Move(0, 1.345f, -0.012f)
            .Paint(persona.Top.Toned(1.06f));
        // The side makes one cord 0.142 long and the other 0.118, so they do not look mirrored.
        model
            .BothSides(side =>
                model.Tube(
                    Path(3, t => torso.Hull.Front(0.028f, 1.3f - (0.13f + side * 0.012f) * t, Over)),
                    0.0045f,
                    4
                )
            )
            .Paint(persona.Shirt);
    }

    private void AddWorkVest()
    {
        var reflector = Color.FromRgb(0xE9EEF0);
        // The reflecting bands go right round at Under. The shirt patches below lie at Over, so
        // they cut the bands off at the open front.
        torso.Wrap(Under, 0.9f, 0.94f).Paint(reflector);
        torso.Wrap(Under, 1.01f, 1.05f).Paint(reflector);
        model.BothSides(_ => torso.Strap(1.05f, 0.098f, 0.132f, Under)).Paint(reflector);
        torso.Bib(Hem, 1.16f, [0.005f, 0.005f], Over, columns: 1).Paint(persona.Shirt);
        torso.Bib(1.16f, 1.32f, [0.005f, 0.04f, 0.066f], Over, columns: 4).Paint(persona.Shirt);
        torso.Neckline(1.27f, 80, Over).Paint(persona.Shirt);
        AddNeckRing(0.062f, 0.012f, persona.Shirt);
    }

    private void AddApron()
    {
        torso.Bib(0.56f, Waist, [0.165f, 0.145f, 0.125f], Over, columns: 6).Paint(persona.Top);
        // Starts with the 0.125 at which the skirt part ends, so the sides run on without a step.
        // The waistband lies 0.003 higher and covers the join.
        torso.Bib(Waist, 1.23f, [0.125f, 0.095f, 0.085f], Over, columns: 6).Paint(persona.Top);
        torso.Wrap(Over + 0.003f, Waist - 0.012f, Waist + 0.014f).Paint(Trim);
        torso.Bib(0.8f, 0.9f, [0.07f, 0.075f], Over + 0.004f, columns: 3).Paint(persona.Top.Toned(1.25f));
        // The straps start at 1.22, just under the bib's top at 1.23, so no gap opens between
        // them.
        model.BothSides(_ => torso.Strap(1.22f, 0.066f, 0.088f, Over)).Paint(Trim);
        model.Dot(torso.Hull, new Vector2(0, 1.14f), 0.032f, Over + 0.004f, 12).Paint(persona.Accent);
        AddShirtCollar();
    }

    /// <summary>
    /// Bare skin is a patch too. At 0.007 it hides a shirt front at 0.004 but stays beneath the
    /// lapels.
    /// </summary>
    private void AddNeckline() =>
        torso.Neckline(1.275f, persona.Outfit == Outfit.Dress ? 85 : 64, Over - 0.001f).Paint(persona.Skin);

    /// <summary>
    /// Only a thick ring gets seven sides, which here means the scarf; the thin neckbands make do
    /// with four.
    /// </summary>
    private void AddNeckRing(float radius, float thickness, Color color) =>
        model
            .Torus(radius, thickness, 12, thickness > 0.02f ? 7 : 4)
            .Turn(10, 0, 0)
            .Move(0, Collar - 0.002f, 0.002f)
            .Paint(color);

    private void AddShirtCollar()
    {
        torso.Neckline(1.3f, 60, Under + 0.001f).Paint(ShirtFront);
        // Just clear of the neck. The last contour point lies 0.006 further in, which is inside
        // the neck, so the collar's upper rim has no visible gap.
        var radius = skeleton.NeckRadius + 0.004f;
        model
            .Lathe(
                Contour.Of((radius + 0.016f, 1.338f), (radius + 0.003f, 1.372f), (radius - 0.006f, 1.372f)),
                12
            )
            .Warp(point => point - Vector3.Up * 0.22f * point.Z)
            .Paint(persona.Shirt.Toned(0.9f));
        // One leaf of the collar. At v = 1 it stands round the neck, at v = 0 it lies on the
        // chest, and u runs from the side to the front.
        model
            .BothSides(_ =>
                model.Surface(
                    3,
                    1,
                    (u, v) =>
                    {
                        var bearing = float.Lerp(85, 3, u);
                        var standing =
                            new Vector3(Sin(bearing), 0, Cos(bearing)) * (radius + 0.009f)
                            + Vector3.Up * float.Lerp(1.378f, 1.356f, u);
                        // The lying edge stops at a bearing of 27 while the standing one goes on
                        // to 3, which spreads the collar's points. Squaring u keeps the edge high
                        // at first: halfway along it has dropped only a quarter of the way, to
                        // 1.331.
                        var lying = torso.Hull.Around(
                            float.Lerp(85, 27, u),
                            float.Lerp(1.342f, 1.298f, u * u),
                            Over + 0.011f
                        );
                        return Vector3.Lerp(lying, standing, v);
                    }
                )
            )
            .Paint(persona.Shirt.Toned(1.06f));
    }

    /// <summary>
    /// Starts 0.005 below the hem, so the band covers the garment's lower edge.
    /// </summary>
    private void AddRibbing() => torso.Wrap(Under, Hem - 0.005f, Hem + 0.035f).Paint(Trim);

    private void AddPockets() =>
        model
            .BothSides(_ => torso.Panel(0.87f, 0.895f, [0.065f, 0.065f], [0.135f, 0.135f], Under))
            .Paint(Trim);

    private void AddExtras()
    {
        if (persona.Has(Extras.Scarf))
        {
            AddNeckRing(0.068f, 0.031f, persona.Accent);
            // Not mirrored, so a single end hangs down, on the +x side. At 0.018 it clears the
            // lapels.
            torso
                .Panel(1.1f, 1.335f, [0.035f, 0.015f], [0.1f, 0.065f], 0.018f)
                .Paint((_, v) => persona.Accent.Toned(1.05f - 0.25f * v));
        }

        if (persona.Has(Extras.Headphones))
        {
            // The angles run from 60 to 300 by way of 180, so the band passes behind the neck,
            // where it is 0.025 higher, and stays open at the front.
            model
                .Tube(
                    Path(
                        8,
                        t => new Vector3(
                            0.085f * Sin(float.Lerp(60, 300, t)),
                            1.35f + 0.025f * Sin(t * 180),
                            0.085f * Cos(float.Lerp(60, 300, t))
                        )
                    ),
                    0.009f,
                    5
                )
                .Paint(persona.Accent);
            // Each cup is built at the origin, so that turning the group tilts shell and pad as
            // one before the move.
            model.BothSides(_ =>
                model
                    .Group(() =>
                    {
                        model.Ball(default, new(0.038f, 0.042f, 0.02f), 10, 4).Paint(persona.Accent);
                        model.Ball(new(0, 0, 0.012f), new(0.024f, 0.027f, 0.012f), 8, 4).Paint(persona.Hair);
                    })
                    .Turn(-35, 35, 0)
                    .Move(0.066f, 1.328f, 0.072f)
            );
        }

        if (persona.Has(Extras.Backpack))
        {
            model.RoundedBox(new(0.25f, 0.32f, 0.13f), 0.055f).Move(0, 1.1f, -0.16f).Paint(persona.Accent);
            // Sinks about 0.02 into the back of the main bag, so no gap shows between the two.
            model
                .RoundedBox(new(0.17f, 0.13f, 0.05f), 0.02f, 1)
                .Move(0, 1.04f, -0.228f)
                .Paint(persona.Accent.Toned(0.82f));
            model.BothSides(_ => torso.Strap(1.05f, 0.09f, 0.122f, Over)).Paint(persona.Accent.Toned(0.9f));
        }
    }
}
