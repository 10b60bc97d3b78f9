using Core.Backend.Login;
using Core.PropertyBindingSystem;
using Engine.UI;
using Game.Screens.Kit;
using Game.Screens.Kit.Style;

namespace Game.Screens.Entry;

/// <summary>Signing in through the company's identity provider, whose pages show in the web view on this page.</summary>
internal static class SingleSignOnPage
{
    public static SceneObject Build()
    {
        var container = new WebViewContainer();
        var frame = Ui.Layer().Named("WebViewFrame");
        container.webViewFrame = (LayoutRect)frame.Transform;
        var model = new LoginViaActiveDirectory { webViewContainer = container };
        var provider = Ui.Node("Provider", frame, Lobby.Panel("WebView", container)).Height(Sizes.WebPage);
        // Once the provider's page is closed its room would push the way back off the sheet.
        provider.Bind<bool>(
            model,
            nameof(model.CanRetryOpenAzure),
            isClosed => provider.Height(isClosed ? 0 : Sizes.WebPage)
        );
        var back = Ui.Button(ButtonStyle.Quiet, "login.back")
            .OnEscape()
            .BindCommand(model, nameof(model.AbortLoginFlowCommand));
        var quit = Lobby.Quit();
        return Lobby
            .Page(
                "SingleSignOn",
                model,
                Ui.Row(
                    Ui.Label(TextStyle.Title, "login.sso.title"),
                    Lobby.Spinner(Sizes.Icon).BindActive(model, nameof(model.IsWaiting))
                ),
                Ui.Label(TextStyle.Body.In(UiColors.Muted))
                    .BindText(model, nameof(model.StatusMessage))
                    .BindActive(model, nameof(model.StatusMessage)),
                provider,
                Ui.Button(ButtonStyle.Primary, "login.sso.retry", Icons.Replay)
                    .BindCommand(model, nameof(model.RetryOpenAzureCommand))
                    .BindActive(model, nameof(model.CanRetryOpenAzure)),
                // Escape closes the provider's page first, which takes the key while it shows.
                back,
                quit
            )
            .GoesBackOrQuits(back, quit);
    }
}
