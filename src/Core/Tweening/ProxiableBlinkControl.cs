namespace Core.Tweening;

/// <summary>A blink control that another can drive.</summary>
public abstract class ProxiableBlinkControl : StandardShaderTweenBase, IBlinkControl
{
    public abstract bool IsBlinking { get; }

    public void SetBlinkingState(bool shouldBlink)
    {
        if (shouldBlink)
            StartBlinking();
        else
            StopBlinking();
    }

    public abstract void StartBlinking();

    public abstract void StopBlinking();

    public void ToggleBlinking() => SetBlinkingState(!IsBlinking);
}
