namespace Core.Backend.Api;

/// <summary>Whether a value goes into the query or into the path.</summary>
public enum RequestParameterType
{
    UrlParameter,
    UrlSegmentParameter,
}
