namespace Core.PropertyBindingSystem;

/// <summary>
/// A handler of pictures: it passes a picture on, and turns true and false into the two that the author chose.
/// </summary>
public abstract class PictureChangeEventHandler<TPicture, TEvent> : TypedChangeEventHandler<TPicture?, TEvent>
    where TPicture : EngineObject
    where TEvent : EngineEvent<TPicture?>, new()
{
    private static readonly Type[] AdditionalTypes = [typeof(bool)];

    protected override IReadOnlyList<Type> AdditionalSupportedConversionTypes => AdditionalTypes;

    /// <summary>The picture for true.</summary>
    protected abstract TPicture? WhenTrue { get; }

    /// <summary>The picture for false, which also stands in for a missing one for true.</summary>
    protected abstract TPicture? WhenFalse { get; }

    protected override TPicture? ConvertValueToTargetType(object? value) =>
        value switch
        {
            null => null,
            TPicture picture => picture,
            bool flag => Choose(flag, WhenTrue, WhenFalse),
            _ => throw CannotConvert(value, typeof(TPicture).Name),
        };
}
