namespace Core;

/// <summary>Marks a consumer's <c>static Promise Handler(string text)</c> as the taker of a resource.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ResourceDependencyAttribute(
    string dependencyName,
    AccessMoment requiredAccessMoment,
    bool isOptional = false,
    bool isConfigurable = true
) : Attribute, IResourceDependency
{
    public string Name => dependencyName;

    public AccessMoment RequiredAccessMoment => requiredAccessMoment;

    public bool IsOptional => isOptional;

    public bool IsConfigurable => isConfigurable;

    AccessMoment IResourceDependency.AccessMoment => RequiredAccessMoment;
}
