namespace Core.PropertyBindingSystem;

/// <summary>What the typed handlers of a binder share, whatever their target type.</summary>
public abstract class TypedChangeEventHandler
{
    // Filled once for each process, by type initialisers, so it is not reset between tests.
    private static readonly HashSet<Type> RegisteredConversionTypes = [];

    /// <summary>Whether a converted value is transformed, and whether it then goes through a plugin.</summary>
    public enum ValueTransformationMode
    {
        Off,
        On,
        OnWithPlugin,
    }

    public void Reset()
    {
        RemoveAllListeners();
        OnReset();
    }

    protected static void RegisterConversionTargetType(Type type)
    {
        if (!RegisteredConversionTypes.Add(type))
            PlatformLog.Error($"Error: Converter for type {type.Name} already defined.");
    }

    private protected static bool IsConvertibleScalar(Type type) =>
        type == typeof(Enum) || Type.GetTypeCode(type) is not (TypeCode.Object or TypeCode.DBNull);

    private protected static ValueConversionNotSupportedException CannotConvert(
        object? value,
        string target
    ) => new($"Cannot convert from {value?.GetType().FullName ?? "null"} to {target}");

    /// <summary>The author's picture for true or for false; that for false stands in for a missing one.</summary>
    private protected static TPicture? Choose<TPicture>(bool value, TPicture? whenTrue, TPicture? whenFalse)
        where TPicture : EngineObject
    {
        if (!whenTrue.IsAlive() || !whenFalse.IsAlive())
        {
            var kind = typeof(TPicture).Name;
            PlatformLog.Warning(
                $"Trying to convert from boolean to {kind}, but \"True {kind}\" or \"False {kind}\" is null."
            );
        }
        return value && whenTrue.IsAlive() ? whenTrue
            : whenFalse.IsAlive() ? whenFalse
            : null;
    }

    protected abstract void RemoveAllListeners();

    protected virtual void OnReset() { }

    /// <summary>A handler was given a value of a kind that it cannot convert.</summary>
    public sealed class ValueConversionNotSupportedException(string message) : ApplicationException(message);
}
