/*
 * Takes new users through the steps that their account still requires, namely policy and
 * anonymity, user name, and workplace, mostly by keyboard. StartAt rewrites the sample accounts so
 * that the newcomer has just the steps under test, and AcceptPolicy and PickFirst carry the user
 * over pages that a test needs to pass. Results are read from the screen, from the server's
 * request counts and from the user record requested afresh. One test leaves the screens out and
 * calls Onboarder directly, to see what happens when no panel answers.
 */
using Core;
using Core.Backend;
using Core.Backend.Api;
using Core.Backend.Api.Model;
using Core.Events.Messaging;
using Core.Onboarding;
using Engine.Inputs;

namespace Game.Screens.Tests.Entry;

public class OnboardingTests
{
    /// <summary>
    /// Must equal the list in accounts.json character for character, because it is the text that
    /// gets replaced there. If the two drift apart, newcomers keep all their steps and the tests
    /// meet the wrong page.
    /// </summary>
    private const string EveryStep = "\"privacy\", \"username\", \"position_and_department\"";

    [Fact]
    public void ANewcomerPassesEveryStepByKeyboardAndStaysAnonymous()
    {
        using var host = EntryGame.Start();
        host.TypeCredentials("newcomer");
        AcceptPolicy(host);
        // The choice has the name that the settings give it later.
        host.WaitToSee(Texts.Get("menu.anonymous"));
        // The focus starts on the button that goes on. Shift+Tab steps back to the choice, Enter
        // takes it, and Tab and Enter go on.
        host.Press(Key.LeftShift, Key.Tab);
        host.Press(Key.Return);
        host.Press(Key.Tab);
        host.Press(Key.Return);

        host.WaitForPage("UsernameStep");
        host.Type("sammy");
        host.WaitToSee("is free");
        host.Press(Key.Return);

        host.WaitForPage("WorkplaceStep");
        PickFirst(host);
        host.Press(Key.Tab);
        PickFirst(host);
        // No Tab is needed after the second pick: the focus must by then be on the button that
        // finishes the step.
        host.Press(Key.Return);
        host.PassPreDownload();

        // Asked of the server, because the local record could look right although nothing had been
        // saved.
        var stored = host.Await(API.Request(new UserSelfRequest())).Response;
        Assert.Equal(
            ("sammy", true, "Mill Lane", "Trainee barista"),
            (stored.Username, stored.IsAnonymous, stored.Department, stored.Position)
        );
        // A step left in this list would be asked again at the next sign-in.
        Assert.Empty(stored.RequiredOnboardingSteps);
        // The game goes on with what was chosen, not with the record it read before.
        Assert.Equal(
            (true, "Mill Lane", "Trainee barista"),
            (User.Info?.IsAnonymous, User.Info?.Department, User.Info?.Position)
        );
    }

    [Fact]
    public void ATraineeWhosePresentNameIsTheirAddressIsOfferedANameThatFits()
    {
        // Two replacements: only the user name step remains, and the account's name becomes an
        // address. With 22 characters and a dot in it, that address breaks the limit of 10 and the
        // ban on dots, so it cannot be kept.
        using var host = EntryGame.Start(
            new()
            {
                AccountsJson = EntryGame
                    .Sample("accounts.json", EveryStep, "\"username\"")
                    .Replace("\"newcomer\"", "\"sam.ellery@example.com\"", StringComparison.Ordinal),
            }
        );
        host.TypeCredentials("sam.ellery@example.com");
        host.WaitForPage("UsernameStep");
        // Nothing has been typed, so the suggestion must already be in the field and have been
        // checked.
        host.WaitToSee("is free");
        Assert.True(host.Sees("Keep the one we suggest, or type another."));
        Assert.False(host.Sees("Type your present one to keep it."));
        host.Press(Key.Return);
        host.PassPreDownload();

        Assert.Equal("Sam", host.Await(API.Request(new UserSelfRequest())).Response.Username);
    }

    [Fact]
    public void AnAccountMadeWithACodeIsToldThatItGoesOnSigningInWithOne()
    {
        using var host = EntryGame.Start(new() { Company = "codes" });
        host.RegisterByEmail("Robin", "robin@example.com");
        AcceptPolicy(host);
        host.WaitForPage("Anonymity");
        // Enter alone accepts the choice as it stands, since this test is about the next page.
        host.Press(Key.Return);

        // It has no password, so a name that it signed in with would only be refused, and count towards a pause.
        host.WaitForPage("UsernameStep");
        host.WaitToSee("You go on signing in with a code, as today.");
        Assert.False(host.Sees("You will sign in with it from now on."));
    }

    [Fact]
    public void EnterRightAfterTypingConfirmsTheNameOnceItIsFoundFree()
    {
        using var host = StartAt("Username");
        host.WaitForPage("UsernameStep");
        host.Type("mateo");
        // Pressed before the check of the name can have answered. The name is taken, so the early
        // Enter must not send it, and the half second gives a wrong PATCH time to show up.
        host.Press(Key.Return);
        host.WaitToSee("already has");
        host.Run(0.5f);
        Assert.Equal(0, host.Server.CountRequests("PATCH /api/v1/users/me"));

        // The field is filled with "samm" and a last key makes it "sammy", with Enter straight
        // after. The confirmation has to wait for the check of the whole name and then send one
        // PATCH, without asking about "sammy" twice.
        host.Fill("username.placeholder", "samm");
        host.Type("y");
        host.Press(Key.Return);
        host.PassPreDownload();
        Assert.Equal(
            (1, 1),
            (
                host.Server.CountRequests("PATCH /api/v1/users/me"),
                host.Server.CountRequests("usernameavailable/sammy")
            )
        );
        Assert.Equal("sammy", host.Await(API.Request(new UserSelfRequest())).Response.Username);
    }

    [Fact]
    public void ANameIsCheckedOnTheDeviceFirstAndThenOnceAtTheServer()
    {
        using var host = StartAt("Username");
        host.WaitForPage("UsernameStep");
        // The last value is the number of requests expected. "elevenchars" has 11 letters and is
        // stopped on the device, while "tenletters" has exactly 10 and is asked about. A space at
        // the end is left to the server to refuse, and "a?b #c" holds signs with a meaning in web
        // addresses, which must reach the server as part of the name.
        foreach (
            var (name, reason, requests) in ((string, string, int)[])
                [
                    ("elevenchars", "10 characters at most", 0),
                    ("a/b.c/", "out ('/', '.')", 0),
                    ("mateo", "already has", 1),
                    ("sam ", "with a space", 1),
                    ("a?b #c", "is free", 1),
                    ("tenletters", "is free", 1),
                ]
        )
        {
            // Clears the count, so that the number below belongs to this name alone.
            host.Server.ForgetRequests();
            host.Fill("username.placeholder", name[..1]);
            // The name grows key by key, yet at most one request may follow: the check has to wait
            // for a pause in the typing.
            host.Type(name[1..]);
            host.Run(0.5f);
            Assert.True(host.Sees(reason), name);
            Assert.Equal(requests, host.Server.CountRequests("usernameavailable"));
        }

        // Pasted: no key types them.
        foreach (var name in new[] { "ab\u202Ecd", "sam\U0001F600", "pri\uE000v", "zero\u200Bw" })
        {
            // These hold a mark that reverses the reading direction, an emoji, a private-use
            // character and a space of no width. All are refused on the device, hence no request.
            host.Server.ForgetRequests();
            host.Fill("username.placeholder", name);
            host.Run(0.5f);
            Assert.True(host.Sees("Please leave these out"), name);
            Assert.Equal(0, host.Server.CountRequests("usernameavailable"));
        }

        // Pasted look-alikes of a colleague's name: the ones the font cannot draw are named by number.
        foreach (
            var (name, reason, requests) in ((string, string, int)[])
                [
                    (
                        "\uff54\uff52\uff41\uff49\uff4e\uff45\uff45",
                        "out (U+FF54, U+FF52, U+FF41, U+FF49, U+FF4E, U+FF45)",
                        0
                    ),
                    ("train\u00a0ee", "out (U+00A0)", 0),
                    ("tr\u0430inee", "one alphabet", 1),
                    ("trai\u0307nee", "already has", 1),
                    // Drawn as a capital I or a small l, and folded to neither.
                    ("\u01c0mogen", "out ('\u01c0')", 0),
                    ("\u0196mogen", "out ('\u0196')", 0),
                    ("\u01c1ama", "out ('\u01c1')", 0),
                    ("\u01c3mogen", "out ('\u01c3')", 0),
                    ("Stra\u00dfe", "is free", 1),
                    ("S\u00f8ren", "is free", 1),
                ]
        )
        {
            // Zero requests means that the device refused the characters, one that the server
            // judged the name. The Cyrillic letter in the third name mixes two alphabets, and the
            // combining dot in the fourth is folded away, which leaves the taken name "trainee".
            // The last two show that ordinary accented or special letters are still welcome.
            host.Server.ForgetRequests();
            host.Fill("username.placeholder", name);
            host.Run(0.5f);
            Assert.True(host.Sees(reason), name);
            Assert.Equal(requests, host.Server.CountRequests("usernameavailable"));
        }

        host.Server.Break("usernameavailable", Fault.ServerError);
        // Nine plain letters pass the check on the device, so the broken route is really asked. A
        // failed check must not be shown as a free name.
        host.Fill("username.placeholder", "unchecked");
        host.WaitToSee("did not answer");
        Assert.False(host.Sees("is free"));
    }

    [Fact]
    public void TabAndShiftTabGoRoundThePolicyPageThroughContinueOnceItIsAccepted()
    {
        using var host = StartAt("privacy");
        host.WaitForPage("Policy");
        var policy = Assert.IsType<PrivacyPolicyViewModel>(Stage.Find<PrivacyPolicyViewModel>());
        // Enter pages through the text until it counts as read. The limit of 8 ends the loop if
        // that never happens, and the focus check below then fails.
        for (var presses = 0; presses < 8 && !policy.HasUserReadPolicy; presses++)
        {
            host.Press(Key.Return);
            host.Run(0.5f);
        }
        host.Run(0.5f);
        Assert.Equal("privacy_policy_accept", Focused);
        host.Press(Key.Space);
        host.Run(0.5f);
        // Ticking the box makes Continue usable, and the focus goes on to it.
        Assert.Equal("onboarding.continue", Focused);

        List<string> round = [];
        for (var presses = 0; presses < 4; presses++)
        {
            host.Press(Key.Tab);
            round.Add(Focused);
        }
        // Continue, the checkbox, the way out and the terms, each once, back to where it began.
        Assert.Equal(4, new HashSet<string>(round).Count);
        // The round began on Continue, so the fourth Tab returns there and the checkbox comes just
        // before it. Shift+Tab must then run the same order backwards: first round[2], then
        // round[1].
        Assert.Equal(("privacy_policy_accept", "onboarding.continue"), (round[2], round[3]));
        host.Press(Key.LeftShift, Key.Tab);
        Assert.Equal("privacy_policy_accept", Focused);
        host.Press(Key.LeftShift, Key.Tab);
        Assert.Equal(round[1], Focused);
    }

    /// <summary>
    /// Falls back to a fixed text without an event system or a selection, so a lost focus shows up
    /// as a failed comparison and not as a null reference.
    /// </summary>
    private static string Focused => Engine.UI.Events.EventSystem.Current?.Selected?.Name ?? "";

    [Fact]
    public void ThePrivacyPageAndTheDeliveryOfferAWayOutThatEscapePresses()
    {
        using (var host = StartAt("privacy"))
        {
            host.WaitForPage("Policy");
            host.Press(Key.Escape);
            Assert.True(Engine.Platform.Application.IsQuitRequested);
        }
        using (var host = EntryGame.Start())
        {
            host.TypeCredentials("trainee");
            host.WaitForPage(VersionedResourceCache.ConfirmPanel);
            // Guards against a request to quit left over from the first host, which would let the
            // last check pass without the key.
            Assert.False(Engine.Platform.Application.IsQuitRequested);
            host.Press(Key.Escape);
            Assert.True(Engine.Platform.Application.IsQuitRequested);
        }
    }

    [Fact]
    public void EveryFailedRequestOffersAnotherTry()
    {
        // StartAt puts quotes round its argument, so the quotes inside this one turn it into two
        // steps.
        using var host = StartAt(
            "privacy\", \"position_and_department",
            server => server.Break("privacy-policy", Fault.ServerError)
        );
        host.ExpectError("500");
        // Each call names the request that shall fail next. The policy fails first, then saving
        // the anonymity choice, then the list of positions, and last the saving of the workplace.
        RetryWith("PATCH");
        AcceptPolicy(host);
        host.Press(Key.Return);
        RetryWith("positions.json");
        RetryWith("PATCH");

        host.WaitForPage("WorkplaceStep");
        PickFirst(host);
        host.Press(Key.Tab);
        PickFirst(host);
        host.Press(Key.Return);
        // A failed save on this page is told on the page itself, and its own button serves as the
        // second try.
        host.WaitToSee("did not answer");
        host.Server.Mend();
        host.ClickWhenReady("Start training");
        host.PassPreDownload();

        void RetryWith(string nextBroken)
        {
            host.WaitToSee("did not go through");
            host.Server.Mend();
            // Broken before the click, because the click repeats the failed request and the game
            // may go straight on to the next one.
            host.Server.Break(nextBroken, Fault.ServerError);
            host.ClickWhenReady("Try again");
        }
    }

    [Fact]
    public void OnlyAPrivacyStepMustHaveAPanel()
    {
        // Only the framework runs, without the game's screens, so no panel is there to answer a
        // step.
        using var host = TestHost.WithFramework();
        host.ExpectError("No listeners");
        host.Await(
            Onboarder.OnboardUser(new User(new UserInfo { RequiredOnboardingSteps = ["Launcher", "avatar"] }))
        );
        // An unknown step is logged and passed over, while "Launcher" is passed over without a
        // word. Neither makes the onboarding fail.
        Assert.True(host.HasLogged("not implemented: avatar"));
        Assert.False(host.HasLogged("Launcher"));

        // "new_Privacy" counts as a privacy step despite its prefix and capital. Without a panel
        // it fails the whole onboarding, so "later" is never reached and never logged.
        var failure = host.AwaitFailure(
            Onboarder.OnboardUser(
                new User(new UserInfo { RequiredOnboardingSteps = ["new_Privacy", "later"] })
            )
        );
        Assert.IsType<MissingReplyRequestHandlerException>(failure);
        Assert.False(host.HasLogged("later"));
    }

    /// <summary>
    /// Returns as soon as the credentials are entered, so callers wait for their page themselves.
    /// They also own the host and must dispose of it.
    /// </summary>
    private static TestHost StartAt(string step, Action<TestServer>? prepare = null)
    {
        var host = EntryGame.Start(
            new()
            {
                AccountsJson = EntryGame.Sample("accounts.json", EveryStep, $"\"{step}\""),
                BeforeStart = prepare,
            }
        );
        host.TypeCredentials("newcomer");
        return host;
    }

    [Theory]
    [InlineData("privacy", "Anonymity")]
    [InlineData("username", "UsernameStep")]
    [InlineData("position_and_department", "WorkplaceStep")]
    public void EveryLaterStepOffersTheWayOutThatEscapePresses(string step, string page)
    {
        using var host = StartAt(step);
        // The policy page has its own test of Escape, so the privacy row moves on to the page
        // after it.
        if (step == "privacy")
            AcceptPolicy(host);
        host.WaitForPage(page);
        host.Run(1);
        Assert.True(host.Sees("Quit"));
        // Shows that the request to quit comes from the key and was not there before.
        Assert.False(Engine.Platform.Application.IsQuitRequested);
        host.Press(Key.Escape);
        Assert.True(Engine.Platform.Application.IsQuitRequested);
    }

    /// <summary>
    /// Expects the policy page to be open or about to open, and leaves the host on the anonymity
    /// page.
    /// </summary>
    private static void AcceptPolicy(TestHost host)
    {
        host.WaitForPage("Policy");
        var policy = Assert.IsType<PrivacyPolicyViewModel>(Stage.Find<PrivacyPolicyViewModel>());
        // The policy cannot be accepted before it has been read and the box ticked.
        Assert.False(policy.SetPolicyAcceptanceCommand.CanExecute(null));
        // Enter presses the focused button; only Space ticks the box, and only where the focus shows, else a click.
        for (var presses = 0; presses < 8 && policy.IsActiveAndEnabled; presses++)
        {
            // Read anew in each pass, as every press may move the focus. Enter pages through the
            // text, the box is ticked once the focus reaches it, and the focus then goes to
            // Continue, where Enter closes the page and ends the loop.
            var events = Engine.UI.Events.EventSystem.Current;
            if (events?.Selected?.Get<Engine.UI.Controls.Toggle>() is null)
                host.Press(Key.Return);
            else if (events.IsNavigatingByKeyboard)
                host.Press(Key.Space);
            else
                host.Click("privacy_policy_accept");
            host.Run(0.5f);
        }
        // Also catches a loop that used up its 8 presses without getting through.
        host.WaitForPage("Anonymity");
    }

    /// <summary>
    /// Needs the focus on the list to choose from. The first Enter opens it and the second takes
    /// the entry in focus, with a pause after each so that the page can follow.
    /// </summary>
    private static void PickFirst(TestHost host)
    {
        for (var presses = 0; presses < 2; presses++)
        {
            host.Press(Key.Return);
            host.Run(0.3f);
        }
    }
}
