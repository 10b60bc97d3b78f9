namespace Quenlit;

/// <summary>Gives its object an id and classes for the style sheet's selectors.</summary>
public class QuenlitElement : Component, ICssSelectable
{
    [Stored]
    public string[] @class = [];

    [Stored]
    public string id = "";

    public virtual IEnumerable<string> Classes => @class;

    public virtual string Id => id;

    Transform IHierarchyElement.Transform => Transform;

    public virtual bool IsClassMember(string className) => Array.IndexOf(@class, className) >= 0;
}
