namespace _Zembl.Scripts.Microgames;

/// <summary>How a collection chooses the time of its next spawn.</summary>
public enum MicrogameSpawnStyle
{
    /// <summary>After a random interval.</summary>
    Timed,

    /// <summary>Only when it is told to.</summary>
    Manual,

    /// <summary>After a fixed cooldown.</summary>
    AlwaysMax,
}
