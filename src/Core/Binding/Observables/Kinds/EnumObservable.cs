using System.Globalization;
using System.Linq;

namespace Core.PropertyBindingSystem;

/// <summary>Backs a view model's bindable enumeration. It stores the number; events carry the constant.</summary>
public sealed class EnumObservable : Observable<EnumObservable, long>
{
    [Stored]
    private readonly Type enumType;

    public EnumObservable(Type enumType)
    {
        ArgumentNullException.ThrowIfNull(enumType);
        if (!enumType.IsEnum)
            throw new ArgumentOutOfRangeException(
                nameof(enumType),
                "Supplied type argument is not an enum type"
            );
        this.enumType = enumType;
    }

    /// <summary>Ignores a value that the enumeration does not define.</summary>
    public void Set<TEnum>(ObservableBehaviour obs, TEnum enumValue, string propertyName)
        where TEnum : struct, Enum
    {
        if (typeof(TEnum) == enumType && Defined<TEnum>.Numbers.TryGetValue(enumValue, out var number))
            base.Set(obs, number, propertyName);
    }

    protected override object ConvertValueForEvent(long value) => Enum.ToObject(enumType, value);

    // A table, because converting a generic enumeration value would box it on every call.
    private static class Defined<TEnum>
        where TEnum : struct, Enum
    {
        public static readonly Dictionary<TEnum, long> Numbers = Enum.GetValues<TEnum>()
            .Distinct()
            .ToDictionary(
                constant => constant,
                constant => Convert.ToInt64(constant, CultureInfo.InvariantCulture)
            );
    }
}
