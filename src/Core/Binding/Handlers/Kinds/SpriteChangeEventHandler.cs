using Core.Events;
using Engine.Imaging;

namespace Core.PropertyBindingSystem;

/// <summary>Passes sprites on, and turns true and false into two sprites.</summary>
public sealed class SpriteChangeEventHandler : TypedChangeEventHandler<Sprite?, EngineSpriteEvent>
{
    private static readonly Type[] AdditionalTypes = [typeof(bool)];

    [Stored]
    public Sprite? trueSprite;

    [Stored]
    public Sprite? falseSprite;

    public Sprite? TrueSprite
    {
        get => trueSprite;
        set => trueSprite = value;
    }

    public Sprite? FalseSprite
    {
        get => falseSprite;
        set => falseSprite = value;
    }

    protected override IReadOnlyList<Type> AdditionalSupportedConversionTypes => AdditionalTypes;

    protected override ConversionTarget ConversionTarget => ConversionTarget.Sprite;

    protected override void OnReset() => trueSprite = falseSprite = null;

    protected override Sprite? ConvertValueToTargetType(object? value) =>
        value switch
        {
            null or EngineObject { IsDestroyed: true } => null,
            Sprite sprite => sprite,
            bool flag => Choose(flag, trueSprite, falseSprite),
            _ => throw CannotConvert(value, nameof(Sprite)),
        };
}
