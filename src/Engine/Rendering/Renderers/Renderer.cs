using Engine.Rendering.Materials;

namespace Engine.Rendering.Renderers;

/// <summary>Something that the main camera draws while it is enabled.</summary>
public abstract class Renderer : Component
{
    [Stored]
    private Material[] materials = [];

    /// <summary>The copies made for this renderer. A clone starts without any and makes its own.</summary>
    private readonly HashSet<Material> ownMaterials = [];

    /// <summary>The materials by slot, which other renderers may use too. Reading gives a new array.</summary>
    public Material[] SharedMaterials
    {
        get => [.. materials];
        set => materials = [.. value];
    }

    public Material? SharedMaterial
    {
        get => materials.Length > 0 ? materials[0] : null;
        set => materials = value is null ? [] : [value, .. materials.AsSpan(Math.Min(1, materials.Length))];
    }

    /// <summary>The materials by slot, each replaced by a copy that only this renderer uses.</summary>
    public Material[] Materials
    {
        get
        {
            for (int slot = 0; slot < materials.Length; slot++)
                Own(slot);
            return SharedMaterials;
        }
        set => SharedMaterials = value;
    }

    /// <summary>This renderer's own copy of its first material; a plain one if it had none.</summary>
    public Material Material
    {
        get
        {
            if (materials.Length == 0)
                materials = [new Material { Name = "Plain" }];
            return Own(0);
        }
        set => SharedMaterial = value;
    }

    /// <summary>The world box round what is drawn, as the transform stands now.</summary>
    public Bounds Bounds => LocalBounds.Transformed(Transform.LocalToWorld);

    protected abstract Bounds LocalBounds { get; }

    internal ReadOnlySpan<Material> MaterialSlots => materials;

    protected override void WhenEnabled() => WorldContents.Add(this);

    protected override void WhenDisabled() => WorldContents.Remove(this);

    private Material Own(int slot)
    {
        if (ownMaterials.Contains(materials[slot]))
            return materials[slot];
        Material copy = materials[slot].Clone();
        copy.Name = $"{materials[slot].Name} (own)";
        ownMaterials.Add(copy);
        return materials[slot] = copy;
    }
}
