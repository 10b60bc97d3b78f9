/*
 * Covers two visual helpers: an outline laid over a renderer's own material, and a particle effect
 * that is played once and then removed. The outline test works on plain objects, while the
 * particle test needs a running host to let time pass.
 */
using Core.Effects;
using Engine.Rendering.Materials;
using Engine.Rendering.Particles;
using Engine.Rendering.Renderers;

namespace Core.Tests.Effects;

public sealed class EffectTests
{
    [Fact]
    public void AnOutlineIsAddedOnceAndNeverReplacesTheSurface()
    {
        var renderer = new MeshRenderer();
        var outline = new OutlineEffectScript
        {
            outlineMaterial = new Material { shading = Shading.Outline },
            proxyRenderer = renderer,
        };

        // The second call must change nothing: the list stays at the original surface followed by
        // one outline.
        outline.AddOutline();
        outline.AddOutline();
        Assert.Equal(
            [false, true],
            Array.ConvertAll(renderer.SharedMaterials, material => material == outline.outlineMaterial)
        );
        outline.RemoveOutline();
        Assert.DoesNotContain(outline.outlineMaterial, renderer.SharedMaterials);
    }

    [Fact]
    public void AOneOffEffectWaitsForItsChildrenBeforeItGoes()
    {
        using var host = new TestHost();
        var helper = new ParticleSystemHelper();
        host.Add(
            new SceneObject("Puff").With(
                helper,
                new ParticleSystem { loops = true },
                new SceneObject("Embers").With(new ParticleSystem { burst = 1, lifetime = 2 })
            )
        );

        helper.PlayOnceAndDie();
        // The parent is set to loop and would not end by itself, so playing once must stop that.
        // The child's particle lives 2 seconds, which keeps the whole effect alive at 1.5 and lets
        // it go by 2.5.
        host.Run(1.5f);
        Assert.True(helper.IsAlive());
        host.Run(1);
        Assert.False(helper.IsAlive());
    }
}
