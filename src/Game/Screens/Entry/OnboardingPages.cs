/*
 * Builds three onboarding steps, each around a step model that sits on its page or panel and whose
 * properties and commands the controls are bound to. Privacy holds two inner pages, the policy and
 * the anonymity choice, while the user name is a single page and the workplace a form. Privacy and
 * workplace also carry a retry form that appears when their step reports CanRetry. The small
 * helpers at the end make the shared pieces, and their callers bind the commands and texts to
 * them.
 */
using Core.Onboarding;
using Core.PropertyBindingSystem;
using Engine.Imaging;
using Engine.UI.Controls;
using Game.Screens.Entry.Behaviours;
using Game.Screens.Kit;
using Game.Screens.Kit.Keyboard;
using Game.Screens.Kit.Style;

namespace Game.Screens.Entry;

/// <summary>The pages that a new user passes once: privacy and anonymity, user name, shop and role.</summary>
internal static class OnboardingPages
{
    /// <summary>
    /// Only the look of the text under a title, not the text itself.
    /// </summary>
    private static TextStyle Explanation => TextStyle.Body.In(UiColors.Muted);

    /// <summary>
    /// The step and its pages must share the same two inner models: the step finds in them what the
    /// player chose on the pages. They are therefore created with the step and passed on from it.
    /// </summary>
    public static SceneObject Privacy()
    {
        var step = new OnboardingUserPrivacy { privacyPolicyPanel = new(), anonymityPanel = new() };
        return Lobby.Panel(
            "PrivacyStep",
            step,
            Policy(step.privacyPolicyPanel),
            Anonymity(step.anonymityPanel),
            Retry(step)
        );
    }

    /// <summary>
    /// Enter in the field submits the name through the step and keeps the keyboard there, whereas
    /// the button goes through the confirm command.
    /// </summary>
    public static SceneObject Username()
    {
        var step = new OnboardingUsername();
        // Holds both verdicts, each with its own flag, so the reason and the tick come and go
        // separately. The row gets a fixed height below, which keeps the button from jumping when
        // a verdict appears. The reason is shown verbatim because it arrives as finished text, not
        // as a token.
        var verdict = Ui.Row(
            Verdict(Icons.Warning, UiColors.Wrong)
                .Verbatim()
                .BindText(step, nameof(step.UsernameInvalidReason))
                .BindActive(step, nameof(step.HasUsernameInvalidReason)),
            Verdict(Icons.Check, UiColors.Right, "username.available")
                .BindActive(step, nameof(step.IsUsernameValid))
        );
        return Lobby.Page(
            "UsernameStep",
            step,
            Ui.Emblem(Icons.Person, UiColors.Honey).Alone(),
            Ui.Label(TextStyle.Title, "username.title"),
            Ui.Label(Explanation).Verbatim().BindText(step, nameof(step.Explanation)),
            Ui.Column(
                    Ui.Field("username.placeholder")
                        .With(new AutoFocus())
                        .BindBothWays(step, nameof(step.DesiredUsername))
                        .KeepsFocus(step.SubmitDesiredUsername),
                    verdict.Height(Space.Large)
                )
                .Gap(Space.Small),
            Continue().BindCommand(step, nameof(step.ConfirmDesiredUsernameCommand)),
            Lobby.Quit()
        );
    }

    /// <summary>
    /// The form and the retry page are bound to the same flag, one of them inverted, so they take
    /// turns: with CanRetry false the pickers show, with true only the retry.
    /// </summary>
    public static SceneObject Workplace()
    {
        // The lists flow from the step into the pickers, and the chosen indices flow back through
        // the two callbacks. Confirming then works on what the step holds, not on the dropdowns.
        var step = new OnboardingUserDepartmentAndPosition();
        return Lobby.Panel(
            "WorkplaceStep",
            step,
            Lobby
                .Form(
                    Ui.Emblem(Icons.Pin, UiColors.Honey).Alone(),
                    Ui.Label(TextStyle.Title, "workplace.title"),
                    Ui.Label(Explanation, "workplace.text"),
                    Ui.Labelled(
                        "workplace.department",
                        Picker(
                                step,
                                nameof(step.AvailableDepartments),
                                "workplace.department.pick",
                                index => step.SelectedDepartmentIndex = index
                            )
                            .With(new AutoFocus())
                    ),
                    Ui.Labelled(
                        "workplace.position",
                        Picker(
                            step,
                            nameof(step.AvailablePositions),
                            "workplace.position.pick",
                            index => step.SelectedPositionIndex = index
                        )
                    ),
                    Ui.Button(ButtonStyle.Primary, "workplace.confirm")
                        .OnEnter()
                        .With(new AutoFocus())
                        .BindCommand(step, nameof(step.ConfirmSelectionCommand)),
                    Lobby.Quit()
                )
                .BindActive(step, nameof(step.CanRetry), invert: true),
            Retry(step)
        );
    }

    /// <summary>
    /// Reading comes before confirming: until HasUserReadPolicy is set, the row offers the button
    /// that turns the page, and then the continue button takes its place. Scrolling by hand counts
    /// as well, since the reader watches the position and not the button.
    /// </summary>
    private static SceneObject Policy(PrivacyPolicyViewModel model)
    {
        // Goes onto the scroll view's own object further down, because it requires the ScrollView
        // there. With 1000 units of text in a view of 400, one turn moves 340 of the 600 hidden
        // units, so the second turn reaches the end and the flag is set.
        var reader = new ReadToEnd { policy = model };
        var text = Ui.Scroll(
            Ui.Column(
                Ui.Label(TextStyle.Caption.In(UiColors.Plum))
                    .Verbatim()
                    .BindText(model, nameof(model.PrivacyPolicyText))
            )
        );
        // The checkbox only reports the acceptance to the model. What to do with a policy that was
        // read but not accepted is left to the confirm command.
        return Lobby.Page(
            "Policy",
            model,
            Ui.Label(TextStyle.Title).BindText(model, nameof(model.PanelTitle)),
            Ui.Column(Ui.Rounded(UiColors.Sand), text.Height(Sizes.PolicyText).With(reader))
                .Padding(Space.Large, Space.Medium),
            Ui.Checkbox("privacy_policy_accept")
                .With(new AutoFocus())
                .BindCommand(model, nameof(model.SetPolicyAcceptanceCommand)),
            Ui.Row(
                Ui.Button(ButtonStyle.Secondary, "privacy_policy_read_on", Icons.ArrowDown)
                    .With(new AutoFocus())
                    .OnClick(reader.TurnPage)
                    .BindActive(model, nameof(model.HasUserReadPolicy), invert: true),
                Continue()
                    .With(new AutoFocus())
                    .BindCommand(model, nameof(model.ConfirmPolicyAcceptanceChoiceCommand))
                    .BindActive(model, nameof(model.HasUserReadPolicy)),
                Lobby.Quit()
            )
        );
    }

    /// <summary>
    /// The switch changes the wish in the model through a command, and its label is bound to the
    /// model's description of the choice, so the wording can follow the switch.
    /// </summary>
    private static SceneObject Anonymity(OnboardingUserAnonimityViewModel model) =>
        Lobby.Page(
            "Anonymity",
            model,
            Ui.Emblem(Icons.Trophy, UiColors.Honey).Alone(),
            Ui.Label(TextStyle.Title).BindText(model, nameof(model.PanelTitle)),
            Ui.Label(Explanation).BindText(model, nameof(model.AnonymousDescription)),
            Ui.Switch()
                .BindText(model, nameof(model.AnonymityChoiceDescription))
                .BindCommand(model, nameof(model.ToggleUserDesiresAnonymityCommand))
                .Height(Sizes.Control),
            Continue().With(new AutoFocus()).BindCommand(model, nameof(model.ConfirmAnonymitySettingCommand)),
            Lobby.Quit()
        );

    /// <summary>
    /// Takes the base type, so that any step with a retry command can use it. It is a plain form
    /// and no panel, hence shown and hidden by the binding alone, without a fade.
    /// </summary>
    private static SceneObject Retry(OnboardingStepHandlerPanel step) =>
        Lobby
            .Form(
                Ui.Label(TextStyle.Title, "onboarding.retry.title"),
                Ui.Label(Explanation, "onboarding.retry.text"),
                Ui.Button(ButtonStyle.Primary, "onboarding.retry", Icons.Replay)
                    .With(new AutoFocus())
                    .BindCommand(step, nameof(step.RetryCommand)),
                Lobby.Quit()
            )
            .BindActive(step, nameof(step.CanRetry));

    /// <summary>
    /// Makes a new button on each call and leaves the command to the caller. Enter presses it too.
    /// </summary>
    private static SceneObject Continue() => Ui.Button(ButtonStyle.Primary, "onboarding.continue").OnEnter();

    /// <summary>
    /// Without a token the label has no text of its own, and the caller binds one, as the invalid
    /// user name does with its reason.
    /// </summary>
    private static SceneObject Verdict(Sprite icon, Color color, string? token = null) =>
        Ui.Row(Ui.Icon(icon, color, Sizes.SmallIcon), Ui.Label(TextStyle.Caption.In(color), token))
            .Gap(Space.Small);

    /// <summary>
    /// Joins a dropdown to a list property of the step, given by name, and hands each new selection
    /// to the callback as an index into that list.
    /// </summary>
    private static SceneObject Picker(
        OnboardingUserDepartmentAndPosition step,
        string list,
        string placeholder,
        Action<int> pick
    )
    {
        // The helper stands between the list and the dropdown: it fills in the options and reports
        // the selection.
        var helper = new DropdownHelper { placeholderText = placeholder };
        helper.selectionChanged.AddStored(pick);
        // Subscribed before the binding below is made, so that the first list delivered is not
        // missed. A list that is null empties the dropdown instead of failing.
        var names = new StringListChangedEventHandler();
        names.onChanged.AddStored(options => helper.Populate(options ?? []));
        return Ui.Dropdown().With(helper).BindConverter(step, list, names);
    }

    /// <summary>In a row of its own, so that the column does not stretch it.</summary>
    private static SceneObject Alone(this SceneObject piece) => Ui.Row(piece);

    /// <param name="submit">What Enter in the field does besides, as the field's own answer.</param>
    private static SceneObject KeepsFocus(this SceneObject field, Action? submit = null)
    {
        // The field must contain an InputField, so this is only for pieces made by Ui.Field or
        // alike.
        var input = field.Require<InputField>();
        input.Submitted.AddStored(_ =>
        {
            // Focus comes back before the submission runs, so a rejected name can be corrected by
            // typing on, and whatever the submission focuses has the last word.
            input.Focus();
            submit?.Invoke();
        });
        return field;
    }
}
