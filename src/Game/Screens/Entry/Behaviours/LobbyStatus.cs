/*
 * Fades in a waiting, offline or failure text while no page is open. Each frame it counts how long
 * that has lasted, turns the time into the opacity of its CanvasGroup, and works out the phase
 * from the failure flag and the app's connection state. A LoginFailure from the event bus sets
 * that flag and closes the pages. Title and Hint are computed from the phase, so a change of phase
 * must announce them as well.
 */
using Core;
using Core.Backend.Login;
using Core.Events;
using Core.Localization;
using Core.PropertyBindingSystem;
using Engine.UI.Canvases;

namespace Game.Screens.Entry.Behaviours;

/// <summary>Says what the player is waiting for, or that it will not come, whenever no page beside it is open.</summary>
internal sealed class LobbyStatus : ObservableBehaviour
{
    /// <summary>A shorter wait goes unmentioned, so that nothing flickers between two pages.</summary>
    private const float PatienceSeconds = 0.3f;
    private const float FadeSeconds = 0.2f;

    [Stored]
    public required string waitingToken;

    private Page[] pages = [];
    private bool hasFailed;
    private string? failureHint;
    private float secondsWaited;

    public enum Phases
    {
        Waiting,
        Offline,
        Failed,
    }

    [ObservableProperty]
    public Phases Phase { get; private set; }

    [ObservableProperty]
    public string Title => BuiltInTexts.Get(Token);

    /// <summary>
    /// A failure's own hint comes first; without one the text is that of "login.failed.hint", and
    /// offline that of "login.offline.hint".
    /// </summary>
    [ObservableProperty]
    public string Hint =>
        Phase == Phases.Waiting ? ""
        : Phase == Phases.Failed && failureHint is { } hint ? hint
        : BuiltInTexts.Get($"{Token}.hint");

    private string Token =>
        Phase switch
        {
            Phases.Offline => "login.offline",
            Phases.Failed => "login.failed",
            _ => waitingToken,
        };

    private CanvasGroup Group => field ??= Require<CanvasGroup>();

    protected override void WhenCreated()
    {
        // Gathered once, closed pages included, since they may open later; a page added to the
        // parent afterwards would not be counted.
        pages = [.. Transform.Parent?.GetAllInChildren<Page>(includeInactive: true) ?? []];
        EventBus.Subscribe<LoginFailure>(OnFailure);
    }

    protected override void WhenDestroyed() => EventBus.Unsubscribe<LoginFailure>(OnFailure);

    protected override void EachFrame()
    {
        secondsWaited =
            Array.Exists(pages, static page => page.IsActiveAndEnabled) && !hasFailed
                ? 0
                : secondsWaited + Clock.Delta;
        // The opacity is 0 up to 0.3 s, 0.5 at 0.4 s and 1 from 0.5 s on. An open page sets the
        // time back to 0, which hides the status at once.
        Group.Alpha = Scalar.Clamp01((secondsWaited - PatienceSeconds) / FadeSeconds);

        // A failure outranks being offline, and as hasFailed is never cleared, Failed is final for
        // this object.
        var phase =
            hasFailed ? Phases.Failed
            : App.State.HasCheckedInternetReachability && App.State.IsOffline ? Phases.Offline
            : Phases.Waiting;
        if (phase == Phase)
            return;
        Phase = phase;
        foreach (var property in (string[])[nameof(Phase), nameof(Title), nameof(Hint)])
            NotifyPropertyChanged(property);
    }

    private void OnFailure(LoginFailure failure)
    {
        hasFailed = true;
        failureHint = failure.Hint;
        // A second failure leaves the phase at Failed, so EachFrame would not announce its new
        // hint.
        NotifyPropertyChanged(nameof(Hint));
        foreach (var page in pages)
            page.SceneObject.IsActive = false;
    }

    /// <summary>Marks an object that takes the status's place while it is active.</summary>
    internal sealed class Page : Component;
}
