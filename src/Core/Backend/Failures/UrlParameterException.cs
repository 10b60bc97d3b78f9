namespace Core.Backend.Api;

/// <summary>A request type declares its URL parameters wrongly.</summary>
public class UrlParameterException(string description) : QuorvelException(description);
