using Engine.UI.Canvases;

namespace Core.Gui.PanelSupervision;

/// <summary>A screen, or part of one, that shows and hides with a transition. The callback of a transition that is reversed never runs.</summary>
public interface ISupervisedPanel
{
    bool IsSupervised { get; }
    TransitionState State { get; }

    /// <summary>Its name is the panel's name with the <see cref="PanelSupervisor"/>.</summary>
    SceneObject SceneObject { get; }
    IPanelTransitionEvents Events { get; }
    float TransitionDuration { get; set; }

    /// <summary>No panel shows itself; a multi-state panel takes this to mean that its first show is at its start index.</summary>
    bool ShowOnStart { get; set; }
    bool InstantShowOnStart { get; set; }
    bool DeactivateOnHide { get; set; }
    DebugLevel DebugFilter { get; set; }
    bool IgnoreTimeScale { get; }
    CanvasGroup CanvasGroup { get; }

    void Show();
    void Show(Action? onComplete, float? duration = null);
    void Show(Action? onComplete, bool skipAnimation);
    void ShowDelayed(float delaySeconds, Action? onComplete, bool skipAnimation);
    void ShowDelayed(float delaySeconds, Action? onComplete = null, float? duration = null);
    void Hide();
    void Hide(Action? onComplete, bool skipAnimation);
    void Hide(Action? onComplete, float? duration = null);
    void HideDelayed(float delaySeconds, Action? onComplete = null, float? duration = null);
    void HideDelayed(float delaySeconds, Action? onComplete, bool skipAnimation);
}
