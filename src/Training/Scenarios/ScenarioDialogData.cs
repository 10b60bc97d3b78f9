using Core.Audio;
using Core.Characters;

namespace Training.Scenarios;

/// <summary>What a host hands a dialog step for one dialog: the people in it and what to do as it starts, pauses, resumes and ends.</summary>
public sealed record ScenarioDialogData
{
    /// <summary>The dialog's participants, spawned and placed by the host.</summary>
    public List<Character> Characters { get; init; } = [];

    /// <summary>The sound of the dialog's voices; the dialog step does not read it.</summary>
    public AudioManager.FilterSet FilterSet { get; init; } = AudioManager.FilterSet.None;

    /// <summary>The host moves the dialog camera itself; the dialog step does not read it.</summary>
    public bool IsCameraHandled { get; init; }

    public Action<ScenarioDialogData>? OnStartDialog { get; init; }

    public Action<ScenarioDialogData>? OnPauseDialog { get; init; }

    public Action<ScenarioDialogData>? OnResumeDialog { get; init; }

    public Action<ScenarioDialogData>? OnEndDialog { get; init; }
}
