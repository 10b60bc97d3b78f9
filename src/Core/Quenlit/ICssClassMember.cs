namespace Quenlit;

/// <summary>Gives an object the classes that class selectors test.</summary>
public interface ICssClassMember : IHierarchyElement
{
    IEnumerable<string> Classes { get; }

    bool IsClassMember(string className);
}
