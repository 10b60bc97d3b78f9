using Core.Utilities;
using Engine.Tweens;
using Scenarios.Models;

namespace Training.Certification;

/// <summary>A menu button that appears once every scenario of the catalogue is certified, and opens the certificate.</summary>
public sealed class ShowCertificateButton : Component
{
    private const float SecondLook = 0.2f;

    private bool isListening;

    /// <summary>Hidden while the certificate is off: without it the button would open an empty panel.</summary>
    public void OnGetScenarioData()
    {
        var all =
            ScenarioAllCertifiedPanel.UseCertificate
            && (
                ScenarioData.Data?.Scenarios.TrueForAll(scenario => scenario.PlayerData.IsCertified()) ?? true
            );
        SceneObject.SetActive(all);
        Tween.After(SecondLook, () => SceneObject.SetActive(all)).Unscaled().For(this);
    }

    public void ShowCertificateClicked() => ScenarioAllCertifiedPanel.Show(null);

    protected override void WhenStarted()
    {
        if (ScenarioData.DataHasBeenUpdatedBefore)
            OnGetScenarioData();
        else
        {
            ScenarioData.ScenariosUpdated += OnGetScenarioData;
            isListening = true;
        }
        SceneObject.SetActive(false);
    }

    protected override void WhenDestroyed()
    {
        if (isListening)
            ScenarioData.ScenariosUpdated -= OnGetScenarioData;
    }
}
