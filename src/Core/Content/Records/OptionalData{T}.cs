using System.Xml.Serialization;

namespace Core.Data.Model;

/// <summary>An optional value of one kind.</summary>
public class OptionalData<TContainedData> : OptionalData
{
    private bool isValueSet;

    /// <summary>Keeps the first value it is given. A reference is not resolved.</summary>
    [XmlElement("Value")]
    public new TContainedData? Value
    {
        get;
        set
        {
            if (!isValueSet)
                (field, isValueSet) = (value, true);
        }
    }

    public override Type ContainedType => typeof(TContainedData);

    public static implicit operator TContainedData?(OptionalData<TContainedData>? entry) =>
        entry is null ? default : entry.Value;

    public override object? GetValue() => Value is ResourceReference reference ? reference.GetValue() : Value;
}
