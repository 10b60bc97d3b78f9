/*
 * Checks the tokens that a definition requires, creates the request for its HTTP method, and then
 * applies the modifier, the tokens and the default headers in that order. The request is returned
 * for the caller to set its timeout and send. Get and Delete carry no body.
 */
using Core.Networking;
using Engine.Web;

namespace Core.Backend.Api.Tools;

/// <summary>Builds the web request of a definition. The tokens are read afresh for each request.</summary>
public sealed class ApiWebRequestFactory(
    string baseUrl,
    Func<string?> apiTokenSource,
    Func<string?> accessTokenSource,
    IWebRequestModifier? webRequestModifier = null
)
{
    public string BaseUrl { get; set; } = baseUrl;

    /// <summary>Applied last to every request.</summary>
    public Dictionary<string, string> DefaultRequestHeaders { get; } = [];

    /// <summary>
    /// Null from the source becomes "", so the checks need not handle null.
    /// </summary>
    public string ApiToken => apiTokenSource() ?? "";

    public string AccessToken => accessTokenSource() ?? "";

    /// <summary>A token that begins with "&lt;-" is a placeholder that nobody filled in.</summary>
    public bool HasValidApiToken => ApiToken is not ("" or ['<', '-', ..]);

    public bool HasAccessToken => AccessToken.Length > 0;

    public WebRequest BuildRequest(IApiRequestDefinition definition)
    {
        // Both checks come before the URL and body are made. If both tokens are missing, the API
        // token is the one reported.
        if (definition.RequiresApiToken && !HasValidApiToken)
            throw new MissingApiTokenException(definition);
        if (definition.RequiresAuthorization && !HasAccessToken)
            throw new NoAccessTokenException(definition);

        // Plain joining: base "x/v1" and path "/playthroughs" give "x/v1/playthroughs", so the
        // base must not end in a slash. An override replaces the whole base.
        var url = (definition.BaseUrlOverride ?? BaseUrl) + definition.GetPopulatedRequestUrl();
        var request = definition.HttpMethod switch
        {
            HttpMethod.Create => HttpRequestHelper.Create(url, definition.GetRequestBody()),
            HttpMethod.Get => HttpRequestHelper.Get(url),
            HttpMethod.Post => HttpRequestHelper.Post(url, definition.GetRequestBody()),
            HttpMethod.Put => HttpRequestHelper.Put(url, definition.GetRequestBody()),
            HttpMethod.Patch => HttpRequestHelper.Patch(url, definition.GetRequestBody()),
            HttpMethod.Delete => HttpRequestHelper.Delete(url),
            _ => throw new ArgumentOutOfRangeException(nameof(definition)),
        };

        // The modifier runs before this method sets tokens and default headers, so it does not see
        // them. They can no longer be added once a request is sent, hence the check.
        webRequestModifier?.ModifyRequest(definition, request);
        if (request.IsSent)
            throw new InvalidOperationException(
                $"A {nameof(IWebRequestModifier)} may only modify a request before it is sent."
            );

        if (definition.RequiresApiToken)
            request.SetApiToken(ApiToken);
        if (definition.RequiresAuthorization)
            request.SetAuthorization(AccessToken);
        return request.WithRequestHeaders(DefaultRequestHeaders);
    }
}
