/*
 * Describes a request type's endpoint in an attribute, read through IApiRequestPath. The base
 * class stores the path with a leading slash, while this one splits the token flags into separate
 * questions and extracts the names in braces when the attribute is constructed. A path with nested
 * or unopened braces makes that construction throw.
 */
namespace Core.Backend.Api;

/// <summary>Declares the path, the verb and the tokens of a request type. Names in braces are path parameters.</summary>
public sealed class ApiRequestPathAttribute(
    string relativePath,
    HttpMethod httpMethod,
    TokenRequirement tokens
) : ApiElementAttribute(relativePath), IApiRequestPath
{
    public bool RequiresApiToken => tokens.HasFlag(TokenRequirement.ApiToken);

    public bool RequiresAccessToken => tokens.HasFlag(TokenRequirement.AccessToken);

    public HttpMethod HttpMethod => httpMethod;

    public string[] UrlSegmentParameterNames { get; } = GetUrlPathSegmentParams(relativePath);

    /// <summary>Replaces the environment's base URL for this type.</summary>
    public string? BaseUrlOverride { get; set; }

    /// <summary>
    /// Authorization here means the access token alone; a request with only the API token answers
    /// false.
    /// </summary>
    bool IApiRequestPath.RequiresAuthorization => RequiresAccessToken;

    public static string[] GetUrlPathSegmentParams(string url)
    {
        var names = new List<string>();
        // Null while outside braces, else the index just after the opening one.
        int? nameStart = null;
        for (var i = 0; i < url.Length; i++)
        {
            if (url[i] == '{')
                nameStart = nameStart is null
                    ? i + 1
                    : throw new ArgumentOutOfRangeException(
                        nameof(url),
                        "Nested url-parameters not supported '{'"
                    );
            else if (url[i] == '}')
            {
                var start =
                    nameStart
                    ?? throw new ArgumentOutOfRangeException(
                        nameof(url),
                        "Unexpected url-parameter scope end '}'"
                    );
                // In "/a/{id}" the braces stand at 3 and 6, so the range 4..6 gives "id". Names
                // keep their order in the path, and repeated ones are kept.
                names.Add(url[start..i]);
                nameStart = null;
            }
        }
        return [.. names];
    }
}
