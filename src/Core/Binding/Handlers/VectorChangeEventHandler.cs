namespace Core.PropertyBindingSystem;

/// <summary>A handler of vectors: it passes its own kind on, and takes the other kind of vector too.</summary>
public abstract class VectorChangeEventHandler<TVector, TOther, TEvent>
    : TypedChangeEventHandler<TVector, TEvent>
    where TVector : struct
    where TOther : struct
    where TEvent : EngineEvent<TVector>, new()
{
    private static readonly Type[] AdditionalTypes = [typeof(TOther)];

    protected override IReadOnlyList<Type> AdditionalSupportedConversionTypes => AdditionalTypes;

    /// <summary>The other kind of vector, as this kind.</summary>
    protected abstract TVector From(TOther other);

    protected override TVector ConvertValueToTargetType(object? value) =>
        value switch
        {
            TVector vector => vector,
            TOther other => From(other),
            _ => throw new InvalidCastException($"{value?.GetType().Name ?? "null"} is not a vector."),
        };
}
