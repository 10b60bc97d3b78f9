using Core;
using Core.Networking;
using Engine.UI.Texts;

namespace ScenarioSelection;

/// <summary>Shows the company's privacy policy in the current language.</summary>
public sealed class PrivacyPolicyText : Component
{
    public const string Loading = "Loading...";

    protected override void WhenStarted()
    {
        var text = Require<TextGraphic>();
        text.Content = Loading;
        if (App.Info.Company is not { } company)
            return;

        string url;
        try
        {
            url = company.GetPrivacyPolicyUrlForLocale(App.State.Language);
        }
        catch (InvalidOperationException missing)
        {
            PlatformLog.Warning(missing.Message, this);
            return;
        }

        // The address comes from the backend, and a web request would also read a local file.
        if (
            !Uri.TryCreate(url, UriKind.Absolute, out var address)
            || address.Scheme is not ("http" or "https")
        )
        {
            PlatformLog.Warning($"The privacy policy's address '{url}' is not a web address.", this);
            return;
        }
        HttpRequestHelper
            .Get(url)
            .Promise()
            .Then(request =>
            {
                if (text.IsAlive())
                    text.Content = request.ResponseText;
            });
    }
}
