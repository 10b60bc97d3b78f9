namespace Core.Backend.Api;

/// <summary>Path segments have no member to fill them.</summary>
public sealed class UnmappedUrlSegmentsException(IReadOnlyList<string> names)
    : UrlParameterException($"Unmapped url-segments: {names.Count}")
{
    public IReadOnlyList<string> UnmappedUrlSegmentNames => names;
}
