/*
 * Builds the sign-in panel with its pages: the returning-user question, the choice of a scheme,
 * the password form, and the pages for codes, registration, forgotten passwords and single sign-on
 * that come from other classes. The first two pages are built around models owned by the startup
 * model, while the password page creates its own. The password page and the forgotten-password
 * panel know each other: one opens the other with the typed name, and the other is given the way
 * back.
 */
using Core;
using Core.Backend.Login;
using Core.Gui.Panels;
using Core.Gui.PanelSupervision;
using Core.PropertyBindingSystem;
using Engine.Imaging;
using Engine.UI.Controls;
using Game.Screens.Kit;
using Game.Screens.Kit.Keyboard;
using Game.Screens.Kit.Style;

namespace Game.Screens.Entry;

/// <summary>The returning-user question, the choice of a way to sign in, and the password form.</summary>
internal static class SignInPages
{
    /// <summary>
    /// The order of the arguments matters: ForgottenPassword hands out its panel, which Password
    /// needs on the next line, so the two cannot change places.
    /// </summary>
    public static SceneObject Build(LoginStartupViewModel startup) =>
        Lobby.Panel(
            "SignIn",
            startup,
            Ui.Layer(ReturningUser(startup.acceptReject)),
            Choice(startup.loginTypeSelectionViewModel),
            AccountPages.ForgottenPassword(out var forgotten),
            Password(forgotten),
            AccountPages.Code(),
            AccountPages.Registration(),
            SingleSignOnPage.Build()
        );

    /// <summary>
    /// Title and both answers come from the model. The accepting answer is shown verbatim, as
    /// finished text, and is the one that Enter presses.
    /// </summary>
    private static SceneObject ReturningUser(AcceptRejectPanel model) =>
        Lobby.Page(
            "ReturningUser",
            model,
            Ui.Label(TextStyle.Title).BindText(model, nameof(model.Title)),
            Ui.Label(TextStyle.Body.In(UiColors.Muted), "login.returning_user.text"),
            Ui.Button(ButtonStyle.Primary)
                .Verbatim()
                .With(new AutoFocus())
                .OnEnter()
                .BindText(model, nameof(model.AcceptButtonText))
                .BindCommand(model, nameof(model.AcceptCommand)),
            Ui.Button(ButtonStyle.Secondary)
                .BindText(model, nameof(model.RejectButtonText))
                .BindCommand(model, nameof(model.RejectCommand)),
            Lobby.Quit()
        );

    /// <summary>
    /// Offers sign-in and registration in one list, each entry tied to a flow type. The focus
    /// starts on the password entry.
    /// </summary>
    private static SceneObject Choice(LoginSchemeSelectionViewModel model) =>
        Lobby.Page(
            "SchemeChoice",
            model,
            Ui.Label(TextStyle.Title).BindText(model, nameof(model.Title)),
            Scheme(LoginFlow.Type.UserCredentials, "login.scheme.password", Icons.Lock).With(new AutoFocus()),
            Scheme(LoginFlow.Type.TwoFactorSms, "login.scheme.sms", Icons.Phone),
            Scheme(LoginFlow.Type.TwoFactorEmail, "login.scheme.email", Icons.Mail),
            Scheme(LoginFlow.Type.AzureActiveDirectory, "login.scheme.azure_ad", Icons.Globe),
            Scheme(LoginFlow.Type.AzureADFS, "login.scheme.adfs", Icons.Globe),
            Scheme(LoginFlow.Type.RegisterWithEmail, "login.register.email", Icons.Person),
            Scheme(LoginFlow.Type.RegisterWithPhone, "login.register.phone", Icons.Person),
            Lobby.Quit()
        );

    /// <summary>
    /// There is no click handler here: the entry component sits on the button and carries the type.
    /// Icon and label are bound to the entry and not set from the arguments, so they follow if the
    /// entry changes them.
    /// </summary>
    private static SceneObject Scheme(LoginFlow.Type type, string token, Sprite icon)
    {
        var entry = new SelectableLoginScheme
        {
            schemeType = type,
            displayName = token,
            Icon = icon,
        };
        // The icon starts without a sprite because the binding supplies it from the entry.
        return Ui.Pressable(
            ButtonStyle.Secondary,
            entry,
            Ui.Icon(null).BindSprite(entry, nameof(entry.Icon)),
            Ui.Label(TextStyle.Strong).BindText(entry, nameof(entry.DisplayName))
        );
    }

    private static SceneObject Password(ForgottenPasswordPanel forgotten)
    {
        var model = new LoginFlowUserPassViewModel();
        // Whether to stay signed in is kept apart from the credentials, in a model that lives on
        // the checkbox itself.
        var cache = new LoginCacheStateViewModel();
        var name = Ui.Field("login.username", Icons.Person)
            .With(new AutoFocus())
            .BindBothWays(model, nameof(model.Username));
        var password = Ui.Field("login.password", Icons.Lock, isPassword: true)
            .BindBothWays(model, nameof(model.Password));
        // Back and quit both answer Escape, which works only because GoesBackOrQuits leaves one of
        // them active. With one login flow and no registration the sum is 1, so quit shows; with
        // one of each it is 2, so back does.
        var back = Ui.Button(ButtonStyle.Quiet, "login.back")
            .OnEscape()
            .BindCommand(model, nameof(model.AbortLoginFlowCommand));
        var quit = Lobby.Quit();

        // Enter always leaves the keyboard in the password: it is what comes next, or what is typed again.
        foreach (var field in (SceneObject[])[name, password])
            field.Require<InputField>().Submitted.AddStored(_ => password.Require<InputField>().Focus());

        // The spinner beside the title runs only while the credentials are being submitted.
        var page = Lobby.Page(
            "Password",
            model,
            Ui.Column(
                    Ui.Row(
                        Ui.Label(TextStyle.Title, "login.title"),
                        Lobby
                            .Spinner(Sizes.Icon)
                            .BindActive(model, nameof(model.IsCredentialSubmissionInProcess))
                    ),
                    Ui.Label(TextStyle.Body.In(UiColors.Muted), "login.text")
                )
                .Gap(Space.Tiny),
            name,
            password,
            Ui.Checkbox("login.keep_signed_in")
                .With(cache)
                .BindBothWays(cache, nameof(cache.KeepUserLoggedInOnDevice)),
            Ui.Button(ButtonStyle.Primary, "login.submit")
                .OnEnter()
                .BindCommand(model, nameof(model.SubmitCredentialsCommand)),
            back,
            quit,
            Ui.Button(ButtonStyle.Quiet, "login.forgot")
                .OnClick(() =>
                {
                    // This page makes room first, then the other opens with the name typed so far,
                    // so that it need not be typed twice.
                    model.Hide();
                    forgotten.Open(model.Username);
                }),
            Ui.Tile(
                    UiColors.Pale(UiColors.Honey),
                    Ui.Icon(Icons.Bulb, UiColors.Terracotta),
                    Ui.Label(TextStyle.Caption.In(UiColors.Plum), "login.hint").Grow()
                )
                .Padding(Space.Medium)
        );
        // Set here and not when the panel was made, because the panel is built before this model
        // exists. Without it the panel would have no page to return to.
        forgotten.returnTo = model;
        // Chooses between the two buttons anew each time the page starts to show, not once at
        // building, when the company's flows may not be known yet.
        return page.GoesBackOrQuits(back, quit);
    }
}
