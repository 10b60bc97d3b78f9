namespace Engine.UI.Events.Handling;

/// <summary>Hears the mouse wheel turn over its object.</summary>
public interface IWheelHandler
{
    void WhenWheelTurned(PointerData pointer);
}
