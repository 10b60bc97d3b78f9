/*
 * Folds the groups from the root down to an object into one value, one Below for each step.
 */
namespace Engine.UI.Canvases;

/// <summary>What all the canvas groups at and above an object add up to.</summary>
internal readonly record struct GroupState(float Alpha, bool IsInteractable, bool BlocksHits)
{
    private static GroupState Open => new(1, true, true);

    public static GroupState At(Transform? node) =>
        node is null ? Open : At(node.Parent).Below(node.Get<CanvasGroup>());

    public GroupState Below(CanvasGroup? group)
    {
        // A missing, disabled or ending group changes nothing.
        if (group is not { IsEnabled: true, IsEnding: false })
            return this;

        // Under an alpha of 0.5, a group of 0.5 gives 0.25, or 0.5 if it ignores its parents.
        var above = group.IgnoresParentGroups ? Open : this;
        return new(
            above.Alpha * group.Alpha,
            above.IsInteractable && group.IsInteractable,
            above.BlocksHits && group.BlocksHits
        );
    }
}
