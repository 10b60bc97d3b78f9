using _Zembl.Scripts;
using _Zembl.Scripts.UI.Panels;
using Core.Interaction;
using Engine.UI.Controls;
using Engine.UI.Layouts;
using Engine.UI.Texts;
using Game.Screens.Kit;
using Game.Screens.Kit.Behaviours;
using Game.Screens.Kit.Keyboard;
using Game.Screens.Kit.Style;

namespace Game.Screens.Menu;

/// <summary>The ways out of the game, of a shift and of free roam.</summary>
internal static class QuitScreens
{
    public static SceneObject Game()
    {
        var signOut = Ui.Button(ButtonStyle.Secondary, "menu.sign_out");
        var quit = Ui.Button(ButtonStyle.Primary, "menu.quit", Icons.Exit).OnEnter();
        return Ui.Screen(
            "Quit game screen",
            ScreenOrder.Popup,
            Ui.Modal(
                    Sizes.QuitCard,
                    new PopIn(),
                    // Keeps a click on the card from counting as one on the background.
                    new PointerInteractable(),
                    Ui.Label(TextStyle.Title, "menu.quit_title"),
                    Ui.Label(TextStyle.Body, "menu.quit_body"),
                    Ui.Actions(
                        Ui.Button(ButtonStyle.Quiet, "menu.stay").OnEscape().Closes(PanelNames.QuitGame),
                        signOut,
                        quit
                    )
                )
                .AsPanel(PanelNames.QuitGame)
                .With(
                    new PointerInteractable(),
                    new QuitGamePanel
                    {
                        quitButton = quit.Require<Button>(),
                        signOutButton = signOut.Require<Button>(),
                    }
                )
        );
    }

    /// <summary>
    /// Asks before a shift is left. Leaving loses its points, so staying is the default: Enter and Escape both keep
    /// playing, and staying has the focus, so that Enter cannot reach the control that opened the prompt.
    /// </summary>
    public static SceneObject Module()
    {
        var no = Ui.Button(ButtonStyle.Primary, "shift.stay").OnEnter().OnEscape().With(new AutoFocus());
        var yes = Ui.Button(ButtonStyle.Secondary, "shift.quit", Icons.Exit);
        return Ui.Screen(
            "Quit shift screen",
            ScreenOrder.Popup,
            Ui.Modal(
                    Sizes.Dialog,
                    new PopIn(),
                    Ui.Label(TextStyle.Title, "shift.quit_title"),
                    Ui.Label(TextStyle.Body, "shift.quit_body"),
                    Ui.Actions(yes, no)
                )
                .AsPanel(PanelNames.QuitModule)
                .With(
                    new QuitModulePanel
                    {
                        yesButton = yes.Require<Button>(),
                        noButton = no.Require<Button>(),
                    },
                    new ReturnsFocus()
                )
        );
    }

    /// <param name="leave">What the way out does: free roam asks first when there is something to lose.</param>
    /// <param name="hint">The hint at the foot of the screen, which free roam keeps saying what comes next.</param>
    public static SceneObject FreeRoam(Action leave, out Text hint)
    {
        var label = Ui.Label(TextStyle.Body.OneLine.OnDark, "tutorial.walk_body").Named("Free roam hint");
        hint = label.Require<Text>();
        return Ui.Screen(
            "Free roam screen",
            ScreenOrder.Hud,
            Ui.Layer(
                    Ui.Button(ButtonStyle.Floating, "shift.back_to_menu", Icons.Home)
                        .Dock(Anchor.TopRight)
                        .OnEscape()
                        .OnClick(leave)
                )
                .AsPanel(PanelNames.FreeRoamQuit),
            Ui.Layer(Ui.Tile(UiColors.Plum, label).Dock(Anchor.BottomCenter, Space.Large))
                .AsPanel(PanelNames.FreeRoamHint)
        );
    }

    /// <summary>Asks before leaving free roam in the middle of something; staying is the default of both keys.</summary>
    public static SceneObject LeaveFreeRoam() =>
        Ui.Screen(
            "Leave free roam screen",
            ScreenOrder.Popup,
            Ui.Modal(
                    Sizes.Dialog,
                    new PopIn(),
                    new PointerInteractable(),
                    Ui.Label(TextStyle.Title, "free_roam.leave_title"),
                    Ui.Label(TextStyle.Body, "free_roam.leave_body"),
                    Ui.Actions(
                        Ui.Button(ButtonStyle.Secondary, "free_roam.leave")
                            .Closes(PanelNames.FreeRoamLeave)
                            .Closes(PanelNames.FreeRoamQuit)
                            .OnClick(GameManager.QuitScenario),
                        Ui.Button(ButtonStyle.Primary, "free_roam.stay")
                            .OnEscape()
                            .OnEnter()
                            .Closes(PanelNames.FreeRoamLeave)
                    )
                )
                .AsPanel(PanelNames.FreeRoamLeave)
        );
}
