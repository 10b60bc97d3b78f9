namespace Core;

/// <summary>The need for a named text resource at an access moment.</summary>
public interface IResourceDependency
{
    string Name { get; }

    AccessMoment AccessMoment { get; }

    bool IsOptional { get; }

    bool IsConfigurable { get; }
}
