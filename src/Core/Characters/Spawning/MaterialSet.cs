using Engine.Rendering.Materials;

namespace Core.Characters;

/// <summary>Materials for some of a renderer's slots.</summary>
public sealed class MaterialSet
{
    /// <summary>How many entries of the two arrays apply.</summary>
    [Stored]
    public int UsedSlotsCount;

    [Stored]
    public int[] SlotIndexes = [];

    [Stored]
    public Material[] Materials = [];
}
