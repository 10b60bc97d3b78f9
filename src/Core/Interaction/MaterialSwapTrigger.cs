/*
 * Shows `material` on the object's renderer while Listen is true and the renderer's starting
 * material otherwise; without a renderer or a material to show, the look stays as it is.
 */
using Engine.Rendering.Materials;
using Engine.Rendering.Renderers;

namespace Core.Interaction;

/// <summary>A trigger that shows another material while it listens.</summary>
public sealed class MaterialSwapTrigger : Trigger
{
    [Stored]
    public Material? material;

    private Material? originalMaterial;

    public override bool Listen
    {
        get => base.Listen;
        set
        {
            base.Listen = value;
            if (Get<Renderer>() is { } renderer && (value ? material : originalMaterial) is { } shown)
                renderer.SharedMaterial = shown;
        }
    }

    protected override void WhenStarted()
    {
        // Read before the base start, which sets Listen and may already swap the material.
        originalMaterial = Get<Renderer>()?.SharedMaterial;
        base.WhenStarted();
    }
}
