namespace Core.Backend.Api;

/// <summary>Sends the member as a query parameter, unless it is null.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field)]
public sealed class UrlParameterAttribute(string parameterName) : Attribute, IRequestParameter
{
    public string ParameterName => parameterName;
    public RequestParameterType ParameterType => RequestParameterType.UrlParameter;
}
