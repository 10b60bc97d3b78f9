namespace Core.Backend.Api;

/// <summary>The tokens that a request must carry.</summary>
[Flags]
public enum TokenRequirement
{
    None = 0,
    ApiToken = 2,
    AccessToken = 4,
    AccessAndApi = ApiToken | AccessToken,
}
