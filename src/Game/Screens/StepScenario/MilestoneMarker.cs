using Core.PropertyBindingSystem;
using Engine.UI.Canvases;
using Engine.UI.Layouts;
using Game.Screens.Kit;
using Game.Screens.Kit.Style;
using Training.Hud;

namespace Game.Screens.StepScenario;

/// <summary>The template of one milestone: a pill with its text, and the gap where the hint button lands when it is current.</summary>
internal static class MilestoneMarker
{
    public static ScenarioMilestoneControl Build()
    {
        var anchor = new LayoutElement();
        var marker = new ScenarioMilestoneControl
        {
            hintAnchor = anchor,
            hintSize = Sizes.MilestoneHint,
            inactiveColor = UiColors.Sand,
            inactiveTextColor = UiColors.Muted,
        };
        var label = Ui.Label(TextStyle.Caption.OneLine).Verbatim();
        label.BindText(marker, nameof(marker.MilestoneText));
        Ui.Row(Ui.Node("Hint anchor", anchor), label)
            .Named("Milestone")
            .With(Ui.Rounded(UiColors.Sand), new CanvasGroup(), marker)
            .Gap(Space.Tiny)
            .Padding(Space.Medium, Space.Small);
        return marker;
    }
}
