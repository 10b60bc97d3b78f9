using Engine.Rendering.Renderers;

namespace Game.Scenes.Shop;

/// <summary>A marker in the air that stands for an exercise.</summary>
/// <param name="Root">Carries the collider, and is inactive at first.</param>
/// <param name="Icon">Shows a white, square icon on the pin's dark head.</param>
internal sealed record Pin(SceneObject Root, SpriteRenderer Icon);
