namespace Core;

/// <summary>Identifies a resource consumer, whatever its type is called.</summary>
public interface IResourceConsumerId
{
    string Guid { get; }
}
