namespace Core.PropertyBindingSystem;

/// <summary>Says what a converter makes, and from what.</summary>
public interface IEventValueConverterInfo
{
    ConversionTarget ConversionTarget { get; }

    Type ConversionTargetType { get; }

    bool SupportsType(Type type);
}
