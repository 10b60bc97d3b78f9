using Engine.UI.Controls.Scrolling;
using Engine.UI.Graphics;

namespace Core.Gui.Components;

/// <summary>Fades the graphic on its object by how near a scroll view is to its top or bottom.</summary>
public sealed class ScrollViewEdgeElementFader : Component
{
    private const float NearlyFits = 0.9f;

    [Stored]
    public required ScrollView scrollView;

    /// <summary>Its y is the share of the scroll range over which the fade runs.</summary>
    [Stored]
    public Vector2 scrollOffset;

    [Stored]
    public ElementPosition edge;

    [Stored]
    public FadeSetting fadeBehavior;

    public enum ElementPosition
    {
        TopEdge,
        BottomEdge,
    }

    public enum FadeSetting
    {
        FadeInAtEdges,
        FadeOutAtEdges,
    }

    protected override void WhenCreated() => scrollView.ValueChanged.AddListener(OnScrolled);

    protected override void WhenEnabled() => OnScrolled(scrollView.NormalisedPosition);

    protected override void EachFrame()
    {
        if (scrollView.VerticalScrollbar?.Size > NearlyFits)
            Show(nearness: 1);
    }

    protected override void WhenDestroyed() => scrollView.ValueChanged.RemoveListener(OnScrolled);

    private void OnScrolled(Vector2 position) =>
        Show(
            Scalar.InverseLerp(
                scrollOffset.Y,
                0,
                edge == ElementPosition.TopEdge ? 1 - position.Y : position.Y
            )
        );

    private void Show(float nearness)
    {
        if (Get<Graphic>() is { } graphic)
            graphic.Tint = graphic.Tint.WithAlpha(
                fadeBehavior == FadeSetting.FadeInAtEdges ? nearness : 1 - nearness
            );
    }
}
