namespace ApplicationTraining.Model;

/// <summary>A control of the kind Button on a recorded screen.</summary>
public sealed class ApplicationControlButton : ApplicationControlTextBase
{
    public override ApplicationControlType GetControlType() => ApplicationControlType.Button;
}
