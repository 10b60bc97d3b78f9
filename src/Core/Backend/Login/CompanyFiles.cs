using Core.Networking;
using Engine.Promises;
using Engine.Web;

namespace Core.Backend.Login;

/// <summary>Fetches what the company record points at: pictures, the policy and the onboarding lists.</summary>
internal static class CompanyFiles
{
    /// <summary>A plain GET. Any address but a web one is refused, since a web request would also read local files.</summary>
    public static Promise<WebRequest> Download(string url)
    {
        if (
            !Uri.TryCreate(url, UriKind.Absolute, out var address)
            || address.Scheme is not ("http" or "https")
        )
            return Promise<WebRequest>.Rejected(
                new ArgumentException($"'{url}' is not a web address.", nameof(url))
            );

        var request = HttpRequestHelper.Get(url);
        request.TimeoutSeconds = API.DefaultTimeout;
        return request.Promise();
    }
}
