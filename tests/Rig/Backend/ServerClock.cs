namespace Rig;

/// <summary>A clock for the practice server that moves only when a test moves it, such as through a pause.</summary>
public sealed class ServerClock : TimeProvider
{
    private DateTimeOffset now = DateTimeOffset.UtcNow;

    public void Advance(TimeSpan span) => now += span;

    public override DateTimeOffset GetUtcNow() => now;
}
