/*
 * Delivers a sprite to listeners, either the bound one or one of two stored here. The picture base
 * class does the choosing: for true it falls back to falseSprite when trueSprite is missing or
 * destroyed. With neither alive, the listeners receive null.
 */
using Core.Events;
using Engine.Imaging;

namespace Core.PropertyBindingSystem;

/// <summary>Passes sprites on, and turns true and false into two sprites.</summary>
public sealed class SpriteChangeEventHandler : PictureChangeEventHandler<Sprite, EngineSpriteEvent>
{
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

    protected override Sprite? WhenTrue => trueSprite;

    protected override Sprite? WhenFalse => falseSprite;

    protected override ConversionTarget ConversionTarget => ConversionTarget.Sprite;

    /// <summary>
    /// Reset calls this after removing the listeners, so both sprites are let go as well.
    /// </summary>
    protected override void OnReset() => trueSprite = falseSprite = null;

    // A destroyed sprite is passed on as none.
    protected override Sprite? ConvertValueToTargetType(object? value) =>
        value is EngineObject { IsDestroyed: true } ? null : base.ConvertValueToTargetType(value);
}
