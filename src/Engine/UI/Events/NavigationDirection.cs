namespace Engine.UI.Events;

/// <summary>Where an arrow key points.</summary>
public enum NavigationDirection
{
    Left,
    Right,
    Up,
    Down,
}
