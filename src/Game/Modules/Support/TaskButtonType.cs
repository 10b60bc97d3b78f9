namespace _Zembl.Scripts;

/// <summary>What the task button does in a module.</summary>
public enum TaskButtonType
{
    None,

    /// <summary>Walks the player to the closest thing that is waiting.</summary>
    MicrogameNavigation,

    /// <summary>Deals the next quiz card.</summary>
    MinigameSpawner,
}
