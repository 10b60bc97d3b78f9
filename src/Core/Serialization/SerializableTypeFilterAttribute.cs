namespace Core.Serialization;

/// <summary>Marks a field whose type picker offers only types derived from <see cref="BaseType"/>.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializableTypeFilterAttribute(Type baseType) : Attribute
{
    public Type BaseType => baseType;
}
