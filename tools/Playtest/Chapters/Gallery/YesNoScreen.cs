/*
 * Builds a modal screen around a dialog model that the caller owns. Labels and buttons are bound
 * to the model by property name, so the texts can be set before or after building. The model is
 * also attached to the modal node, next to the panel that fades it, and the caller then talks only
 * to the model.
 */
using Core.Gui.Panels;
using Core.Gui.PanelSupervision;
using Core.PropertyBindingSystem;
using Game.Screens.Kit;
using Game.Screens.Kit.Style;

namespace Playtest.Chapters.Gallery;

/// <summary>The yes/no dialog. Enter accepts and Escape rejects.</summary>
internal static class YesNoScreen
{
    private const float Width = 480;
    /// <summary>
    /// The fade ignores the time scale, so it still takes this long while game time is slowed or
    /// stopped.
    /// </summary>
    private const float FadeSeconds = 0.2f;

    /// <summary>Set the model's four texts, and then ask with <see cref="AcceptRejectPanel.GetChoice"/>.</summary>
    public static SceneObject Build(AcceptRejectPanel model, string panelName = "YesNoPanel") =>
        Ui.Screen(
            $"{panelName} screen",
            ScreenOrder.Popup,
            Ui.Modal(
                    Width,
                    Ui.Label(TextStyle.Title).BindText(model, nameof(model.Title)),
                    Ui.Label(TextStyle.Body).BindText(model, nameof(model.Question)),
                    Ui.Actions(
                        Answer(
                                ButtonStyle.Secondary,
                                model,
                                nameof(model.RejectButtonText),
                                nameof(model.RejectCommand)
                            )
                            .OnEscape(),
                        Answer(
                                ButtonStyle.Primary,
                                model,
                                nameof(model.AcceptButtonText),
                                nameof(model.AcceptCommand)
                            )
                            .OnEnter()
                    )
                )
                .Named(panelName)
                .With(
                    model,
                    new FullscreenPanel
                    {
                        useTransitionFade = true,
                        transitionDuration = FadeSeconds,
                        ignoreTimeScale = true,
                    }
                )
        );

    /// <summary>
    /// Caption and command are names of properties on the model, not the text or command
    /// themselves. Callers pass them with nameof, so that a rename in the model reaches the
    /// bindings too.
    /// </summary>
    private static SceneObject Answer(
        ButtonStyle style,
        AcceptRejectPanel model,
        string caption,
        string command
    ) => Ui.Button(style).BindText(model, caption).BindCommand(model, command);
}
