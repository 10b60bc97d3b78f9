namespace Engine.UI.Events.Handling;

/// <summary>Hears the pointer come over its object, or anything below it, and leave again.</summary>
public interface IHoverHandler
{
    void WhenPointerEntered(PointerData pointer);

    void WhenPointerExited(PointerData pointer);
}
