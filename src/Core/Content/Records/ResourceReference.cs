using System.Xml.Serialization;

namespace Core.Data.Model;

/// <summary>Names another resource, which is looked up whenever it is read.</summary>
public abstract class ResourceReference
{
    [Stored]
    private string? resource_id;

    [XmlText]
    public string? ResourceId
    {
        get => resource_id;
        set =>
            resource_id = string.IsNullOrEmpty(resource_id)
                ? value
                : throw new InvalidOperationException("This property can only be set once.");
    }

    public static object? Resolve(ResourceReference reference) => reference.GetValue();

    /// <summary>Points the reference elsewhere, also when it has been set.</summary>
    public void SetReference(string? resourceId) => resource_id = resourceId;

    public abstract object? GetValue();
}
