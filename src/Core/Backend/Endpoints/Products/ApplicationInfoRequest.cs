using Core.Backend.Api.Model;

namespace Core.Backend.Api;

/// <summary>Asks which application the API token belongs to.</summary>
[ApiRequestPath("/applications/current", HttpMethod.Get, TokenRequirement.ApiToken)]
public sealed class ApplicationInfoRequest : ApiRequestDefinition<ApplicationInfoRequest, ApplicationInfo>
{
    public override bool IsCachingEnabled => true;
}
