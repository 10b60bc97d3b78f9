using Engine.UI.Events;
using Engine.UI.Graphics;

namespace Core.Gui;

/// <summary>Tints one graphic while it is pressed, and while its control is disabled.</summary>
public class InteractionGraphicColorizer : InteractionGraphicColorizerBase
{
    private Color originalGraphicColor = Color.White;
    private bool wasTargetPreviouslySelectable;

    public bool IsIgnoreEventsEnabled { get; set; }

    public bool HoverEnabled
    {
        get => false;
        set
        {
            PlatformLog.Warning(
                Log.Message(this, "Hover is not supported on a touch-only platorm", LogKind.Warning),
                this
            );
            colorizerData.IsHoverEnabled = false;
        }
    }

    public bool PressedEnabled
    {
        get => colorizerData.isPressedEnabled;
        set => colorizerData.isPressedEnabled = value;
    }

    public Graphic? TargetGraphic =>
        colorizerData.targetGraphic.IsAlive()
            ? colorizerData.targetGraphic
            : colorizerData.targetGraphic = Get<Graphic>();

    private bool Responds => IsEnabled && !IsIgnoreEventsEnabled && !TargetSelectableIsNotInteractable;

    public void SetColor(Color color) => TargetGraphic?.Color = color;

    public void SetData(InteractionGraphicColorizerData data)
    {
        colorizerData = data;
        Show(SelectionState.Normal, isInstant: true);
    }

    public override void WhenPressed(PointerData pointer)
    {
        if (Responds && TargetGraphic is not null && PressedEnabled)
            Show(SelectionState.Pressed);
    }

    public override void WhenReleased(PointerData pointer)
    {
        if (Responds)
            Show(SelectionState.Normal);
    }

    protected override void WhenEnabled()
    {
        originalGraphicColor = TargetGraphic?.Tint ?? Color.White;
        if (Responds)
            Show(SelectionState.Normal, isInstant: true);
        wasTargetPreviouslySelectable = targetSelectable is { IsInteractable: true };
    }

    protected override void WhenDisabled()
    {
        if (colorizerData.targetGraphic.IsAlive())
            colorizerData.targetGraphic.Tint = originalGraphicColor;
    }

    protected override void EachFrame()
    {
        if (!targetSelectable.IsAlive() || targetSelectable.IsInteractable == wasTargetPreviouslySelectable)
            return;
        wasTargetPreviouslySelectable = targetSelectable.IsInteractable;
        if (wasTargetPreviouslySelectable)
            Show(SelectionState.Normal);
        else if (colorizerData.isDisabledEnabled)
            Show(SelectionState.Disabled);
    }

    private void Show(SelectionState state, bool isInstant = false)
    {
        if (IsAttached && SceneObject.IsActiveInHierarchy)
            CrossFade(colorizerData.targetGraphic, state, isInstant, leastMultiplier: 1e-7f);
    }
}
