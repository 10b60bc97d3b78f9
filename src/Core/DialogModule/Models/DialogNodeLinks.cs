namespace Core.DialogModule.Models;

/// <summary>Reuses a line of any dialog, named like its voice clip: "D12F7".</summary>
public class DialogNodeLinks
{
    /// <summary>The line that takes the linking line's place, with all that follows it.</summary>
    public string? TreeLink { get; set; }

    /// <summary>The line whose texts and voice are borrowed.</summary>
    public string? NodeLink { get; set; }
}
