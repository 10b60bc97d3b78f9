using Core.Extension;
using Core.Gui.PanelSupervision;
using Core.PropertyBindingSystem;
using Engine.UI.Controls;

namespace _Zembl.Scripts.UI.Panels;

/// <summary>Asks whether to leave the running scenario. It takes one answer for each activation, so its panel must deactivate on hide.</summary>
public sealed class QuitModulePanel : ObservableBehaviour
{
    [Stored]
    public Button? yesButton;

    [Stored]
    public Button? noButton;

    public ISupervisedPanel? Panel => field ??= Get<ISupervisedPanel>();

    public void OnYesClicked()
    {
        Close();
        GameManager.QuitScenario();
    }

    public void OnNoClicked() => Close();

    public void SetSubscriptions(bool isSubscribed)
    {
        yesButton?.Clicked.SetSubscribed(isSubscribed, OnYesClicked);
        noButton?.Clicked.SetSubscribed(isSubscribed, OnNoClicked);
    }

    protected override void WhenCreated()
    {
        // Shown again while it still fades out, the object was never deactivated.
        Panel?.Events.OnShowStart.AddListener(WhenEnabled);
    }

    protected override void WhenEnabled() => SetSubscriptions(true);

    protected override void WhenDisabled() => SetSubscriptions(false);

    private void Close()
    {
        SetSubscriptions(false);
        Panel?.Hide();
    }
}
