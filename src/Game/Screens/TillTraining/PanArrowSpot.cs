using Engine.UI;
using Engine.UI.Events;
using Engine.UI.Events.Handling;
using Game.Screens.Kit.Behaviours;

namespace Game.Screens.TillTraining;

/// <summary>
/// Keeps the place of a pan arrow that has gone from under the pointer, as it does once the view reaches its edge:
/// a click there, meant for the arrow, is no answer on the till beneath it, until the pointer has left the place.
/// </summary>
public sealed class PanArrowSpot : UiComponent, IHoverHandler, IClickHandler
{
    /// <summary>The arrow's button, which shows only while the picture reaches beyond the view on its side.</summary>
    public SceneObject? arrow;

    /// <summary>Takes the pointer in the arrow's place while the spot is kept.</summary>
    public HitArea? place;

    private bool isPointerOver;

    /// <summary>The pointer has stayed on the place of an arrow that went, which is kept from the till.</summary>
    public bool IsKept => place is { TakesHits: true };

    public void WhenPointerEntered(PointerData pointer) => isPointerOver = true;

    public void WhenPointerExited(PointerData pointer)
    {
        isPointerOver = false;
        Keep(false);
    }

    // What the trainee meant for the arrow is spent on nothing.
    public void WhenClicked(PointerData pointer) { }

    protected override void WhenEnabled() => Keep(false);

    protected override void EachFrame()
    {
        var isArrowShown = arrow is { IsActiveInHierarchy: true };
        if (isArrowShown)
            Keep(false);
        else if (isPointerOver && !IsKept)
            Keep(true);
    }

    private void Keep(bool keep)
    {
        if (place is not null && place.TakesHits != keep)
            place.TakesHits = keep;
    }
}
