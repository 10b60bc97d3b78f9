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
        });

    /// <summary>
    /// For hosts that step frames faster than real time. Transfers then run one after another, and a frame does not
    /// begin until those sent before it have ended: each is answered in the next frame, and none times out.
    /// </summary>
    public static bool HoldsClock { get; set; }

    public static int InFlightCount => InFlight.Count(transfer => !transfer.IsDone);

    /// <summary>Returns what the transfer must wait for before it starts.</summary>
    internal static Task Enlist(Transfer transfer)
    {
        var turn = HoldsClock && InFlight.Count > 0 ? InFlight[^1].Work : Task.CompletedTask;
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
            if (HoldsClock && !transfer.IsDone && Task.WaitAny([transfer.Work], LongestHold) < 0)
                throw new TimeoutException(
                    $"{transfer} has held the clock for {LongestHold.TotalSeconds} s."
                );
            PlatformLog.Guard(transfer, static due => due.Poll());
        }
        InFlight.RemoveAll(static transfer => transfer.IsDone);
    }

    /// <summary>Gives last reports, which nobody waits for, a moment to get through.</summary>
    internal static void FinishAtQuit() =>
        Task.WaitAny(
            [Task.WhenAll(InFlight.OfType<WebRequest>().Select(request => request.Work))],
            HoldsClock ? LongestHold : GraceAtQuit
        );
}
