using System.Linq;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class ParticleTests
{
    [Fact]
    public void ARunEmitsThenDiesOutButALoopingChildKeepsItRunning()
    {
        using var host = new TestHost();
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
        host.Run(0.8f);
        Assert.Equal(15, parent.ParticleCount);
        host.Run(3);
        Assert.False(parent.IsRunning(withChildren: false));
        Assert.True(parent.IsRunning());

        parent.Stop();
        Assert.Equal(1, child.ParticleCount);
        parent.Clear();
        Assert.False(parent.IsRunning());
    }

    [Theory]
    [InlineData(EmitterShape.BoxEdge, 2)]
    [InlineData(EmitterShape.BoxShell, 1)]
    [InlineData(EmitterShape.BoxVolume, 0)]
    [InlineData(EmitterShape.Circle, null)]
    [InlineData(EmitterShape.Sphere, null)]
    public void ParticlesAreBornOnTheScaledShape(EmitterShape shape, int? facesTouched)
    {
        using var host = new TestHost();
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
