/*
 * Supplies the transformation step for number handlers, leaving the arithmetic to subclasses
 * because TTargetType has no operators of its own here.
 */
namespace Core.PropertyBindingSystem;

/// <summary>A handler of numbers, which can scale them and add an offset.</summary>
public abstract class NumericChangeEventHandler<TTargetType, TEvent>
    : TypedChangeEventHandler<TTargetType, TEvent>
    where TTargetType : struct
    where TEvent : EngineEvent<TTargetType>, new()
{
    [Stored]
    public TTargetType offset;

    [Stored]
    public TTargetType multiplier;

    [Stored]
    public ValueTransformationMode valueModification;

    /// <summary>
    /// Runs before the subclass's constructor body, so DefaultMultiplier must not rely on state set
    /// there.
    /// </summary>
    protected NumericChangeEventHandler() => multiplier = DefaultMultiplier;

    protected override ValueTransformationMode TransformationMode => valueModification;

    protected abstract TTargetType DefaultMultiplier { get; }

    /// <summary>
    /// Scales first, then shifts: 10 with multiplier 2 and offset 5 gives 25.
    /// </summary>
    protected override TTargetType TransformValue(TTargetType value) =>
        TransformationMode == ValueTransformationMode.Off ? value : Add(offset, Multiply(value, multiplier));

    protected abstract TTargetType Add(TTargetType a, TTargetType b);

    protected abstract TTargetType Multiply(TTargetType a, TTargetType b);
}
