namespace Engine.UI.Immediate;

/// <summary>How the immediate-mode GUI sets a text.</summary>
public readonly record struct ImmediateStyle(Color Color, float FontSize = 12, bool Wraps = true)
{
    public static ImmediateStyle Default => new(new Color(0.93f, 0.93f, 0.93f));
}
