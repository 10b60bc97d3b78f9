using Engine.UI.Graphics;

namespace Core.Interaction;

/// <summary>Flashes the graphic on its object, for one cycle unless it loops.</summary>
public class FlashColorUi : FlashColorBase
{
    [Stored]
    public bool loop;

    private Graphic? graphic;
    private Color baseColor;

    protected override bool Loops => loop;

    protected override void RecordBaseColors()
    {
        graphic = Get<Graphic>();
        baseColor = graphic?.Color ?? default;
    }

    protected override void Show(float value) => graphic?.Color = Flash(baseColor, value);

    protected override void Restore() => graphic?.Color = baseColor;
}
