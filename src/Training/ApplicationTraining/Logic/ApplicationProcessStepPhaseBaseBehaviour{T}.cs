using ApplicationTraining.Model;
using ApplicationTraining.UI;

namespace ApplicationTraining.Logic;

/// <summary>The phase behaviour of one phase kind, which it holds as <see cref="Phase"/>.</summary>
public abstract class ApplicationProcessStepPhaseBaseBehaviour<T> : ApplicationProcessStepPhaseBaseBehaviour
    where T : ApplicationProcessStepPhaseBase
{
    private T? phase;

    /// <exception cref="InvalidOperationException">Before <see cref="Initialize(T, AppTrainingPlayControl)"/>.</exception>
    public T Phase =>
        phase ?? throw new InvalidOperationException($"{GetType().Name} has not been initialized.");

    public override ApplicationProcessStepPhaseBase? PhaseBase => phase;

    /// <summary>The play control, which every operation after <see cref="Initialize(T, AppTrainingPlayControl)"/> has.</summary>
    protected AppTrainingPlayControl Player =>
        PlayControl ?? throw new InvalidOperationException($"{GetType().Name} has not been initialized.");

    public virtual void Initialize(T phase, AppTrainingPlayControl playControl)
    {
        this.phase = phase;
        PlayControl = playControl;
    }

    public sealed override void Initialize(
        ApplicationProcessStepPhaseBase phase,
        AppTrainingPlayControl playControl
    ) =>
        Initialize(
            phase as T
                ?? throw new ArgumentException(
                    $"{GetType().Name} runs phases of kind {typeof(T).Name}, not {phase.GetType().Name}.",
                    nameof(phase)
                ),
            playControl
        );

    /// <summary>The view of a control id, or none: also for an id that the play control answers with its own object.</summary>
    protected AppTrainingImageElementControl? ViewOf(string? controlResourceId) =>
        Player.FindControl(controlResourceId)?.Get<AppTrainingImageElementControl>();
}
