namespace Core.Backend.Api;

/// <summary>Asks for the schedule of the configured module.</summary>
[ApiRequestPath("/products/token/{token}", HttpMethod.Get, TokenRequirement.ApiToken)]
public sealed class ScheduleIdRequest : ApiRequestDefinition<ScheduleIdRequest, ScheduleIdContainer>
{
    [UrlSegmentParameter("token")]
    public string ProductToken => App.Info.ModuleName;
}
