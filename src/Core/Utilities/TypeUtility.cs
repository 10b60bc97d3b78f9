using System.Linq;

namespace Core.Utilities;

/// <summary>Readable type names, and walks up the chain of base types.</summary>
public static class TypeUtility
{
    /// <summary>The name much as source code has it: "Dictionary&lt;String,List&lt;int&gt;&gt;".</summary>
    public static string GetCSharpName(this Type type)
    {
        if (type.IsGenericType)
            return $"{type.Name.Split('`')[0]}<{string.Join(',', type.GetGenericArguments().Select(GetCSharpName))}>";
        if (!type.IsPrimitive && type != typeof(void))
            return type.Name;

        return type.Name switch
        {
            nameof(Boolean) => "bool",
            nameof(Single) => "float",
            nameof(Int32) => "int",
            nameof(Int64) => "long",
            var other => other.ToLowerInvariant(),
        };
    }

    /// <summary>The base types between the two, nearest first. The arguments are checked when the walk starts.</summary>
    public static IEnumerable<Type> GetAncestorTypes(this Type decendantType, Type highestAncestorType)
    {
        if (decendantType is null || highestAncestorType is null)
            throw new ArgumentNullException();
        if (decendantType.IsInterface || highestAncestorType.IsInterface)
            throw new ArgumentOutOfRangeException();

        foreach (var ancestor in BasesBelow(decendantType, highestAncestorType))
            yield return ancestor;
    }

    public static IEnumerable<Type> GetAncestorTypes<TDecendantType, THighestAncestor>() =>
        BasesBelow(typeof(TDecendantType), typeof(THighestAncestor));

    private static IEnumerable<Type> BasesBelow(Type type, Type limit)
    {
        for (
            var ancestor = type.BaseType;
            ancestor is not null && ancestor != limit;
            ancestor = ancestor.BaseType
        )
            yield return ancestor;
    }
}
