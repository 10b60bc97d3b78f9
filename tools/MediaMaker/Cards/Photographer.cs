/*
 * Shoot builds a new host and shop for each picture, lets the callback arrange them, adds a camera
 * and the people, runs the scene on and saves one frame. Person makes the Actor values that the
 * callback returns, and Shoot takes them apart again into figure and gesture.
 */
using System.IO;
using Engine.Animation;
using Engine.Animation.Bodies;
using Engine.Cameras;
using Engine.Desktop.Rendering;
using Engine.UI;
using Game.Art.People;
using Game.Art.People.Faces;
using Game.Art.People.Motion;
using Game.Art.Props;
using Game.Scenes.Shop;
using Rig;

namespace MediaMaker.Cards;

/// <summary>Stages people in the shop and photographs them, for the pictures of the menus.</summary>
internal sealed class Photographer(FrameRenderer renderer, string folder, int width, int height)
{
    public static Actor Person(Persona persona, float x, float z, float yaw, Gesture? gesture = null) =>
        new(Figure.Build(persona).At(x, 0, z, yaw), gesture);

    /// <summary>Writes the picture as a JPEG named after <paramref name="name"/>.</summary>
    /// <param name="stage">Sets the shop and gives the people to place in it.</param>
    public void Shoot(string name, Vector3 from, Vector3 towards, Func<CoffeeShop, Actor[]> stage)
    {
        using var host = new TestHost();
        Display.Resize(width, height);
        var shop = new CoffeeShop();
        var people = stage(shop);
        host.Add(shop.Root);
        // With a cut, the view added next takes over at once, so the picture can't catch the
        // camera halfway through a blend.
        shop.Cameras.Main.Require<CameraBrain>().defaultBlend = CameraBlend.Cut;
        var view = host.Add(new VirtualCamera { fieldOfView = 36 }).Transform;
        view.Position = from;
        view.LookAt(towards);
        foreach (var (person, gesture) in people)
        {
            host.Add(person);
            // Each person is stepped once before the trigger is set on the animator. The step
            // moves the whole scene, so with five people the first has had five steps and the last
            // has had one.
            host.Step();
            // The trigger's name is the gesture's own name, so the two must stay equal. A null
            // gesture sets none.
            if (gesture is { } acted)
                person.Require<Animator>().Parameters.SetTrigger(acted.ToString());
            person.Require<EyeAndHeadLook>().LookAtPlayer(-1, 0.075f);
            var face = person.Require<EyeAndHeadLook>().face;
            // An amount of 0.25 becomes a weight of 50. A figure without a face is skipped.
            foreach (var (shape, amount) in FaceExpression.Idle.Shapes)
                face?.SetBlendShapeWeight(face.BlendShapeIndex(shape), 200 * amount);
        }

        host.Run(1);
        host.Step(draw: () =>
            File.WriteAllBytes(Path.Combine(folder, $"{name}.jpg"), renderer.Capture().EncodeJpeg(90))
        );
    }

    internal sealed record Actor(SceneObject Figure, Gesture? Gesture);
}
