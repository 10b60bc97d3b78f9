using Engine.Rendering.Particles;

namespace Core.Effects;

/// <summary>Plays the particle system beside it in a loop, or once and then removes the object.</summary>
public sealed class ParticleSystemHelper : Component
{
    private bool dieWhenDonePlaying;

    private ParticleSystem Particles => field ??= Require<ParticleSystem>();

    public void PlayOnceAndDie(bool withChildren = true)
    {
        (dieWhenDonePlaying, Particles.loops) = (true, false);
        Particles.Play(withChildren);
    }

    public void PlayLoop(bool withChildren = true)
    {
        Particles.loops = true;
        Particles.Play(withChildren);
    }

    public void Stop(bool withChildren = true) => Particles.Stop(withChildren);

    protected override void EachFrame()
    {
        if (dieWhenDonePlaying && !Particles.IsRunning())
            SceneObject.Destroy();
    }
}
