namespace Engine.Animation.Graphs;

/// <summary>What a node hears of the frame that is about to be evaluated.</summary>
/// <param name="DeltaTime">The graph's frame time in seconds, scaled or not as the graph keeps time.</param>
/// <param name="Frame">The engine's frame number.</param>
public readonly record struct FrameData(float DeltaTime, int Frame);
