namespace Game.Faults.Tests;

/// <summary>What can be wrong with a file.</summary>
public enum Damage
{
    Missing,
    Empty,
    CutShort,

    /// <summary>Random bytes, as many as it had.</summary>
    Noise,

    /// <summary>Still well-formed, with one value in twenty replaced by a hostile one.</summary>
    Mutated,

    /// <summary>Still well-formed, with nothing below its root.</summary>
    Hollow,
}
