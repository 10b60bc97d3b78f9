namespace Engine.Routines;

/// <summary>Something a routine can yield to wait for: a scene load, a transfer, a tween, another routine.</summary>
public interface IWaitable
{
    bool IsDone { get; }
}
