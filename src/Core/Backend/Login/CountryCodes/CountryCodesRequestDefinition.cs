using Core.Backend.Api;

namespace Core.Backend.Login;

/// <summary>The backend's "CountryCodes" list, answered from the cache when asked again.</summary>
[ApiRequestPath("/country_codes", HttpMethod.Get, TokenRequirement.ApiToken)]
public abstract class CountryCodesRequestDefinition<TRequestSelf, TList>
    : ApiRequestDefinition<TRequestSelf, TList>
    where TList : class
{
    public override bool IsCachingEnabled => true;
}
