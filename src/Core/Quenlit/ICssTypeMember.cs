namespace Quenlit;

/// <summary>Gives an object type names beyond those of its components, for type selectors.</summary>
public interface ICssTypeMember
{
    IEnumerable<string> Types { get; }

    bool IsTypeMember(string typeName);
}
