using Core.Events;

namespace Core.Backend.Login;

/// <summary>An event that carries a way to register, for a view to wire as it likes.</summary>
public sealed class RegistrationTypeEvent : InterfacedEngineEvent<RegistrationMethod>;
