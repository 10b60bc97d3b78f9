namespace Game.Art.People.Motion;

/// <summary>What a figure can act out. Each name is a trigger of its animator.</summary>
public enum Gesture
{
    Wave,
    Nod,
    ShakeHead,
    Shrug,
    Point,
    Explain,
    CheckWatch,
    CrossArms,
    Think,
    Cheer,
}
