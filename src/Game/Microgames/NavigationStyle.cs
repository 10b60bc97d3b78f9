namespace _Zembl.Scripts.Microgames;

/// <summary>Whether the player is walked to a microgame, and how eagerly.</summary>
public enum NavigationStyle
{
    Excluded,
    Normal,
    Prioritised,
}
