using Engine.Imaging;

namespace Core.PropertyBindingSystem;

/// <summary>Backs a view model's bindable picture.</summary>
public sealed class Texture2DObservable : Observable<Texture2DObservable, Texture2D?>;
