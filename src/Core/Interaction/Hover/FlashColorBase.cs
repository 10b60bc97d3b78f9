/*
 * Runs the timing of a colour flash and leaves reading, painting and restoring the colours to
 * subclasses. The base colours are recorded at start, before a blink can begin by itself, because
 * painting and restoring work from them. Each frame then paints the curve's value at the seconds
 * since the cycle began.
 */
namespace Core.Interaction;

/// <summary>Drives chosen colour channels along a curve, in cycles of two seconds.</summary>
public abstract class FlashColorBase : Component
{
    private const float CycleSeconds = 2;

    /// <summary>The channels' value over the seconds of a cycle.</summary>
    [Stored]
    public Curve blinkCurve = new(new(0, 1), new(1, 0), new(CycleSeconds, 1));

    [Stored]
    public bool flashR = true;

    [Stored]
    public bool flashG;

    [Stored]
    public bool flashB = true;

    [Stored]
    public bool blinkFromStart;

    private bool shouldBlink;
    private float lastReset;

    protected abstract bool Loops { get; }

    public virtual void Blink(bool blink)
    {
        shouldBlink = blink;
        if (blink)
            lastReset = Clock.Time;
        else
            Restore();
    }

    protected abstract void RecordBaseColors();

    protected abstract void Show(float value);

    protected abstract void Restore();

    /// <summary>
    /// With red and blue flagged, (0.2, 0.6, 0.4) at value 0 becomes (0, 0.6, 0); alpha is kept.
    /// </summary>
    protected Color Flash(Color color, float value) =>
        new(flashR ? value : color.R, flashG ? value : color.G, flashB ? value : color.B, color.A);

    protected override void WhenStarted()
    {
        RecordBaseColors();
        if (blinkFromStart)
            Blink(true);
    }

    protected override void EachFrame()
    {
        // A looping flash restarts its cycle here; any other is restored and skips the painting
        // below.
        if (shouldBlink && Clock.Time - lastReset > CycleSeconds)
            Blink(Loops);
        if (shouldBlink)
            Show(blinkCurve.Evaluate(Clock.Time - lastReset));
    }
}
