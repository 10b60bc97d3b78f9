using Engine.UI.Controls;
using Engine.UI.Controls.Scrolling;

/// <summary>Shows a hint button for each direction in which a scroll view has more, and scrolls when one is pressed.</summary>
public sealed class ScrollViewHelper : Component
{
    private const float HorizontalVelocity = 3000;
    private const float HorizontalTolerance = 0.02f;

    // A view that rests exactly on its edge would swallow the push.
    private const float Nudge = 0.01f;

    [Stored]
    public ScrollView? scrollView;

    [Stored]
    public SceneObject? upScrollHint;

    [Stored]
    public SceneObject? downScrollHint;

    [Stored]
    public SceneObject? leftScrollHint;

    [Stored]
    public SceneObject? rightScrollHint;

    [Stored]
    public float scrollVelocity = 3000;

    private Matrix4x4 old;

    private ScrollView View => scrollView ??= GetInParents<ScrollView>() ?? Require<ScrollView>();

    public void OnScrollUp()
    {
        if (View.VerticalPosition <= 0)
            View.VerticalPosition = Nudge;
        View.Velocity = Vector2.Down * scrollVelocity;
    }

    public void OnScrollDown()
    {
        if (View.VerticalPosition >= 1)
            View.VerticalPosition = 1 - Nudge;
        View.Velocity = Vector2.Up * scrollVelocity;
    }

    public void OnScrollLeft()
    {
        if (View.HorizontalPosition >= 1)
            View.HorizontalPosition = 1 - Nudge;
        View.Velocity = Vector2.Right * HorizontalVelocity;
    }

    public void OnScrollRight()
    {
        if (View.HorizontalPosition <= 0)
            View.HorizontalPosition = Nudge;
        View.Velocity = Vector2.Left * HorizontalVelocity;
    }

    public void ShowScrollUp(bool show) => upScrollHint?.SetActive(show);

    public void ShowScrollDown(bool show) => downScrollHint?.SetActive(show);

    public void ShowScrollLeft(bool show) => leftScrollHint?.SetActive(show);

    public void ShowScrollRight(bool show) => rightScrollHint?.SetActive(show);

    public void UpdateHints()
    {
        if (scrollView is not { } view)
            return;
        var overflow = view.Content.Size - view.Rect.Size;
        if (view.ScrollsVertically)
        {
            ShowScrollUp(overflow.Y > 0 && view.VerticalPosition < 1);
            ShowScrollDown(overflow.Y > 0 && view.VerticalPosition > 0);
        }
        if (view.ScrollsHorizontally)
        {
            ShowScrollLeft(overflow.X > 0 && view.HorizontalPosition > HorizontalTolerance);
            ShowScrollRight(overflow.X > 0 && view.HorizontalPosition < 1 - HorizontalTolerance);
        }
    }

    protected override void WhenStarted()
    {
        old = View.Content.LocalToWorld;
        Wire(upScrollHint, OnScrollUp);
        Wire(downScrollHint, OnScrollDown);
        Wire(leftScrollHint, OnScrollLeft);
        Wire(rightScrollHint, OnScrollRight);
        UpdateHints();
    }

    protected override void EachFrame()
    {
        if (View.Content.LocalToWorld == old)
            return;
        UpdateHints();
        old = View.Content.LocalToWorld;
    }

    private static void Wire(SceneObject? hint, Action scroll)
    {
        hint?.Require<Button>().Clicked.AddListener(scroll);
        hint?.SetActive(false);
    }
}
