namespace Core.Interaction;

/// <summary>A trigger whose firing plays its sound again a number of times, with a pause between the plays.</summary>
public sealed class LoopSoundTrigger : Trigger
{
    [Stored]
    public int numberOfSoundLoops = 1;

    [Stored]
    public float delayBetweenLoops = 0.5f;

    private bool wasTriggered;
    private float timeSincePlayEnd;
    private int timesLooped;

    /// <summary>A firing arms the replay loop; the sound's first play comes from the end of listening.</summary>
    public override void OnTriggered(string? keyOverride)
    {
        base.OnTriggered(keyOverride);
        (wasTriggered, timesLooped, timeSincePlayEnd) = (true, 0, 0);
    }

    protected override void EachFrame()
    {
        base.EachFrame();
        if (!wasTriggered || AudioSource is not { IsPlaying: false } source)
            return;
        if (timeSincePlayEnd == 0)
        {
            timeSincePlayEnd = Clock.SceneTime;
            return;
        }
        if (Clock.SceneTime - timeSincePlayEnd <= delayBetweenLoops)
            return;
        timeSincePlayEnd = 0;
        if (timesLooped == numberOfSoundLoops)
            (timesLooped, wasTriggered) = (0, false);
        else
        {
            source.Play();
            timesLooped++;
        }
    }
}
