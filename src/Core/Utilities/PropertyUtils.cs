namespace Core.Utilities;

/// <summary>Helpers for properties with a backing field.</summary>
public static class PropertyUtils
{
    /// <summary>Stores the value and runs the callbacks, but only when it differs.</summary>
    public static void SetProperty<T>(ref T member, T value, params ReadOnlySpan<Action?> onChangedActions)
    {
        if (EqualityComparer<T>.Default.Equals(member, value))
            return;

        member = value;
        foreach (var action in onChangedActions)
            action?.Invoke();
    }

    /// <summary>"_speed" and "speed" both give "Speed".</summary>
    public static string PropertyNameForBackingField(string backingFieldName) =>
        backingFieldName switch
        {
            ['_', var first, .. var rest] => char.ToUpper(first) + rest,
            [var first, .. var rest] when char.IsLower(first) => char.ToUpper(first) + rest,
            _ => backingFieldName,
        };
}
