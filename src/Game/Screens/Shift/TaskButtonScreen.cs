/*
 * Builds the task button and lets its TaskButton component decide what it shows. The component is
 * given two sprites, a flag and a question mark; its Icon property feeds the picture, and each
 * caption is active only while Icon equals the caption's own sprite. The layer around the button
 * is made a panel, so it can be shown and hidden by name.
 */
using _Zembl.Scripts;
using Core.Gui.PanelSupervision;
using Core.PropertyBindingSystem;
using Engine.Imaging;
using Engine.Inputs;
using Engine.UI.Controls;
using Engine.UI.Layouts;
using Game.Screens.Kit;
using Game.Screens.Kit.Style;

namespace Game.Screens.Shift;

/// <summary>The task button in the lower right corner, which the space bar presses too.</summary>
internal static class TaskButtonScreen
{
    public static SceneObject Build()
    {
        var task = new TaskButton { navigation = Icons.Flag, minigames = Icons.Question };
        var button = Ui.Pressable(
                ButtonStyle.Primary,
                task,
                new PulseTween(),
                Ui.Icon(null, UiColors.Cream, Space.Huge).BindSprite(task, nameof(task.Icon)),
                Ui.Column(
                        Caption("shift.task.go", task.navigation),
                        Caption("shift.task.quiz", task.minigames),
                        Ui.Label(TextStyle.Caption.In(UiColors.Cream).OneLine, "shift.task.key")
                    )
                    .Gap(Space.None)
            )
            .Named(nameof(TaskButton))
            .Gap(Space.Small)
            .Height(Sizes.TaskButton)
            .Dock(Anchor.BottomRight, Space.Large)
            .Shortcut(Key.Space);

        // Were it to keep the focus, the keys that walk would also move the selection.
        button.Require<Button>().Navigation = NavigationMode.None;
        return Ui.Screen(
            nameof(TaskButtonScreen),
            ScreenOrder.Hud,
            Ui.Layer(button).AsPanel(PanelNames.TaskButton, seconds: PanelModifiers.QuickFade)
        );

        // Compares sprites, so the captions must be given the very ones the task holds: with Icon
        // at the flag "shift.task.go" shows, at the question mark "shift.task.quiz", and at any
        // other value neither.
        SceneObject Caption(string token, Sprite icon) =>
            Ui.Label(TextStyle.Heading.OnDark.OneLine, token)
                .BindActiveWhen<Sprite?>(task, nameof(task.Icon), icon);
    }
}
