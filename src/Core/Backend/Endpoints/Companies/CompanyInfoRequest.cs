/*
 * Fetches the company with the API token alone, so it needs no user's access token.
 */
using Core.Backend.Api.Model;

namespace Core.Backend.Api;

/// <summary>Asks for the client company.</summary>
[ApiRequestPath("/companies/current", HttpMethod.Get, TokenRequirement.ApiToken)]
public sealed class CompanyInfoRequest : ApiRequestDefinition<CompanyInfoRequest, Company>
{
    /// <summary>
    /// Lets API.Request answer from the cache without sending anything.
    /// </summary>
    public override bool IsCachingEnabled => true;
}
