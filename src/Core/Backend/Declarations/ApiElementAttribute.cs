namespace Core.Backend.Api;

/// <summary>Ties a type to a path of the API.</summary>
[AttributeUsage(AttributeTargets.Class)]
public abstract class ApiElementAttribute(string relativePath) : Attribute
{
    public string RelativePath { get; } = relativePath.StartsWith('/') ? relativePath : $"/{relativePath}";
}
