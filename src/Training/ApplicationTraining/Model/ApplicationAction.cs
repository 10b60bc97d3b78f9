using System.Globalization;

namespace ApplicationTraining.Model;

/// <summary>One effect on the recorded screen, carried out by the player.</summary>
public sealed class ApplicationAction
{
    /// <summary>The control or anchor that the action works on, where its type uses one.</summary>
    public string ControlResourceId { get; set; } = "";

    public ActionType ActionType { get; set; }

    /// <summary>The action's argument, which its type gives a meaning; none when the course gives none.</summary>
    public string? Value { get; set; }

    public override string ToString() =>
        string.Format(
            CultureInfo.InvariantCulture,
            "Type: {0} - ControlName(Target): {1} - Value: {2}",
            ActionType,
            ControlResourceId,
            Value
        );
}
