/*
 * Builds the settings dialog around one SettingsPanel, which is made first, bound to by the
 * controls and finally attached to the dialog. The anonymity setting lives in
 * SettingsPanel.UserIsAnonymous, and the switch and both hints follow it. A click on the row goes
 * to the switch, whose listener writes the setting, and the binding carries the value back to the
 * switch.
 */
using _Zembl.Scripts.UI;
using _Zembl.Scripts.UI.Elements;
using Core.PropertyBindingSystem;
using Engine.UI;
using Engine.UI.Layouts;
using Game.Screens.Kit;
using Game.Screens.Kit.Behaviours;
using Game.Screens.Kit.Style;

namespace Game.Screens.Menu;

/// <summary>The anonymity switch and the version.</summary>
internal static class SettingsScreen
{
    /// <summary>
    /// Serves as the name token of the switch, whose NameText the row's label shows.
    /// </summary>
    public const string Anonymity = "menu.anonymous";
    public const string HiddenHint = "menu.anonymous_hint";
    public const string NamedHint = "menu.named_hint";

    public static SceneObject Build()
    {
        // One instance is shared by all the bindings and added to the panel at the end; a second
        // one would leave the controls bound to an object that is not on the screen.
        var settings = new SettingsPanel();
        return Ui.Screen(
            "Settings screen",
            ScreenOrder.Popup,
            Ui.Modal(
                    Sizes.Dialog,
                    new PopIn(),
                    Ui.Label(TextStyle.Title, "menu.settings"),
                    AnonymitySwitch(settings),
                    // The line says what colleagues see with the switch as it stands.
                    Ui.Label(TextStyle.Caption, HiddenHint)
                        .BindActive(settings, nameof(SettingsPanel.UserIsAnonymous)),
                    Ui.Label(TextStyle.Caption, NamedHint)
                        .BindActive(settings, nameof(SettingsPanel.UserIsAnonymous), invert: true),
                    Ui.Actions(
                        Ui.Label(TextStyle.Caption)
                            .Grow()
                            .BindText(settings, nameof(SettingsPanel.VersionText)),
                        Ui.Button(ButtonStyle.Primary, "menu.done")
                            .OnEnter()
                            .OnEscape()
                            .Closes(PanelNames.Settings)
                    )
                )
                .AsPanel(PanelNames.Settings)
                .With(settings)
        );
    }

    /// <summary>
    /// Needs the panel that Build attaches, since the state of the switch is bound to it. The
    /// switch is also given its fill and handle, which must be the very objects placed in the track
    /// below.
    /// </summary>
    private static SceneObject AnonymitySwitch(SettingsPanel settings)
    {
        var fill = new PillFill { Color = UiColors.Right, FillAmount = 0 };
        var handle = new LayoutRect().Pin(Anchor.MiddleCenter, Sizes.SwitchHandle);
        var toggle = new Switch
        {
            nameToken = Anonymity,
            fill = fill,
            handle = handle,
        };
        // Writes the static property, while the binding on the track reads it through the panel.
        // With the setting false, a click that reports true stores true, which shows the first
        // hint and hides the inverted one.
        toggle.onClick.AddStored(isOn => SettingsPanel.UserIsAnonymous = isOn);

        // The parts are listed from back to front: the grey pill, the coloured fill, then the
        // handle. The binding sets the switch from the stored setting, so it also follows a change
        // made elsewhere.
        var track = Ui.Node(
                nameof(Switch),
                new Pill { Color = UiColors.Line },
                toggle,
                Ui.Layer(fill),
                new SceneObject("Handle", handle).With(new Pill())
            )
            .Width(Sizes.SwitchTrack.X)
            .Height(Sizes.SwitchTrack.Y)
            .Bind<bool>(settings, nameof(SettingsPanel.UserIsAnonymous), isOn => toggle.IsOn = isOn);

        // The row is a button, which gives the switch its hover, its focus and the keyboard.
        return Ui.Pressable(
                ButtonStyle.Secondary,
                Ui.Label(TextStyle.Body).Grow().BindText(toggle, nameof(toggle.NameText)),
                track
            )
            .OnClick(toggle.OnClicked);
    }
}
