/*
 * Plays the ways into the game against the practice server: registration, codes by e-mail or text,
 * passwords and their reset. Most tests start the game with EntryGame, walk through the pages as a
 * player would, and take the codes from the server's list of sent messages. They check the texts
 * on screen, whether a command may run, what the server received and that codes, numbers and
 * passwords stay out of the log. The tests at the end need no server and check the rules for
 * numbers, passwords and the country list directly on the models.
 */
using System.IO;
using System.Linq;
using Core;
using Core.Backend.Login;
using Engine.Inputs;
using Engine.Storage;

namespace Game.Screens.Tests.Entry;

public class AccountTests
{
    /// <summary>
    /// The trainee's number as the server stores it, without blanks or trunk zero. Tests type it in
    /// other forms and expect messages to go to exactly this one.
    /// </summary>
    private const string TraineesPhone = "+447700900123";

    /// <summary>
    /// Makes a new setup at each access, so a test that changes its own leaves the others alone.
    /// </summary>
    private static PracticeSetup EveryWay => new() { Company = "codes" };

    [Fact]
    public void ANewcomerRegistersByEmailConfirmsWithTheCodeAndIsOnboarded()
    {
        using var host = EntryGame.Start(EveryWay);
        // The blank that a paste brings along is no reason to refuse the address.
        var model = Register(host, "Robin", "robin@example.com ");
        host.WaitToSee("robin@example.com. Type it below");
        // The button must stay off for an empty code and for three digits, so that an unfinished
        // code is not sent and counted as a wrong guess.
        Assert.False(model.ConfirmCodeCommand.CanExecute(null));
        host.Type("123");
        Assert.False(model.ConfirmCodeCommand.CanExecute(null));
        var code = host.Server.CodeFor("robin@example.com");
        // A wrong code first: it must be refused with a message and leave the page usable, so that
        // the right one still works.
        host.Fill("register_user.code", Other(code));
        host.Click("register_user.confirm");
        host.WaitToSee("not right");

        host.Fill("register_user.code", code);
        host.Click("register_user.confirm");
        host.WaitForPage("Policy");
        Assert.True(User.IsLoggedIn);
        Assert.DoesNotContain(host.Log, line => line.Text.Contains(code));
    }

    [Fact]
    public void ARegistrationCodeGuessedWrongTooOftenCannotBeSentAgainAndANewOneIsAskedFor()
    {
        using var host = EntryGame.Start(EveryWay);
        var model = Register(host, "Robin", "robin@example.com");
        host.WaitToSee("Type it below");
        var code = host.Server.CodeFor("robin@example.com");
        // Five wrong guesses use up the code. Waiting until the model is idle makes sure that each
        // guess has been answered before the next is typed.
        for (var guess = 0; guess < 5; guess++)
        {
            host.Fill("register_user.code", Other(code));
            host.Click("register_user.confirm");
            host.RunUntil(() => !model.IsBusy);
        }
        host.WaitToSee("That code was typed wrong too often");
        // This is the right code, but it has been used up. The command must refuse it here,
        // without asking the server again.
        host.Fill("register_user.code", code);
        Assert.False(model.ConfirmCodeCommand.CanExecute(null));

        // Restart leads back to the form, which is still filled, so it can be submitted at once
        // for a new code.
        host.Click("register_user.restart");
        host.Click("register_user.submit");
        // Both conditions are needed: the page may be asking for a code while the request is still
        // under way.
        host.RunUntil(() => model.IsWaitingForConfirmationCode && !model.IsBusy);
        Assert.Equal("", model.Code);
        host.Fill("register_user.code", host.Server.CodeFor("robin@example.com"));
        host.Click("register_user.confirm");
        host.WaitForPage("Policy");
    }

    [Fact]
    public void CodesThatAreTheOnlyWayInGoBackFromTheCodeAndQuitFromTheNumber()
    {
        // With a single way in there is no page to choose from. The game starts on the code page,
        // and its first step offers Quit where it would otherwise offer Back.
        using var host = EntryGame.Start(EntryGame.Offering("\"email_verification\""));
        host.WaitForPage("CodeLogin");
        host.Run(1);
        Assert.True(host.Sees("Quit"));
        Assert.False(host.Sees("Back"));
        host.Type("alex.rowan@example.com");
        host.Press(Key.Return);
        host.WaitToSee("Back");
        Assert.False(host.Sees("Quit"));
        host.Press(Key.Escape);
        host.WaitToSee("Quit");
        // The second of waiting gives a wrongly doubled Escape time to act: the first press may
        // only go back to the address, and the next one quits.
        host.Run(1);
        Assert.False(Engine.Platform.Application.IsQuitRequested);
        host.Press(Key.Escape);
        Assert.True(Engine.Platform.Application.IsQuitRequested);
    }

    [Fact]
    public void EscapeGoesBackFromTheCodeToTheFormAndToTheWaysInAndThereQuits()
    {
        using var host = EntryGame.Start(EveryWay);
        var model = Register(host, "Robin", "robin@example.com");
        host.WaitToSee("Type it below");

        host.Press(Key.Escape);
        host.RunUntil(() => !model.IsWaitingForConfirmationCode);
        // Going back from the code must not cost the player what was typed into the form.
        Assert.Equal("robin@example.com", model.UserEmailAddress);
        // Three presses, three levels: from the code to the form, from the form to the ways in,
        // and from there out of the game.
        host.Press(Key.Escape);
        host.WaitForPage("SchemeChoice");
        Assert.False(Engine.Platform.Application.IsQuitRequested);
        host.Press(Key.Escape);
        Assert.True(Engine.Platform.Application.IsQuitRequested);
    }

    [Fact]
    public void ARegistrationForAnAddressInUseIsRefusedAndTheFormStaysFilled()
    {
        using var host = EntryGame.Start(EveryWay);
        // This address belongs to an account that the server already has, so the registration is
        // refused.
        Register(host, "Alex", "alex.rowan@example.com");
        host.WaitToSee("An account has that address already");
        // The refusal comes before any code goes out: nobody may get a message for an account that
        // is not created.
        Assert.Empty(host.Server.Sent);
        Assert.True(host.Sees("Alex"));
    }

    [Fact]
    public void ACodeByTextSignsInWithTheDialCodePickedFromTheListAndANewCodeIsOfferedAfterAWait()
    {
        using var host = EntryGame.Start(EveryWay);
        host.ClickWhenReady("A code by text message");
        host.WaitForPage("CodeLogin");
        // Ireland is picked first so that the pick of the United Kingdom is a real change; +44 is
        // also what the form starts with, and picking it alone would prove little.
        host.Click("Dropdown");
        host.ClickWhenReady("Ireland (+353)");
        host.Click("Dropdown");
        host.ClickWhenReady("United Kingdom (+44)");
        Assert.Equal("+44", Preferences.GetText(CountryCodeList.LastUsedCountryCodeKey));
        // The pick hands the keys to the number's field.
        host.Type("7700 900123");
        host.Press(Key.Return);
        host.WaitToSee("We sent a code to +44 7700 900123");

        // A new code is offered only after fifteen seconds, so the test lets that time pass before
        // it looks for the button.
        host.Run(15);
        host.WaitToSee("No code yet?");
        host.Click("code.resend");
        host.WaitToSee("We sent a code");
        // Both messages went to the number in its full form, though it was typed with a blank and
        // without the dial code.
        Assert.Equal(2, host.Server.Sent.Count(message => message.To == TraineesPhone));

        var code = host.Server.CodeFor(TraineesPhone);
        host.Fill("code.code", Other(code));
        host.Press(Key.Return);
        host.WaitToSee("not right");
        host.Fill("code.code", code);
        host.Press(Key.Return);
        host.PassPreDownload();
        Assert.True(User.IsLoggedIn);
    }

    [Fact]
    public void ACodeFieldStaysPutEmptiesForANewCodeAndRefusesAVoidCode()
    {
        using var host = EntryGame.Start(EveryWay);
        host.ClickWhenReady("A code by e-mail");
        host.WaitForPage("CodeLogin");
        var model = Stage.FindAll<LoginFlowTwoFactorViewModel>().Single();
        // The address ends in a blank. The command must accept it all the same, and the page names
        // the address without it.
        host.Fill("code.email", "alex.rowan@example.com ");
        Assert.True(model.SubmitContactInfoCommand.CanExecute(null));
        host.Press(Key.Return);
        host.WaitToSee("We sent a code to alex.rowan@example.com");
        // The field's place is noted before the offer of a new code appears. If that offer pushed
        // the field aside, the comparison after the wait would fail.
        var field = ((Target)"code.code").Locate(host);
        // Half a code, left in the field on purpose: the resend has to clear it, or the new code
        // would be typed behind the old digits.
        host.Type("12");

        host.Run(15);
        host.WaitToSee("No code yet?");
        Assert.Equal(field, ((Target)"code.code").Locate(host));
        host.Click("code.resend");
        host.WaitToSee("We sent a code");
        Assert.Equal("", model.TwoFactorCode);

        var code = host.Server.CodeFor("alex.rowan@example.com");
        // Five wrong guesses again, each answered before the next; after them even the right code
        // may not be submitted.
        for (var guess = 0; guess < 5; guess++)
        {
            host.Fill("code.code", Other(code));
            host.Press(Key.Return);
            host.RunUntil(() => !model.IsWaiting);
        }
        host.WaitToSee("That code was typed wrong too often");
        host.Fill("code.code", code);
        Assert.False(model.SubmitTwoFactorCodeCommand.CanExecute(null));

        // Back returns to the address, which is still filled in, so Return alone asks for a new
        // code. The field for it must start empty and have the keyboard, as the code is typed
        // without a click.
        host.Click("code.back");
        host.Press(Key.Return);
        host.WaitToSee("We sent a code");
        Assert.Equal("", model.TwoFactorCode);
        host.Type(host.Server.CodeFor("alex.rowan@example.com"));
        host.Press(Key.Return);
        host.PassPreDownload();
        Assert.True(User.IsLoggedIn);
    }

    [Fact]
    public void ACodeAskedForAgainHasItsWholeWaitBeforeAnotherIsOffered()
    {
        using var host = EntryGame.Start(EveryWay);
        host.ClickWhenReady("A code by e-mail");
        host.WaitForPage("CodeLogin");
        host.Fill("code.email", "alex.rowan@example.com");
        host.Press(Key.Return);
        host.WaitToSee("We sent a code");
        // Ten of the fifteen seconds pass before the second code is asked for, so that a wait
        // carried over from the first one would show.
        host.Run(10);
        host.Click("code.back");
        host.Fill("code.email", "alex.rowan@example.com");
        host.Press(Key.Return);
        host.WaitToSee("We sent a code");

        // Twenty seconds after the first code but ten after the second: no offer yet. Six more
        // make sixteen, just past the wait.
        host.Run(10);
        Assert.False(host.Sees("No code yet?"));
        host.Run(6);
        Assert.True(host.Sees("No code yet?"));
    }

    [Theory]
    [InlineData("User name and password", "Password")]
    [InlineData("A code by e-mail", "CodeLogin")]
    [InlineData("New here? Create an account with your e-mail", "Registration")]
    public void EscapeGoesBackFromASignInPageToTheWaysIn(string scheme, string page)
    {
        using var host = EntryGame.Start(EveryWay);
        host.ClickWhenReady(scheme);
        host.WaitForPage(page);
        // Something is typed first so that a field holds the keyboard; Escape has to go back from
        // there too.
        host.Type("ab");

        host.Press(Key.Escape);
        host.WaitForPage("SchemeChoice");
        Assert.False(User.IsLoggedIn);
    }

    [Fact]
    public void AForgottenPasswordIsResetWithTheCodeAndTheNewOneSignsIn()
    {
        using var host = EntryGame.Start(EveryWay);
        host.ClickWhenReady("User name and password");
        host.WaitForPage("Password");
        host.Type("trainee");
        host.Click("login.forgot");
        host.WaitForPage("ForgottenPassword");
        // Asked for by phone, the code goes to the account's e-mail address, and the page names that one.
        host.Fill("reset.login", "+44 (0)7700 900123");
        host.Press(Key.Return);
        // The address is masked down to its first letter and domain, since whoever asks has not
        // yet proved that the account is theirs.
        host.WaitToSee("We sent a code to a•••@example.com");

        // A new code is sent at once, and the field is ready for it alone.
        host.Fill("reset.code", "12");
        host.Click("reset.resend");
        host.RunUntil(() => host.Server.Sent.Count == 2);
        host.Click("reset.code");
        host.Type(host.Server.CodeFor("alex.rowan@example.com"));
        host.Fill("reset.new_password", "flat-white");
        // The two differ only in the case of the last letter, so the comparison must heed case.
        host.Fill("reset.repeat", "flat-whitE");
        host.WaitToSee("The two passwords are not the same");
        host.Fill("reset.repeat", "flat-white");
        host.Click("reset.submit");
        host.WaitToSee("Your new password is set");

        host.Click("reset.back");
        host.WaitForPage("Password");
        host.Fill("login.password", "flat-white");
        host.Press(Key.Return);
        host.PassPreDownload();
        Assert.DoesNotContain(host.Log, line => line.Text.Contains("flat-white"));
    }

    [Fact]
    public void AResetEndsThePauseAfterWrongPasswordsWhoseWaitAndNoteStayWithTheirPage()
    {
        // The server runs on this clock, which the test moves by hand, so minutes of waiting cost
        // no time.
        var clock = new ServerClock();
        using var host = EntryGame.Start(new() { Clock = clock });
        host.WaitForPage("Password");
        host.Type("newcomer");
        host.Fill("login.password", "wrong-guess");
        for (var guess = 1; guess <= 5; guess++)
        {
            host.Press(Key.Return);
            // The refusal reads the same after each guess and may still be on screen from the last
            // one, so the count of requests is what shows that a new guess has arrived.
            host.RunUntil(() => host.Server.CountRequests("POST /api/v1/oauth/token") == guess);
            host.WaitToSee("That user name and password do not match");
        }
        // The fifth wrong guess starts a pause of five minutes. Two of them pass here, which is
        // why the message below speaks of three.
        clock.Advance(TimeSpan.FromMinutes(2));
        host.Fill("login.password", "espresso1");
        host.Press(Key.Return);
        host.WaitToSee(
            "Too many wrong passwords were tried for this user name. Wait 3 minutes, then try again"
        );

        host.Click("login.forgot");
        host.WaitForPage("ForgottenPassword");
        Assert.False(host.Sees("Too many wrong passwords"));
        // The user name came along from the sign-in page, so Return is enough to ask for the code.
        host.Press(Key.Return);
        host.WaitToSee("We sent a code to the address of the account newcomer");
        host.Click("reset.code");
        host.Type(host.Server.CodeFor("newcomer"));
        host.Fill("reset.new_password", "flat-white");
        host.Fill("reset.repeat", "flat-white");
        host.Click("reset.submit");
        host.WaitToSee("Your new password is set");
        // The note about the pause belongs to the sign-in page; it may appear neither on arrival
        // here nor after the reset.
        Assert.False(host.Sees("Too many wrong passwords"));
        // The code proved the account here, so guesses from elsewhere cannot pause it again before the sign-in.
        Assert.Matches("^[0-9a-f]{64}$", CredentialStore.Get(DeviceProof.SecretName));

        host.Click("reset.back");
        host.WaitForPage("Password");
        // The old password is gone, so that Enter cannot send it as one more wrong guess.
        Assert.Equal("", Stage.FindAll<LoginFlowUserPassViewModel>().Single().Password);
        host.Press(Key.Return);
        host.Run(5);
        // Five wrong guesses and the try during the pause make six. Return on the empty password
        // field must not add a seventh.
        Assert.Equal(6, host.Server.CountRequests("POST /api/v1/oauth/token"));
        // The clock has not moved since the pause had three minutes to go, so this sign-in works
        // because of the reset and not because time ran out.
        host.Fill("login.password", "flat-white");
        host.Press(Key.Return);
        host.WaitForPage("Policy");
    }

    [Fact]
    public void AResetCodeGuessedWrongTooOftenCannotBeSentAgainUntilANewOneIsSent()
    {
        using var host = EntryGame.Start(EveryWay);
        host.ClickWhenReady("User name and password");
        host.WaitForPage("Password");
        host.Type("trainee");
        host.Click("login.forgot");
        host.WaitForPage("ForgottenPassword");
        host.Press(Key.Return);
        host.WaitToSee("We sent a code to a•••@example.com");
        var panel = Stage.FindAll<ForgottenPasswordPanel>().Single();
        var code = host.Server.CodeFor("alex.rowan@example.com");
        // Both password fields are filled and equal before the guesses, so that later only the
        // code can be what keeps the command from running.
        host.Fill("reset.new_password", "flat-white");
        host.Fill("reset.repeat", "flat-white");
        for (var guess = 0; guess < 5; guess++)
        {
            host.Fill("reset.code", Other(code));
            host.Click("reset.submit");
            host.RunUntil(() => !panel.IsBusy);
        }
        host.WaitToSee("That code was typed wrong too often");
        // The panel empties the field itself when the code is used up. Typing the same code again
        // must not bring the button back.
        Assert.Equal("", panel.reset.PasswordResetCode);
        host.Fill("reset.code", code);
        Assert.False(panel.SetPasswordCommand.CanExecute(null));

        host.Click("reset.resend");
        // Waits for the second message to exist; asked earlier, the server could only give the
        // code that no longer counts.
        host.RunUntil(() => host.Server.Sent.Count == 2);
        host.Fill("reset.code", host.Server.CodeFor("alex.rowan@example.com"));
        host.Click("reset.submit");
        host.WaitToSee("Your new password is set");
    }

    [Fact]
    public void AnAddressWithoutAnAccountIsNamedAndTheFormStaysOpen()
    {
        using var host = EntryGame.Start(EveryWay);
        host.ClickWhenReady("A code by e-mail");
        host.WaitForPage("CodeLogin");
        host.Type("nobody@example.com");
        host.Press(Key.Return);
        host.WaitToSee("No account belongs to nobody@example.com.");
        // The form is still open after the refusal, so the address can be corrected in place and
        // sent again.
        host.Fill("code.email", "alex.rowan@example.com");
        host.Press(Key.Return);
        host.WaitToSee("We sent a code to alex.rowan@example.com");

        // Asked for too often, the address is not called unknown.
        host.Server.Answer(
            "POST /api/v1/signin",
            """{"success": false, "status": "too_many_codes", "message": "wait"}""",
            429
        );
        host.Click("code.back");
        host.Press(Key.Return);
        host.WaitToSee("You have asked for a lot of codes");
    }

    [Fact]
    public void ANumberWithoutAnAccountIsNamedWithOnePlusAndKeptOutOfTheLog()
    {
        using var host = EntryGame.Start(EveryWay);
        host.ClickWhenReady("A code by text message");
        host.WaitForPage("CodeLogin");
        host.Click("Dropdown");
        host.ClickWhenReady("Ireland (+353)");
        // The same digits as a British number, but under the Irish dial code, so no account fits.
        // The message must put the dial code in front with a single plus.
        host.Fill("code.phone", "7700 900999");
        host.Press(Key.Return);
        host.WaitToSee("No account belongs to +353 7700 900999.");

        host.Click("code.back");
        host.ClickWhenReady("New here? Create an account with your phone");
        host.WaitForPage("Registration");
        host.Type("Robin");
        // The same list of countries as for a code by text.
        host.Click("Dropdown");
        host.ClickWhenReady("Ireland (+353)");
        // These are sixteen digits, one more than a number may have, so the form refuses them.
        host.Fill("register_user.phone", "7700 900999 123456");
        host.Click("register_user.submit");
        host.WaitToSee("That is not a phone number.");
        // Both numbers typed in this test contain 900999, so one search of the log covers the two.
        Assert.DoesNotContain(host.Log, line => line.Text.Contains("900999"));
    }

    [Fact]
    public void ANumberTypedWithItsTrunkZeroIsSentAndShownWithoutIt()
    {
        using var host = EntryGame.Start(EveryWay);
        host.ClickWhenReady("A code by text message");
        host.WaitForPage("CodeLogin");
        // The leading 0 is for calls within the country and has to go once +44 stands in front:
        // 07700 900123 becomes +44 7700 900123.
        host.Fill("code.phone", "07700 900123");
        host.Press(Key.Return);
        host.WaitToSee("We sent a code to +44 7700 900123");
        Assert.Equal(TraineesPhone, host.Server.Sent.Single().To);

        // Two steps back: from the code to the number, then from the number to the ways in.
        host.Click("code.back");
        host.Click("code.back");
        host.ClickWhenReady("New here? Create an account with your phone");
        host.WaitForPage("Registration");
        host.Type("Robin");
        host.Click("Dropdown");
        host.ClickWhenReady("Ireland (+353)");
        // The same rule on the registration form and in another country: 087 123 4567 is sent as
        // +353871234567, the number under which the server files the code.
        host.Fill("register_user.phone", "087 123 4567");
        host.Click("register_user.submit");
        host.WaitToSee("+353 87 123 4567");
        host.Fill("register_user.code", host.Server.CodeFor("+353871234567"));
        host.Click("register_user.confirm");
        host.WaitForPage("Policy");
    }

    [Fact]
    public void TheSettingNarrowsAndOrdersTheCountriesOfTheCodeSignIn()
    {
        // Takes the practice course's own settings and puts one more in front of them, so the rest
        // of the game finds what it needs while the country list is changed.
        var settings = File.ReadAllText(
                Path.Combine(new PracticeServer.PracticeOptions("").CourseFolder, "Settings.xml")
            )
            .Replace(
                "<Settings>",
                """
                <Settings><LocalizedSettings><Name>CountryCodes</Name><Languages><LocalizedSetting><Language>default</Language>
                <OptionalDataString><Value>+353;+44, +54;+999</Value></OptionalDataString></LocalizedSetting></Languages></LocalizedSettings>
                """,
                StringComparison.Ordinal
            );
        using var host = EntryGame.Start(
            new() { Company = "codes", Course = { ["Settings.xml"] = settings } }
        );
        host.ClickWhenReady("A code by text message");
        host.WaitForPage("CodeLogin");
        host.Click("Dropdown");
        host.Run(0.5f);
        var offered = host.TextsOnScreen();
        // IndexOf gives -1 for a missing text, which the lower bound of 0 rejects. The United
        // Kingdom is also the current pick and may be on screen twice, so the last place found is
        // taken as its row in the list.
        var ireland = offered.IndexOf("Ireland (+353)");
        Assert.InRange(ireland, 0, offered.LastIndexOf("United Kingdom (+44)") - 1);
        Assert.DoesNotContain("Argentina (+54)", offered);
    }

    /// <summary>
    /// Blanks do not count, so 77 00 passes with four digits. Refused are a missing dial code,
    /// three digits, sixteen digits and a number with a letter in it.
    /// </summary>
    [Theory]
    [InlineData("44", "7700", true)]
    [InlineData("44", "77 00", true)]
    [InlineData("", "7700900123", false)]
    [InlineData("44", "770", false)]
    [InlineData("44", "7700900123456789", false)]
    [InlineData("44", "7700a00123", false)]
    public void APhoneNumberIsSubmittedOnlyWithADialCodeAndFourToFifteenDigits(
        string dialCode,
        string number,
        bool isAccepted
    )
    {
        using var host = TestHost.WithFramework();
        var model = host.Add(new LoginFlowTwoFactorViewModel());
        model.TwoFactorType = TwoFactorType.SMS;
        model.CountryCallingCode = dialCode;
        model.NationalPhoneNumber = number;
        Assert.Equal(isAccepted, model.SubmitContactInfoCommand.CanExecute(null));

        // The code has a lower limit of its own: three digits are too few, four are enough.
        model.TwoFactorCode = "123";
        Assert.False(model.SubmitTwoFactorCodeCommand.CanExecute(null));
        model.TwoFactorCode = "1234";
        Assert.True(model.SubmitTwoFactorCodeCommand.CanExecute(null));
    }

    /// <summary>
    /// The rows follow the order of the checks. The seven characters of seven77 fail on length
    /// though the repeat matches; a missing repeat has its own message, apart from a repeat that
    /// differs, here only in a capital.
    /// </summary>
    [Theory]
    [InlineData("", "", "password_selection.invalid.empty")]
    [InlineData("seven77", "seven77", "password_selection.invalid.length")]
    [InlineData("eight888", "", "password_selection.invalid.must_repeat")]
    [InlineData("eight888", "Eight888", "password_selection.invalid.repeat_not_matching")]
    [InlineData("eight888", "eight888", null)]
    public void ANewPasswordIsCheckedInOrder(string password, string repeat, string? reason)
    {
        using var host = TestHost.WithFramework();
        // The messages are looked up by key, so the texts have to be loaded before the model and
        // the test compare them.
        SampleCourse.LoadTexts();
        var model = host.Add(new PasswordSelectionViewModel { Password = password, PasswordRepeat = repeat });
        Assert.Equal(reason is null, model.ValidatePasswordInputs(out var message));
        Assert.Equal(reason is null ? "" : Texts.Get(reason), message);
    }

    /// <summary>
    /// The first name that begins with dashes splits the list and appears in neither half. A later
    /// one is treated as an ordinary entry and stays in Rest.
    /// </summary>
    [Fact]
    public void TheFirstSeparatorDividesThePreferredCountriesAndIsNeverShown()
    {
        var codes = new CountryCodeProgressiveDropdown.CountryCodes();
        codes.AddRange(
            new[] { "A", "B", "C", "D", "--- more", "E", "---", "F" }.Select(
                name => new CountryCodeProgressiveDropdown.CountryCodeInfo(name, "+" + name)
            )
        );
        Assert.Equal(["A", "B", "C", "D"], codes.Preferred.Select(entry => entry.Name));
        Assert.Equal(["E", "---", "F"], codes.Rest.Select(entry => entry.Name));
    }

    /// <summary>Opens the registration form from the ways in, fills it and sends it.</summary>
    private static LoginRegisterUserViewModel Register(TestHost host, string name, string email)
    {
        host.ClickWhenReady("New here? Create an account with your e-mail");
        host.WaitForPage("Registration");
        // The page opens with the keyboard on the name field, so the name needs no click; the
        // address does need its field named.
        host.Type(name);
        host.Fill("register_user.email", email);
        host.Click("register_user.submit");
        // Returned straight after the click, without waiting for the server's answer; the callers
        // wait for the text that they expect.
        return Stage.FindAll<LoginRegisterUserViewModel>().Single();
    }

    /// <summary>
    /// A code that is wrong for certain: 000000, unless that is the real one, in which case 111111.
    /// A fixed guess could now and then be right.
    /// </summary>
    private static string Other(string code) => code == "000000" ? "111111" : "000000";
}
