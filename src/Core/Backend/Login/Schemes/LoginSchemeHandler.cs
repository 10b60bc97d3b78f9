/*
 * Turns one login scheme's screen into a promise: HandleScheme shows the panel, starts the
 * subclass's HandleLoginScheme and returns a promise that settles once. The subclass drives the
 * sign-in and ends it through CompleteScheme, or AbortLoginFlow ends it. Both endings act only on
 * a pending loginCompletionPromise, so the first one wins and a later one does nothing.
 */
using System.Linq;
using Core.Gui;
using Core.PropertyBindingSystem;
using Engine.Promises;

namespace Core.Backend.Login;

/// <summary>The panel of one login scheme. It starts hidden, and ends with <see cref="CompleteScheme"/> or <see cref="AbortLoginFlow"/>.</summary>
public abstract class LoginSchemeHandler : ObservablePanel
{
    private LoginFlowCompletionPromise? loginCompletionPromise;
    private ButtonCommand? abortLoginFlowCommand;

    public ICommand AbortLoginFlowCommand =>
        abortLoginFlowCommand ??= new ButtonCommand(AbortLoginFlow, CanAbort).RaiseOnChanged(this);

    protected abstract IEnumerable<LoginFlow.Type> SupportedSchemes { get; }

    public bool CanHandleScheme(LoginFlow.Type schemeType) => SupportedSchemes.Contains(schemeType);

    /// <summary>A scheme that is still pending is continued. Cancelling rejects with <see cref="PromiseCancelledException"/>.</summary>
    public Promise<LoginFlow.LoginCompletion> HandleScheme(LoginFlow.Type loginScheme)
    {
        // The promise is stored before HandleLoginScheme runs, so a scheme that ends at once still
        // finds it. A continued promise keeps the LoginScheme it was made with, whichever type is
        // passed now.
        if (loginCompletionPromise is not { IsPending: true } completion)
            completion = loginCompletionPromise = new(loginScheme);
        Show(skipAnimation: true);
        HandleLoginScheme(loginScheme);
        abortLoginFlowCommand?.RaiseCanExecuteChanged();
        // The local is returned because CompleteScheme may already have cleared the field.
        return completion;
    }

    public void AbortLoginFlow()
    {
        if (loginCompletionPromise is not { IsPending: true } pending)
            return;
        // The subclass cleans up while the promise is still pending, before the rejection handlers
        // run.
        OnAbort();
        pending.Reject(new PromiseCancelledException($"{pending.LoginScheme} was cancelled by the user"));
    }

    /// <summary>A reply that arrives after the trainee has cancelled changes nothing.</summary>
    protected void CompleteScheme(LoginFlow.LoginCompletion completion)
    {
        if (loginCompletionPromise is not { IsPending: true } pending)
            return;
        // Cleared before resolving, so that a handler that calls HandleScheme again does not lose
        // its new promise.
        loginCompletionPromise = null;
        pending.Resolve(completion);
        abortLoginFlowCommand?.RaiseCanExecuteChanged();
    }

    protected virtual void OnAwake() { }

    protected virtual void OnDestroyInternal() { }

    protected abstract void HandleLoginScheme(LoginFlow.Type loginScheme);

    protected abstract void OnAbort();

    protected virtual bool CanAbort() => loginCompletionPromise is { IsPending: true };

    protected sealed override void WhenCreated()
    {
        OnAwake();
        Hide(instant: true);
    }

    protected sealed override void WhenDestroyed() => OnDestroyInternal();

    /// <summary>The outcome of one run of a scheme.</summary>
    public sealed class LoginFlowCompletionPromise(LoginFlow.Type loginScheme)
        : Promise<LoginFlow.LoginCompletion>
    {
        public LoginFlow.Type LoginScheme => loginScheme;
    }
}
