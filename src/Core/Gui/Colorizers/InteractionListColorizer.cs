using System.Linq;
using Engine.UI.Graphics;

namespace Core.Gui;

/// <summary>What the colourizers of several graphics share.</summary>
public abstract class InteractionListColorizer : InteractionGraphicColorizerBase
{
    [Stored]
    public List<Graphic?> graphicTargets = [];

    public bool IgnoreEvents { get; set; }

    public bool IsHoverEnabled
    {
        get => false;
        set => colorizerData.IsHoverEnabled = false;
    }

    public bool IsPressedEnabled
    {
        get => colorizerData.isPressedEnabled;
        set => colorizerData.isPressedEnabled = value;
    }

    protected IEnumerable<Graphic> LiveTargets =>
        graphicTargets.OfType<Graphic>().Where(graphic => graphic.IsAlive());

    protected IEnumerable<Graphic> ShownTargets =>
        LiveTargets.Where(graphic => graphic.SceneObject.IsActiveInHierarchy);
}
