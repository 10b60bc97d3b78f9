using Core.Gui.PanelSupervision;
using Core.PropertyBindingSystem;

namespace Core.Gui;

/// <summary>A view model that is also a screen. It shows and hides through the panel on its object, or else switches the object on and off.</summary>
public abstract class ObservablePanel : ObservableBehaviour
{
    public ISupervisedPanel? Supervised => IsDestroyed ? null : Get<ISupervisedPanel>();

    public void Show() => ShowInternal(false);

    public void Show(bool skipAnimation) => ShowInternal(skipAnimation);

    public void Hide() => Hide(false);

    public void Hide(bool instant)
    {
        if (!IsDestroyed)
            HideInternal(instant);
    }

    protected virtual void ShowInternal(bool instantly)
    {
        if (Supervised is { } panel)
        {
            panel.Show(OnBecameShown, instantly);
            return;
        }
        SceneObject.SetActive(true);
        OnBecameShown();
    }

    protected virtual void HideInternal(bool instantly)
    {
        if (Supervised is { } panel)
        {
            panel.Hide(OnBecameHidden, instantly);
            return;
        }
        SceneObject.SetActive(false);
        OnBecameHidden();
    }

    protected virtual void OnBecameShown() { }

    protected virtual void OnBecameHidden() { }
}
