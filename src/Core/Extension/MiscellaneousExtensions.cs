using System.Globalization;

namespace Core.Extension;

/// <summary>Null-safe calls, membership and parity tests, and clock texts.</summary>
public static class MiscellaneousExtensions
{
    /// <summary>Skips a subject that is null or a destroyed engine object.</summary>
    public static void IfNotNull<T>(this T? subject, Action<T>? method)
        where T : class
    {
        if (!EngineObjectUtility.IsNullOrDestroyed(subject))
            method?.Invoke(subject);
    }

    /// <summary>Skips only a null subject: a destroyed engine object is passed on.</summary>
    public static TR? IfNotNull<T, TR>(this T? subject, Func<T, TR>? method)
        where T : class => subject is null || method is null ? default : method(subject);

    public static bool IsEven(this int value) => int.IsEvenInteger(value);

    public static bool IsOdd(this int value) => int.IsOddInteger(value);

    public static bool IsAnyOf<T>(this T value, params ReadOnlySpan<T> values)
        where T : IComparable?
    {
        foreach (var candidate in values)
        {
            if (Comparer<T>.Default.Compare(value, candidate) == 0)
                return true;
        }
        return false;
    }

    /// <summary>"05:03". Hours are dropped.</summary>
    public static string ToMinutesSecondsString(this TimeSpan span) =>
        string.Create(CultureInfo.InvariantCulture, $"{span.Minutes:D2}:{span.Seconds:D2}");

    /// <summary>"01:05:03". Days are dropped.</summary>
    public static string ToHoursMinutesSecondsString(this TimeSpan span) =>
        string.Create(CultureInfo.InvariantCulture, $"{span.Hours:D2}:{span.Minutes:D2}:{span.Seconds:D2}");
}
