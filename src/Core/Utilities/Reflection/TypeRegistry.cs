using System.Linq;
using System.Reflection;

namespace Core.Utilities.Reflection;

/// <summary>
/// The program's modules, types and members. The runtime's own metadata describes them: a module is an
/// <see cref="Assembly"/>, a type a <see cref="Type"/> and a member a <see cref="MemberInfo"/>.
/// </summary>
public static class TypeRegistry
{
    private const BindingFlags DeclaredMembers =
        BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.DeclaredOnly;

    private static readonly Version? OwnVersion = Framework.GetName().Version;

    // The runtime loads an assembly on first use, so a scan would miss those that have not run yet.
    static TypeRegistry()
    {
        var pending = new Queue<Assembly>(Modules.Where(module => IsOwn(module.GetName())));
        var seen = pending.ToHashSet();
        while (pending.TryDequeue(out var module))
        {
            foreach (var referenced in module.GetReferencedAssemblies().Where(IsOwn).Select(Assembly.Load))
            {
                if (seen.Add(referenced))
                    pending.Enqueue(referenced);
            }
        }
    }

    /// <summary>The modules in load order. All of the program's own are among them.</summary>
    public static IReadOnlyList<Assembly> Modules => AppDomain.CurrentDomain.GetAssemblies();

    internal static Assembly Framework => typeof(TypeRegistry).Assembly;

    /// <summary>A module's types in declaration order.</summary>
    public static IEnumerable<Type> TypesOf(Assembly module)
    {
        try
        {
            return module.GetTypes();
        }
        catch (ReflectionTypeLoadException partial) when (!IsOwn(module.GetName()))
        {
            // A package may name optional dependencies that are not shipped.
            return partial.Types.OfType<Type>();
        }
    }

    public static Type? FindType(Assembly module, string fullName) =>
        fullName.Length == 0 ? null : module.GetType(fullName);

    /// <summary>The type with this <see cref="Type.AssemblyQualifiedName"/>.</summary>
    public static Type? FindType(string qualifiedName) => Type.GetType(qualifiedName);

    /// <summary>The member of this exact name, declared by the type or else by its nearest base.</summary>
    public static MemberInfo? FindMember(Type type, string name) =>
        type.GetMembers(DeclaredMembers).FirstOrDefault(member => member.Name == name)
        ?? (type.BaseType is { } baseType ? FindMember(baseType, name) : null);

    /// <summary>
    /// Our projects share one version and are unsigned. That can be told from a reference, without loading every
    /// package to ask it.
    /// </summary>
    internal static bool IsOwn(AssemblyName name) =>
        name.Version == OwnVersion && name.GetPublicKeyToken() is null or [];
}
