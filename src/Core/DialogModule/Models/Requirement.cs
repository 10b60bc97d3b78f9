namespace Core.DialogModule.Models;

/// <summary>The condition of a dialog or a line, as written. <see cref="DialogModule.Requirement"/> compiles it.</summary>
public class Requirement
{
    public string? Value { get; set; }

    /// <summary>When met, the dialog or line wins over all others.</summary>
    public bool Exclusive { get; set; }
}
