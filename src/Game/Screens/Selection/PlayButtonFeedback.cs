using Engine.UI.Events;
using Engine.UI.Events.Handling;
using ScenarioSelection.UI;

namespace Game.Screens.Selection;

/// <summary>Hands the pointer over a tile's play button to the tile, which scales the button.</summary>
internal sealed class PlayButtonFeedback : Component, IHoverHandler, IPressHandler
{
    [Stored]
    public required ScenarioControl tile;

    public void WhenPointerEntered(PointerData pointer) => tile.OnPointerEnterPlay();

    public void WhenPointerExited(PointerData pointer) => tile.OnPointerExitPlay();

    public void WhenPressed(PointerData pointer) => tile.OnPointerDownPlay();

    public void WhenReleased(PointerData pointer) => tile.OnPointerUpPlay();
}
