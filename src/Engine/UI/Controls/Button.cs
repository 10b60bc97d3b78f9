using Engine.UI.Events;
using Engine.UI.Events.Handling;

namespace Engine.UI.Controls;

/// <summary>A control that does something when clicked, or when Enter is pressed on it.</summary>
public class Button : Selectable, IClickHandler, ISubmitHandler
{
    [field: Stored]
    public EngineEvent Clicked { get; private set; } = new();

    public virtual void WhenClicked(PointerData pointer)
    {
        if (Accepts(pointer))
            Clicked.Invoke();
    }

    public virtual void WhenSubmitted()
    {
        if (AcceptsInput)
            Clicked.Invoke();
    }
}
