using System.Threading;
using System.Threading.Tasks;
using Engine.Routines;

namespace Engine.Web;

/// <summary>Network work that runs in the background and hands its outcome to the main thread in a later frame.</summary>
public abstract class Transfer : IWaitable
{
    private readonly CancellationTokenSource cancellation = new();
    private Task<Action>? work;
    private double deadline;

    private protected Transfer() { }

    /// <summary>Raised once, on the main thread, however the transfer ends.</summary>
    public event Action? Completed;

    public bool IsSent => work is not null;

    public bool IsDone { get; private set; }

    internal Task Work => work ?? Task.CompletedTask;

    /// <summary>In unscaled seconds; 0 sets no limit.</summary>
    private protected abstract float TimeLimit { get; }

    /// <summary>Ends a running transfer at once, as a failure.</summary>
    public void Abort()
    {
        if (work is not null && !IsDone)
            GiveUp("Request aborted");
    }

    /// <summary>Completes the transfer if its outcome has arrived or its time is up.</summary>
    internal void Poll()
    {
        if (IsDone || work is null)
            return;

        if (work.IsCompleted)
        {
            if (work.IsCompletedSuccessfully)
                work.Result();
            else
                Fail(work.Exception?.GetBaseException().Message ?? "Request aborted");
            Complete();
        }
        else if (Clock.UnscaledTime >= deadline || HasFallenSilent())
            GiveUp("Request timeout");
    }

    internal void Cancel() => cancellation.Cancel();

    /// <param name="run">Runs off the main thread, and gives the action that stores its outcome on the main thread.</param>
    private protected void Begin(Func<CancellationToken, Task<Action>> run)
    {
        if (work is not null)
            throw new InvalidOperationException($"{this} has already been sent.");

        deadline = TimeLimit > 0 ? Clock.UnscaledTime + TimeLimit : double.PositiveInfinity;
        var turn = Transfers.Enlist(this);
        work = Task.Run(async () =>
        {
            await turn.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            return await run(cancellation.Token);
        });
    }

    /// <summary>Asked once a frame while the transfer runs.</summary>
    private protected virtual bool HasFallenSilent() => false;

    private protected abstract void Fail(string reason);

    private void GiveUp(string reason)
    {
        Cancel();
        Fail(reason);
        Complete();
    }

    private void Complete()
    {
        IsDone = true;
        var completed = Completed;
        Completed = null;
        completed?.Invoke();
    }
}
