/*
 * Loads pages in a web view on the real browser and compares the events it raises, in order, with
 * an expected list. The constructor starts a practice server with a login flow, places the view on
 * a canvas and turns each event into a line of reports. Events arrive only while the host runs, so
 * the tests run it until enough lines are there and then compare the whole list, which also
 * catches surplus or misplaced events.
 */
using System.Linq;
using System.Net;
using System.Net.Sockets;
using Engine.UI;
using Engine.UI.Canvases;
using Engine.UI.Events;
using Engine.Web;

namespace Engine.Desktop.Tests.Web;

/// <summary>The web view on the installed browser, against the practice server's pages.</summary>
public sealed class WebViewTests : IDisposable
{
    private readonly TestHost host = new(
        practice: new() { LoginFlows = ["azure_ad_oauth2"], OffersHostedLogin = true }
    );
    private readonly List<string> reports = [];
    private readonly WebView view;

    public WebViewTests()
    {
        host.UseBrowser();
        var screen = new SceneObject("Screen", new LayoutRect()).With(
            new Canvas(),
            new EventSystem(),
            new InputModule()
        );
        host.Add(screen);
        view = screen.AddChild(WebView.Template()).Require<WebView>();
        view.PageStarted += (_, url) => reports.Add($"started {Path(url)}");
        view.PageFinished += (_, status, url) => reports.Add($"finished {status} {Path(url)}");
        view.PageError += (_, code, message) => reports.Add($"error {code} {message}");
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void AFinishedPageIsReportedWithItsStatusAndTheFinalAddressAfterRedirectsQueryIncluded()
    {
        // The cancel of the stand-in provider answers with a redirect; a GET of the form itself does not.
        view.Load($"{host.Server.Origin}/practice-tenant/oauth2/authorize?client_id=nobody&redirect_uri=x");
        // The first page must have started and finished before the second is loaded, or their
        // reports could mix.
        host.RunUntil(() => reports.Count == 2);
        view.Load(
            $"{host.Server.Origin}/hosted/login?redirect={host.Server.Origin}/api/redirect&pick_company=true"
        );
        host.RunUntil(() => reports.Count == 4);

        Assert.Equal(
            [
                "started /practice-tenant/oauth2/authorize?client_id=nobody&redirect_uri=x",
                "finished 400 /practice-tenant/oauth2/authorize?client_id=nobody&redirect_uri=x",
                $"started /hosted/login?redirect={host.Server.Origin}/api/redirect&pick_company=true",
                $"finished 200 /hosted/login?redirect={host.Server.Origin}/api/redirect&pick_company=true",
            ],
            reports
        );
    }

    [Fact]
    public void AnAddressThatCannotBeReachedIsAnErrorAndNoFinishedPage()
    {
        // Port 0 lets the system pick a free port. Once the listener stops nothing answers there,
        // so the connection is refused at once and no timeout has to be waited for.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var closed = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        view.Load($"http://127.0.0.1:{closed}/");
        host.RunUntil(() => reports.Any(report => report.StartsWith("error", StringComparison.Ordinal)));
        // One more second gives a wrong finished report the time to arrive before the list is
        // compared.
        host.Run(1);

        Assert.Equal(["started /", "error -1 net::ERR_CONNECTION_REFUSED"], reports);
    }

    /// <summary>
    /// Drops the scheme, host and port, since the port can differ from run to run, and keeps the
    /// query, which the tests check.
    /// </summary>
    private static string Path(string url) => new Uri(url).PathAndQuery;
}
