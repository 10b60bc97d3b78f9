namespace Core;

/// <summary>A resource consumer and what it needs.</summary>
public interface IResourceConsumerInfo : IResourceConsumerId
{
    string Name { get; }

    Type Type { get; }

    IEnumerable<ResourceDependency> Dependencies { get; }

    bool IsActive { get; }
}
