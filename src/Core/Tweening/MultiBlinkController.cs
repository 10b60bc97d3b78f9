using System.Linq;
using Core.Tweening;

namespace Core.Animation;

/// <summary>Starts and stops several blink controls as one.</summary>
public sealed class MultiBlinkController : ProxiableBlinkControl
{
    /// <summary>Adds every blink control on and below the object to <see cref="blinkers"/>.</summary>
    [Stored]
    public bool controlsChildBlinkers;

    [Stored]
    public List<ProxiableBlinkControl> blinkers = [];

    public override bool IsBlinking => Others.Exists(blinker => blinker.IsBlinking);

    private List<ProxiableBlinkControl> Others => blinkers.FindAll(blinker => blinker != this);

    public override void StartBlinking() => Others.ForEach(blinker => blinker.StartBlinking());

    public override void StopBlinking() => Others.ForEach(blinker => blinker.StopBlinking());

    protected override void OnAwake()
    {
        if (controlsChildBlinkers)
            blinkers =
            [
                .. blinkers
                    .Union(GetAllInChildren<ProxiableBlinkControl>(includeInactive: true))
                    .Except([this]),
            ];
    }
}
