using Engine.Imaging;

namespace Core.PropertyBindingSystem;

/// <summary>Backs a view model's bindable texture of any kind.</summary>
public sealed class TextureObservable : Observable<TextureObservable, Texture?>;
