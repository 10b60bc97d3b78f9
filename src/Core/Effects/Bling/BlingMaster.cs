using Core.Utilities;
using Engine.Inputs;
using Engine.Rendering.Particles;
using Engine.UI;
using Engine.UI.Canvases;

namespace BlingSystem;

/// <summary>Plays copies of the particle systems below its object by name. A copy removes itself when it has died down.</summary>
public sealed partial class BlingMaster : Highlander<BlingMaster>
{
    private readonly List<BlingParticle> runningBlingParticles = [];
    private List<ParticleSystem> particlePrototypes = [];

    /// <summary>The emitter shape forced on a copy.</summary>
    public enum EmitType
    {
        UseFromParticle,
        BoxEdge,
        BoxVolume,
        BoxShell,
        ElipseEdge,
        ElipseShell,
    }

    /// <summary>Which sides of a rectangle a copy is stretched by.</summary>
    public enum ScaleMethod
    {
        Default,
        HeightBased,
        WidhtBased,
    }

    /// <summary>An overlay's world is the screen; any other has its origin in the middle of it.</summary>
    private Vector3 PointerPosition =>
        (
            GetInParents<Canvas>() is { IsOverlay: true }
                ? Input.MousePosition
                : Input.MousePosition - Display.Size / 2
        ).WithZ();

    public BlingParticle? PlayParticle(
        string particleName,
        Vector3 position,
        bool useMousePos = false,
        EmitType shapeToSet = EmitType.UseFromParticle
    ) => Spawn(particleName, useMousePos ? PointerPosition : position, shapeToSet, prepare: null);

    public BlingParticle? PlayParticleAndFitToUiRect(
        string particleName,
        LayoutRect uiRect,
        EmitType shapeToSet = EmitType.UseFromParticle,
        ScaleMethod scaleMethod = ScaleMethod.Default,
        float scaleOffset = 0
    ) =>
        Spawn(
            particleName,
            uiRect.Position,
            shapeToSet,
            copy => copy.SetAutoscale(uiRect, scaleMethod, scaleOffset)
        );

    public void StopAllParticles() => runningBlingParticles.ForEach(copy => copy.Stop());

    public void StopAndClearAllParticles() => runningBlingParticles.ForEach(copy => copy.Stop().Clear());

    public ParticleSystem? GetParticlePrototype(string name)
    {
        var prototype = particlePrototypes.Find(candidate => candidate.ObjectName == name);
        if (prototype is null)
            PlatformLog.Error($"Particle {name} not found", this);
        return prototype;
    }

    protected override void OnStart()
    {
        particlePrototypes = GetAllInChildren<ParticleSystem>(includeInactive: true);
        foreach (var prototype in particlePrototypes)
        {
            prototype.SceneObject.IsActive = true;
            prototype.Stop();
            prototype.Clear();
        }
    }

    protected override void EachFrame() =>
        runningBlingParticles.RemoveAll(static copy => copy.System.IsDestroyed || copy.Tick());

    private BlingParticle? Spawn(
        string particleName,
        Vector3 position,
        EmitType shapeToSet,
        Action<BlingParticle>? prepare
    )
    {
        if (GetParticlePrototype(particleName) is not { } prototype)
        {
            PlatformLog.Error(
                $"Particle {particleName}not found. Named particle should be a child of the BlingMaster's transform",
                this
            );
            return null;
        }
        var copy = new BlingParticle(prototype.Clone(Transform))
            .SetEmitType(shapeToSet)
            .SetPosition(position);
        // Shaped before it starts, so that not even its first burst comes out at the prototype's size.
        prepare?.Invoke(copy);
        runningBlingParticles.Add(copy);
        return copy.Play();
    }
}
