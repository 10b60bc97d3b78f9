namespace Core.Backend.Api;

/// <summary>Fills a field of a record from a response header, read as JSON.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ResponseHeaderDataAttribute(string headerName) : Attribute
{
    public string HeaderName => headerName;
}
