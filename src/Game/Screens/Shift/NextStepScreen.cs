using Core.PropertyBindingSystem;
using Engine.Imaging;
using Engine.UI;
using Game.Screens.Kit;

namespace Game.Screens.Shift;

/// <summary>One line at the foot of the screen that says what to do next. It lets clicks through.</summary>
internal static class NextStepScreen
{
    public static SceneObject Build(ShiftGuide guide)
    {
        return Ui.Screen(
            nameof(NextStepScreen),
            ScreenOrder.Hud,
            Ui.Layer(
                new CanvasGroup { BlocksHits = false },
                Line(NextStep.ServeGuest, Icons.Speech, "shift.step.serve"),
                Line(NextStep.Restock, Icons.Box, "shift.step.restock"),
                Line(NextStep.ClearTable, Icons.Broom, "shift.step.clear"),
                Line(NextStep.TakeQuiz, Icons.Question, "shift.step.quiz"),
                Line(NextStep.CallGuest, Icons.Cup, "shift.step.call"),
                Line(NextStep.GuestComing, Icons.Smile, "shift.step.coming"),
                Line(NextStep.Drill, Icons.Book, "shift.step.drill"),
                Line(NextStep.AwaitGuests, Icons.Door, "shift.step.await"),
                Line(NextStep.GreetGuest, Icons.Speech, "shift.step.greet"),
                Line(NextStep.OpenPin, Icons.Pin, "shift.step.pin")
            )
        );

        SceneObject Line(NextStep step, Sprite icon, string token) =>
            Ui.Tile(
                    UiColors.Plum,
                    Ui.Icon(icon, UiColors.Honey),
                    Ui.Label(TextStyle.Strong.OnDark.OneLine, token)
                )
                .Named(step.ToString())
                .Padding(Space.Medium, 12)
                .Dock(Anchor.BottomCenter, Space.Large)
                .BindActiveWhen(guide, nameof(guide.Step), step);
    }
}
