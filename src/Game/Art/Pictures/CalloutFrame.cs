using Engine.Imaging;

namespace Game.Art.Pictures;

/// <summary>The frame that pulses round a control of a recorded screen during a callout, white so that it can be tinted.</summary>
public static class CalloutFrame
{
    private const int Side = 32;
    private const float Corner = 8;
    private const float Line = 3;
    private const float Edge = 12;

    private static Sprite? painted;

    static CalloutFrame() => ProcessState.OnReset(() => painted = null);

    /// <summary>Nine-sliced: its corners keep their size on a control of any size. Painted once.</summary>
    public static Sprite Sprite =>
        painted is { Texture: var texture } && texture.IsAlive() ? painted : painted = Paint();

    private static Sprite Paint() =>
        new(
            Easel.Paint(
                Side,
                Side,
                Color.White.WithAlpha(0),
                easel => easel.Box(Line / 2, Line / 2, Side - Line, Side - Line, Color.White, Corner, Line)
            )
        )
        {
            Border = new Insets(Edge),
        };
}
