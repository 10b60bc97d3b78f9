using Engine.Imaging;

namespace Core.PropertyBindingSystem;

/// <summary>Backs a view model's bindable sprite.</summary>
public sealed class SpriteObservable : Observable<SpriteObservable, Sprite?>;
