namespace Core.Backend.Api;

/// <summary>An answer lacks a header that its record is filled from.</summary>
public sealed class MissingResponseHeaderException(string headerName, string url)
    : QuorvelException($"Required response-header '{headerName}' missing from response '{url}");
