namespace Engine.Animation.Graphs;

/// <summary>Which clock a graph's time follows.</summary>
public enum GraphTimeMode
{
    /// <summary>The game's clock, which slows and stops with its time scale.</summary>
    GameTime,

    /// <summary>Real time, whatever the time scale.</summary>
    UnscaledGameTime,
}
