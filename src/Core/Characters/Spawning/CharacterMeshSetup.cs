/*
 * Dresses a character by going through the categories in turn, hiding all parts of one and then
 * showing a random part that is still allowed. A chosen part can rule out a group for later
 * choices, switch further objects on or off, and get one of its alternative material sets. The
 * denied groups are the state that links the choices, and RandomizeMeshes clears them at the start
 * of a run.
 */
using Core.Extension;
using Engine.Rendering.Renderers;

namespace Core.Characters;

/// <summary>Gives a character a random look by showing one part of each category.</summary>
public sealed class CharacterMeshSetup : Component
{
    [Stored]
    public List<MeshPart> Heads = [];

    [Stored]
    public List<MeshPart> Hairs = [];

    [Stored]
    public List<MeshPart> UpperBodies = [];

    [Stored]
    public List<MeshPart> LowerBodies = [];

    [Stored]
    public List<MeshPart> Props = [];

    [Stored]
    public List<MeshPart> Props2 = [];

    [Stored]
    public bool randomize = true;

    /// <summary>
    /// A lone call to RandomizeBodyMaterial or ShowRandom still obeys the denials of the last run
    /// and adds to them.
    /// </summary>
    private readonly List<int> deniedGroups = [];

    public static void HideExisting(IEnumerable<MeshPart> parts)
    {
        foreach (var part in parts)
            part.mesh?.SetActive(false);
    }

    public void RandomizeMeshes()
    {
        deniedGroups.Clear();
        // In this order: a part can deny groups only to the categories after its own.
        foreach (var category in new[] { UpperBodies, Hairs, Heads, Props, Props2, LowerBodies })
            RandomizeBodyMaterial(category);
    }

    public void RandomizeBodyMaterial(List<MeshPart> parts)
    {
        HideExisting(parts);
        ShowRandom(parts);
    }

    public void ShowRandom(List<MeshPart> parts)
    {
        // As denyGroup 0 means none, parts in group 0 cannot be denied. If a shown part denies
        // group 3 and all parts here are in 3, the category stays empty.
        var candidates = parts.FindAll(part => !deniedGroups.Contains(part.inGroup));
        if (candidates.Count == 0)
        {
            HideExisting(parts);
            return;
        }

        var chosen = candidates.RandomElement();
        if (chosen.denyGroup != 0)
            deniedGroups.Add(chosen.denyGroup);
        // A part without a mesh can be chosen too; it shows nothing itself, but its denial and
        // lists still count.
        chosen.mesh?.SetActive(true);
        chosen.hideMeshes.ForEach(other => other.SetActive(false));
        // Showing comes last, so an object in both lists ends up visible.
        chosen.showMeshes.ForEach(other => other.SetActive(true));
        if (chosen is { mesh: { } mesh, alternativeMaterials.Count: > 0 })
            Apply(chosen.alternativeMaterials.RandomElement(), mesh.Require<Renderer>());
    }

    protected override void WhenStarted()
    {
        if (randomize)
            RandomizeMeshes();
    }

    private static void Apply(MaterialSet set, Renderer renderer)
    {
        var materials = renderer.Materials;
        // SlotIndexes and Materials run in parallel; slots that are not listed keep their
        // material.
        for (var i = 0; i < set.UsedSlotsCount; i++)
            materials[set.SlotIndexes[i]] = set.Materials[i];
        renderer.Materials = materials;
    }
}
