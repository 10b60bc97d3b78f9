namespace Core.Data.Model;

/// <summary>The base of the records that content files are made of.</summary>
public class ResourceData
{
    /// <summary>What other content calls this record.</summary>
    public string? ResourceId { get; set; }
}
