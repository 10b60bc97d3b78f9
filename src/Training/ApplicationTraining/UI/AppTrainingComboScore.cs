using Core.Effects;
using Core.Extension;
using Core.Utilities;
using Engine.UI;
using Training.Scenarios;

namespace ApplicationTraining.UI;

/// <summary>
/// The running scenario's combo of right answers as a row of marks, lit one by one; a full combo lights them all and
/// sends each off as a particle before the row starts again.
/// </summary>
public sealed class AppTrainingComboScore : Component
{
    private const float Stagger = 0.1f;
    private const float ParticleSeconds = 0.2f;

    /// <summary>One lit mark for each place of the combo.</summary>
    [Stored]
    public List<SceneObject> correctCheckmarks = [];

    /// <summary>One unlit mark for each place of the combo.</summary>
    [Stored]
    public List<SceneObject> incorrectCheckmarks = [];

    /// <summary>Where the celebration's particles fly.</summary>
    [Stored]
    public LayoutRect? particleTarget;

    [Stored]
    public SceneObject? particleTemplate;

    private ScenarioSupervisor? supervisor;

    public void OnCorrectAnswer()
    {
        var (count, max) = Counts();
        // A step that completes the combo leaves the count at 0: the supervisor has paid the bonus and begun anew.
        if (count == max || count == 0)
            Celebrate(max);
        else
            UpdateCheckmarks();
    }

    public void OnIncorrectAnswer() => UpdateCheckmarks();

    /// <summary>
    /// Lights every mark, to be called beneath a cover over the whole screen, so that the lit marks' meshes are made
    /// before the first right answers; <see cref="UpdateCheckmarks"/> shows the count again.
    /// </summary>
    public void Rehearse()
    {
        for (var place = 0; place < correctCheckmarks.Count; place++)
            Light(place, true);
    }

    public void UpdateCheckmarks()
    {
        var (count, max) = Counts();
        for (var place = 0; place < max; place++)
            Light(place, place < count);
    }

    protected override void WhenStarted()
    {
        supervisor = ScenarioSupervisor.Instance;
        supervisor.OnCorrectStep.AddListener(OnCorrectAnswer);
        supervisor.OnIncorrectStep.AddListener(OnIncorrectAnswer);
        // A run starts its combo at nought, however the last one was left.
        supervisor.OnStarted.AddListener(UpdateCheckmarks);
        correctCheckmarks.ForEach(mark => mark.SetActive(false));
        incorrectCheckmarks.ForEach(mark => mark.SetActive(true));
    }

    protected override void WhenDestroyed()
    {
        if (supervisor is null)
            return;
        supervisor.OnCorrectStep.RemoveListener(OnCorrectAnswer);
        supervisor.OnIncorrectStep.RemoveListener(OnIncorrectAnswer);
        supervisor.OnStarted.RemoveListener(UpdateCheckmarks);
    }

    private void Celebrate(int max)
    {
        for (var place = 0; place < max; place++)
            Light(place, true);
        for (var j = 1; j <= max; j++)
        {
            var place = max - j;
            Execute.Delayed(j * Stagger, () => SendOff(place));
        }
        Execute.Delayed((max + 1) * Stagger, UpdateCheckmarks);
    }

    private void SendOff(int place)
    {
        if (IsDestroyed)
            return;
        if (
            place < correctCheckmarks.Count
            && correctCheckmarks[place].Transform is LayoutRect from
            && particleTarget.IsAlive()
        )
            UIParticleEffectController.Instance.SpawnFromTo(
                from,
                particleTarget,
                particleTemplate,
                1,
                ParticleSeconds
            );
        Light(place, false);
    }

    private void Light(int place, bool isLit)
    {
        if (place < correctCheckmarks.Count)
            correctCheckmarks[place].SetActive(isLit);
        if (place < incorrectCheckmarks.Count)
            incorrectCheckmarks[place].SetActive(!isLit);
    }

    private (int Count, int Max) Counts()
    {
        var run = supervisor ?? ScenarioSupervisor.Instance;
        return (run.ComboCount, run.MaxCombo);
    }
}
