using System.Linq;
using Engine.Rendering.Materials;
using Engine.Rendering.Renderers;

namespace Core.Interaction;

/// <summary>Flashes the materials of its object's renderer and of every mesh renderer below it.</summary>
public class FlashColor : FlashColorBase
{
    private List<(Material Material, Color Color)> baseColors = [];

    protected override bool Loops => true;

    protected override void RecordBaseColors() =>
        baseColors = [
            .. GetAll<Renderer>()
                .Union(GetAllInChildren<MeshRenderer>())
                .SelectMany(renderer => renderer.Materials)
                .Select(material => (material, material.GetColor(Material.ColorProperty))),
        ];

    // The alpha stays as it is, so that a fade may run beside the flash.
    protected override void Show(float value)
    {
        foreach (var (material, color) in baseColors)
            material.SetColor(Material.ColorProperty, Flash(color, value).WithAlpha(material.color.A));
    }

    protected override void Restore()
    {
        foreach (var (material, color) in baseColors)
            material.SetColor(Material.ColorProperty, color);
    }
}
