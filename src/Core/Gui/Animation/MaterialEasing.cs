namespace Core.Gui.Animation;

/// <summary>The four curves of <see cref="MaterialUiEasings"/>.</summary>
public enum MaterialEasing
{
    Standard,
    Deceleration,
    Acceleration,
    Sharp,
}
