namespace Engine.Promises;

/// <summary>How far a promise timer has moved since one of its waits began.</summary>
/// <param name="Elapsed">Seconds since the wait began.</param>
/// <param name="Step">Seconds of the latest advance.</param>
/// <param name="Advances">Advances since the wait began.</param>
public readonly record struct WaitTime(float Elapsed, float Step, int Advances);
