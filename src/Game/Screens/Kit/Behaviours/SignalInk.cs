using Engine.UI.Drawing;
using Engine.UI.Effects;
using Game.Screens.Kit.Style;

namespace Game.Screens.Kit.Behaviours;

/// <summary>Draws the pure green, red and yellow of score texts in shades of the palette that read well on plum.</summary>
internal sealed class SignalInk : MeshEffect
{
    private static readonly (Color Signal, Color Shade)[] Shades =
    [
        (Color.Green, UiColors.RightLight),
        (Color.Red, UiColors.WrongLight),
        (Color.Yellow, UiColors.Honey),
    ];

    public override void Modify(MeshBuilder mesh)
    {
        foreach (ref var vertex in mesh.Vertices)
        {
            foreach (var (signal, shade) in Shades)
            {
                if (IsAbout(vertex.Color, signal))
                    vertex.Color = shade.WithAlpha(vertex.Color.A);
            }
        }
    }

    // A colour that came through a text's tag has been rounded to eight bits.
    private static bool IsAbout(Color a, Color b) =>
        MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) < 0.02f;
}
