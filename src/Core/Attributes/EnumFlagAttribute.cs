namespace Core.Attributes;

/// <summary>Marks a field that holds a combination of an enumeration's flags.</summary>
public sealed class EnumFlagAttribute(Type enumType, string name = "") : FieldMarkerAttribute
{
    public Type EnumType { get; } = enumType.IsEnum ? enumType : throw new ArgumentOutOfRangeException();

    public string EnumName => name;
}
