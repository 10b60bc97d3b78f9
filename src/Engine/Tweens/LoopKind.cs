namespace Engine.Tweens;

/// <summary>Where each further run of a looping tween begins.</summary>
public enum LoopKind
{
    /// <summary>At the start value again.</summary>
    Restart,

    /// <summary>Where the last run ended, going back the way it came.</summary>
    Yoyo,

    /// <summary>Where the last run ended, going on by the same change. A sequence restarts instead.</summary>
    Incremental,
}
