using Core.Events;

namespace Core.Minigames;

/// <summary>An event that carries a media element.</summary>
public sealed class MediaElementEvent : InterfacedEngineEvent<MediaElement?>;
