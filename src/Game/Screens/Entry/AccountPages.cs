/*
 * Builds three sign-in pages, each around fresh models that hold the typed values and the
 * commands. Fields are bound both ways, buttons to commands and whole columns to flags, so a page
 * moves to its next step when the model changes a flag and another column appears; no code here
 * switches steps itself. Lobby.Page joins the parts with their model. DialCodes and For serve the
 * pages that take phone numbers or offer two ways to register. The keys follow one pattern: Enter
 * submits a step, Escape goes back.
 */
using _Zembl.Scripts;
using Core.Backend.Login;
using Core.PropertyBindingSystem;
using Engine.UI.Controls;
using Game.Screens.Entry.Behaviours;
using Game.Screens.Kit;
using Game.Screens.Kit.Keyboard;
using Game.Screens.Kit.Style;

namespace Game.Screens.Entry;

/// <summary>The pages for signing in with a code, registering, and choosing a new password.</summary>
internal static class AccountPages
{
    private static TextStyle Explanation => TextStyle.Body.In(UiColors.Muted);

    /// <summary>
    /// Two steps in one page: first the contact details, by phone or email, then the code that was
    /// sent. The model's flags alone decide which of them shows.
    /// </summary>
    public static SceneObject Code()
    {
        var model = new LoginFlowTwoFactorViewModel();
        var phone = Ui.Field("code.phone", Icons.Phone)
            .With(new AutoFocus())
            .BindBothWays(model, nameof(model.NationalPhoneNumber));
        // The phone field has to exist before the list, which takes its input as the place to go
        // after a pick. Dial code and number reach the model separately, as CountryCallingCode and
        // NationalPhoneNumber.
        var dropdown = DialCodes(phone, code => model.CountryCallingCode = code);
        var email = Ui.Field("code.email", Icons.Mail)
            .With(new AutoFocus())
            .BindBothWays(model, nameof(model.EmailAddress));
        var code = Ui.Field("code.code", Icons.Lock)
            .With(new AutoFocus())
            .BindBothWays(model, nameof(model.TwoFactorCode));

        // Kept out of the step columns so that it can serve both steps; the binding at the end of
        // the method decides when it shows.
        var back = Ui.Button(ButtonStyle.Quiet, "code.back")
            .OnEscape()
            .BindCommand(model, nameof(model.NavigateBackCommand));
        var quit = Lobby.Quit();
        // Dial code and number share a column, so that one flag hides both, while the email field
        // has a flag of its own. The resend button runs the same command as the first send, so it
        // works with whatever contact details the model holds.
        var page = Lobby.Page(
            "CodeLogin",
            model,
            Ui.Row(
                Ui.Label(TextStyle.Title, "code.title"),
                Lobby.Spinner(Sizes.Icon).BindActive(model, nameof(model.IsWaiting))
            ),
            Ui.Label(Explanation).Verbatim().BindText(model, nameof(model.Instructions)),
            Ui.Column(
                    Ui.Column(Ui.Labelled("code.dial_code", dropdown), Ui.Labelled("code.phone", phone))
                        .BindActive(model, nameof(model.IsPhoneNumberInputVisible)),
                    email.BindActive(model, nameof(model.IsEmailInputVisible)),
                    Ui.Button(ButtonStyle.Primary, "code.send")
                        .OnEnter()
                        .BindCommand(model, nameof(model.SubmitContactInfoCommand))
                )
                .BindActive(model, nameof(model.IsContactInfoInputVisible)),
            Ui.Column(
                    code,
                    Ui.Button(ButtonStyle.Primary, "code.submit")
                        .OnEnter()
                        .BindCommand(model, nameof(model.SubmitTwoFactorCodeCommand)),
                    // Its room is kept while it waits, so that the offer moves nothing that the trainee aims at.
                    Ui.Column(
                            Ui.Button(ButtonStyle.Secondary, "code.resend", Icons.Replay)
                                .BindCommand(model, nameof(model.SubmitContactInfoCommand))
                                .BindActive(model, nameof(model.IsResendCodeVisible))
                        )
                        .Height(Sizes.Control)
                )
                .BindActive(model, nameof(model.IsTwoFactorCodeInputVisible)),
            back,
            quit
        );
        // Where the codes are the only way in, their first step has nothing to go back to, and the way out takes its place.
        page.Bind<bool>(
            model,
            nameof(model.IsContactInfoInputVisible),
            isFirstStep =>
            {
                // Just one of the two buttons shows. On the first step with codes as the only way
                // in, false || false hides back and shows quit. On the first step with other ways
                // in, or on the second step, back shows and quit is hidden.
                back.IsActive = !isFirstStep || Lobby.IsOneOfManyWaysIn;
                // Reads the value set just above, so the two lines must keep their order.
                quit.IsActive = !back.IsActive;
            }
        );
        return page;
    }

    /// <summary>
    /// Entry and confirmation hang on the same flag, inverted for one of them, so that just one of
    /// the two is in view.
    /// </summary>
    public static SceneObject Registration()
    {
        var model = new LoginRegisterUserViewModel();
        var phone = Ui.Field("register_user.phone").BindBothWays(model, nameof(model.PhoneNumberLocalPart));
        // Only the local part of the number is typed; the dial code comes from the list and goes
        // to a property of its own.
        var picker = DialCodes(phone, code => model.PhoneNumberCountryCode = code);

        // Asks for the name and for either the email address or the phone number, as For shows
        // only the one that fits the registration method. Escape aborts the login flow here but
        // restarts the registration in the confirmation, so each column has its own back button
        // instead of one below both.
        var entry = Ui.Column(
                Ui.Field("register_user.first_name", Icons.Person)
                    .With(new AutoFocus())
                    .BindBothWays(model, nameof(model.UserFirstName)),
                Ui.Field("register_user.last_name").BindBothWays(model, nameof(model.UserLastName)),
                Ui.Field("register_user.email")
                    .BindBothWays(model, nameof(model.UserEmailAddress))
                    .For(model, RegistrationMethod.Email),
                Ui.Column(Ui.Labelled("code.dial_code", picker), Ui.Labelled("register_user.phone", phone))
                    .For(model, RegistrationMethod.Phone),
                Ui.Button(ButtonStyle.Primary, "register_user.submit")
                    .OnEnter()
                    .BindCommand(model, nameof(model.RegisterUserCommand)),
                Ui.Button(ButtonStyle.Quiet, "register_user.back")
                    .OnEscape()
                    .BindCommand(model, nameof(model.AbortLoginFlowCommand))
            )
            .BindActive(model, nameof(model.IsWaitingForConfirmationCode), invert: true);

        // The same property as above, without the inversion. If both columns were inverted, or
        // neither, the page would show two steps at once or none.
        var confirmation = Ui.Column(
                Ui.Label(Explanation).Verbatim().BindText(model, nameof(model.Instructions)),
                Ui.Field("register_user.code", Icons.Lock)
                    .With(new AutoFocus())
                    .BindBothWays(model, nameof(model.Code)),
                Ui.Button(ButtonStyle.Primary, "register_user.confirm")
                    .OnEnter()
                    .BindCommand(model, nameof(model.ConfirmCodeCommand)),
                Ui.Button(ButtonStyle.Quiet, "register_user.restart")
                    .OnEscape()
                    .BindCommand(model, nameof(model.RestartRegistrationProcessCommand))
            )
            .BindActive(model, nameof(model.IsWaitingForConfirmationCode));

        // Title, spinner and explanation lie outside both columns and so stay in view through both
        // steps.
        return Lobby.Page(
            "Registration",
            model,
            Ui.Row(
                Ui.Label(TextStyle.Title, "register_user.title"),
                Lobby.Spinner(Sizes.Icon).BindActive(model, nameof(model.IsBusy))
            ),
            Ui.Label(Explanation, "register_user.text"),
            entry,
            confirmation
        );
    }

    /// <summary>Opened from the password form, and back to it.</summary>
    public static SceneObject ForgottenPassword(out ForgottenPasswordPanel panel)
    {
        // Two models share this page: reset holds what is typed, and the panel holds the state and
        // the commands around it. The panel is given reset, so that its commands can reach the
        // typed values.
        var reset = new ResetPasswordViewModel();
        // The panel bound below is also the one handed out, so the caller holds the very object
        // that steers this page.
        var model = panel = new ForgottenPasswordPanel { reset = reset, selection = new() };
        // One Message serves two places: here as a plain notice, and in the row below as a
        // warning.
        var message = Ui.Label(TextStyle.Body.In(UiColors.Plum))
            .Verbatim()
            .BindText(model, nameof(model.Message))
            .BindActive(model, nameof(model.Message));
        var problem = Ui.Row(
                Ui.Icon(Icons.Warning, UiColors.Wrong, Sizes.SmallIcon),
                Ui.Label(TextStyle.Caption.In(UiColors.Wrong))
                    .Verbatim()
                    .BindText(model, nameof(model.Message))
            )
            .Gap(Space.Small)
            .BindActive(model, nameof(model.IsMessageAnError));
        // Having text is not enough to show the plain notice, as an error has text too and belongs
        // in the warning row. A null Message makes the comparison false, so the notice then stays
        // hidden.
        message.Bind<bool>(
            model,
            nameof(model.IsMessageAnError),
            isError => message.IsActive = !isError && model.Message?.Length > 0
        );

        // Unlike the registration's columns, the two steps here have a flag each, so it is up to
        // the panel to keep them from showing together.
        var ask = Ui.Column(
                Ui.Label(Explanation, "reset.text"),
                Ui.Field("reset.login", Icons.Person)
                    .With(new AutoFocus())
                    .BindBothWays(reset, nameof(reset.ContactInfo)),
                Ui.Button(ButtonStyle.Primary, "reset.send")
                    .OnEnter()
                    .BindCommand(model, nameof(model.RequestCodeCommand))
            )
            .BindActive(model, nameof(model.IsAskingForCode));
        // The three typed values go to reset, while submitting and asking again are commands of
        // the panel. PasswordRule is bound twice, for the label's text and for whether it shows,
        // so that no empty label stands there without a rule.
        var choose = Ui.Column(
                Ui.Field("reset.code", Icons.Lock)
                    .With(new AutoFocus())
                    .BindBothWays(reset, nameof(reset.PasswordResetCode)),
                Ui.Field("reset.new_password", Icons.Lock, isPassword: true)
                    .BindBothWays(reset, nameof(reset.NewPassword)),
                Ui.Field("reset.repeat", Icons.Lock, isPassword: true)
                    .BindBothWays(reset, nameof(reset.NewPasswordRepeat)),
                Ui.Label(TextStyle.Caption.In(UiColors.Muted))
                    .Verbatim()
                    .BindText(model, nameof(model.PasswordRule))
                    .BindActive(model, nameof(model.PasswordRule)),
                Ui.Button(ButtonStyle.Primary, "reset.submit")
                    .OnEnter()
                    .BindCommand(model, nameof(model.SetPasswordCommand)),
                Ui.Button(ButtonStyle.Quiet, "reset.resend").BindCommand(model, nameof(model.AskAgainCommand))
            )
            .BindActive(model, nameof(model.IsChoosingPassword));

        // Lobby.Page takes a single model, so reset and the panel's selection are added to the
        // page separately. The back button lies outside both steps, so that Escape leaves from
        // either.
        return Lobby
            .Page(
                "ForgottenPassword",
                model,
                Ui.Row(
                    Ui.Label(TextStyle.Title, "reset.title"),
                    Lobby.Spinner(Sizes.Icon).BindActive(model, nameof(model.IsBusy))
                ),
                message,
                problem,
                ask,
                choose,
                Ui.Button(ButtonStyle.Secondary, "reset.back")
                    .OnEscape()
                    .BindCommand(model, nameof(model.BackCommand))
            )
            .With(reset, model.selection);
    }

    /// <summary>The countries in a list, whose pick hands the keys on to the phone number's field.</summary>
    private static SceneObject DialCodes(SceneObject phone, Action<string> pick)
    {
        // The component fills its own list once started; the JSON given here is what it offers
        // when the codes cannot be fetched.
        var dialCodes = new CountryCodeDropdown
        {
            fallbackList = BuiltInCountryCodes.Json,
            nextInput = phone.Require<InputField>(),
        };
        // Bound to the property and not to the list's clicks, so pick also hears of the code that
        // the component preselects from the last use on the device.
        return Ui.Dropdown().With(dialCodes).Bind(dialCodes, nameof(dialCodes.SelectedCountryCode), pick);
    }

    /// <summary>Shown only while the trainee registers in that way.</summary>
    private static SceneObject For(
        this SceneObject piece,
        LoginRegisterUserViewModel model,
        RegistrationMethod method
    )
    {
        // The handler compares the model's method with _case and passes the outcome to SetActive.
        // With Email chosen, the email field gets true and the phone column false.
        var handler = new RegistrationMethodCaseHandler { _case = method };
        // The listener goes on before the binding, so that a value delivered while binding already
        // reaches the piece.
        handler.onCaseTrueFalse.AddStored(piece.SetActive);
        return piece.BindConverter(model, nameof(model.RegistrationMethod), handler);
    }
}
