/*
 * Routes Value, GetValue, ToString and the implicit conversion through the subclass's
 * ResolveResource, which must cope with a null id and may return null.
 */
namespace Core.Data.Model;

/// <summary>A reference to a resource of one type.</summary>
public abstract class ResourceReference<T> : ResourceReference
{
    public T? Value => ResolveResource(ResourceId);

    public static implicit operator T?(ResourceReference<T>? reference) =>
        reference is null ? default : reference.Value;

    public override object? GetValue() => Value;

    public override string ToString() => Value?.ToString() ?? "";

    protected abstract T? ResolveResource(string? resourceId);
}
