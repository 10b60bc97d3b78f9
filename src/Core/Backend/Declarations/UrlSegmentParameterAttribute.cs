namespace Core.Backend.Api;

/// <summary>Fills the path segment that holds this name in braces.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field)]
public sealed class UrlSegmentParameterAttribute(string parameterName) : Attribute, IRequestParameter
{
    public string ParameterName => parameterName;
    public RequestParameterType ParameterType => RequestParameterType.UrlSegmentParameter;
}
