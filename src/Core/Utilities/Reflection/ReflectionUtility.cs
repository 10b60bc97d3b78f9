using System.IO;
using System.Linq;
using System.Reflection;

namespace Core.Utilities.Reflection;

/// <summary>Finds types by name or by base, and describes methods.</summary>
public static class ReflectionUtility
{
    /// <summary>
    /// Looks in the framework, the standard library, the module named by the text before the first dot, and the
    /// modules that the framework refers to.
    /// </summary>
    public static Type? GetType(string typeName)
    {
        if ((FindIn(TypeRegistry.Framework) ?? FindIn(typeof(object).Assembly)) is { } type)
            return type;

        if (typeName.Split('.', 2) is [var moduleName, _])
        {
            if (
                TypeRegistry.Modules.FirstOrDefault(module => module.GetName().Name == moduleName)
                is not { } named
            )
                return null;
            if (FindIn(named) is { } declared)
                return declared;
        }

        return TypeRegistry
            .Framework.GetReferencedAssemblies()
            .Select(name => FindIn(TryLoad(name)))
            .FirstOrDefault(found => found is not null);

        Type? FindIn(Assembly? module) => module is null ? null : TypeRegistry.FindType(module, typeName);
    }

    /// <summary>"int Player.Score(String,float)".</summary>
    public static string GetCSharpName(this MethodInfo methodInfo, Type? owningType = null)
    {
        var owner = owningType is null ? "" : $"{owningType.GetCSharpName()}.";
        var parameters = string.Join(
            ',',
            methodInfo.GetParameters().Select(parameter => parameter.ParameterType.GetCSharpName())
        );
        return $"{methodInfo.ReturnType.GetCSharpName()} {owner}{methodInfo.Name}({parameters})";
    }

    public static bool IsValueProvider(this MemberInfo memberInfo) =>
        memberInfo switch
        {
            FieldInfo => true,
            PropertyInfo property => property.CanRead,
            MethodInfo method => method.ReturnType != typeof(void),
            _ => false,
        };

    /// <summary>Every type that derives from or implements <typeparamref name="T"/>, abstract ones included.</summary>
    public static IEnumerable<Type> FindAllDerivedTypes<T>(
        Func<Assembly, bool>? assemblyFilter = null,
        Func<Type, bool>? typeFilter = null
    ) =>
        TypeRegistry
            .Modules.Where(module => assemblyFilter?.Invoke(module) ?? true)
            .SelectMany(TypeRegistry.TypesOf)
            .Where(type =>
                type != typeof(T) && type.IsAssignableTo(typeof(T)) && (typeFilter?.Invoke(type) ?? true)
            );

    /// <summary>Passes the program's own modules.</summary>
    public static bool DefaultAssemblyFilter(Assembly asm) => TypeRegistry.IsOwn(asm.GetName());

    private static Assembly? TryLoad(AssemblyName name)
    {
        try
        {
            return Assembly.Load(name);
        }
        catch (FileNotFoundException)
        {
            return null;
        }
    }
}
