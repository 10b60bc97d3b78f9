/*
 * Drives single sign-on from the choice of a scheme to the signed-in trainee, by keys typed into a
 * browser page that the practice server answers. OpenProvider leads from the choice page to the
 * provider's form; from there a test signs in, cancels, closes the page or loads an address of its
 * own, then reads the screen, the log and the server's request counts. SingleSignOnAloneTests
 * offers a single flow, so its page opens without a choice. The test runner builds the class anew
 * for each test, so no host is shared between tests.
 */
using System.Linq;
using Core;
using Core.Backend.Login;
using Engine.Imaging;
using Engine.Inputs;
using Engine.Platform;
using Engine.UI;
using Engine.UI.Graphics;
using Engine.UI.Texts;
using Engine.Web;

namespace Game.Screens.Tests;

/// <summary>Single sign-on through the practice server's stand-in identity provider, in the real browser.</summary>
public sealed class SingleSignOnTests : IDisposable
{
    /// <summary>
    /// Three flows are offered so that the choice page comes up first; OpenProvider waits for it.
    /// </summary>
    private readonly TestHost host = new(
        DunmarrowGame.Package(),
        practice: new()
        {
            LoginFlows = ["azure_ad_oauth2", "azure_adfs_openid_connect", "company_username_password"],
        }
    );

    public SingleSignOnTests() => host.UseBrowser();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("login.scheme.azure_ad", "/practice-tenant/oauth2/authorize", "/authorize/azure_ad_oauth2")]
    [InlineData("login.scheme.adfs", "/adfs/oauth2/authorize", "/authorize/azure_adfs_openid_connect")]
    public void TheProviderPageSignsInAndTheCodeIsExchangedButNeverLogged(
        string scheme,
        string page,
        string exchange
    )
    {
        OpenProvider(scheme, page);
        host.Type("trainee");
        host.Press(Key.Tab);
        host.Type(BackendPlay.SamplePassword);
        host.Press(Key.Return);
        host.PassPreDownload();

        // One request means that the code was traded in once, neither skipped nor repeated. The
        // log is then searched for "code=", which a logged redirect address would contain.
        Assert.Equal(1, host.Server.CountRequests(exchange));
        Assert.DoesNotContain(host.Log, line => line.Text.Contains("code="));
        Assert.Empty(Stage.FindAll<WebView>());
    }

    /// <summary>
    /// The two corners can change places on their way to the screen, so the smaller and the larger
    /// value are picked per axis: (10, 40) and (30, 20) give a rectangle from (10, 20) to (30, 40).
    /// </summary>
    private static Engine.Geometry.Rect OnScreen(LayoutRect rect)
    {
        var one = rect.LocalToScreen(rect.LocalRect.Min);
        var other = rect.LocalToScreen(rect.LocalRect.Max);
        return Engine.Geometry.Rect.FromCorners(Vector2.Min(one, other), Vector2.Max(one, other));
    }

    [Fact]
    public void CancellingAtTheProviderTellsWhyAndLeadsBackToTheChoice()
    {
        OpenProvider("login.scheme.azure_ad", "/oauth2/authorize");
        // User name, password, sign in, cancel.
        host.Press(Key.Tab);
        host.Press(Key.Tab);
        host.Press(Key.Tab);
        host.Press(Key.Return);

        host.WaitToSee(Texts.Get("access_denied"));
        host.WaitForPage("SchemeChoice");
        // A cancel is no error: a plain line, without a stack.
        Assert.True(host.HasLogged("access_denied", LogKind.Message));
        Assert.False(User.IsLoggedIn);
        // A cancel brings back no code, so there must have been nothing to exchange.
        Assert.Equal(0, host.Server.CountRequests("/authorize/azure_ad_oauth2"));
        var card = Stage.FindAll<NotificationViewModel>().Single();
        Assert.False(card.IsWarning);
        // Over the picture, clear of the page's title in any window.
        var title = Stage
            .FindAll<TextGraphic>()
            .Single(text => text.IsActiveAndEnabled && text.Content == Texts.Get("login_type_select"));
        // The card has to start where the title ends or further right: with a title that ends at
        // 300, a card from 300 on passes.
        Assert.True(OnScreen(card.Require<LayoutRect>()).XMin >= OnScreen(title.Rect).XMax);

        // The note is the choice's, and goes when the next page comes.
        host.Click("User name and password");
        host.WaitForPage("Password");
        host.RunUntil(() => !card.IsVisible);
        Assert.False(host.Sees(Texts.Get("access_denied")));
    }

    [Fact]
    public void ClosingThePageWithEscOffersItAgainAndTheRetryOpensAFreshOneOfTheSameScheme()
    {
        OpenProvider("login.scheme.adfs", "/adfs/oauth2/authorize");
        var first = Stage.FindAll<WebView>().Single();
        host.Press(Key.Escape);
        host.WaitToSee(Texts.Get("login_ad_closed"));
        host.RunUntil(() => !first.IsAlive());
        // The closed page's room must not push the way back off the sheet.
        Assert.NotNull(((Target)Texts.Get("login.back")).ReadyPoint());

        host.ClickWhenReady(Texts.Get("login.sso.retry"));
        // The ADFS path in the address shows that the retry kept the scheme and did not go back to
        // the choice.
        var second = host.WaitForWebPage("/adfs/oauth2/authorize");
        Assert.NotSame(first, second);
    }

    [Fact]
    public void AfterAWrongPasswordTheProviderPageStillFitsItsFrame()
    {
        var view = OpenProvider("login.scheme.azure_ad", "/oauth2/authorize");
        var finished = 0;
        // Hooked up once the form is open, so a count of 1 stands for the load that answers the
        // wrong password.
        view.PageFinished += (_, _, _) => finished++;
        host.Type("trainee");
        host.Press(Key.Tab);
        host.Type("wrong-password");
        host.Press(Key.Return);
        host.RunUntil(() => finished == 1);
        host.Run(1);

        // The browser shows no scrollbar, so a page longer than its frame has its last lines cut off. The
        // picture's rows count from the bottom.
        var picture = Assert.IsType<Texture2D>(view.SceneObject.Get<RawImage>()?.Texture);
        const int blankRows = 16;
        // Collects the numbers of the rows that hold ink, meaning a pixel whose green is below
        // 0.8. One pixel of 0.3 in row 4 puts 4 in the list and fails the test.
        var inked = Enumerable
            .Range(0, blankRows)
            .Where(y => Enumerable.Range(0, picture.Width).Any(x => picture.GetPixel(x, y).G < 0.8f));
        Assert.Empty(inked);
    }

    [Fact]
    public void AProviderThatCannotBeReachedOffersARetry()
    {
        host.ExpectError("WebView Error");
        host.WaitForPage("SchemeChoice");
        // Nothing listens on the discard port.
        App.Info.Company!.AdfsBaseUrl = "http://127.0.0.1:9/adfs/";
        host.Click(Texts.Get("login.scheme.adfs"));

        host.WaitToSee(Texts.Get("login_error"));
        host.WaitToSee(Texts.Get("login.sso.retry"));
    }

    [Fact]
    public void AnAnswerThatDoesNotCarryTheStateSentIsNeverExchanged()
    {
        var view = OpenProvider("login.scheme.azure_ad", "/oauth2/authorize");
        // The address is the right one and carries a code, so the state is what the refusal must
        // rest on.
        view.Load($"{LoginViaActiveDirectory.c_redirectUri}?code=stolen&state=forged");

        host.WaitToSee(Texts.Get("login_error"));
        Assert.True(host.HasLogged("does not carry the state"));
        Assert.Equal(0, host.Server.CountRequests("/authorize/azure_ad_oauth2"));
    }

    [Fact]
    public void TheProviderIsAskedAtOneSlashAndAnswersOnlyAtTheRedirectAddressItself()
    {
        host.WaitForPage("SchemeChoice");
        var company = App.Info.Company!;
        // Two slashes at the end must shrink to the one before "oauth2", or the address would hold
        // an empty path segment.
        company.AdfsBaseUrl = "https://adfs.example//";
        Assert.StartsWith(
            "https://adfs.example/oauth2/authorize?client_id=",
            LoginViaActiveDirectory.AuthorizationAddress(LoginFlow.Type.AzureADFS, company, "s")
        );

        var redirect = LoginViaActiveDirectory.c_redirectUri;
        Assert.True(LoginViaActiveDirectory.IsRedirect($"{redirect}?code=c&state=s"));
        // A longer path and a longer host name both begin with the redirect address, so a mere
        // comparison of beginnings would let them through.
        Assert.False(LoginViaActiveDirectory.IsRedirect($"{redirect}/further?code=c&state=s"));
        Assert.False(LoginViaActiveDirectory.IsRedirect($"{redirect}.elsewhere.example/?code=c"));
    }

    /// <summary>
    /// Needs a host that offers several flows, since it waits for the choice page. The scheme is a
    /// text key, looked up to find the button's label; a part of the address is enough for the
    /// page. "/oauth2/authorize" fits both providers, so tests that must tell them apart pass the
    /// longer path.
    /// </summary>
    private WebView OpenProvider(string scheme, string page)
    {
        host.WaitForPage("SchemeChoice");
        host.Click(Texts.Get(scheme));
        return host.WaitForWebPage(page);
    }
}

/// <summary>Single sign-on where it is the only way in.</summary>
public sealed class SingleSignOnAloneTests : IDisposable
{
    private readonly TestHost host = new(
        DunmarrowGame.Package(),
        practice: new() { LoginFlows = ["azure_ad_oauth2"] }
    );

    public SingleSignOnAloneTests() => host.UseBrowser();

    public void Dispose() => host.Dispose();

    [Fact]
    public void ItOffersToQuitInPlaceOfAnotherWayAndEscapeQuitsOnceThePageIsClosed()
    {
        host.WaitForWebPage("/oauth2/authorize");
        Assert.False(host.Sees(Texts.Get("login.back")));
        host.Press(Key.Escape);
        host.WaitToSee(Texts.Get("login_ad_closed"));
        Assert.True(host.Sees("Quit"));
        // Checked before the second Escape, to prove that the first one closed the page and did
        // not quit as well.
        Assert.False(Application.IsQuitRequested);
        host.Run(1);
        host.Press(Key.Escape);
        Assert.True(Application.IsQuitRequested);
    }
}
