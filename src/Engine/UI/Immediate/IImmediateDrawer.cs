namespace Engine.UI.Immediate;

/// <summary>A debug overlay that draws itself anew each frame, once it is added to <see cref="ImmediateGui"/>.</summary>
public interface IImmediateDrawer
{
    /// <summary>A lower depth is in front.</summary>
    int Depth => 0;

    void Draw(ImmediateGui gui);
}
