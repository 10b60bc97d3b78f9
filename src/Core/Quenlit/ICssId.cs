namespace Quenlit;

/// <summary>Gives an object the id that id selectors test.</summary>
public interface ICssId : IHierarchyElement
{
    string Id { get; }
}
