namespace Core.Extension;

/// <summary>Lists and parses the constants of an enumeration.</summary>
public static class EnumExtensions
{
    public static TEnum[] GetValues<TEnum>()
        where TEnum : struct =>
        typeof(TEnum).IsEnum
            ? (TEnum[])Enum.GetValues(typeof(TEnum))
            : throw new ArgumentException($"{typeof(TEnum).FullName} is not an enum");

    /// <summary>Accepts only the exact name of a constant: no other case, number or list.</summary>
    public static bool TryParseToEnum<TEnum>(
        this string? strEnumValue,
        out TEnum enumValue,
        TEnum defaultValue = default
    )
        where TEnum : struct, Enum
    {
        if (strEnumValue is null || !Enum.IsDefined(typeof(TEnum), strEnumValue))
        {
            enumValue = defaultValue;
            return false;
        }

        enumValue = Enum.Parse<TEnum>(strEnumValue);
        return true;
    }
}
