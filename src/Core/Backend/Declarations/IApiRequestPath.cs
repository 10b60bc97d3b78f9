namespace Core.Backend.Api;

/// <summary>Where a request goes and what it must carry.</summary>
public interface IApiRequestPath
{
    string RelativePath { get; }
    HttpMethod HttpMethod { get; }
    bool RequiresApiToken { get; }
    bool RequiresAuthorization { get; }
    string? BaseUrlOverride { get; }
}
