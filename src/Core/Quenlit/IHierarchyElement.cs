namespace Quenlit;

/// <summary>Something on an object of a styled tree that the module reads.</summary>
public interface IHierarchyElement
{
    Transform Transform { get; }
}
