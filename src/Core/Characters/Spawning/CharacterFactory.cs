using Core.AI;
using Core.Events;
using Core.Navigation;
using Core.Utilities;

namespace Core.Characters;

/// <summary>Makes characters from templates. Every active object below it is a spawn point.</summary>
public sealed class CharacterFactory : Highlander<CharacterFactory>
{
    [Stored]
    public List<SceneObject> templates = [];

    private readonly List<Transform> spawnPoints = [];
    private int previousRandomIndex = -1;

    public List<SceneObject> Templates => templates;

    public SceneObject CreateRandomCharacter() => CreateCharacter(Chance.Range(0, templates.Count));

    /// <summary>At a random spawn point, unturned.</summary>
    public SceneObject CreateCharacter(int character) =>
        Announce(CreateCharacter(character, spawnPoints[RandomizeSpawn()]));

    /// <summary>At the named spawn point, or a random one when none has that name.</summary>
    public SceneObject? CreateCharacter(string character, string spawnPoint) =>
        CreateCharacter(character, GetSpawnPoint(spawnPoint));

    /// <summary>Placed and turned as the spawn point, or as a random one. Null when no template has the name.</summary>
    public SceneObject? CreateCharacter(string character, Transform? spawnPoint)
    {
        if (templates.Find(candidate => candidate.Name == character) is not { } template)
        {
            PlatformLog.Warning($"Trying to spawn non existent character: {character}", this);
            return null;
        }

        spawnPoint ??= spawnPoints[RandomizeSpawn()];
        return Announce(Copy(template, spawnPoint.Position, spawnPoint.Rotation));
    }

    /// <summary>Unturned and unannounced.</summary>
    public SceneObject CreateCharacter(int character, Transform position) =>
        CreateCharacter(character, position.Position);

    /// <summary>Unturned and unannounced.</summary>
    public SceneObject CreateCharacter(int character, Vector3 position) =>
        Copy(templates[character], position, Quaternion.Identity);

    public Transform? GetSpawnPoint(string spawnPointName) =>
        spawnPoints.Find(point => point.SceneObject.Name == spawnPointName);

    public void ReportSpawnPoint(Transform spawnpoint)
    {
        spawnPoints.Add(spawnpoint);
        spawnpoint.SceneObject.SetActive(false);
    }

    protected override void OnAwake() =>
        GetAllInChildren<Transform>().FindAll(point => point != Transform).ForEach(ReportSpawnPoint);

    private static SceneObject Copy(SceneObject template, Vector3 position, Quaternion rotation)
    {
        var copy = template.Clone(position, rotation);
        copy.Get<NPCNavigator>()?.Initialize();
        return copy;
    }

    private static SceneObject Announce(SceneObject instance)
    {
        EventBus.Publish(new NpcEvent.CharacterSpawned(instance.Get<Character>()));
        return instance;
    }

    /// <summary>Among more than two spawn points, never the same one twice running.</summary>
    private int RandomizeSpawn()
    {
        int index;
        do
        {
            index = Chance.Range(0, spawnPoints.Count);
        } while (spawnPoints.Count > 2 && index == previousRandomIndex);
        return previousRandomIndex = index;
    }
}
