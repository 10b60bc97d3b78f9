/*
 * Describes a consumer type as a storable entry: its guid, name, active flag and dependencies.
 * Constructing one from a type registers that type with ResourceConsumerAttribute and copies its
 * declarations by reflection. After that the stored fields answer for everything except Type,
 * which is looked up in the registry by guid.
 */
using System.Linq;
using System.Reflection;

namespace Core;

/// <summary>One entry of <see cref="ResourceConsumers"/>. The provider goes by what is stored here, not by the attributes.</summary>
public sealed class ResourceConsumer : IResourceConsumerInfo
{
    [Stored]
    public string name = "";

    [Stored]
    public bool isActive;

    [Stored]
    public List<ResourceDependency> resourceDependencies = [];

    [Stored]
    public string guid = "";

    public ResourceConsumer(Type resourceConsumerType)
        : this(ResourceConsumerAttribute.Register(resourceConsumerType), resourceConsumerType) { }

    public ResourceConsumer(string consumerGuid, Type resourceConsumerType)
    {
        ResourceConsumerAttribute.Register(resourceConsumerType);
        guid = consumerGuid;
        name = resourceConsumerType.FullName ?? resourceConsumerType.Name;
        // A type in a namespace such as "Core.LegacyMedia" starts inactive; one without a
        // namespace starts active.
        isActive =
            resourceConsumerType.Namespace?.Contains("Legacy", StringComparison.OrdinalIgnoreCase) != true;
        resourceDependencies = [.. ResolveDependencies(resourceConsumerType)];
    }

    // For reading stored settings back.
    private ResourceConsumer() { }

    public string Guid => guid;

    public string Name => name;

    /// <summary>
    /// Throws KeyNotFoundException while no type is registered under this guid. Reading an entry
    /// back from settings registers nothing.
    /// </summary>
    public Type Type => ResourceConsumerAttribute.GuidTypeMap[guid];

    public IEnumerable<ResourceDependency> Dependencies => resourceDependencies;

    public bool IsActive => isActive;

    private static IEnumerable<ResourceDependency> ResolveDependencies(Type type) =>
        ResourceDependency
            .GetDependencyHandlerMethods(type)
            .SelectMany(method => method.GetCustomAttributes<ResourceDependencyAttribute>())
            .Select(declaration => new ResourceDependency(declaration));
}
