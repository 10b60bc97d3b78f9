using System.Diagnostics.CodeAnalysis;
using Core.Events;
using Core.Events.Messaging;
using Core.Gui;
using Core.Gui.PanelSupervision;
using Core.PropertyBindingSystem;
using Core.Scoring;
using Core.Utilities;
using Engine.Promises;

namespace Core.Minigames;

/// <summary>
/// The base of every minigame panel: takes the requests for one kind of element and answers each exactly once.
/// It listens from its creation on, also while hidden, unless the component itself is disabled.
/// </summary>
public abstract class MinigameHandlerPanel<TMinigameElement> : ObservablePanel, IMinigameContext
    where TMinigameElement : MinigameElementBase
{
    private readonly List<IDeferredExecution> scheduled = [];
    private MinigameRequestHandler<TMinigameElement>? typedRequestHandler;
    private GenericMinigameRequestHandler<TMinigameElement>? genericRequestHandler;
    private Promise<MinigameElementResult>? resultPromise;
    private Action<MinigamePreparation>? preparationHandler;
    private readonly StringObservable explanation = new("");

    public Func<IReplyRequestInput<MinigameElementBase>, bool>? RequestFilterOverrideGeneric { get; set; }
    public Func<IReplyRequestInput<TMinigameElement>, bool>? RequestFilterOverride { get; set; }

    public TMinigameElement? CurrentElement { get; private set; }

    /// <summary>Why the right answer of the answered element is right, once its player has said so; empty before.</summary>
    [ObservableProperty]
    public string? Explanation
    {
        get => explanation;
        set => explanation.Set(this, value, nameof(Explanation));
    }

    ISupervisedPanel? IMinigameContext.Panel => Supervised;

    void IMinigameContext.Explain(string why) => Explanation = why;

    protected virtual bool ValidateElement([NotNullWhen(true)] TMinigameElement? element, out string error)
    {
        error = element is null ? "Null element" : "";
        return element is not null;
    }

    protected abstract void OnPopulate(TMinigameElement element);

    /// <summary>Makes ready, without showing anything, what showing this element will cost, such as copies of its answers.</summary>
    protected virtual void OnPrepare(TMinigameElement element) { }

    /// <summary>Ends the current element, if there is one, with a result that is marked as forced.</summary>
    protected abstract void ForceQuit();

    protected virtual void OnAwake() { }

    protected virtual bool ShouldHandleFilter(IReplyRequestInput<TMinigameElement> input) =>
        RequestFilterOverride?.Invoke(input) ?? true;

    protected virtual Promise<MinigameElementResult> HandleRequest(TMinigameElement element)
    {
        var result = resultPromise = new();
        Populate(element);
        if (result.IsPending)
            Show();
        return result;
    }

    protected void Populate(TMinigameElement element)
    {
        ArgumentNullException.ThrowIfNull(element);
        if (Refusal(element) is not null)
            return;

        CancelScheduled();
        CurrentElement = element;
        Explanation = "";
        OnPopulate(element);
    }

    /// <summary>Logs why an element cannot be shown, and gives the error to fail its request with.</summary>
    protected MinigameException? Refusal(TMinigameElement? element)
    {
        if (ValidateElement(element, out var reason))
            return null;

        var refusal = new MinigameException($"Element invalid: {reason}");
        PlatformLog.Error(refusal.Message, this);
        return refusal;
    }

    protected virtual void OnResultReady(MinigameElementResult result) => Finish()?.Resolve(result);

    /// <summary>Fails the request. The panel hides itself, since the requester never learns which one it was.</summary>
    protected virtual void Abandon(MinigameException error)
    {
        if (Supervised?.IsShownOrInShowTransision() ?? true)
            Hide(instant: true);
        Finish()?.Reject(error);
    }

    /// <summary>Runs an action later, unless the current element has ended or been replaced by then.</summary>
    protected void Schedule(float delaySeconds, Action action) =>
        scheduled.Add(Execute.Delayed(delaySeconds, action));

    /// <summary>Lets go of the current element, and hands over the promise that waits for it.</summary>
    protected Promise<MinigameElementResult>? Finish()
    {
        CancelScheduled();
        CurrentElement = null;
        var pending = resultPromise;
        resultPromise = null;
        return pending;
    }

    protected void PublishScore(string definitionId, EventLocation eventLocation)
    {
        if (ScoringDefinition.TryGet(definitionId, out var definition))
            EventBus.Publish(definition.CreateEvent(eventLocation));
        else
            PlatformLog.Error($"Missing ScoringDefinition: {definitionId}", this);
    }

    protected virtual void Subscribe()
    {
        (typedRequestHandler ??= new(TypedRequestHandler, ShouldHandleFilter)).Enlist();
        (genericRequestHandler ??= new(GenericRequestHandler, ShouldHandleFilterGeneric)).Enlist();
        EventBus.Subscribe<MinigameQuitMessage>(MinigameQuitHandler);
        EventBus.Subscribe(preparationHandler ??= PreparationHandler);
    }

    protected virtual void Suspend()
    {
        typedRequestHandler?.Suspend();
        genericRequestHandler?.Suspend();
        if (preparationHandler is not null)
            EventBus.Unsubscribe(preparationHandler);
    }

    protected override void WhenCreated()
    {
        Subscribe();
        OnAwake();
    }

    protected override void WhenEnabled() => Subscribe();

    protected override void WhenDisabled()
    {
        if (IsEnabled)
            return;

        PlatformLog.Message($"Suspending {GetType().Name}", this);
        Suspend();
    }

    protected override void WhenDestroyed()
    {
        Suspend();
        EventBus.Unsubscribe<MinigameQuitMessage>(MinigameQuitHandler);
        CancelScheduled();
    }

    private void MinigameQuitHandler(MinigameQuitMessage message) => ForceQuit();

    // Only the panel that would take the request prepares: of the multiple-choice panels, the one of its layout.
    private void PreparationHandler(MinigamePreparation preparation)
    {
        if (
            preparation.Input is not TMinigameElement element
            || !ShouldHandleFilterGeneric(preparation)
            || !ValidateElement(element, out _)
        )
            return;

        OnPrepare(element);
        if (preparation.IsScreenCovered)
            Rehearse(element);
    }

    /// <summary>
    /// Shows the element for the rest of this frame, beneath the cover: its layout, meshes and glyphs are made now
    /// instead of in the frame in which it opens. The next population replaces all that it shows.
    /// </summary>
    private void Rehearse(TMinigameElement element)
    {
        if (
            CurrentElement is not null
            || SceneObject.IsActive
            || Supervised is not { State: TransitionState.Hidden } panel
        )
            return;

        Populate(element);
        Finish();
        var group = panel.CanvasGroup;
        var alpha = group.Alpha;
        group.Alpha = 1;
        SceneObject.SetActive(true);
        Execute.OnEndOfFrame(() =>
        {
            // Played in the meantime, it keeps what it shows.
            if (this.IsAlive() && CurrentElement is null && panel.State == TransitionState.Hidden)
            {
                group.Alpha = alpha;
                SceneObject.SetActive(false);
            }
        });
    }

    private bool ShouldHandleFilterGeneric(IReplyRequestInput<MinigameElementBase> input) =>
        RequestFilterOverrideGeneric?.Invoke(input) ?? true;

    private void TypedRequestHandler(IReplyRequest<TMinigameElement, MinigameElementResult> request) =>
        HandleRequestInternal(request.Input).Done(request.Complete, request.Fail);

    private void GenericRequestHandler(IReplyRequest<MinigameElementBase, MinigameElementResult> request) =>
        HandleRequestInternal((TMinigameElement)request.Input).Done(request.Complete, request.Fail);

    private Promise<MinigameElementResult> HandleRequestInternal(TMinigameElement element) =>
        Refusal(element) is { } refusal
            ? Promise<MinigameElementResult>.Rejected(refusal)
            : HandleRequest(element).TapError(OnRequestError);

    private void OnRequestError(Exception error) => PlatformLog.Error(error.Message, this);

    private void CancelScheduled()
    {
        foreach (var execution in scheduled)
        {
            if (!execution.HasExecuted)
                execution.Cancel();
        }
        scheduled.Clear();
    }

    private class MinigameRequestHandler<T>(
        Action<IReplyRequest<T, MinigameElementResult>> handler,
        Func<IReplyRequestInput<T>, bool> filter
    ) : RequestCachingHandler<T, MinigameElementResult>(handler)
    {
        protected override bool ShouldHandleRequest(IReplyRequestInput<T> requestInfo) =>
            base.ShouldHandleRequest(requestInfo) && filter(requestInfo);
    }

    private sealed class GenericMinigameRequestHandler<T>(
        Action<IReplyRequest<MinigameElementBase, MinigameElementResult>> handler,
        Func<IReplyRequestInput<MinigameElementBase>, bool> filter
    )
        : MinigameRequestHandler<MinigameElementBase>(
            handler,
            request => request.Input is T && filter(request)
        );
}
