using Core.PropertyBindingSystem;

namespace Core.Backend.Login;

/// <summary>Switches parts of the registration view by the way the user registers.</summary>
public sealed class RegistrationMethodCaseHandler : EnumCaseHandler<RegistrationMethod>;
