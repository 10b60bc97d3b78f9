namespace Engine.UI;

/// <summary>Hears the mouse wheel turn over its object.</summary>
public interface IWheelHandler
{
    void WhenWheelTurned(PointerData pointer);
}
