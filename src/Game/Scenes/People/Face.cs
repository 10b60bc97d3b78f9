/*
 * Builds the two components that animate a figure's face, which Person then puts on that figure.
 * Expressions turns the looks into blend shape settings for one skin, through Play, and LipSync
 * lists the looks that speech uses. The two are joined only by the names of the looks.
 */
using System.Linq;
using Core.Characters;
using Engine.Rendering.Renderers;
using Game.Art.People.Faces;

namespace Game.Scenes.People;

/// <summary>Gives a figure's face its expressions and its speech.</summary>
internal static class Face
{
    private const float ReactionSeconds = 4;

    /// <summary>
    /// Full from a tenth of the duration until three quarters of it: over 4 seconds, reached at 0.4
    /// and fading from 3.
    /// </summary>
    private static readonly Curve ComesAndGoes = new(new(0, 0), new(0.1f, 1), new(0.75f, 1), new(1, 0));

    /// <summary>Looks that pass by themselves, for a kernel, which can start an expression but not stop one.</summary>
    private static readonly (string Name, string Look)[] Reactions =
    [
        ("Pleased", "Happy"),
        ("Displeased", "Angry"),
    ];

    public static Expressions Expressions(SkinnedMeshRenderer skin)
    {
        FaceExpression[] held = [FaceExpression.Idle, .. FaceExpression.Emotions, .. FaceExpression.Twitches];
        FaceExpression[] spoken = [.. FaceExpression.Visemes, FaceExpression.Sibilant];
        // Each reaction copies a held look and changes only its name, so "Pleased" has the shapes
        // of "Happy". First throws if no held look bears the name in Look.
        var passing = Reactions.Select(reaction =>
            held.First(look => look.Name == reaction.Look) with
            {
                Name = reaction.Name,
            }
        );
        return new Expressions
        {
            meshes = [skin],
            expressions =
            [
                .. held.Select(look => Play(look, skin, Expression.BlendMode.PermanentBlend)),
                .. spoken.Select(look => Play(look, skin, Expression.BlendMode.Viseme)),
                .. passing.Select(look => Play(look, skin, Expression.BlendMode.Triggered)),
            ],
        };
    }

    /// <summary>
    /// These names must match the viseme entries made in Expressions, so both take them from
    /// FaceExpression.
    /// </summary>
    public static LipSync LipSync() =>
        new()
        {
            lipDriver = Core.Characters.LipSync.LipDriver.Expressions,
            vismes = [.. FaceExpression.Visemes.Select(viseme => viseme.Name)],
            sibilantVisme = FaceExpression.Sibilant.Name,
            // Opens the mouth fully only on the loudest syllables.
            rotationMultiplierExp = 190,
        };

    /// <summary>
    /// The shape indexes are looked up on this skin, so the result belongs to it alone.
    /// </summary>
    private static Expression Play(
        FaceExpression look,
        SkinnedMeshRenderer skin,
        Expression.BlendMode mode
    ) =>
        new()
        {
            expressionName = look.Name,
            mode = mode,
            duration = ReactionSeconds,
            blendShapes =
            [
                .. look.Shapes.Select(part => new Core.Characters.BlendShape
                {
                    shapeIndexes = [skin.BlendShapeIndex(part.Shape)],
                    blendAmount = part.Amount,
                    curve = ComesAndGoes,
                }),
            ],
        };
}
