using Core.Localization;

namespace ApplicationTraining.Model;

/// <summary>A named value that typed texts of a process refer to as "{" plus the name plus "}".</summary>
public sealed class ApplicationProcessVariable
{
    public string Name { get; set; } = "";

    public LocalizedString Value { get; set; } = new();
}
