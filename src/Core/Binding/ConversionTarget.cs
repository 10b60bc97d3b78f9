namespace Core.PropertyBindingSystem;

/// <summary>The type into which a binder converts its property's values; one handler serves each.</summary>
public enum ConversionTarget
{
    Object,
    Boolean,
    Integer,
    Single,
    String,
    Sprite,
    Color,
    Texture,
    Vector3,
    Vector2,
    Custom,
}
