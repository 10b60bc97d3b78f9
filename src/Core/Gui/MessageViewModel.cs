/*
 * Holds a message's title and body as observable values and controls the stem that points from it.
 * The panel, the stem and the stem's world binding are found or made on first use and then kept.
 * The binding sits on the stem's object, so using it also brings the stem into being.
 */
using Core.Gui.PanelSupervision;
using Core.Gui.Primitives;
using Core.PropertyBindingSystem;
using Engine.UI;
using Engine.UI.Layouts;

namespace Core.Gui;

/// <summary>A message with a title, whose stem can point at a place or follow an object.</summary>
public sealed class MessageViewModel : ObservableBehaviour
{
    [Stored]
    public StringObservable title = new();

    [Stored]
    public StringObservable body = new();

    [Stored]
    public TooltipStem? tooltipStem;

    [ObservableProperty]
    public string? Title
    {
        get => title;
        set => title.Set(this, value, nameof(Title));
    }

    [ObservableProperty]
    public string? Body
    {
        get => body;
        set => body.Set(this, value, nameof(Body));
    }

    public ISupervisedPanel SupervisedPanel => field ??= Require<ISupervisedPanel>();

    public bool IsBeingShown => SupervisedPanel.IsShownOrInShowTransision();

    /// <summary>
    /// A stem stored in the field is used as it is; without one, a child object is built for it.
    /// </summary>
    public TooltipStem TooltipStem => tooltipStem ??= CreateStem();

    public BindUIElementToWorldObject BindToWorldObject =>
        field ??= TooltipStem.GetOrAdd<BindUIElementToWorldObject>();

    /// <summary>
    /// Passing false also creates the stem if there is none yet.
    /// </summary>
    public void SetTooltipArrowActive(bool activeState) => TooltipStem.IsEnabled = activeState;

    public void SetTooltipArrowPosition(Vector2 position) => TooltipStem.Rect.AnchoredPosition = position;

    public void SetWorldObjectBinding(SceneObject? worldObject, bool dontObscureObject)
    {
        BindToWorldObject.Target = worldObject;
        BindToWorldObject.DontObscureObject = dontObscureObject;
    }

    private TooltipStem CreateStem()
    {
        var stem = new TooltipStem { StemSource = Require<LayoutRect>() };
        // Ignoring layout keeps a layout group on the message from arranging the stem, whose
        // position is set separately.
        SceneObject.AddChild(
            new SceneObject($"{ObjectName}-TooltipStem", new LayoutRect()).With(
                new LayoutElement { IgnoresLayout = true },
                stem
            )
        );
        return stem;
    }
}
