using Engine.UI.Controls;

namespace Core.Gui.Theme;

/// <summary>Themes the normal, highlighted, pressed and disabled colours of a component on its object.</summary>
public abstract class ColorBlockThemer<TTarget> : ComponentThemer
    where TTarget : Component
{
    [Stored]
    public ColorBlockThemeSelector colors = new();

    public TTarget? Target { get; private set; }

    public override void RefreshTheme()
    {
        Target = Get<TTarget>();
        if (Target is null)
            return;
        var block = GetColorBlockFromTarget(Target);
        var themed = block with
        {
            Normal = Pick(colors.NormalColor, block.Normal),
            Highlighted = Pick(colors.HighlightedColor, block.Highlighted),
            Pressed = Pick(colors.PressedColor, block.Pressed),
            Disabled = Pick(colors.DisabledColor, block.Disabled),
        };
        if (themed != block)
            ApplyColorBlockToTarget(Target, themed);
    }

    protected abstract ColorBlock GetColorBlockFromTarget(TTarget target);

    protected abstract void ApplyColorBlockToTarget(TTarget target, ColorBlock block);

    private static Color Pick(ThemeColorSelector selector, Color current) =>
        selector.GetThemeElement() is { } element && !element.Value.IsNear(current) ? element.Value : current;
}
