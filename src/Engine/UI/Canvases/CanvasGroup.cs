namespace Engine.UI.Canvases;

/// <summary>Fades everything at and below its object, and switches its interaction and its hits as one.</summary>
public sealed class CanvasGroup : UiComponent
{
    /// <summary>Multiplies down the tree. At 0 the graphics still take hits.</summary>
    [field: Stored]
    public float Alpha
    {
        get;
        set => Set(ref field, Scalar.Clamp01(value), Affects.Drawing);
    } = 1;

    [field: Stored]
    public bool IsInteractable
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Announce();
        }
    } = true;

    /// <summary>Switched off, the pointer passes through to whatever lies behind.</summary>
    [field: Stored]
    public bool BlocksHits { get; set; } = true;

    [field: Stored]
    public bool IgnoresParentGroups
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Announce();
        }
    }

    /// <summary>Whether the groups at and above an object let its controls be used.</summary>
    public static bool AllowsInteraction(SceneObject target) =>
        GroupState.At(target.Transform).IsInteractable;

    /// <summary>The product of the alphas that apply to an object.</summary>
    public static float AlphaAt(SceneObject target) => GroupState.At(target.Transform).Alpha;

    protected override void WhenEnabled() => Announce();

    protected override void WhenDisabled() => Announce();

    private static void Notify(Transform node)
    {
        var components = node.SceneObject.ComponentList;
        for (int i = 0; i < components.Count; i++)
            (components[i] as UiComponent)?.NotifyGroupChanged();
        for (int i = 0; i < node.ChildList.Count; i++)
            Notify(node.ChildList[i]);
    }

    private void Announce()
    {
        if (Holder is not { IsActiveInHierarchy: true })
            return;
        MarkDirty(Affects.Drawing);
        Notify(Transform);
    }
}
