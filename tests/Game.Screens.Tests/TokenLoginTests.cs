/*
 * Checks the ways in which an access token reaches the game: the command line, an environment
 * variable, the hosted login page and the store that remembers it. ChooseHostedPage sets the
 * command line and the browser, WaitForWebPage yields the view, and SignIn or typed keys send the
 * form; the tests then compare User.AccessToken with CredentialStore, Preferences and the server's
 * request counts. Guess posts to the same page from outside the game. After a restart the way in
 * is chosen again before the game runs on.
 */
using System.Linq;
using Core;
using Core.Backend;
using Core.Backend.Login;
using Core.Localization;
using Engine.Inputs;
using Engine.Platform;
using Engine.Storage;
using Engine.UI.Graphics;
using Engine.Web;
using Game.Screens.Entry.Behaviours;

namespace Game.Screens.Tests;

/// <summary>The web road: a token from the command line, or from the hosted login page in the real browser.</summary>
public sealed class TokenLoginTests : IDisposable
{
    private readonly TestHost host = new(
        DunmarrowGame.Package(),
        practice: new() { OffersHostedLogin = true }
    );

    public void Dispose()
    {
        // The variable belongs to the process and outlives the host. Left in place, it would sign
        // in the tests that run later; null removes it, and does no harm where it was not set.
        Environment.SetEnvironmentVariable(TokenLogin.AccessTokenVariable, null);
        host.Dispose();
    }

    [Fact]
    public void KeepMeSignedInOnTheHostedPageSignsInAgainAfterARestartWithoutAskingOrLoggingTheToken()
    {
        ChooseHostedPage();
        host.WaitForWebPage("/hosted/login");
        // The page puts the caret in the user name; the box to tick follows the password.
        host.Type("trainee");
        host.Press(Key.Tab);
        host.Type(BackendPlay.SamplePassword);
        // Tab leaves the password for the box, Space ticks it and Return sends the form.
        host.Press(Key.Tab);
        host.Press(Key.Space);
        host.Press(Key.Return);
        host.PassPreDownload();

        var remembered = CredentialStore.Get(TokenLogin.AccessTokenPrefName);
        // The tick must leave two traces, the preference set to 1 and the token in the credential
        // store, and the stored token must be the one in use now.
        Assert.Equal((1, User.AccessToken), (Preferences.GetInt(TokenLogin.rememberMeName), remembered));
        Assert.DoesNotContain(host.Log, line => line.Text.Contains(remembered!));

        host.Restart();
        ChooseHostedPage();
        host.PassPreDownload();
        Assert.Equal(remembered, User.AccessToken);
        // One request for the first visit and one after the restart: the page is asked for again,
        // but signs in with nothing typed. "GET" keeps the posted form out of the count.
        Assert.Equal(2, host.Server.CountRequests("GET /hosted/login"));
        Assert.DoesNotContain(host.Log, line => line.Text.Contains(remembered!));
    }

    [Fact]
    public void WithoutTheTickTheDeviceForgetsTheLoginAndAWrongPasswordKeepsThePage()
    {
        ChooseHostedPage();
        var page = host.WaitForWebPage("/hosted/login");
        var (finished, status) = (0, 0);
        // Keeps the number of loads and the status of the latest one. It is attached when the form
        // is already open, so the first load counted is the answer to the wrong password.
        page.PageFinished += (_, code, _) => (finished, status) = (finished + 1, code);
        host.Type("trainee");
        host.Press(Key.Tab);
        host.Type("wrong-password");
        host.Press(Key.Return);
        host.RunUntil(() => finished == 1);
        // A refused password is answered with 401 and must leave the game in its Login scene.
        Assert.Equal((401, "Login"), (status, Stage.ActiveScene.Name));

        // The page shows the form again with the name kept, and the caret in it.
        host.Press(Key.Tab);
        host.Type(BackendPlay.SamplePassword);
        host.Press(Key.Return);
        host.PassPreDownload();
        // The preference has to be missing altogether; a stored 0 would fail here too.
        Assert.Equal(
            (false, null),
            (
                Preferences.Contains(TokenLogin.rememberMeName),
                CredentialStore.Get(TokenLogin.AccessTokenPrefName)
            )
        );
    }

    [Fact]
    public void AGuesserElsewhereDoesNotKeepOutTheDeviceThatSignedInHereBefore()
    {
        ChooseHostedPage();
        host.WaitForWebPage("/hosted/login");
        SignIn(BackendPlay.SamplePassword);
        // The first sign-in leaves this secret on the device, 64 lowercase hex digits. It has to
        // outlast the restart below, as it is what sets this device apart from the guesser.
        var proof = CredentialStore.Get(DeviceProof.SecretName);
        Assert.Matches("^[0-9a-f]{64}$", proof);
        Assert.DoesNotContain(host.Log, line => line.Text.Contains(proof!));

        host.Restart();
        // Any program of the machine may post to the page, which needs no API token.
        for (var guess = 0; guess < 5; guess++)
            Assert.Equal(401, Guess("wrong-guess"));
        // The sixth post has the right password and still gets 429, which shows that the pause is
        // in force and not merely that the guesses were wrong.
        Assert.Equal(429, Guess(BackendPlay.SamplePassword));

        ChooseHostedPage();
        host.WaitForWebPage("/hosted/login");
        // Same name and same password as the post just refused; what differs is that this device
        // has signed in before.
        SignIn(BackendPlay.SamplePassword);
        Assert.True(User.IsLoggedIn);
    }

    [Fact]
    public void TheClosedPageOffersTheResetWhichEndsAPauseLaidByAGuesser()
    {
        // The guesses come before the page is opened and this device has not signed in yet, so the
        // pause holds for it as well: the right password below is answered with 429.
        for (var guess = 0; guess < 5; guess++)
            Assert.Equal(401, Guess("wrong-guess"));
        ChooseHostedPage();
        var page = host.WaitForWebPage("/hosted/login");
        var (finished, status) = (0, 0);
        page.PageFinished += (_, code, _) => (finished, status) = (finished + 1, code);
        host.Type("trainee");
        host.Press(Key.Tab);
        host.Type(BackendPlay.SamplePassword);
        host.Press(Key.Return);
        host.RunUntil(() => finished == 1);
        Assert.Equal(429, status);

        host.Press(Key.Escape);
        host.WaitToSee(Texts.Get("login.hosted.closed"));
        host.Click("login.forgot");
        var reset = host.WaitForWebPage("reset=true");
        // The counter is shared with the handler of the closed page, so it starts again from zero
        // before the reset page reports its loads.
        finished = 0;
        reset.PageFinished += (_, code, _) => (finished, status) = (finished + 1, code);
        host.Type("trainee");
        host.Press(Key.Return);
        // Waits for the page's answer and for the message as well, because the code typed next is
        // read from what the server sent.
        host.RunUntil(() => finished == 1 && host.Server.Sent.Count == 1);
        host.Type(host.Server.CodeFor("alex.rowan@example.com"));
        // The new password is typed twice, into two fields one after the other.
        foreach (var _ in Enumerable.Range(0, 2))
        {
            host.Press(Key.Tab);
            host.Type("flat-white-9");
        }
        host.Press(Key.Return);
        // The second load of the reset page is the answer to the code and the new password; the
        // first was the answer to the name.
        host.RunUntil(() => finished == 2);
        Assert.Equal(200, status);
        // The sign-in form again, with the name kept and the caret in it.
        SignIn("flat-white-9", typesName: false);
        Assert.True(User.IsLoggedIn);
    }

    [Fact]
    public void EscClosesTheHostedPageBesideTheCompanysPictureAndItOpensAgainToSignIn()
    {
        ChooseHostedPage();
        var first = host.WaitForWebPage("/hosted/login");
        // The pictures load on their own time, so the test runs on until each one found has a
        // texture.
        host.RunUntil(() =>
            Stage
                .FindAll<CompanyPicture>()
                .TrueForAll(picture => picture.SceneObject.Get<RawImage>()?.Texture is not null)
        );
        Assert.True(host.Sees("Quit"));

        host.Press(Key.Escape);
        host.WaitToSee(Texts.Get("login.hosted.closed"));
        // Waits for the old view to go before asking for the page again, so that the next wait
        // cannot settle on the closing one.
        host.RunUntil(() => !first.IsAlive());
        // Return without a click works because the offer to open the page again already has the
        // focus.
        host.Press(Key.Return);
        var second = host.WaitForWebPage("/hosted/login");
        Assert.NotSame(first, second);
        host.Type("trainee");
        host.Press(Key.Tab);
        host.Type(BackendPlay.SamplePassword);
        host.Press(Key.Return);
        host.PassPreDownload();
        Assert.True(User.IsLoggedIn);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheTokenOnTheCommandLineOrInTheEnvironmentSignsInAtStart(bool isInEnvironment)
    {
        // The token is taken before the restart and handed over after it, before the game gets to
        // run its start.
        var token = host.AccessTokenOf();
        host.Restart();
        if (isInEnvironment)
            Environment.SetEnvironmentVariable(TokenLogin.AccessTokenVariable, token);
        else
            Application.CommandLine = [$"{TokenLogin.accessTokenName}={token}"];
        host.PassPreDownload();
        Assert.Equal(token, User.AccessToken);
        // With a token at hand the hosted page must not be asked for even once.
        Assert.Equal(0, host.Server.CountRequests("/hosted/login"));
    }

    [Fact]
    public void ARefusedTokenIsNamedAsTheFaultAndNotAsOneToWaitOut()
    {
        host.Restart();
        Environment.SetEnvironmentVariable(TokenLogin.AccessTokenVariable, "signed-out-long-ago");
        host.WaitToSee(BuiltInTexts.Get("login.token_refused.text"));
        host.WaitToSee(BuiltInTexts.Get("login.failed.as_told.hint"));
        Assert.False(host.Sees(BuiltInTexts.Get("login.failed.hint")));
        Assert.DoesNotContain(host.Log, line => line.Text.Contains("signed-out-long-ago"));
        // The failure brings its own way out, and the one below it would be a second.
        Assert.Single(host.TextsOnScreen(), text => text == BuiltInTexts.Get("login.quit"));
    }

    [Fact]
    public void OnlyTheSuccessAddressItselfWithTheGamesCompanyHandsOverTheToken()
    {
        ChooseHostedPage();
        var page = host.WaitForWebPage("/hosted/login");
        var token = host.AccessTokenOf();
        var company = App.Info.Company!.Name;
        // Token, company and tick are all valid here, so the address alone can be the reason for
        // the refusal below.
        var items = $"accessToken={token}&company_name_key={company}&remember_me=true";

        // An address that merely begins like the success address is another page.
        page.Load($"{TokenLogin.successUrl}/further?{items}");
        host.RunUntil(() => page.Address.Contains("/further"));
        Assert.True(host.HasLogged("DIDNT SUCCESS"));

        page.Load($"{TokenLogin.successUrl}?accessToken={token}&company_name_key=another&remember_me=true");
        // The second request shows that an answer for another company leads back to a fresh login
        // page.
        host.RunUntil(() => host.Server.CountRequests("GET /hosted/login") == 2);
        Assert.Equal((false, "Login"), (User.IsLoggedIn, Stage.ActiveScene.Name));
        // The refused address asked to be remembered, yet its token must not reach the store.
        Assert.Null(CredentialStore.Get(TokenLogin.AccessTokenPrefName));

        // The company and the choice to be remembered are told apart from their case.
        host.WaitForWebPage("/hosted/login");
        page.Load(
            $"{TokenLogin.successUrl}?accessToken={token}&company_name_key={company.ToUpperInvariant()}&remember_me=TRUE"
        );
        host.PassPreDownload();
        Assert.Equal((token, token), (User.AccessToken, CredentialStore.Get(TokenLogin.AccessTokenPrefName)));
    }

    [Fact]
    public void AHostedPageThatCannotBeShownIsReportedInsteadOfAwaitedForEver()
    {
        // The fault has to be in place before the page is chosen, or the page would load whole.
        host.Server.Break("/hosted/login", Fault.HalfAFile);
        host.ExpectError("Failed to aquire access token!");
        ChooseHostedPage();
        host.WaitToSee("Something happened that should not have");
        Assert.Empty(Stage.FindAll<WebView>());
        Assert.False(User.IsLoggedIn);
    }

    [Fact]
    public void ACourseThatFailsAfterTheTokenLoginIsReported()
    {
        // Fetched while the server still answers properly; the broken course file and the restart
        // come after it, so the login succeeds and the loading that follows fails.
        var token = host.AccessTokenOf();
        host.Server.Answer("Scenarios.xml", "<broken");
        host.Restart();
        Application.CommandLine = [$"{TokenLogin.accessTokenName}={token}"];
        host.ExpectError("Dependency Scenarios failed");
        host.ExpectError("The moment failed.");
        host.ExpectError("Preload error!");
        host.WaitToSee("could not be loaded");
        Assert.Equal("Login", Stage.ActiveScene.Name);
    }

    [Fact]
    public void TheQueryOffersTheRememberedLoginOnlyOnceTheTraineeAskedForIt()
    {
        host.RunUntil(() => !App.State.IsOffline);
        Assert.EndsWith("&pick_company=true", TokenLogin.GetQuery());
        Assert.StartsWith(
            $"?redirect={TokenLogin.successUrl}&access_token_name=accessToken&environment=",
            TokenLogin.GetQuery()
        );

        // The query grows in two steps. The preference adds the API token; a token in the store
        // then adds access_token as the last item. Before the first step the query ends at
        // pick_company, so neither is sent unasked.
        Preferences.Set(TokenLogin.rememberMeName, 1);
        Assert.EndsWith($"&pick_company=true&api_token={API.Token}", TokenLogin.GetQuery());
        CredentialStore.Set(TokenLogin.AccessTokenPrefName, "kept");
        Assert.EndsWith($"&api_token={API.Token}&access_token=kept", TokenLogin.GetQuery());
    }

    /// <summary>
    /// Expects the caret in the user name. Where the form has kept the name, typesName is false and
    /// Tab moves straight on to the password. It also waits through the pre-download, so it suits a
    /// sign-in that is meant to succeed.
    /// </summary>
    private void SignIn(string password, bool typesName = true)
    {
        if (typesName)
            host.Type("trainee");
        host.Press(Key.Tab);
        host.Type(password);
        host.Press(Key.Return);
        host.PassPreDownload();
    }

    /// <summary>A post to the page by another program, without the device's proof.</summary>
    private int Guess(string password)
    {
        // Redirects are not followed, so the status returned is the page's own answer and not that
        // of the address it points to. Without a proxy the post goes straight to the practice
        // server.
        using var guesser = new System.Net.Http.HttpClient(
            new System.Net.Http.SocketsHttpHandler { UseProxy = false, AllowAutoRedirect = false }
        );
        using var answer = guesser
            .PostAsync(
                host.Server.Origin + "/hosted/login",
                new System.Net.Http.FormUrlEncodedContent(
                    new Dictionary<string, string>
                    {
                        ["redirect"] = host.Server.Origin + "/api/redirect",
                        ["username"] = "trainee",
                        ["password"] = password,
                    }
                )
            )
            .GetAwaiter()
            .GetResult();
        return (int)answer.StatusCode;
    }

    private void ChooseHostedPage()
    {
        // Replaces the whole command line, so a token set there earlier is gone. Tests that
        // restart call this again afterwards.
        Application.CommandLine = [$"{TokenLogin.SignInOption}={TokenLogin.HostedChoice}"];
        host.UseBrowser();
    }
}
