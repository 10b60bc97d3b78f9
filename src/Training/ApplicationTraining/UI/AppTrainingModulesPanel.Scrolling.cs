namespace ApplicationTraining.UI;

public sealed partial class AppTrainingModulesPanel
{
    private const float ButtonScrollSpeed = 0.2f;
    private const float ArrowScrollSpeed = 0.06f;
    private const float TileStep = 1.2f;

    private int scrollDirection;
    private float lastScrollPos;
    private bool autoScroll;
    private int numToScroll;
    private float scrollSpeedBase = 1;

    private const int None = 0;
    private const int Left = 1;
    private const int Right = 2;

    /// <summary>Tiles still to pass in a scroll that the next and previous buttons started; negative to the left.</summary>
    public int NumToScroll => numToScroll;

    public void ScrollToNext()
    {
        if (!CanScrollRight)
            return;
        scrollSpeedBase = ButtonScrollSpeed;
        numToScroll++;
        SelectNext();
        scrollDirection = Right;
        autoScroll = true;
    }

    public void ScrollToPrevious()
    {
        if (!CanScrollLeft)
            return;
        scrollSpeedBase = ButtonScrollSpeed;
        autoScroll = true;
        numToScroll--;
        SelectPrevious();
        scrollDirection = Left;
    }

    /// <summary>Selects the tile of a page dot, and scrolls the strip by as many tiles as it lies from the last one.</summary>
    public void ScrollToModule(int index)
    {
        if (index < 0 || index >= moduleControls.Count)
            return;
        var steps =
            index - (selectedModuleControl is null ? 0 : moduleControls.IndexOf(selectedModuleControl));
        if (steps == 0)
            return;
        scrollSpeedBase = ButtonScrollSpeed;
        // A scroll the other way that is still under way gives up its count, or the strip would never stop.
        numToScroll = Math.Sign(numToScroll) == Math.Sign(steps) ? numToScroll + steps : steps;
        SelectModule(moduleControls[index]);
        scrollDirection = steps > 0 ? Right : Left;
        autoScroll = true;
    }

    /// <summary>The left arrow pressed (true) or let go (false).</summary>
    public void ScrollLeft(bool scroll) => ScrollByArrow(scroll, Left);

    public void ScrollRight(bool scroll) => ScrollByArrow(scroll, Right);

    protected override void EachFrame()
    {
        if (modulesScroll is not { } view || moduleControls.Count == 0)
            return;
        if (view.Velocity != Vector2.Zero)
        {
            (numToScroll, scrollDirection, autoScroll) = (0, None, false);
            return;
        }
        var count = moduleControls.Count;
        var position = view.HorizontalPosition;
        if (scrollDirection == Right)
        {
            position = MathF.Min(1, position + scrollSpeedBase / count);
            view.HorizontalPosition = position;
            if (position >= 1)
                scrollDirection = None;
            if (position - lastScrollPos > TileStep / count)
                PassedTile(position, towardsRight: true);
            if (position >= 1)
                EndAtEdge();
        }
        else if (scrollDirection == Left)
        {
            position = MathF.Max(0, position - scrollSpeedBase / count);
            view.HorizontalPosition = position;
            if (position <= 0)
                scrollDirection = None;
            if (lastScrollPos - position > TileStep / count)
                PassedTile(position, towardsRight: false);
            if (position <= 0)
                EndAtEdge();
        }
    }

    // There is no tile beyond the end to pass: a count left over would carry the next scroll too far.
    private void EndAtEdge() => (numToScroll, autoScroll) = (0, false);

    private void PassedTile(float position, bool towardsRight)
    {
        lastScrollPos = position;
        if (!autoScroll)
        {
            if (towardsRight)
                SelectNext();
            else
                SelectPrevious();
            return;
        }
        var last = towardsRight ? 1 : -1;
        var wasLast = numToScroll == last;
        numToScroll -= last;
        if (wasLast)
            (scrollDirection, autoScroll) = (None, false);
    }

    private void ScrollByArrow(bool scroll, int direction)
    {
        modulesScroll?.StopMovement();
        numToScroll = 0;
        autoScroll = false;
        scrollSpeedBase = ArrowScrollSpeed;
        scrollDirection = scroll ? direction : None;
        lastScrollPos = modulesScroll?.HorizontalPosition ?? 0;
    }

    private void SelectNext()
    {
        var index = selectedModuleControl is null ? -1 : moduleControls.IndexOf(selectedModuleControl);
        SelectModule(moduleControls[Math.Min(moduleControls.Count - 1, index + 1)]);
    }

    private void SelectPrevious()
    {
        var index = selectedModuleControl is null ? 0 : moduleControls.IndexOf(selectedModuleControl);
        SelectModule(moduleControls[Math.Max(0, index - 1)]);
    }
}
