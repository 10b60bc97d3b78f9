/*
 * Toggles an object between lying in place and being carried; a tap that TryTrigger accepts flips
 * hasPickedUp. WhenStarted records the normal materials, the Listen setter dresses the object for
 * its present state, and TryTrigger fires the reaction and then hides or restores the parts. Both
 * material lists follow the order of Parts: the object itself first, then meshes.
 */
using Core.PlayerSystem;
using Engine.Rendering.Materials;
using Engine.Rendering.Renderers;

namespace Core.Interaction;

/// <summary>A first tap picks the object up (it disappears), the next puts it back; while carried it listens with a see-through look.</summary>
public sealed class PickupTrigger : Trigger
{
    /// <summary>How near the player must be, whatever the interaction distance says.</summary>
    public const float ReachDistance = 5;

    /// <summary>One for the object's own renderer, then one for each of <see cref="Trigger.meshes"/>.</summary>
    [Stored]
    public List<Material> transparentMaterials = [];

    [Stored]
    public bool startPickedUp;

    private bool hasPickedUp;
    private List<Material?> normalMaterials = [];

    public bool HasPickedUp => hasPickedUp;

    public override bool Listen
    {
        get => base.Listen;
        set
        {
            if (value)
                Dress(hasPickedUp ? [.. transparentMaterials] : normalMaterials);
            base.Listen = value;
        }
    }

    public override void TryTrigger()
    {
        if (!Listen || !Player.Exists)
            return;
        // A distance of exactly 5 is already too far. A click from 6 away can pass the pointer's
        // default range of 7 and still end here.
        if (Vector3.Distance(Transform.Position, Player.Instance.Transform.Position) >= ReachDistance)
            return;
        var wasCarried = hasPickedUp;
        OnTriggered("");
        if (!wasCarried)
            ShowAll(false);
        PopCursor();
        Get<FlashColor>()?.Blink(false);
        if (hasPickedUp)
        {
            ShowAll(true);
            Dress(normalMaterials);
        }
        else
            ShowAll(false);
        // Flipped last, so listeners told by OnTriggered still read the state before this tap in
        // HasPickedUp.
        hasPickedUp = !hasPickedUp;
    }

    protected override void WhenStarted()
    {
        // Must come before the base start, whose Listen setter dresses the parts from this list. A
        // part without a renderer adds null, which keeps later indices in step.
        normalMaterials = [SceneObject.Get<Renderer>()?.SharedMaterial];
        foreach (var mesh in meshes)
            normalMaterials.Add(mesh.Get<Renderer>()?.SharedMaterial);
        base.WhenStarted();
        hasPickedUp = startPickedUp;
    }

    private IEnumerable<SceneObject> Parts()
    {
        yield return SceneObject;
        foreach (var mesh in meshes)
            yield return mesh;
    }

    private void ShowAll(bool shown)
    {
        foreach (var part in Parts())
            SetRenderer(part, shown);
    }

    private void Dress(IReadOnlyList<Material?> materials)
    {
        var index = 0;
        foreach (var part in Parts())
        {
            if (
                index < materials.Count
                && materials[index] is { } material
                && part.Get<Renderer>() is { } renderer
            )
                renderer.SharedMaterial = material;
            // Counts skipped parts too: with materials A, null and C, the second part keeps its
            // look and the third gets C.
            index++;
        }
    }
}
