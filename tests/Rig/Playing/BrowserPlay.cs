using Engine.Desktop.Web;
using Engine.Web;

namespace Rig;

/// <summary>Gives a host the installed browser, which every test of the process shares, so that web views show real pages.</summary>
public static class BrowserPlay
{
    private static readonly Lazy<(ChromiumBrowser? Browser, string Reason)> Shared = new(() =>
    {
        var browser = ChromiumBrowser.Find(out var reason);
        if (browser is not null)
            AppDomain.CurrentDomain.ProcessExit += (_, _) => browser.Dispose();
        return (browser, reason);
    });

    extension(TestHost host)
    {
        /// <summary>Call it before the scene that needs the browser starts; the host's reset takes it away again.</summary>
        public void UseBrowser()
        {
            var (browser, reason) = Shared.Value;
            if (browser is null)
                throw host.Failure(reason);
            WebViews.Install(browser);
        }

        /// <summary>The web view that is shown, once its page has finished loading an address that contains the text.</summary>
        public WebView WaitForWebPage(string addressFragment, float seconds = 30)
        {
            WebView? Shown() =>
                Stage
                    .FindAll<WebView>()
                    .Find(view =>
                        view.IsShown && view.Address.Contains(addressFragment, StringComparison.Ordinal)
                    );
            host.RunUntil(() => Shown() is not null, seconds, what: $"a web page at {addressFragment}");
            return Shown()!;
        }
    }
}
