namespace Game.Art.People;

/// <summary>How a figure wears its hair.</summary>
public enum HairStyle
{
    Bald,
    Short,
    Quiff,
    Bob,
    Ponytail,
    Bun,
    Plait,
    Curls,
}
