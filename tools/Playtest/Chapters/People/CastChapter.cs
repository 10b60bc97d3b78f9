/*
 * Lines up a built figure for each persona in a studio and photographs the row, then faces,
 * expressions, gestures and walking. The steps run in one host and share the same figures, so each
 * starts from the faces, poses and camera the last one left. Show sets the blend shapes of a face,
 * the View helpers each add a new camera, and Capture waits until the heads have settled and all
 * eyes are open before it saves. Motion comes last because it turns the figures away from their
 * places in the portraits.
 */
using System.Linq;
using Engine.Animation;
using Engine.Animation.Bodies;
using Engine.Rendering.Renderers;
using Game.Art.People;
using Game.Art.People.Faces;
using Game.Art.People.Motion;
using Rig;

namespace Playtest.Chapters.People;

/// <summary>The cast in a row, then their portraits, expressions, gestures and walk.</summary>
internal static class CastChapter
{
    private const float Spacing = 0.75f;

    public static void Play(Tour tour)
    {
        var host = tour.Open();
        host.Add(Studio.Build());
        // ToList matters: the figures are built once here, and the same objects are used by all
        // later steps.
        var figures = Cast.All.Select(persona => host.Add(Figure.Build(persona))).ToList();
        foreach (var (index, figure) in figures.Index())
        {
            // Centres the row on the origin. With five figures the multipliers run from -2 to 2,
            // so the row is 3 units long.
            figure.Transform.Position = Vector3.Left * (index - (figures.Count - 1) / 2f) * Spacing;
            figure.Require<EyeAndHeadLook>().LookAtPlayer();
            Show(figure, FaceExpression.Idle);
        }

        ViewRow();
        Capture(tour, host, "row", figures);
        foreach (var (figure, persona) in figures.Zip(Cast.All))
        {
            ViewFace(figure);
            Capture(tour, host, persona.Name.ToLowerInvariant(), figures);
        }

        // Zip stops at the shorter list, so a figure without a matching emotion keeps its idle
        // face.
        foreach (var (figure, emotion) in figures.Zip(FaceExpression.Emotions))
        {
            Show(figure, emotion);
            ViewFace(figure);
            Capture(tour, host, $"{emotion.Name.ToLowerInvariant()}-close", figures);
        }

        ViewFace(figures[2]);
        // Waits for the left lid to be almost shut; weights run to 100. This saves directly,
        // because Capture would wait for the eyes to open again.
        host.RunUntil(() => LidOf(figures[2]) > 99);
        tour.Save("blink");

        ShowExpressions(tour, host, figures);
        ShowMotion(tour, host, figures);
    }

    /// <summary>Puts one expression on a face, and no other.</summary>
    public static void Show(SceneObject figure, FaceExpression expression, float amount = 1)
    {
        var face = FaceOf(figure);
        for (var shape = 0; shape < face.BlendShapeCount; shape++)
        {
            // The blink shapes keep their weights, so changing an expression does not interrupt a
            // blink. The others are cleared first, or shapes from the previous expression would
            // linger.
            if (face.BlendShapeName(shape) is not (FaceShapes.BlinkLeft or FaceShapes.BlinkRight))
                face.SetBlendShapeWeight(shape, 0);
        }
        // A share of 0.6 at an amount of 0.5 gives a weight of 30.
        foreach (var (shape, share) in expression.Shapes)
            face.SetBlendShapeWeight(face.BlendShapeIndex(shape), 100 * share * amount);
    }

    private static SkinnedMeshRenderer FaceOf(SceneObject figure) =>
        figure.Require<EyeAndHeadLook>().face
        ?? throw new InvalidOperationException($"{figure.Name} has no face.");

    /// <summary>
    /// Reads only the left lid, which stands for both eyes.
    /// </summary>
    private static float LidOf(SceneObject figure) =>
        FaceOf(figure).GetBlendShapeWeight(FaceOf(figure).BlendShapeIndex(FaceShapes.BlinkLeft));

    private static void ShowExpressions(Tour tour, TestHost host, List<SceneObject> figures)
    {
        foreach (
            var (index, expression) in FaceExpression
                .Emotions.Concat(FaceExpression.Visemes)
                .Append(FaceExpression.Sibilant)
                .Index()
        )
        {
            figures.ForEach(figure => Show(figure, expression));
            // All figures wear the expression, but the view moves on by three with each one. The
            // middle figures are 1, 4 and 7, so the cast needs at least eight members.
            ViewTrio(figures, index % 3, height: 1.5f, fieldOfView: 21);
            Capture(tour, host, expression.Name.Replace(' ', '-').ToLowerInvariant(), figures);
        }
        figures.ForEach(figure => Show(figure, FaceExpression.Idle));
    }

    private static void ShowMotion(Tour tour, TestHost host, List<SceneObject> figures)
    {
        var gestures = Enum.GetValues<Gesture>().Where(gesture => gesture != Gesture.Nod);
        // Each group of three gets its own view, and each figure in it a different gesture. The
        // chunk index is also the trio index, which keeps actors and camera together.
        foreach (var (trio, actors) in figures.Zip(gestures).Chunk(3).Index())
        {
            ViewTrio(figures, trio, height: 1.3f, fieldOfView: 26);
            foreach (var (figure, gesture) in actors)
                figure.Require<Animator>().Parameters.SetTrigger(gesture.ToString());
            host.Run(0.9f);
            tour.Capture("gestures");
        }

        ViewRow();
        host.Run(3);

        foreach (var figure in figures)
        {
            var animator = figure.Require<Animator>();
            // Without root motion the figures walk on the spot and the row stays in view.
            animator.appliesRootMotion = false;
            animator.Parameters.SetFloat(FigureController.Speed, 2);
            figure.Require<EyeAndHeadLook>().LookAroundIdly();
            figure.Transform.Euler = new Vector3(0, -80, 0);
        }
        host.Run(1);
        tour.Capture("walk");

        figures.ForEach(figure => figure.Transform.Euler = new Vector3(0, 160, 0));
        host.Run(1);
        tour.Capture("backs");
    }

    private static void ViewRow() => Studio.View(new(0, 1.5f, 9.5f), new(0, 0.95f, 0), fieldOfView: 30);

    private static void ViewTrio(List<SceneObject> figures, int trio, float height, float fieldOfView)
    {
        var middle = figures[trio * 3 + 1].Transform.Position + Vector3.Up * height;
        Studio.View(middle + Vector3.Forward * 3, middle, fieldOfView);
    }

    private static void ViewFace(SceneObject figure)
    {
        // Takes the first child of a figure as its head, so this depends on the order in which a
        // figure's children are added.
        var head = figure.Transform.Children[0].Position;
        Studio.View(head + new Vector3(0.25f, 0.02f, 1), head - Vector3.Up * 0.08f, fieldOfView: 45);
    }

    /// <summary>Lets the heads settle, and waits for a moment when nobody blinks.</summary>
    private static void Capture(Tour tour, TestHost host, string name, List<SceneObject> figures)
    {
        host.Run(0.8f);
        // Checks the whole cast, even for a portrait of one, so a blink outside the picture also
        // delays the shot.
        host.RunUntil(() => figures.All(figure => LidOf(figure) < 1));
        tour.Save(name);
    }
}
