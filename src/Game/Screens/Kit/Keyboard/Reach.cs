using Engine.UI;

namespace Game.Screens.Kit;

/// <summary>The keyboard may go wherever the pointer could, so a scrim stops both.</summary>
internal static class Reach
{
    public static bool Includes(Selectable control) =>
        control.AcceptsInput
        && (IsUncovered(control) || (control.GetInParents<ScrollView>() is { } list && IsUncovered(list)));

    private static bool IsUncovered(UiComponent piece) =>
        EventSystem
            .Raycast(piece.Rect.LocalToScreen(piece.Rect.LocalRect.Center))
            ?.Target.Transform.IsWithin(piece.Transform) == true;
}
