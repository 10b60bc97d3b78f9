using Engine.Rendering.Materials;
using Engine.Rendering.Renderers;

namespace Core.Effects;

/// <summary>Highlights an object by adding an outline material to its renderer.</summary>
public sealed class OutlineEffectScript : Component
{
    [Stored]
    public required Material outlineMaterial;

    [Stored]
    public Color outlineColor = Color.White;

    /// <summary>Is outlined in place of the object's own renderer.</summary>
    [Stored]
    public Renderer? proxyRenderer;

    private Renderer? Outlined => proxyRenderer.IsAlive() ? proxyRenderer : Get<Renderer>();

    public void AddOutline()
    {
        if (Outlined is not { IsEnabled: true } renderer || Array.Exists(renderer.SharedMaterials, IsOutline))
            return;
        // A mesh in plain vertex colours has no material, and the outline must not take the first slot.
        if (renderer.SharedMaterial is null)
            renderer.SharedMaterial = new Material();
        renderer.SharedMaterials = [.. renderer.SharedMaterials, outlineMaterial];
    }

    public void RemoveOutline()
    {
        if (Outlined is not { } renderer)
            return;
        List<Material> materials = [.. renderer.SharedMaterials];
        if (materials.Find(IsOutline) is { } outline)
            materials.Remove(outline);
        renderer.SharedMaterials = [.. materials];
    }

    protected override void WhenStarted() =>
        outlineMaterial.SetColor(Material.OutlineColorProperty, outlineColor);

    private bool IsOutline(Material material) => material.ShaderName == outlineMaterial.ShaderName;
}
