using Engine.Imaging;

namespace Core.Events;

/// <summary>An event that carries a texture.</summary>
public sealed class EngineTextureEvent : InterfacedEngineEvent<Texture?>;
