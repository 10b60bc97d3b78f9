namespace Core.Backend.Api;

/// <summary>The verb of a request.</summary>
public enum HttpMethod
{
    Create,
    Get,
    Post,
    Put,
    Patch,
    Delete,
}
