namespace Core.Backend.Api;

/// <summary>Tells the reader which path answers with this record.</summary>
public sealed class ApiResponseDataAttribute(string relativePath) : ApiElementAttribute(relativePath);
