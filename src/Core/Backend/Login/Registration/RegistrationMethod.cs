namespace Core.Backend.Login;

/// <summary>What a new user registers with.</summary>
public enum RegistrationMethod
{
    Unknown,
    Email,
    Phone,
}
