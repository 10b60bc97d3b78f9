using Engine.UI.Graphics;
using Engine.UI.Masks;

namespace Engine.UI.Canvases;

/// <summary>The components of one object that drawing and hit testing care for, found in one pass.</summary>
internal readonly struct UiNode
{
    public UiNode(Transform transform)
    {
        foreach (var component in transform.SceneObject.ComponentList)
        {
            switch (component)
            {
                case Canvas canvas:
                    Canvas = canvas;
                    break;
                case CanvasGroup group:
                    Group = group;
                    break;
                case Graphic { IsLive: true } graphic:
                    Graphic ??= graphic;
                    break;
                case Mask { IsLive: true } mask:
                    Mask = mask;
                    break;
            }
        }
    }

    public Canvas? Canvas { get; }

    public CanvasGroup? Group { get; }

    public Graphic? Graphic { get; }

    public Mask? Mask { get; }

    /// <summary>False where a nested canvas is switched off, or is drawn apart from <paramref name="layer"/>.</summary>
    public bool BelongsTo(Canvas layer) =>
        Canvas is null or { IsLive: true, HasOwnSorting: false } || Canvas == layer;
}
