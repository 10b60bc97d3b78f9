namespace Core;

/// <summary>When a resource is fetched. Each moment waits until the one before it is completed.</summary>
public enum AccessMoment
{
    BeforeLogin,
    OnLoggedIn,
    AfterLoginDeferred,
}
