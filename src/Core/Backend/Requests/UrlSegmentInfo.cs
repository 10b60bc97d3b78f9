namespace Core.Backend.Api;

/// <summary>One segment of a declared path: plain text, or a parameter's name with the text around its braces.</summary>
public readonly record struct UrlSegmentInfo
{
    private readonly string paramPreFix = "";
    private readonly string paramPostFix = "";

    public UrlSegmentInfo(string segment)
    {
        Segment = segment;
        if (segment.Split('{', 2) is [var before, var rest] && rest.Split('}', 2) is [var name, var after])
            (paramPreFix, Segment, paramPostFix, HasParam) = (before, name, after, true);
    }

    public string Segment { get; }

    public bool HasParam { get; }

    public static implicit operator UrlSegmentInfo(string segment) => new(segment);

    public override string ToString() => paramPreFix + Segment + paramPostFix;
}
