namespace Core.AI;

/// <summary>Whose <see cref="PropertyBag"/> is meant.</summary>
public enum GamePropertyType
{
    Character,
    Player,
    Game,
}
