namespace Core.Backend.Api;

/// <summary>A request, filled in and ready to be built.</summary>
public interface IApiRequestDefinition : IApiRequestPath
{
    string GetPopulatedRequestUrl();
    string GetRequestBody();
}
