namespace Core.Tweening;

/// <summary>Something that can be made to blink.</summary>
public interface IBlinkControl
{
    bool IsBlinking { get; }

    void SetBlinkingState(bool shouldBlink);
    void StartBlinking();
    void StopBlinking();
    void ToggleBlinking();
}
