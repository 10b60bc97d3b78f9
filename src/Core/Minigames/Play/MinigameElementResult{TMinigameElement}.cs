/*
 * Narrows Element to its own kind; the cast holds because the constructor hands the base nothing
 * but a TMinigameElement.
 */
namespace Core.Minigames;

/// <summary>A result that knows its element's kind.</summary>
public class MinigameElementResult<TMinigameElement>(
    IMinigameContext context,
    TMinigameElement element,
    float correctPercent,
    bool isForceQuit
) : MinigameElementResult(context, element, correctPercent, isForceQuit)
    where TMinigameElement : MinigameElementBase
{
    public new TMinigameElement Element => (TMinigameElement)base.Element;
}
