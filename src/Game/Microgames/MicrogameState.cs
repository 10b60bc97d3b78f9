namespace _Zembl.Scripts.Microgames;

/// <summary>Where a microgame is in its life. It counts as active while spawned or running.</summary>
public enum MicrogameState
{
    ReadyToSpawn,
    Spawned,
    Running,
    WaitForEnd,
    WaitForRespawn,
    Finished,
}
