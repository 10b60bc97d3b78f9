using System.Reflection;

namespace Core;

/// <summary>Marks a type that takes resources. It gets them once it is listed in <see cref="ResourceConsumers"/>.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ResourceConsumerAttribute(string guid) : Attribute, IResourceConsumerId
{
    private static readonly Dictionary<string, Type> Registered = [];

    static ResourceConsumerAttribute() => ProcessState.OnReset(Registered.Clear);

    /// <summary>The types for which a <see cref="ResourceConsumer"/> has been made.</summary>
    public static IReadOnlyDictionary<string, Type> GuidTypeMap => Registered;

    public string Guid => guid;

    /// <returns>The type's identifier.</returns>
    internal static string Register(Type resourceConsumerType)
    {
        var declaration =
            resourceConsumerType.GetCustomAttribute<ResourceConsumerAttribute>()
            ?? throw new ArgumentOutOfRangeException(
                nameof(resourceConsumerType),
                $"Type is not marked with {nameof(ResourceConsumerAttribute)}"
            );
        if (Registered.TryGetValue(declaration.Guid, out var other) && other != resourceConsumerType)
            throw new DuplicateGuidException(
                $"Duplicate {nameof(ResourceConsumerAttribute)} GUID argument detected. Same GUID used on {resourceConsumerType.Name} and {other.Name}"
            );
        Registered[declaration.Guid] = resourceConsumerType;
        return declaration.Guid;
    }
}
