/*
 * Connects the quit button, the sign-out button and background clicks to their handlers while the
 * component is enabled. Enabling and disabling both go through SetSubscriptions, so a handler
 * added there must also be removed there. Buttons and components that are missing are skipped.
 */
using Core.Extension;
using Core.Gui.PanelSupervision;
using Core.Interaction;
using Core.PropertyBindingSystem;
using Engine.UI.Controls;
using Engine.UI.Events;

namespace _Zembl.Scripts.UI.Panels;

/// <summary>Closes the game, with or without signing out. A click on its background closes only the panel.</summary>
public sealed class QuitGamePanel : ObservableBehaviour
{
    [Stored]
    public Button? quitButton;

    [Stored]
    public Button? signOutButton;

    /// <summary>
    /// Looked up on first use and then cached; while the result is null, the next access searches
    /// again.
    /// </summary>
    public ISupervisedPanel? Panel => field ??= Get<ISupervisedPanel>();

    public PointerInteractable? PointerInteractable => field ??= Get<PointerInteractable>();

    public void SetSubscriptions(bool isSubscribed)
    {
        quitButton?.Clicked.SetSubscribed(isSubscribed, OnQuitClicked);
        signOutButton?.Clicked.SetSubscribed(isSubscribed, OnSignOutClicked);
        if (isSubscribed)
            PointerInteractable?.OnPointerClick.Subscribe(OnPointerClick);
        else
            PointerInteractable?.OnPointerClick.RemoveListener(OnPointerClick);
    }

    public void OnQuitClicked() => GameManager.QuitGame();

    public void OnSignOutClicked()
    {
        // The user is forgotten first, because quitting may leave no chance to do it afterwards.
        GameManager.ForgetUser();
        GameManager.QuitGame();
    }

    public void OnBackgroundClicked() => Panel?.Hide();

    protected override void WhenEnabled() => SetSubscriptions(true);

    protected override void WhenDisabled() => SetSubscriptions(false);

    private void OnPointerClick(PointerData? pointer) => OnBackgroundClicked();
}
