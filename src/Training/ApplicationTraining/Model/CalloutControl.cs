using Core.Localization;

namespace ApplicationTraining.Model;

/// <summary>A control offered as an answer of a callout.</summary>
public sealed class CalloutControl
{
    public string ControlResourceId { get; set; } = "";

    /// <summary>Carried by the format; nothing depends on it.</summary>
    public LocalizedString Feedback { get; set; } = new();
}
