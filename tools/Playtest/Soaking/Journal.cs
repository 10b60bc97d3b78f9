namespace Playtest.Soaking;

/// <summary>The latest things that the player did, with the game time and the place of each.</summary>
internal sealed class Journal
{
    private const int Kept = 80;

    private readonly Queue<string> entries = [];
    private string latest = "";
    private float earlierRuns;

    public int Count { get; private set; }

    /// <summary>The game time played, over all starts of the game.</summary>
    public float Seconds => earlierRuns + Clock.UnscaledTime;

    public static string Stamp(float seconds) => TimeSpan.FromSeconds(seconds).ToString(@"hh\:mm\:ss\.ff");

    public void Note(string action)
    {
        Count++;

        // Someone who is stuck repeats themselves, and what led there must not be pushed out.
        if (action == latest)
            return;
        latest = action;
        entries.Enqueue($"{Stamp(Seconds)} {Whereabouts.Name}: {action}");
        if (entries.Count > Kept)
            entries.Dequeue();
    }

    /// <summary>Call before the game starts again, which sets its clock back.</summary>
    public void CloseRun() => earlierRuns = Seconds;

    public override string ToString() => string.Join('\n', entries);
}
