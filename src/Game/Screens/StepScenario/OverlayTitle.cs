using Core.PropertyBindingSystem;
using Training.Scenarios;

namespace Game.Screens.StepScenario;

/// <summary>The name of the running step scenario, taken each time the overlay shows.</summary>
internal sealed class OverlayTitle : ObservableBehaviour
{
    private readonly StringObservable title = new();

    [ObservableProperty]
    public string? Title
    {
        get => title;
        set => title.Set(this, value, nameof(Title));
    }

    public void Refresh() =>
        Title = ScenarioSupervisor.Exists ? ScenarioSupervisor.Instance.Scenario?.GetName() ?? "" : "";
}
