namespace Core.Utilities;

/// <summary>A cyclical selector whose cycles come in random order.</summary>
public interface IRandomCyclicalSelector<out T> : ICyclicalSelector<T>;
