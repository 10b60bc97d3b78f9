/*
 * Shows the advice that ShiftGuide.Step calls for as an icon and a line of text. Build creates the
 * line once, inactive, and binds the local function Show to the step; each value then passes
 * through AdviceFor, which either names a picture and a text token or returns null. Null hides the
 * line.
 */
using Core;
using Core.PropertyBindingSystem;
using Engine.Imaging;
using Engine.UI.Canvases;
using Engine.UI.Graphics;
using Engine.UI.Layouts;
using Engine.UI.Texts;
using Game.Screens.Kit;
using Game.Screens.Kit.Style;

namespace Game.Screens.Shift;

/// <summary>One line at the foot of the screen that says what to do next. It lets clicks through.</summary>
internal static class NextStepScreen
{
    public static SceneObject Build(ShiftGuide guide)
    {
        var icon = Ui.Icon(null, UiColors.Honey);
        var label = Ui.Label(TextStyle.Strong.OnDark.OneLine);
        var line = Ui.Tile(UiColors.Plum, new CanvasGroup { BlocksHits = false }, icon, label)
            .Padding(Space.Medium, Space.Medium)
            .Dock(Anchor.BottomCenter, Space.Large)
            .Inactive();
        return Ui.Screen(nameof(NextStepScreen), ScreenOrder.Hud, line)
            .Bind<NextStep>(guide, nameof(guide.Step), Show);

        void Show(NextStep step)
        {
            // With Restock, AdviceFor gives the box icon and "shift.step.restock", so the line
            // turns active and both are set. With None it gives null: the line goes inactive and
            // keeps its last icon and text, unseen, until the next advice overwrites them.
            var advice = AdviceFor(step);
            line.IsActive = advice is not null;
            if (advice is var (picture, token))
                (icon.Require<Image>().Sprite, label.Require<Text>().Content) = (picture, Texts.Get(token));
        }
    }

    /// <summary>
    /// A new NextStep value needs an arm here; without one it falls to the default and the line
    /// stays hidden, just as for None.
    /// </summary>
    private static (Sprite Icon, string Token)? AdviceFor(NextStep step) =>
        step switch
        {
            NextStep.GuestArriving => (Icons.Person, "shift.step.arriving"),
            NextStep.ServeGuest => (Icons.Speech, "shift.step.serve"),
            NextStep.Restock => (Icons.Box, "shift.step.restock"),
            NextStep.ClearTable => (Icons.Broom, "shift.step.clear"),
            NextStep.TakeQuiz => (Icons.Question, "shift.step.quiz"),
            NextStep.CallGuest => (Icons.Cup, "shift.step.call"),
            NextStep.GuestComing => (Icons.Smile, "shift.step.coming"),
            NextStep.Drill => (Icons.Book, "shift.step.drill"),
            NextStep.AwaitGuests => (Icons.Door, "shift.step.await"),
            NextStep.GreetGuest => (Icons.Speech, "shift.step.greet"),
            NextStep.OpenPin => (Icons.Pin, "shift.step.pin"),
            _ => null,
        };
}
