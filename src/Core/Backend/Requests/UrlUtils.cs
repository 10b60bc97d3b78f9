using System.Linq;

namespace Core.Backend.Api;

/// <summary>Takes declared paths apart, and makes values safe to put into them.</summary>
public static class UrlUtils
{
    public static UrlSegmentInfo[] UrlSegmentParamSplit(string path) =>
        [
            .. (path.StartsWith('/') ? path[1..] : path)
                .Split('/')
                .Select(segment =>
                    segment.Length == 0
                        ? throw new ArgumentException(
                            $"Url-path invalid: [{path}] the path has empty segment"
                        )
                    : !ValidateParamScopes(segment)
                        ? throw new ArgumentException(
                            $"Url-path invalid: [{path}] invalid segment: {segment}"
                        )
                    : new UrlSegmentInfo(segment)
                ),
        ];

    /// <summary>Whether the braces pair up, without nesting.</summary>
    public static bool ValidateParamScopes(string segment)
    {
        var isOpen = false;
        foreach (var brace in segment.Where(character => character is '{' or '}'))
        {
            if (isOpen == (brace == '{'))
                return false;
            isOpen = !isOpen;
        }
        return !isOpen;
    }

    /// <summary>Commas stay, because they separate the items of a list.</summary>
    internal static string Escape(string? value) => Uri.EscapeDataString(value ?? "").Replace("%2C", ",");
}
