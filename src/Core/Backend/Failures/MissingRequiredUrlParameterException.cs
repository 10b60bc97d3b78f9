namespace Core.Backend.Api;

/// <summary>A path segment has no value.</summary>
public sealed class MissingRequiredUrlParameterException(string description)
    : UrlParameterException(description);
