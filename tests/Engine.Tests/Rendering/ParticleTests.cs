/*
 * Runs particle systems inside a TestHost and checks how many particles live, where they are born
 * and which list draws them. Emission depends on simulated time, so the tests play a system or let
 * it start when enabled, then advance the host before looking. Counts are exact because the
 * bursts, rates and durations are fixed.
 */
using System.Linq;
using Engine.Rendering;
using Engine.Rendering.Particles;
using Engine.UI;
using Engine.UI.Canvases;

namespace Engine.Tests.Rendering;

public sealed class ParticleTests
{
    [Fact]
    public void ARunEmitsThenDiesOutButALoopingChildKeepsItRunning()
    {
        using var host = new TestHost();
        // Emits 5 at once and 21 * 0.5 = 10.5 over its run, of which 10 are whole, so 15 in total.
        var parent = host.Add(
            new ParticleSystem
            {
                burst = 5,
                rate = 21,
                duration = 0.5f,
            }
        );
        var child = new ParticleSystem { burst = 1, loops = true };
        parent.SceneObject.AddChild(new SceneObject("Sparks").With(child));

        parent.Play();
        // Past the 0.5 seconds of emission but before the first particles die, so the count is the
        // full output.
        host.Run(0.8f);
        Assert.Equal(15, parent.ParticleCount);
        host.Run(3);
        Assert.False(parent.IsRunning(withChildren: false));
        Assert.True(parent.IsRunning());

        // Stop ends emission and leaves living particles alone; Clear removes them, the child's
        // included.
        parent.Stop();
        Assert.Equal(1, child.ParticleCount);
        parent.Clear();
        Assert.False(parent.IsRunning());
    }

    [Fact]
    public void AGraphicMovesTheParticlesFromTheWorldOntoItsCanvas()
    {
        // The main camera is there so that world drawing could happen; the empty world sheets then
        // show that the graphic took the particles over.
        using var host = new TestHost();
        host.Add(new Camera()).SceneObject.Tag = Camera.MainTag;
        var system = new ParticleSystem
        {
            burst = 1,
            size = 20,
            shapeRadius = 0,
            playsWhenEnabled = true,
        };
        var sparks = new SceneObject("Sparks", new LayoutRect()).With(system, new ParticleGraphic());
        host.Add(new SceneObject("Screen", new LayoutRect()).With(new Canvas(), sparks));
        host.Step();

        // With no radius the particle sits at the middle of the screen, and its first corner lies
        // half its size of 20 away on both axes.
        Assert.Equal(Display.Size / 2 - new Vector2(10), CanvasSystem.Overlay.Vertices[0].Position.XY);
        Assert.Equal(0, WorldContents.Sheets.Count);
        host.Run(1.1f);
        Assert.True(CanvasSystem.Overlay.Indices.IsEmpty);
    }

    /// <summary>
    /// For boxes the number counts the axes on which a particle touches a face: 2 on an edge, 1 on
    /// the shell, 0 inside. Null marks the round shapes, whose particles lie at radius 0.5 before
    /// scaling.
    /// </summary>
    [Theory]
    [InlineData(EmitterShape.BoxEdge, 2)]
    [InlineData(EmitterShape.BoxShell, 1)]
    [InlineData(EmitterShape.BoxVolume, 0)]
    [InlineData(EmitterShape.Circle, null)]
    [InlineData(EmitterShape.Sphere, null)]
    public void ParticlesAreBornOnTheScaledShape(EmitterShape shape, int? facesTouched)
    {
        using var host = new TestHost();
        // Unequal, so swapped axes would show, and powers of two, so dividing them out again does
        // not round a coordinate below 0.5.
        var scale = new Vector3(8, 4, 2);
        var system = host.Add(
            new ParticleSystem
            {
                burst = 50,
                shape = shape,
                shapeScale = scale,
                playsWhenEnabled = true,
            }
        );
        host.Step();

        Assert.Equal(50, system.ParticleCount);
        foreach (Particle particle in system.Particles)
        {
            Vector3 unit = Vector3.Abs(particle.Position / scale);
            if (facesTouched is null)
                Assert.Equal(0.5, unit.Length(), 0.001);
            else
                Assert.Equal(facesTouched, new[] { unit.X, unit.Y, unit.Z }.Count(axis => axis >= 0.5f));
        }
    }
}
