using Core.PropertyBindingSystem;

namespace Core.Minigames;

/// <summary>Hands a view model's media element on, usually to a <see cref="MediaElementView"/>.</summary>
public sealed class MediaElementBindingConverter
    : CustomPropertyChangedEventHandler<MediaElement, MediaElementEvent>;
