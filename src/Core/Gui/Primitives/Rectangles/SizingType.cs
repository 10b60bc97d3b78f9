namespace Core.Gui.Primitives;

/// <summary>How a background image places its texture. Centred and tiled ones keep their own size.</summary>
public enum SizingType
{
    Center,
    Stretch,
    BestFitNoClipping,
    BestFitClipping,
    Tile,
}
