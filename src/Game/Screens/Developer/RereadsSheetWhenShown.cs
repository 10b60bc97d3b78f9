using Quenlit;

namespace Game.Screens.Developer;

/// <summary>
/// Reads the developers' style sheet again each time its object is shown, for a screen that lives longer than one
/// opening: a sheet that was missing or edited meanwhile takes effect at the next opening.
/// </summary>
public sealed class RereadsSheetWhenShown : Component
{
    // At the first showing this may start a second read beside the source's own; the source keeps the last one only.
    protected override void WhenEnabled() =>
        (
            GetInParents<PackagedFilesCssSource>(includeInactive: true)
            ?? throw new InvalidOperationException($"{SceneObject.Path} lies below no style sheet.")
        ).LoadCss();
}
