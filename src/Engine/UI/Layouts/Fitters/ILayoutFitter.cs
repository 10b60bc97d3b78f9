namespace Engine.UI.Layouts.Fitters;

/// <summary>A component that sizes its own rectangle in the set pass, before a group arranges the children.</summary>
public interface ILayoutFitter
{
    void Fit(Axis axis);
}
