namespace Core.Backend.Api;

/// <summary>Two members of a request type fill the same parameter.</summary>
public sealed class DuplicatedUrlParamMember(string parameterName) : UrlParameterException(parameterName);
