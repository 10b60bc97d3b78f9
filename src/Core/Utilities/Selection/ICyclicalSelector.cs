namespace Core.Utilities;

/// <summary>A selector that hands out each element once per cycle and then starts again.</summary>
public interface ICyclicalSelector<out T> : ISelector<T>
{
    /// <summary>The whole current cycle, however much of it has been handed out.</summary>
    IEnumerable<T> GetCycle();
}
