using Core.Events;
using Quenlit.Utilities;

namespace Quenlit;

/// <summary>
/// Sits on the top object of a styled tree, gives every object below it a <see cref="HierarchyElement"/>, and
/// raises <see cref="HierarchyBranchChanged"/> when an element reports its branch.
/// </summary>
public class HierarchyRoot : Component, IHierarchyRoot
{
    [Stored]
    public bool debug;

    private HierarchyElementEvent? hierarchyBranchChanged = new();
    private bool ignoreEvents;

    public virtual IEngineEvent<HierarchyElement> HierarchyBranchChanged =>
        hierarchyBranchChanged ??= new HierarchyElementEvent();

    /// <summary>The root on the top object of the tree that holds the object, added there when missing.</summary>
    public static IHierarchyRoot Initialize(SceneObject go) => go.Transform.Root.GetOrAdd<HierarchyRoot>();

    /// <summary>Gives every object of the tree an element; the reports that the new elements raise are dropped.</summary>
    public void Initialize()
    {
        if (debug)
            PlatformLog.Message(GetType().Name + " ~ Initialize()", this);
        ignoreEvents = true;
        try
        {
            AddMissingElements(Transform);
        }
        finally
        {
            ignoreEvents = false;
        }
    }

    /// <summary>Destroys every element of the tree at once.</summary>
    public void Clear()
    {
        foreach (var element in GetAllInChildren<HierarchyElement>(includeInactive: true))
            element.DestroyNow();
    }

    public virtual void ReportHierarchyBranchChanged(HierarchyElement hierarchyElement)
    {
        if (ignoreEvents)
            return;
        if (debug || Log.Verbose(this))
            PlatformLog.Message(
                "HierarchyRoot.HierarchyBranchChanged ~ " + hierarchyElement.ObjectName,
                hierarchyElement
            );
        hierarchyBranchChanged?.Invoke(hierarchyElement);
    }

    internal static void AddMissingElements(Transform top)
    {
        if (top.Get<HierarchyElement>() is null)
            top.SceneObject.Add(new HierarchyElement());
        for (int i = 0; i < top.Children.Count; i++)
            AddMissingElements(top.Children[i]);
    }

    protected override void WhenEnabled() => Initialize();

    protected override void WhenDestroyed()
    {
        hierarchyBranchChanged?.RemoveAllListeners();
        hierarchyBranchChanged = null;
    }

    /// <summary>The branch event, which others may listen to but not raise.</summary>
    public sealed class HierarchyElementEvent : InterfacedEngineEvent<HierarchyElement>;
}
