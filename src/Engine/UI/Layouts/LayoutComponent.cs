namespace Engine.UI.Layouts;

/// <summary>A component that takes part in the layout, which is redone when it is switched on or off.</summary>
public abstract class LayoutComponent : UiComponent
{
    protected override void WhenEnabled() => MarkDirty(Affects.Layout);

    protected override void WhenDisabled() => MarkDirty(Affects.Layout);
}
