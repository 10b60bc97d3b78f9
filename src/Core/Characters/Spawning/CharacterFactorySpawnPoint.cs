namespace Core.Characters;

/// <summary>A spawn point that lies outside the <see cref="CharacterFactory"/> and reports to it.</summary>
public sealed class CharacterFactorySpawnPoint : SpawnPoint
{
    protected override void WhenStarted()
    {
        base.WhenStarted();
        CharacterFactory.Instance.ReportSpawnPoint(Transform);
    }
}
