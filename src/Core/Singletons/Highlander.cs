namespace Core.Utilities;

/// <summary>A single-instance component that anyone may reach.</summary>
public abstract class Highlander<T> : Lowlander<T>
    where T : Highlander<T>
{
    /// <summary>The one instance. It is looked for in the loaded scenes and, failing that, created empty.</summary>
    public static T Instance => Self;
}
