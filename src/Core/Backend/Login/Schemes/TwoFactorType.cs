namespace Core.Backend.Login;

/// <summary>Where a sign-in code is sent.</summary>
public enum TwoFactorType
{
    Email = 0,
    SMS = 1,
}
