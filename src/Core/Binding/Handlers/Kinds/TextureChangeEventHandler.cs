using Core.Events;
using Engine.Imaging;

namespace Core.PropertyBindingSystem;

/// <summary>Passes textures on, and turns true and false into two textures.</summary>
public sealed class TextureChangeEventHandler : TypedChangeEventHandler<Texture?, EngineTextureEvent>
{
    private static readonly Type[] AdditionalTypes = [typeof(bool)];

    [Stored]
    public Texture? trueTexture;

    [Stored]
    public Texture? falseTexture;

    protected override IReadOnlyList<Type> AdditionalSupportedConversionTypes => AdditionalTypes;

    protected override ConversionTarget ConversionTarget => ConversionTarget.Texture;

    protected override Texture? ConvertValueToTargetType(object? value) =>
        value switch
        {
            null => null,
            Texture texture => texture,
            bool flag => Choose(flag, trueTexture, falseTexture),
            _ => throw CannotConvert(value, nameof(Texture)),
        };
}
