/*
 * Plays the login screen as a user would and checks what it shows, logs and stores. Nearly all
 * tests start the whole game with EntryGame.Start, steer it through the returned host by typing,
 * clicking and waiting for text, and then read static state such as User, Stage and Application.
 * Server trouble is set up with Break, Answer or Stop and lifted with Mend or Start, after which
 * the same game has to carry on. Errors that a test provokes on purpose are announced with
 * ExpectError. Only the check of email addresses calls its subject directly, without a host.
 */
using System.IO;
using System.Linq;
using System.Text;
using Core;
using Core.Backend.Login;
using Core.Gui.PanelSupervision;
using Core.Localization;
using Engine.Inputs;
using Engine.Platform;
using Engine.Promises;
using Engine.Storage;

namespace Game.Screens.Tests.Entry;

public class LoginTests
{
    /// <summary>
    /// Has to match the text on the screen. If that wording changed, the waits for it would fail,
    /// but the check that it is absent would go on passing and prove nothing.
    /// </summary>
    private const string CriticalError = "Something happened that should not have";

    [Fact]
    public void TheLoginFollowsAShortSplashAndIsNotCoveredByTheDownloads()
    {
        using var host = EntryGame.Start();
        // The three seconds are the test of the short splash: a login scene that comes later fails
        // here.
        host.RunUntil(() => Stage.ActiveScene.Name == "Login", seconds: 3);
        host.WaitForPage("Password");

        Assert.False(PanelSupervisor.IsPanelShowing("Downloads"));
        // Roots without a downloader give null, so Single demands that exactly one root holds one,
        // active or not. Its progress of 0 shows that no download has moved yet.
        Assert.Equal(
            0,
            Stage
                .ActiveScene.Roots.Select(root =>
                    root.GetInChildren<LoginFlowDownloaderViewModel>(includeInactive: true)
                )
                .Single(found => found is not null)
                ?.Progress
        );
    }

    [Fact]
    public void TermsThatCannotBeOpenedSayWhereToReadThem()
    {
        using var host = EntryGame.Start();
        var system = (HeadlessServices)Application.Services;
        system.OpensLinks = false;
        host.ClickWhenReady("Terms of service");
        host.Run(0.5f);

        // The address is taken from the attempt to open it, so the page must show the very one
        // that the game tried.
        var address = Assert.Single(system.OpenedUrls);
        host.WaitToSee(address);
        Assert.True(host.Sees("web browser"));
    }

    [Fact]
    public void ARememberedUserIsOfferedAgainAndNoSecretIsWrittenInTheClear()
    {
        // The sample password in the accounts is swapped for this one. TypeCredentials still
        // enters the usual password, so the first attempt is refused, and a refused and an
        // accepted password both pass through the game before its files are searched.
        const string Secret = "unpublished-pw-7";
        using var host = EntryGame.Start(
            new() { AccountsJson = EntryGame.Sample("accounts.json", BackendPlay.SamplePassword, Secret) }
        );
        host.ClickWhenReady("Keep me signed in");
        // Ticking the box took the focus away from the form, so the name field is clicked before
        // typing.
        host.Click("login.username");
        host.TypeCredentials("trainee");
        host.WaitToSee("do not match");
        // Typed without a click or a new user name, so after a refusal the form must be ready for
        // another password.
        host.Type(Secret);
        host.Press(Key.Return);
        host.PassPreDownload();
        var token = Assert.IsType<string>(User.AccessToken);

        // The data folder outlives the restart. Getting the same token again shows that the
        // remembered one was used and no new one fetched.
        host.Restart();
        host.WaitToSee("Continue as Alex");
        host.PlayToMainScene();
        Assert.Equal(token, User.AccessToken);

        host.Restart();
        host.ClickWhenReady("Sign in as someone else");
        var files = Directory
            .GetFiles(DataFolder.Root, "*", SearchOption.AllDirectories)
            .Select(path => Encoding.UTF8.GetString(File.ReadAllBytes(path)));
        // The files are read as this runs, after the user was let go of. They are read as bytes,
        // so that binary ones are searched too, and the log in memory is searched with them.
        Assert.DoesNotContain(
            files.Concat(host.Log.Select(line => line.Text)),
            text => text.Contains(Secret) || text.Contains(token)
        );
        // Nor the user's name, in the log or in its files.
        var logs = Directory.GetFiles(DataFolder.Root, "Game*.log").Select(File.ReadAllText);
        Assert.DoesNotContain(
            logs.Concat(host.Log.Select(line => line.Text)),
            text => text.Contains("Alex") || text.Contains("Rowan")
        );
        host.WaitForPage("Password");
        Assert.False(User.AccessTokenCache.Available);
        // The token that was let go of opens nothing on the server either.
        host.RunUntil(() => host.HasLogged("access token was revoked"));
        host.ExpectError("401");
        // Tried only after the log reports the revocation, since an earlier request could reach
        // the server while the token still counted. A rejection is the wanted result, so the
        // promise is polled and its state compared.
        var login = User.Initialize(token);
        host.RunUntil(() => !login.IsPending);
        Assert.Equal(PromiseState.Rejected, login.State);
    }

    /// <summary>
    /// A sign-in makes several requests, and a server error in the token, the user or the
    /// preferences must give the same message. The slow reply has a message of its own and no error
    /// to announce, hence the null.
    /// </summary>
    [Theory]
    [InlineData("/oauth/token", Fault.Slow, "taking too long", null)]
    [InlineData("/oauth/token", Fault.ServerError, "could not sign you in", "500")]
    [InlineData("/users/me", Fault.ServerError, "could not sign you in", "500")]
    [InlineData("/prefs/7", Fault.ServerError, "could not sign you in", "500")]
    public void AFailedSignInIsExplainedAndCanBeRepeated(
        string route,
        Fault fault,
        string message,
        string? error
    )
    {
        using var host = EntryGame.Start();
        if (error is not null)
            host.ExpectError(error);
        host.Server.Break(route, fault);
        host.TypeCredentials("trainee");
        host.WaitToSee(message);

        host.Server.Mend();
        host.WaitForPage("Password");
        // Only Enter is pressed and nothing is typed again, so the form must have kept both name
        // and password through the failure.
        host.Press(Key.Return);
        host.PassPreDownload();
    }

    [Fact]
    public void EnterInATickedBoxSubmitsTheFormAndLeavesTheBoxTicked()
    {
        using var host = EntryGame.Start();
        host.WaitForPage("Password");
        host.Type("trainee");
        host.Press(Key.Tab);
        host.Type(BackendPlay.SamplePassword);
        host.ClickWhenReady("Keep me signed in");
        // The click left the focus in the box. If Enter toggled it, the box would be cleared and
        // no token would be cached at the end.
        host.Press(Key.Return);
        host.PassPreDownload();
        Assert.True(User.AccessTokenCache.Available);
    }

    [Fact]
    public void TheWelcomeBackPageOffersToQuitAndEscapeQuitsWithTheUserKept()
    {
        using var host = EntryGame.Start();
        host.ClickWhenReady("Keep me signed in");
        host.Click("login.username");
        host.TypeCredentials("trainee");
        host.PassPreDownload();

        host.Restart();
        host.WaitToSee("Continue as Alex");
        Assert.True(host.Sees("Quit"));
        host.Run(1);
        host.Press(Key.Escape);
        Assert.True(Application.IsQuitRequested);
        // Quitting must differ from signing out: the remembered token has to survive it.
        Assert.True(User.AccessTokenCache.Available);
    }

    [Fact]
    public void APasswordFormThatIsTheOnlyWayInOffersToQuitAndEscapeQuits()
    {
        using var host = EntryGame.Start();
        host.WaitForPage("Password");
        // Two seconds give a late button time to appear, as its absence would prove little on a
        // page that has only just opened.
        host.Run(2);
        Assert.False(host.Sees("Sign in another way"));
        Assert.True(host.Sees("Quit"));
        // With text in the field, Escape has to quit and not merely leave or clear the field.
        host.Type("trainee");
        host.Press(Key.Escape);
        Assert.True(Application.IsQuitRequested);
    }

    [Fact]
    public void AfterTooManyWrongPasswordsTheFormSaysHowLongToWait()
    {
        using var host = EntryGame.Start();
        host.TypeCredentials("trainee", "not-the-password");
        var form = Stage
            .ActiveScene.Roots.Select(root =>
                root.GetInChildren<LoginFlowUserPassViewModel>(includeInactive: true)
            )
            .Single(found => found is not null)!;
        // TypeCredentials made the first attempt, and Enter at the end of passes 1 to 5 makes
        // attempts 2 to 6. The sixth pass presses nothing, because there the message must change
        // from a mismatch to the wait.
        for (var tries = 1; tries <= 6; tries++)
        {
            host.RunUntil(() => host.Server.CountRequests("/oauth/token") == tries);
            // The request is counted before the form has dealt with its reply. Enter pressed in
            // between could be lost, and the next count would never be reached.
            host.RunUntil(() => !form.IsCredentialSubmissionInProcess);
            if (tries < 6)
            {
                host.WaitToSee("do not match");
                host.Press(Key.Return);
            }
        }
        host.WaitToSee("Wait 5 minutes");
        Assert.False(host.Sees("do not match"));
    }

    /// <summary>
    /// A status of 200 is no success by itself: a body that cannot be read is reported like a
    /// refusal with 400 or 401.
    /// </summary>
    [Theory]
    [InlineData(200, "<{ not what you asked for", "status 200")]
    [InlineData(400, """{"success":false,"status":"bad_request","message":"No."}""", "status 400")]
    [InlineData(401, """{"success":false,"status":"unauthorized","message":"No."}""", "status 401")]
    public void ASignInThatTheServerAnswersAndRefusesSaysSoAndLogsTheStatus(
        int status,
        string body,
        string logged
    )
    {
        using var host = EntryGame.Start();
        host.ExpectError(logged);
        host.Server.Answer("/oauth/token", body, status);
        host.TypeCredentials("trainee");
        host.WaitToSee("answered, but did not sign you in");
        // The server did answer, so the text must not send the user looking for a network fault.
        Assert.False(host.Sees("connection"));

        host.Server.Mend();
        host.WaitForPage("Password");
        host.Press(Key.Return);
        host.PassPreDownload();
    }

    [Fact]
    public void TheLoginWaitsVisiblyForAServerThatIsDown()
    {
        // The server is stopped before the game makes its first request. Once it runs again, the
        // test presses no button to try again.
        using var host = EntryGame.Start(new() { BeforeStart = server => server.Stop() });
        host.ExpectError("Offline and no");
        host.WaitToSee("Waiting for a connection");
        host.Server.Start();
        host.PlayToMainScene();
    }

    [Theory]
    [InlineData("/companies/", 401, "OnInvalidApiKey", "not recognised")]
    [InlineData("/companies/", 500, "500", "support@dunmarrow.example")]
    [InlineData("Texts.xml", 200, "XmlException|Preload error!", "could not be loaded")]
    public void AStartThatCannotGoOnSaysSoAndOffersToQuit(
        string request,
        int status,
        string errors,
        string message
    )
    {
        using var host = EntryGame.Start(
            new() { BeforeStart = server => server.Answer(request, "{}", status) }
        );
        // A row can name several errors, parted by a bar: "XmlException|Preload error!" announces
        // two. In that row the body "{}" arrives with status 200 but is no XML, so it is the
        // parsing that fails.
        Array.ForEach(errors.Split('|'), host.ExpectError);
        host.WaitToSee(message);
        host.ClickWhenReady("Quit");
        Assert.True(Application.IsQuitRequested);
    }

    [Theory]
    [InlineData("")]
    [InlineData("accessToken=anything")]
    public void AnUnknownPracticeCompanyIsNamedWithTheOnesThereAreOnEitherRoadIn(string road)
    {
        using var host = EntryGame.Start(
            new() { Company = "kodes" },
            () => Application.CommandLine = ["dunmarrow", road]
        );
        host.ExpectError("no practice company called");
        host.ExpectError("Offline and no");
        // The message must repeat the name as it was given and list the companies that exist, here
        // only "codes".
        host.WaitToSee("There is no practice company called “kodes”. The practice companies are: codes.");
        host.WaitToSee(BuiltInTexts.Get("login.failed.as_told.hint"));
        // The hint for this case replaces the general one, so both are looked up by key and just
        // one may show.
        Assert.False(host.Sees(BuiltInTexts.Get("login.failed.hint")));
    }

    [Theory]
    [InlineData("\"carrier_pigeon\"", "Not a mapped value")]
    [InlineData("\"carrier_pigeon\", \"smoke_signal\"", "no way to sign in")]
    [InlineData("", "no way to sign in")]
    public void FlowsThatCannotRunAreReportedOnce(string flow, string error)
    {
        using var host = EntryGame.Start(EntryGame.Offering(flow));
        host.ExpectError(error);
        host.WaitToSee(CriticalError);
        // Leaves time for a second report, which the count of failure lines below would catch. The
        // technical text belongs in the log and must not reach the screen.
        host.Run(2);
        Assert.Single(host.Log, line => line.IsFailure && line.Text.Contains(error));
        Assert.False(host.Sees(error));
    }

    [Fact]
    public void ALoginThatFailsByItselfEndsInTheCriticalError()
    {
        using var host = EntryGame.Start();
        host.ExpectError("Supported login flows must be defined");
        host.ExpectError("has not been fetched");
        // The log-out waits for the scene and the company's data, so that it strikes a login
        // already under way and not a start that is still loading.
        host.RunUntil(() => Stage.ActiveScene.Name == "Login" && App.Info.Company is not null);
        User.LogOut();
        host.WaitToSee(CriticalError);
    }

    [Fact]
    public void AStagingServerThatIsNotThereIsToldInPlainWords()
    {
        // Relies on nothing listening on port 9 of the local machine. The address may appear in
        // the log but, as the checks below show, not on the screen.
        const string Nowhere = "http://127.0.0.1:9/api";
        using var host = EntryGame.Start(
            new() { StagingApiRoot = Nowhere },
            () => Application.CommandLine = ["dunmarrow", "env=staging"]
        );
        host.ExpectError("127.0.0.1:9");
        host.WaitToSee("The training server could not be reached");

        Assert.True(host.Sees("the staging training server"));
        Assert.False(
            host.Sees("127.0.0.1")
                || host.Sees("http")
                || host.Sees("Critical Error")
                || host.Sees(CriticalError)
        );
        host.ClickWhenReady("Quit");
    }

    [Fact]
    public void ACancelledSchemeLeadsBackToTheChoiceAndItsLateReplySignsNobodyIn()
    {
        // A second flow is what brings up the choice and the way back to it. It need not be one
        // that can run, as this test never picks it.
        using var host = EntryGame.Start(
            EntryGame.Offering("\"company_username_password\", \"carrier_pigeon\"")
        );
        host.ClickWhenReady("User name and password");
        host.Server.Break("/oauth/token", Fault.Slow);
        host.TypeCredentials("trainee");
        host.ClickWhenReady("Sign in another way");
        host.Server.Mend();
        // The slow reply gets a second to arrive after the form was left. Without this time the
        // check would pass before a late sign-in could happen.
        host.Run(1);
        Assert.False(User.IsLoggedIn);

        host.WaitForPage("SchemeChoice");
        host.Press(Key.Return);
        host.PlayToMainScene();
    }

    [Fact]
    public void ARefusedDeveloperTokenLeadsToTheForm()
    {
        using var host = EntryGame.Start();
        // Set after the start but before the login runs, which reads them later. The server never
        // issued the token "stale", so the automatic login is refused and the rest has to go
        // through the form.
        var settings = Settings.Get<DeveloperSettings>();
        (settings.autoLoginWithAccessToken, settings.useAutoLoginInProduction, settings.accessToken) = (
            true,
            true,
            "stale"
        );
        host.PlayToMainScene();
    }

    [Fact]
    public void ARefusedRememberedTokenIsForgottenQuietlyAndLeadsToTheForm()
    {
        using var host = EntryGame.Start();
        User.AccessTokenCache.Cache("stale");
        // The token alone would not be offered: the "Continue as" button needs a first name beside
        // it.
        User.AccessTokenCache.UserFirstName = "Alex";
        host.ClickWhenReady("Continue as Alex");
        host.WaitForPage("Password");

        Assert.False(host.Sees("could not sign you in"));
        // The first name is checked along with the token, since the two are offered together.
        Assert.Equal((false, ""), (User.AccessTokenCache.Available, User.AccessTokenCache.UserFirstName));
        host.PlayToMainScene();
    }

    [Fact]
    public void ARememberedTokenWithoutItsNameIsNotOffered()
    {
        using var host = EntryGame.Start();
        User.AccessTokenCache.Cache("no name");
        host.WaitForPage("Password");

        Assert.False(host.Sees("Continue as"));
        // A token without a name is dropped as well as hidden, so it cannot turn up at a later
        // start.
        Assert.False(User.AccessTokenCache.Available);
    }

    [Fact]
    public void ANewPictureReplacesTheCachedOneOfTheOtherFormat()
    {
        using var host = EntryGame.Start();
        // The content is no image, so a logo that loads below can only come from a newly fetched
        // file. The lookup goes by name without extension, and an old file of the other format
        // would compete with the new one.
        File.WriteAllText(DataFolder.PathOf("logo.jpg"), "no picture");
        host.WaitForPage("Password");

        Assert.False(File.Exists(DataFolder.PathOf("logo.jpg")));
        Assert.True(LoginScreenViewModel.H.TryLoadLocalTexture("logo", out _));
        host.ExpectError("not a web address");
        host.AwaitFailure(
            LoginScreenViewModel.H.DownloadAndCacheTexture(DataFolder.PathOf("logo.png"), "bg")
        );
    }

    [Fact]
    public void EmailAddressesAreChecked()
    {
        // Edge cases that must pass: labels of one letter, a plus sign, a doubled hyphen inside a
        // label and a single dot at the very end.
        Assert.All(
            ["a@b.c", "a+b@ex--ample.org", "a@example.org."],
            address => Assert.True(EmailValidation.IsValid(address))
        );
        // Each address breaks a rule. The 65 letters are one more than the 64 allowed before the
        // @, "a@bcd." has only one label once its final dot is set aside, and the last two end in
        // a label made of digits.
        Assert.All(
            [
                "",
                "a@b@c.de",
                "@b.cd",
                ".a@b.cd",
                "a..b@c.de",
                $"{new string('a', 65)}@b.cd",
                "a@b_c.de",
                "a@-b.cd",
                "a@b.cd-",
                "a@bcd.",
                "a@1.2.3",
                "a@b.12",
            ],
            address => Assert.False(EmailValidation.IsValid(address), address)
        );
    }
}
