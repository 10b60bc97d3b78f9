using System.Linq;
using System.Threading.Tasks;

namespace Engine.Web;

/// <summary>The transfers in flight, in sending order. The frame loop delivers their outcomes at the start of a frame.</summary>
public static class Transfers
{
    private static readonly TimeSpan GraceAtQuit = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan LongestHold = TimeSpan.FromSeconds(30);
    private static readonly List<Transfer> InFlight = [];

    static Transfers() =>
        ProcessState.OnReset(() =>
        {
            InFlight.ForEach(transfer => transfer.Cancel());
            InFlight.Clear();
            HoldsClock = false;
            IsStalled = null;
        });

    /// <summary>
    /// For hosts that step frames faster than real time. Transfers then run one after another, and a frame does not
    /// begin until those sent before it have ended: each is answered in the next frame, and none times out.
    /// </summary>
    public static bool HoldsClock { get; set; }

    /// <summary>Names the transfers that such a host knows to hang. The clock is not held for them, so they can time out.</summary>
    public static Predicate<Transfer>? IsStalled { get; set; }

    public static int InFlightCount => InFlight.Count(transfer => !transfer.IsDone);

    /// <summary>Blocks until every transfer that holds the clock has ended. Their outcomes still come with the next frame.</summary>
    public static void WaitForAnswers() => InFlight.ForEach(WaitFor);

    /// <summary>Returns what the transfer must wait for before it starts.</summary>
    internal static Task Enlist(Transfer transfer)
    {
        var turn = InFlight.FindLast(Holds)?.Work ?? Task.CompletedTask;
        InFlight.Add(transfer);
        return turn;
    }

    internal static void Deliver()
    {
        // Counted first: what a handler sends belongs to a later frame.
        var count = InFlight.Count;
        for (var i = 0; i < count; i++)
        {
            var transfer = InFlight[i];
            WaitFor(transfer);
            PlatformLog.Guard(transfer, static due => due.Poll());
        }
        InFlight.RemoveAll(static transfer => transfer.IsDone);
    }

    /// <summary>Gives last reports, which nobody waits for, a moment to get through.</summary>
    internal static void FinishAtQuit() =>
        Task.WaitAny(
            [
                Task.WhenAll(
                    InFlight
                        .OfType<WebRequest>()
                        .Where(request => IsStalled?.Invoke(request) != true)
                        .Select(request => request.Work)
                ),
            ],
            HoldsClock ? LongestHold : GraceAtQuit
        );

    private static bool Holds(Transfer transfer) =>
        HoldsClock && !transfer.IsDone && IsStalled?.Invoke(transfer) != true;

    private static void WaitFor(Transfer transfer)
    {
        if (Holds(transfer) && Task.WaitAny([transfer.Work], LongestHold) < 0)
            throw new TimeoutException($"{transfer} has held the clock for {LongestHold.TotalSeconds} s.");
    }
}
