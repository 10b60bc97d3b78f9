using System.Reflection;
using Newtonsoft.Json;

namespace Core.Backend.Api;

/// <summary>What all request types share. The body holds exactly the members that carry a JSON name.</summary>
[JsonObject(MemberSerialization.OptIn)]
public abstract class ApiRequestDefinition : IApiRequestDefinition
{
    private static readonly List<Action> s_cacheClearingDelegates = [];

    static ApiRequestDefinition() => ProcessState.OnReset(ClearAllCachedResponses);

    protected ApiRequestDefinition() =>
        ApiPathAttribute =
            GetType().GetCustomAttribute<ApiRequestPathAttribute>()
            ?? throw new MissingAttributeException(GetType(), typeof(ApiRequestPathAttribute));

    public ApiRequestPathAttribute ApiPathAttribute { get; }

    public IApiRequestPath RequestPath => ApiPathAttribute;

    public string RelativePath => RequestPath.RelativePath;

    public HttpMethod HttpMethod => RequestPath.HttpMethod;

    public bool RequiresApiToken => RequestPath.RequiresApiToken;

    public bool RequiresAuthorization => RequestPath.RequiresAuthorization;

    public string? BaseUrlOverride => RequestPath.BaseUrlOverride;

    /// <summary>The object whose JSON is the body.</summary>
    protected virtual object SerializationRoot => this;

    public static void AddCacheClearingDelegate(Action clear) => s_cacheClearingDelegates.Add(clear);

    public static void ClearAllCachedResponses()
    {
        s_cacheClearingDelegates.ForEach(clear => clear());
        s_cacheClearingDelegates.Clear();
    }

    /// <summary>The path and the query, with this request's values in them.</summary>
    public abstract string GetPopulatedRequestUrl();

    public string GetRequestBody() => JsonConvert.SerializeObject(SerializationRoot, Formatting.Indented);
}
