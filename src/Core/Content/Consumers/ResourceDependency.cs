/*
 * Holds a stored copy of what a handler's attribute declares, and finds the way back from that
 * copy to the handler. GetDependencyHandlerMethods lists a type's marked static methods, and
 * CreateDelegate picks the one whose attribute bears the stored name and binds it for calling.
 */
using System.Linq;
using System.Reflection;
using Engine.Promises;

namespace Core;

/// <summary>A dependency as the consumer settings store it.</summary>
public sealed class ResourceDependency(IResourceDependency declaration) : IResourceDependency
{
    /// <summary>
    /// The link to the handler as well as the resource's name: changed to one that no attribute
    /// declares, it makes CreateDelegate throw.
    /// </summary>
    [Stored]
    public string resourceName = declaration.Name;

    [Stored]
    public AccessMoment accessMoment = declaration.AccessMoment;

    [Stored]
    public bool isOptional = declaration.IsOptional;

    [Stored]
    public bool isConfigurable = declaration.IsConfigurable;

    // For reading stored settings back.
    private ResourceDependency()
        : this(new ResourceDependencyAttribute("", AccessMoment.BeforeLogin)) { }

    public string Name => resourceName;

    public AccessMoment AccessMoment => accessMoment;

    public bool IsOptional => isOptional;

    public bool IsConfigurable => isConfigurable;

    /// <summary>Whether the method takes one string and returns a promise.</summary>
    public static bool ValidateMethodInfo(MethodInfo method) =>
        method.ReturnType.IsAssignableFrom(typeof(Promise))
        && method.GetParameters() is [var parameter]
        && parameter.ParameterType == typeof(string);

    /// <summary>The type's handlers, in the order of their declaration.</summary>
    public static IEnumerable<MethodInfo> GetDependencyHandlerMethods(Type type) =>
        type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(method => method.IsDefined(typeof(ResourceDependencyAttribute)))
            .OrderBy(method => method.MetadataToken);

    /// <summary>
    /// Single throws InvalidOperationException when no handler or more than one matches, and
    /// binding throws ArgumentException when the method's signature does not fit.
    /// </summary>
    public Func<string, Promise> CreateDelegate(IResourceConsumerInfo consumer) =>
        GetDependencyHandlerMethods(consumer.Type)
            .Single(MethodInfoHandlesDependency)
            .CreateDelegate<Func<string, Promise>>();

    /// <summary>
    /// Case is ignored, so handlers for "Intro" and "intro" in one type both match and make the
    /// choice ambiguous.
    /// </summary>
    private bool MethodInfoHandlesDependency(MethodInfo method) =>
        Name.Equals(
            method.GetCustomAttribute<ResourceDependencyAttribute>()?.Name,
            StringComparison.OrdinalIgnoreCase
        );
}
