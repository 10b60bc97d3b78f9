/*
 * Builds the login scene in layers: a plum wait with its status, the branded sheet of sign-in and
 * onboarding pages, a downloads card and a node for the controller. Build creates the view models
 * first and hands the same instances to the controller and to the pages, so both sides work on one
 * state. When the sheet has finished its fade, the wait beneath it is switched off. The colours
 * and pictures are bound to the login view model, so the sheet is repainted whenever that model
 * reports new ones.
 */
using Core.Backend.Login;
using Core.Gui.Panels;
using Core.Gui.PanelSupervision;
using Core.Localization;
using Core.PropertyBindingSystem;
using Engine.Platform;
using Engine.UI.Canvases;
using Engine.UI.Controls;
using Engine.UI.Graphics;
using Engine.UI.Layouts;
using Engine.UI.Texts;
using Game.Screens.Entry.Behaviours;
using Game.Screens.Kit;
using Game.Screens.Kit.Behaviours;
using Game.Screens.Kit.Style;

namespace Game.Screens.Entry;

/// <summary>The wait for the server, and over it the branded sheet on which the player signs in and is onboarded.</summary>
internal static class LoginScreen
{
    /// <summary>
    /// The view models have to exist before the sheet, because the footer, the sign-in pages and
    /// the colour bindings take them as arguments while it is being put together.
    /// </summary>
    public static SceneObject Build()
    {
        // Colours to start from. The background is the same plum as the waiting layer, so until
        // the model reports another colour the sheet fades in over its own shade.
        var view = new LoginScreenViewModel
        {
            backgroundColor = new(UiColors.Plum),
            primaryColor = new(UiColors.Terracotta),
            secondaryColor = new(UiColors.Honey),
        };
        // The two inner models are made here because SignInPages.Build reads them straight away to
        // build the returning-user and choice pages.
        var startup = new LoginStartupViewModel { loginTypeSelectionViewModel = new(), acceptReject = new() };
        var controller = new LoginScreenController { loginView = view, loginStartupView = startup };

        // This status belongs to the connection, and its phase also decides whether the downloads
        // card can be seen. The sheet has a second status of its own inside the frame.
        var status = Lobby.Status("login.connecting", isOnDark: true);
        var waiting = Ui.Layer(new Image { Color = UiColors.Plum }, status);
        var branded = Lobby.Panel(
            "Branding",
            view,
            Ui.Layer(new Image()).BindColor(view, nameof(view.BackgroundColor)),
            Lobby.Frame(
                Lobby.Logo().BindPicture(view, nameof(view.LogoTexture)),
                Lobby.Picture().BindPicture(view, nameof(view.BackgroundTexture)),
                Footer(controller),
                Lobby.Status("login.one_moment"),
                SignInPages.Build(startup),
                OnboardingPages.Privacy(),
                OnboardingPages.Username(),
                OnboardingPages.Workplace()
            )
        );
        // Only once the fade is complete: switched off at its start, the wait would leave a gap
        // behind the half-transparent sheet.
        branded.Require<FullscreenPanel>().Events.OnShowComplete.AddStored(() => waiting.IsActive = false);
        // Has to follow the building of the sheet, since it looks through the buttons that exist
        // at this moment. A primary button added later would keep its standard colours.
        PaintPrimaryButtons(branded, view);

        return Ui.Screen(
            "Login",
            ScreenOrder.Menu,
            waiting,
            branded,
            WhileHopeful(status.Require<LobbyStatus>(), Downloads(view)),
            Ui.Node("Controller", controller)
        );
    }

    /// <summary>
    /// The word before the number is a text token, while the version itself is set as plain text.
    /// The link to the terms runs a command of the controller.
    /// </summary>
    private static SceneObject Footer(LoginScreenController controller) =>
        Ui.Row(
                Ui.Label(TextStyle.Caption.OneLine, "version"),
                Ui.Label(TextStyle.Caption.OneLine).WithText(Application.Version),
                Ui.Spacer(),
                Ui.Pressable(
                        ButtonStyle.Quiet,
                        Ui.Label(TextStyle.Caption.OneLine.In(UiColors.Mulberry), "login.terms")
                    )
                    .Padding(Space.Small)
                    .BindCommand(controller, nameof(controller.OpenTermsOfServiceCommand))
            )
            .Gap(Space.Tiny);

    // Faded and not switched off, because the panel inside must go on following the downloads.
    private static SceneObject WhileHopeful(LobbyStatus status, SceneObject content)
    {
        // Lets clicks through to the sheet, over which this layer lies even when its alpha is 0.
        var group = new CanvasGroup { BlocksHits = false };
        return Ui.Layer(group, content)
            .Bind<LobbyStatus.Phases>(
                status,
                nameof(status.Phase),
                phase => group.Alpha = phase == LobbyStatus.Phases.Waiting ? 1 : 0
            );
    }

    /// <summary>
    /// The card's own panel follows the downloads, while the bar takes its colour from the login
    /// view model, so that it matches the rest of the branding.
    /// </summary>
    private static SceneObject Downloads(LoginScreenViewModel view)
    {
        var model = new LoginFlowDownloaderViewModel();
        var bar = Ui.ProgressBar().BindFill(model, nameof(model.Progress));
        return Lobby.Panel(
            "Downloads",
            model,
            Ui.Card(
                    Ui.Row(
                        Ui.Label(TextStyle.Caption.OneLine).WithText(BuiltInTexts.Get("login.loading")),
                        Ui.Spacer(),
                        Ui.Label(TextStyle.Caption.OneLine)
                            .BindText(model, nameof(model.DownloadStatusText))
                            .BindActive(model, nameof(model.TotalResourcesCount))
                    ),
                    bar.Bind<Color>(
                        view,
                        nameof(view.SecondaryColor),
                        color => bar.GetInChildren<PillFill>(includeInactive: true)?.Color = color
                    )
                )
                .Gap(Space.Small)
                .Padding(Space.Medium)
                .Width(Sizes.NarrowCard)
                .Dock(Anchor.BottomRight, Space.Large)
        );
    }

    /// <summary>
    /// Finds the primary buttons by comparing colours, so it must run before any of them is
    /// restyled. Inactive ones are included, because pages that are not open hold buttons too. Each
    /// binding captures its own button.
    /// </summary>
    private static void PaintPrimaryButtons(SceneObject root, LoginScreenViewModel view)
    {
        foreach (var button in root.GetAllInChildren<Button>(includeInactive: true))
        {
            if (button.Colors == ButtonStyle.Primary.Colors)
                root.Bind<Color>(
                    view,
                    nameof(view.PrimaryColor),
                    color => Restyle(button, ButtonStyle.Solid(color))
                );
        }
    }

    /// <summary>
    /// The label is recoloured along with the button, so that it stays readable on whatever colour
    /// arrives. A button without a text only changes its own colours.
    /// </summary>
    private static void Restyle(Button button, ButtonStyle style)
    {
        button.Colors = style.Colors;
        button.GetInChildren<Text>(includeInactive: true)?.Color = style.Content;
    }
}
