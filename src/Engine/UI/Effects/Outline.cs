using Engine.UI.Drawing;

namespace Engine.UI.Effects;

/// <summary>Rings a text, or any graphic, with a line as wide as the distance.</summary>
public sealed class Outline : Shadow
{
    private const int Copies = 8;

    private protected override void AddCopies(MeshBuilder mesh)
    {
        for (int i = 0; i < Copies; i++)
        {
            var (y, x) = MathF.SinCos(i * MathF.Tau / Copies);
            AddCopy(mesh, Distance * new Vector2(x, y));
        }
    }
}
