namespace Core.Animation;

/// <summary>The framework's names for the loop kinds; see <see cref="TweenEnumConverter"/>.</summary>
public enum Looping
{
    Restart,
    Yoyo,
    Incremental,
}
