using Engine.Imaging;

namespace Core.Events;

/// <summary>An event that carries a sprite.</summary>
public sealed class EngineSpriteEvent : InterfacedEngineEvent<Sprite?>;
