using Core.Events;

namespace Quenlit;

/// <summary>The top of a styled tree, which hears when a branch of it was enabled or an object disabled.</summary>
public interface IHierarchyRoot
{
    IEngineEvent<HierarchyElement> HierarchyBranchChanged { get; }

    void ReportHierarchyBranchChanged(HierarchyElement hierarchyElement);
}
