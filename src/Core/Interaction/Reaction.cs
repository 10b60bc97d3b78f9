using Core.Events;

namespace Core.Interaction;

/// <summary>
/// Turns something the player does to an object into a keyed <see cref="ReactionTriggered"/> on the
/// bus, while it listens; unless it is always active, one firing ends the listening.
/// </summary>
public class Reaction : Component
{
    [Stored]
    public string key = "";

    [Stored]
    public bool listenAtStart;

    [Stored]
    public bool alwaysActive;

    private bool listen;

    public virtual bool Listen
    {
        get => listen;
        set => listen = value;
    }

    public string Key
    {
        get => key;
        set => key = value;
    }

    /// <summary>Publishes the override, or the own key when there is none. It leaves the test of <see cref="Listen"/> to its callers.</summary>
    public virtual void OnTriggered(string? keyOverride)
    {
        EventBus.Publish(
            new ReactionTriggered(string.IsNullOrEmpty(keyOverride) ? key : keyOverride, Transform)
        );
        if (!alwaysActive)
            Listen = false;
    }

    protected override void WhenStarted() => Listen = listenAtStart;
}
