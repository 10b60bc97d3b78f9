using Engine.UI.Drawing;
using Engine.UI.Graphics;

namespace Game.Screens.Kit.Behaviours;

/// <summary>The filled part of a progress bar, which keeps its round ends however short it is.</summary>
internal sealed class PillFill : Image
{
    protected override void BuildMesh(MeshBuilder mesh)
    {
        var rect = PixelAdjustedRect;
        if (FillAmount > 0)
            Pill.AddTo(mesh, rect with { Width = MathF.Max(rect.Height, rect.Width * FillAmount) }, Color);
    }
}
