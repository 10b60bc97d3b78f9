/*
 * Sets up the studio as a walkable room with three blocks as obstacles, a fountain and ten
 * strollers. Open creates the event system that clicks need, adds the room, sets the view and only
 * then adds the figures, which it returns so that the caller can look for the picked one.
 */
using System.Linq;
using Engine.Navigation;
using Engine.Physics;
using Engine.Rendering.Particles;
using Engine.UI.Events;
using Game.Art.People;
using Rig;

namespace Playtest.Chapters.People;

/// <summary>Ten figures that walk round obstacles and each other, and a fountain of particles.</summary>
internal static class TestRoom
{
    private const int FigureCount = 10;

    public static List<Stroller> Open(TestHost host)
    {
        EventSystem.Create();
        host.Add(
            Studio
                .Build()
                .With(
                    new NavigationSurface(),
                    Studio.Block(new(-1.8f, 0.5f, -1.5f), new(3, 1, 0.8f), Color.FromRgb(0x2F8F83)),
                    Studio.Block(new(2.2f, 0.38f, 1), new(1, 0.76f, 1), Color.FromRgb(0xC8664A)),
                    Studio.Block(new(2, 1.25f, -3), new(0.6f, 2.5f, 0.6f), Color.FromRgb(0x3B2A3F)),
                    Fountain(new(2.2f, 0.8f, 1))
                )
        );
        Studio.View(new(0, 3.6f, 8), new(0, 0.6f, 0));
        // The spread runs the query at once, so all the strollers are in the room when the list is
        // returned.
        return [.. Enumerable.Range(0, FigureCount).Select(index => AddStroller(host, index))];
    }

    private static Stroller AddStroller(TestHost host, int index)
    {
        // The remainder starts the cast over when it has fewer members than there are figures.
        var figure = Figure
            .Build(Cast.All[index % Cast.All.Count])
            .With(
                new NavigationAgent { speed = 1.5f },
                new CapsuleCollider
                {
                    isTrigger = true,
                    radius = 0.3f,
                    height = 1.8f,
                    center = new(0, 0.9f, 0),
                },
                new Stroller()
            );
        // Places them in two lines facing each other's gaps: index 0 at x -4.5 and z 3, index 1 at
        // x -3.5 and z -4.5. Neighbours in a line are 2 apart.
        figure.Transform.Position = new Vector3(index - 4.5f, 0, index % 2 == 0 ? 3 : -4.5f);
        return host.Add(figure).Require<Stroller>();
    }

    /// <summary>
    /// At 40 particles a second living 1.3 seconds, about 52 are in the air. The upward speed of
    /// 2.6 against a gravity of 4 peaks after 0.65 seconds, half a lifetime.
    /// </summary>
    private static SceneObject Fountain(Vector3 position)
    {
        var fountain = new SceneObject("Fountain").With(
            new ParticleSystem
            {
                playsWhenEnabled = true,
                loops = true,
                rate = 40,
                shapeRadius = 0.1f,
                speed = 0.6f,
                velocity = new(0, 2.6f, 0),
                gravity = new(0, -4, 0),
                lifetime = 1.3f,
                colors = [Color.FromRgb(0xF2B84B), Color.FromRgb(0xFFFCF5)],
            }
        );
        fountain.Transform.Position = position;
        return fountain;
    }
}
