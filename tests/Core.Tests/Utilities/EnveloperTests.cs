using Core.Utilities;
using Engine.Rendering.Modelling;
using Engine.Rendering.Renderers;

namespace Core.Tests.Utilities;

public sealed class EnveloperTests
{
    [Fact]
    public void TheEnvelopeFitsATurnedAndScaledTarget()
    {
        using var host = new TestHost();
        var model = new ModelBuilder();
        model.Box(from: Vector3.Zero, to: new(2, 1, 4));
        var target = new Transform
        {
            LocalPosition = new(10, 0, 0),
            LocalEuler = new(0, 90, 0),
            LocalScale = new(2),
        };
        host.Add(new SceneObject("Counter", target).With(new MeshRenderer { mesh = model.Build() }));
        var enveloper = host.Add(new Enveloper { target = target });

        enveloper.Envelop();

        Assert.Equal(0, Vector3.Distance(new(4, 2, 8), enveloper.Transform.LocalScale), 0.001f);
        Assert.Equal(0, Vector3.Distance(new(14, 1, -2), enveloper.Transform.Position), 0.001f);
        Assert.Equal(90, enveloper.Transform.Euler.Y, 0.01f);
        Assert.Equal(90, target.Euler.Y, 0.01f);
    }
}
