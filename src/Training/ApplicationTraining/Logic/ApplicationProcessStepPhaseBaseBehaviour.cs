using ApplicationTraining.Model;
using ApplicationTraining.UI;
using Backend;
using Core.Extension;
using Engine.Inputs;
using Engine.UI;
using Training.Scenarios;

namespace ApplicationTraining.Logic;

/// <summary>
/// Runs one phase of a step of a recorded process for the step's play control: the play control adds it, starts it
/// with <see cref="Run"/>, hands it the trainee's clicks, and goes on when it raises <see cref="OnFinish"/>. It also
/// keeps the click record of the trainee's way to the next right answer.
/// </summary>
public abstract class ApplicationProcessStepPhaseBaseBehaviour : Component
{
    private ApplicationTrainingClickData currentClickData = new();
    private float currentClickStartTime;

    /// <summary>Raised once, when the phase finishes.</summary>
    public EngineEvent OnFinish { get; } = new();

    public bool IsFinished { get; set; }

    /// <summary>The play control that runs the phase.</summary>
    public AppTrainingPlayControl? PlayControl { get; protected set; }

    /// <summary>The phase run, as its kind's base; absent before the behaviour is initialized.</summary>
    public abstract ApplicationProcessStepPhaseBase? PhaseBase { get; }

    /// <summary>
    /// The phase waits for the trainee to do something that a hint can point to, so the overlay offers its bulb:
    /// a phase that plays by itself has nothing to hint at, and a hint asked for there would cost a star for nothing.
    /// </summary>
    public virtual bool OffersHint => false;

    /// <summary>The record of clicks since the last right answer.</summary>
    public ApplicationTrainingClickData CurrentClickData => currentClickData;

    /// <summary>Undoes what the phase has marked on the screen; run by <see cref="Finish"/>.</summary>
    public virtual void CleanUp() { }

    /// <summary>A click of the primary button on the step picture outside the control views.</summary>
    public virtual void ClickBackground()
    {
        CreateFirstClickIfNeeded(false);
        currentClickData.NumClicks++;
    }

    public virtual void Run() => ResetClickEventData();

    /// <summary>Shows the solution of the phase, where it has one.</summary>
    public virtual void ShowHint() { }

    /// <summary>A click on a control view while the play control has the focus.</summary>
    public virtual void ClickButton(ApplicationTrainingClick click) { }

    /// <summary>Initializes a behaviour whose phase kind the caller knows only as the base.</summary>
    public abstract void Initialize(
        ApplicationProcessStepPhaseBase phase,
        AppTrainingPlayControl playControl
    );

    public override string ToString() => $"{GetType().Name} ({PhaseBase?.Name})";

    protected void Finish()
    {
        CleanUp();
        IsFinished = true;
        OnFinish.SafeInvoke();
    }

    protected void ResetClickEventData()
    {
        currentClickData = new ApplicationTrainingClickData();
        currentClickStartTime = Clock.Time;
    }

    /// <summary>Seconds since the click record was started.</summary>
    protected float ClickRecordAge => Clock.Time - currentClickStartTime;

    /// <summary>Notes the first click of the record: when, whether right, and where on the step picture.</summary>
    protected void CreateFirstClickIfNeeded(bool correct)
    {
        if (currentClickData.NumClicks != 0)
            return;
        var first = currentClickData.FirstClick;
        first.TimeUsed = ClickRecordAge;
        first.Correct = correct;
        var picture = PlayControl?.Transform as LayoutRect;
        if (picture is null)
            return;
        (first.X, first.Y) = FirstClickData.PlaceIn(picture.GetScreenRect(), Input.MousePosition);
    }

    /// <summary>Sends the record when the run counts for certification, and starts a fresh one in any case.</summary>
    protected void SendClickEventData()
    {
        if (ScenarioSupervisor.Instance.Certify)
            Analytics.FireScheduleEvent(Analytics.ApplicationTrainingClick, currentClickData);
        ResetClickEventData();
    }
}
